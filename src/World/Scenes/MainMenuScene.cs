using Howlwood.Game;
using Howlwood.World.Services;

namespace Howlwood.World;

/// <summary>"MainMenu": the howling wolf over the jungle, the game's name, the menu's handlers and its panels.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build()
    {
        MenuBackdrop.Build();
        var handler = new GameObject("MainMenuHandler").AddComponent<MainMenuHandler>();
        new GameObject("MainMenuBackHandler").AddComponent<MainMenuBackHandler>();

        var canvas = UiKit.Canvas().Transform;
        UiKit.Label(canvas, "Title", "Howlwood", Theme.TitleSize, Theme.Amber, UiKit.TopCentre, new Vector2(900, 130), new Vector2(0, 36), bold: true);

        AdvertService.Create();
        MainMenuUi.Build(handler);
    }
}
