/*
 * Lays out the main menu's buttons under one stretched root and returns that root. Presses go
 * straight to the objects passed in: the UI_Controller for pop-ups, reset and the other games, and
 * the links, share and handler objects for the rest. The star balance and the rate button are also
 * stored on the UI_Controller, so it can reach them later.
 */
using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The main menu's own buttons: play, the wolves, settings and quit down the left; the balance at the top
/// right; rate, share and reset along the bottom; the publisher's other games on the right.
/// </summary>
internal static class MainButtons
{
    private static readonly Vector2 Big = new(320, 74);
    private static readonly Vector2 Small = new(150, 52);

    public static GameObject Build(Transform canvas, UI_Controller ui, MainMenuButtons links, ShareAndRate share, MainMenuHandler handler)
    {
        var root = new GameObject("MainMenuPanel", canvas);
        root.AddComponent<RectTransform>().Stretch();
        var panel = root.Transform;

        // Height for four buttons and three gaps of 18: 4 * 74 + 3 * 18 = 350. The 4 is the number
        // of entries below and must change with it.
        var column = UiKit.Box(panel, "Buttons", MenuWidgets.MiddleLeft, new Vector2(Big.X, 4 * Big.Y + 3 * 18), new Vector2(56, 40)).Transform;
        (string PopUp, string Caption, Sprite Icon, bool Quiet)[] entries =
        [
            ("Levels", "Play", MenuIcons.Play(), false),
            ("PlayerSelection", "Wolves", MenuIcons.Paw(), false),
            ("Setting", "Settings", MenuIcons.Gear(), true),
            ("Exit", "Quit", MenuIcons.Power(), true),
        ];
        for (int i = 0; i < entries.Length; i++)
        {
            // Declared inside the loop, so each button's press keeps its own pop-up name. That
            // name is what EnablePopUp receives; the caption is only what the player reads.
            var (popUp, caption, icon, quiet) = entries[i];
            MenuWidgets.IconButton(column, "EnablePopUp " + popUp, caption, icon, () => ui.EnablePopUp(popUp),
                MenuWidgets.TopLeft, Big, new Vector2(0, i * (Big.Y + 18)), quiet, Theme.BodySize + 4);
        }

        ui.totalRewardTxt = MenuWidgets.StarBalance(panel, SaveKeys.TotalStars, MenuWidgets.TopRight, new Vector2(-24, 24));

        ui.rateUsBtn = MenuWidgets.IconButton(panel, "RateUsButtonClick", "Rate", MenuIcons.Star(), links.RateUsButtonClick,
            UiKit.BottomLeft, Small, new Vector2(24, -24), quiet: true).GameObject;
        // The bottom row steps by the button width plus 14, which is 164, so the three buttons
        // start at x = 24, 188 and 352.
        MenuWidgets.IconButton(panel, "OnAndroidTextSharingClick", "Share", MenuIcons.Share(), share.OnAndroidTextSharingClick,
            UiKit.BottomLeft, Small, new Vector2(24 + (Small.X + 14), -24), quiet: true);
        MenuWidgets.IconButton(panel, "ResetGAmePanel", "Reset", MenuIcons.Reset(), ui.ResetGAmePanel,
            UiKit.BottomLeft, Small, new Vector2(24 + 2 * (Small.X + 14), -24), quiet: true);

        OtherGames(panel, ui);
        // A tool for checking the adverts, not a call to play: quiet, so it does not compete with Play.
        MenuWidgets.Quiet(UiKit.Button(panel, "LoadAdsTestSceneWithLoadingScreen", "Ad test", handler.LoadAdsTestSceneWithLoadingScreen,
            UiKit.BottomRight, new Vector2(140, 44), new Vector2(-24, -24), Theme.SmallSize));
        return root;
    }

    private static void OtherGames(Transform panel, UI_Controller ui)
    {
        var shelf = UiKit.Panel(panel, "MoreGames", MenuWidgets.MiddleRight, new Vector2(140, 392), new Vector2(-24, 10)).Transform;
        UiKit.Label(shelf, "Caption", "More games", Theme.SmallSize - 2, Theme.Amber, UiKit.TopCentre, new Vector2(132, 40), new Vector2(0, 8), bold: true);
        // These three arrays are read by the same index, and the loop runs to the length of this
        // one, so a new game needs an entry in each.
        Action[] links = [ui.Game_1_Link, ui.Game_2_Link, ui.Game_3_Link];
        string[] names = ["Moonlit Pack", "Jungle Lion", "Eagle Ridge"];
        Color[] faces = [Theme.Ember, Theme.Amber, Color.Rgb(122, 178, 112)];
        // Each game takes 112: a 72 tile starting at 50, then its name at 124, just under the
        // tile's end at 122. The third name ends at 374, inside the shelf's 392, so a fourth would
        // need a taller shelf.
        for (int i = 0; i < links.Length; i++)
        {
            var tile = MenuWidgets.IconButton(shelf, $"Game_{i + 1}_Link", "", MenuIcons.Store(), links[i],
                UiKit.TopCentre, new Vector2(72, 72), new Vector2(0, 50 + i * 112));
            tile.TargetGraphic.Color = faces[i];
            UiKit.Label(shelf, "Name", names[i], Theme.SmallSize - 6, Theme.Cream, UiKit.TopCentre, new Vector2(136, 26), new Vector2(0, 124 + i * 112));
        }
    }
}
