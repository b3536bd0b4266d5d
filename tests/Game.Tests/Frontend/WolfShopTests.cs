/*
 * Drives the main menu's wolf shop through a headless world and checks what buying, previewing and
 * choosing do to the screen and to the saved preferences. OpenShop loads the menu over given saved
 * values and opens the selection panel; the tests then press named controls, step the world, and
 * compare PlayerPrefs with the labels and buttons on MenuWorld.Ui. Other tests cover the reward
 * paths and the turning of the preview model. Each test disposes its own world.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

public class WolfShopTests
{
    /// <summary>
    /// Saved pairs go in as the menu opens, so a balance is in place before the shop panel is. The
    /// step after the click gives the panel a frame before anything is read.
    /// </summary>
    private static GameWorld OpenShop(params (string, int)[] saved)
    {
        var w = MenuWorld.Open("MainMenu", saved);
        w.Click("EnablePopUp PlayerSelection");
        w.Step();
        return w;
    }

    /// <summary>
    /// Wolves are numbered from 1 in the tests but the array counts from 0, so wolf 3 is entry 2.
    /// MenuWorld.Ui is asked on each call, so this also works after the menu is reloaded.
    /// </summary>
    private static GameObject PurchaseButton(int wolf) => MenuWorld.Ui.btnOfPurchasePlayer[wolf - 1];

    /// <summary>
    /// The purchase button sits as a child on the select button, so its parent carries the Button.
    /// </summary>
    private static Button SelectButton(int wolf) => PurchaseButton(wolf).Transform.Parent.GetComponent<Button>();

    /// <summary>
    /// The rows straddle each price: 5999 stars fail and 6000 leave 0 for wolf 2, and 7500 leave
    /// 500 for wolf 3, which makes its price 7000. A refused purchase must leave the balance
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(2, 5999, false, 5999)]
    [InlineData(2, 6000, true, 0)]
    [InlineData(3, 7500, true, 500)]
    [InlineData(4, 9999, false, 9999)]
    [InlineData(4, 10000, true, 0)]
    public void A_wolf_is_bought_only_when_the_balance_covers_its_price(int wolf, int balance, bool bought, int left)
    {
        using var w = OpenShop(("TotalStars", balance));
        var ui = MenuWorld.Ui;
        Assert.Equal(balance.ToString(), ui.totalScoreText.Value);

        w.Click($"PurchasePlayer {wolf}");
        w.Step();

        Assert.Equal(left, PlayerPrefs.GetInt("TotalStars"));
        Assert.Equal(bought ? 1 : 0, PlayerPrefs.GetInt($"Player_{wolf}"));
        Assert.Equal(!bought, ui.notEnoughCash.ActiveSelf);
        Assert.Equal(bought ? left.ToString() : balance.ToString(), ui.totalScoreText.Value);
        Assert.Equal(!bought, PurchaseButton(wolf).ActiveSelf);
        Assert.Equal(bought, SelectButton(wolf).Interactable);
        // Buying is not choosing: the stored wolf stays and the shop cannot be left until one is selected.
        Assert.False(PlayerPrefs.HasKey("SelectedDragon"));
        Assert.False(MenuWorld.Interactable(ui.playerExitBtn));
    }

    [Fact]
    public void Only_the_first_wolf_is_owned_on_a_first_run_and_its_select_button_is_the_only_open_one()
    {
        using var w = OpenShop();
        Assert.False(PurchaseButton(1).ActiveSelf);
        Assert.True(SelectButton(1).Interactable);
        foreach (int wolf in new[] { 2, 3, 4 })
        {
            Assert.True(PurchaseButton(wolf).ActiveSelf);
            Assert.False(SelectButton(wolf).Interactable);
            Assert.NotNull(Controls.Find($"PurchasePlayer {wolf}"));
        }
    }

    [Fact]
    public void The_chosen_wolf_is_stored_worn_by_the_preview_and_still_owned_and_chosen_when_the_menu_opens_again()
    {
        using var w = OpenShop(("TotalStars", 7000));
        var ui = MenuWorld.Ui;
        w.Click("PurchasePlayer 3");
        w.Step();

        // Looking at wolf 2, which is not owned, dresses the preview in material 1 and the lean
        // shape, but leaves the exit shut because nothing has been selected.
        w.Click("OnImgClick 2");
        Assert.Equal("To unlock this Eagle Complete first 2 levels", ui.purchaseInfo_txt.Value);
        Assert.Same(ui.newMaterials[1], PreviewCoat(ui));
        Assert.Equal("WolfLean", Assert.Single(Shown(ui)).Name);
        Assert.False(MenuWorld.Interactable(ui.playerExitBtn));

        w.Click("SelectedPlayer 3");
        w.Step();
        // The stored choice counts from 0, so wolf 3 is saved as 2.
        Assert.Equal(2, PlayerPrefs.GetInt("SelectedDragon"));
        Assert.Same(ui.newMaterials[2], PreviewCoat(ui));
        Assert.Equal("WolfHeavy", Assert.Single(Shown(ui)).Name);
        Assert.True(MenuWorld.Interactable(ui.playerExitBtn));

        w.Click("EnablePopUp PlayerSelection Exit");
        w.RunFor(1.1f);
        Assert.False(ui.playerBuy_Panel.ActiveSelf);
        Assert.True(ui.mainMenuPanel.ActiveSelf);

        // The reload happens in the same host, so the preferences written above are still there.
        // The local ui was fetched before it, which is why the checks below go through the
        // helpers.
        w.Host.Scenes.LoadNow("MainMenu");
        w.Step();
        Assert.False(PurchaseButton(3).ActiveSelf);
        Assert.True(SelectButton(3).Interactable);
        Assert.Equal(2, PlayerPrefs.GetInt("SelectedDragon"));
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_pays_nothing_and_the_shop_offers_none_for_stars()
    {
        using var w = OpenShop(("TotalStars", 5600));
        Assert.Null(Controls.Find("WatchForStars"));
        w.RunFor(1f);

        GoogleAllAds.Instance.ShowRewardedAdPlz();
        // Seven seconds are enough for the video to log its completion; only then is it closed and
        // the balance compared with the 5600 it started from.
        w.RunFor(7f);
        Assert.Equal(1, w.Logged("Ad Completed Successfully"));
        w.Click("Close");
        w.RunFor(1f);

        Assert.Equal(5600, Constant.GetTotalStars());
        Assert.Equal("5600", MenuWorld.Ui.totalScoreText.Value);
    }

    [Fact]
    public void The_menus_reward_writes_only_its_own_label_and_the_shops_keeps_its_number()
    {
        using var w = OpenShop(("TotalStars", 100));
        var ui = MenuWorld.Ui;

        ui.reward();

        // The reward adds 500 to the saved 100. The shop's label still reads 100 because it is not
        // redrawn here.
        Assert.Equal(600, Constant.GetTotalStars());
        Assert.Equal("600", ui.totalRewardTxt.Value);
        Assert.Equal("100", ui.totalScoreText.Value);
    }

    /// <summary>
    /// Yields the preview's direct children that are active. It is evaluated on each call, and
    /// Assert.Single on the result also proves that the other shapes are hidden.
    /// </summary>
    private static IEnumerable<GameObject> Shown(UI_Controller ui) =>
        Enumerable.Range(0, ui.playerMaterialObj.Transform.ChildCount)
            .Select(i => ui.playerMaterialObj.Transform.GetChild(i).GameObject).Where(c => c.ActiveSelf);

    // The one coat every fur part of the preview wears; the eyes and nose wear their own material.
    private static Material PreviewCoat(UI_Controller ui) =>
        Assert.Single(ui.playerMaterialObj.GetComponentsInChildren<MeshRenderer>()
            .Select(part => part.Material).Where(m => ui.newMaterials.Contains(m)).Distinct());

    [Fact]
    public void The_preview_shows_the_wolf_three_quarters_from_the_front_and_never_its_back()
    {
        using var w = OpenShop();
        var eye = GameObject.Find("ShopStage/ShopCamera").Transform;
        var preview = GameObject.Find("ShopStage/Preview").Transform;
        // Both start at the opposite extreme, so the first frame's angle replaces them.
        float nearest = 180f, furthest = 0f;
        // 1200 frames at a sixtieth of a second cover 20 seconds of the preview's motion.
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            w.Step();
            var towardsEye = MathX.Flat(eye.Position - preview.Position);
            // The dot product of two unit vectors is the cosine of the angle between them, so 0
            // degrees means facing the camera and 180 means showing its back. Without normalising,
            // distance would distort the angle.
            float angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(MathX.Flat(preview.Forward)), Vector3.Normalize(towardsEye))) * MathX.Rad2Deg;
            (nearest, furthest) = (MathF.Min(nearest, angle), MathF.Max(furthest, angle));
        }
        // The two ranges do not overlap, so a preview standing still fails: it has to swing
        // between roughly 18 and 42 degrees.
        Assert.InRange(nearest, 12f, 24f);
        Assert.InRange(furthest, 36f, 48f);
    }
}
