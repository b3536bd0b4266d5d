using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The level-selection panel: a button per story level in rows of five, locked until the player reaches them, a way back, and the
/// free-roam button behind its unlock button until three levels are done.
/// </summary>
internal static class LevelPanel
{
    private const int Columns = 5;
    private const float Tile = 124, Gap = 24;

    // Percent a second: the bar fills in about two seconds, however fast the level builds.
    private const float BarSpeed = 55f;

    /// <summary>The hidden panel with its <see cref="LevelController"/>; <paramref name="back"/> is bound to a control named <paramref name="backName"/>.</summary>
    public static LevelController Build(Transform canvas, UI_Controller ui, string backName, Action back, bool heading)
    {
        var root = MenuWidgets.Overlay(canvas, "LevelSelection_Panel", 0.5f);
        var levels = root.AddComponent<LevelController>();
        levels.speed = BarSpeed;
        var content = MenuWidgets.Slide(root);
        var panel = UiKit.Panel(content, "Panel", UiKit.Centre, new Vector2(920, 520), new Vector2(0, 70)).Transform;
        if (heading)
            UiKit.Label(panel, "Title", "Choose a level", Theme.HeadingSize - 10, Theme.Amber, UiKit.TopCentre, new Vector2(700, 64), new Vector2(0, 16), bold: true);

        float left = (920 - (Columns * Tile + (Columns - 1) * Gap)) / 2;
        levels.levelsList = new Button[StoryLevel.Last];
        for (int level = 1; level <= StoryLevel.Last; level++)
        {
            int column = (level - 1) % Columns, row = (level - 1) / Columns;
            levels.levelsList[level - 1] = LevelButton(panel, levels, level, new Vector2(left + column * (Tile + Gap), 92 + row * (Tile + Gap)));
        }

        var backButton = MenuWidgets.IconButton(panel, backName, "Back", MenuIcons.Back(), back, UiKit.BottomLeft, new Vector2(180, 56), new Vector2(28, -24), quiet: true);
        MenuWidgets.BackPresses(root, backButton);
        var freeRoam = new Vector2(-28, -24);
        MenuWidgets.IconButton(panel, "FreeMode", "Free Roam", MenuIcons.Paw(), ui.FreeMode, UiKit.BottomRight, new Vector2(260, 56), freeRoam);
        // Drawn after the free-roam button and over it, so it takes the press until it is removed.
        ui.freeMoodUnlockBtn = MenuWidgets.IconButton(panel, "freeMoodPAnelEnable", "Free Roam", MenuIcons.Lock(), ui.freeMoodPAnelEnable,
            UiKit.BottomRight, new Vector2(260, 56), freeRoam, quiet: true).GameObject;
        return levels;
    }

    /// <summary>The notice the free-roam unlock button opens.</summary>
    public static GameObject FreeRoamNotice(Transform canvas, UI_Controller ui)
        => MenuWidgets.Dialog(canvas, "FreeMoodUnlockPanel", "Free Roam is locked", "Complete 3 levels to roam the jungle freely.", false,
            ("freeMoodPAnelDisable", "OK", ui.freeMoodPAnelDisable));

    // A locked tile shows a lock; once open it shows its number, and a star for each star earned on it.
    private static Button LevelButton(Transform panel, LevelController levels, int level, Vector2 offset)
    {
        var button = UiKit.Button(panel, $"LevelClicked {level}", "", () => levels.LevelClicked(level), MenuWidgets.TopLeft, new Vector2(Tile, Tile), offset);
        button.Interactable = false;
        var number = button.Transform.Find("Label").GetComponent<Text>();
        number.Name = "Text";
        number.FontSize = 56;
        number.RectTransform.Stretch(bottom: 30);

        for (int star = 1; star <= 3; star++)
        {
            var image = UiKit.Picture(button.Transform, "Star" + star, MenuIcons.GoldStar(), Color.White, UiKit.BottomCentre,
                new Vector2(30, 30), new Vector2((star - 2) * 32, -10));
            image.Enabled = false;
        }

        var padlock = UiKit.Picture(button.Transform, "Lock", MenuIcons.Lock(), Theme.ButtonText, UiKit.Centre, new Vector2(54, 54), new Vector2(0, -8));
        padlock.GameObject.AddComponent<LockBadge>().Control = button;
        return button;
    }
}
