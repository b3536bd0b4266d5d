namespace Howlwood.Game;

/// <summary>Makes the game's named assets loadable through <see cref="Resources"/>; called once at start-up.</summary>
public static class GameResources
{
    public static void RegisterAll()
    {
        Resources.Register(KeltoSettings.cbSettingsAssetName, KeltoIdsFile.Read);
        // The first read of a record costs the serializer's start-up, tens of milliseconds: it is paid on the
        // thread pool now, and the scenes' own reads of the records find it done.
        ThreadPool.QueueUserWorkItem(static _ =>
        {
            KeltoIdsFile.Read();
            AdvertUnitIds.ReadBuildSettings();
            StoreLinks.Read();
        });
    }
}
