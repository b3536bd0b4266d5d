namespace Howlwood.Game;

/// <summary>Makes the game's named assets loadable through <see cref="Resources"/>; called once at start-up.</summary>
public static class GameResources
{
    public static void RegisterAll()
    {
        Resources.Register(KeltoSettings.cbSettingsAssetName, KeltoIdsFile.Read);
    }
}
