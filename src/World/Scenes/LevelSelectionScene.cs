using Howlwood.Game;
using Howlwood.World.Services;

namespace Howlwood.World;

/// <summary>
/// "LevelSelection": the menu backdrop under the "Levels" title, with the back key returning to the main menu. The
/// jungle's land starts being made here, so the level the player picks opens sooner.
/// </summary>
public static class LevelSelectionScene
{
    public const string Name = "LevelSelection";

    public static void Build()
    {
        MenuBackdrop.Build();
        new GameObject("SelectionScreenBackHandler").AddComponent<SelectionScreenBackHandler>();

        var canvas = UiKit.Canvas().Transform;
        UiKit.Label(canvas, "Title", "Levels", Theme.HeadingSize + 12, Theme.Amber, UiKit.TopCentre, new Vector2(800, 100), new Vector2(0, 40), bold: true);
        UiKit.Label(canvas, "BackHint", "Esc  Back", Theme.SmallSize, Theme.Cream, MenuWidgets.TopLeft, new Vector2(200, 40), new Vector2(24, 60));

        AdvertService.Create();
        LevelSelectionUi.Build();
        GamePlayScene.PrepareLand();
    }
}
