using Howlwood.Game;

namespace Howlwood.World;

/// <summary>Every scene of the game by name, and the one the game opens with.</summary>
public static class HowlwoodScenes
{
    public const string First = SplashScene.Name;

    /// <summary>Registers each scene's builder, and the game's named assets the scenes load.</summary>
    public static void RegisterAll(SceneLoader loader)
    {
        GameResources.RegisterAll();
        // The clips are the same in every scene and take a while to make: they are made while the first scene builds.
        SoundPlayer.Prepare();
        loader.Register(SplashScene.Name, SplashScene.Build);
        loader.Register(StartLoadingScene.Name, StartLoadingScene.Build);
        loader.Register(InGameLoadingScene.Name, InGameLoadingScene.Build);
        loader.Register(AdsTestScene.Name, AdsTestScene.Build);
        loader.Register(MainMenuScene.Name, MainMenuScene.Build);
        loader.Register(LevelSelectionScene.Name, LevelSelectionScene.Build);
        loader.Register(GamePlayScene.Name, GamePlayScene.Build);
        loader.Register(GamePlayScene.FreeModeName, GamePlayScene.BuildFreeMode);
        loader.Register(WolfPlaygroundScene.Name, WolfPlaygroundScene.Build);
        loader.Register(PlatformDemoScene.Name, PlatformDemoScene.Build);
    }
}
