using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The wolf shop: a header with the way back, the title and the balance; the turning preview wolf; and one
/// card per wolf with a coat swatch to preview it and a select button covered by its purchase button until bought.
/// </summary>
internal static class WolfShop
{
    private static readonly Vector2 CardSize = new(236, 214);
    private const float CardGap = 24;
    private const float HeaderHeight = 176;

    public static GameObject Build(Transform canvas, UI_Controller ui)
    {
        var root = MenuWidgets.Overlay(canvas, "PlayerBuy_Panel", 0f);
        var content = MenuWidgets.Slide(root);
        Header(content, ui);

        ui.newMaterials = WolfCoats.Materials();
        float left = (Canvas.ReferenceWidth - (4 * CardSize.X + 3 * CardGap)) / 2;
        for (int wolf = 1; wolf <= 4; wolf++)
            Card(content, ui, wolf, new Vector2(left + (wolf - 1) * (CardSize.X + CardGap), -24));

        var (stage, model) = ShopStage.Build(ui.newMaterials);
        ui.playerMaterialObj = model;
        root.AddComponent<StageWhileOpen>().Stage = stage;
        return root;
    }

    private static void Header(Transform content, UI_Controller ui)
    {
        var header = UiKit.Panel(content, "Header", UiKit.TopCentre, new Vector2(Canvas.ReferenceWidth, HeaderHeight));
        header.CornerRadius = 0;
        var bar = header.Transform;
        var back = MenuWidgets.IconButton(bar, "EnablePopUp PlayerSelection Exit", "Back", MenuIcons.Back(),
            () => ui.EnablePopUp("PlayerSelection Exit"), MenuWidgets.TopLeft, new Vector2(170, 58), new Vector2(24, 30), quiet: true);
        ui.playerExitBtn = back.GameObject;
        MenuWidgets.BackPresses(content.Parent.GameObject, back);
        // The title sits below the advert banner's strip at the top of the window.
        UiKit.Label(bar, "Title", "Choose your wolf", Theme.HeadingSize - 8, Theme.Amber, UiKit.TopCentre, new Vector2(700, 64), new Vector2(0, 52), bold: true);
        ui.totalScoreText = MenuWidgets.StarBalance(bar, "ShopStars", MenuWidgets.TopRight, new Vector2(-24, 30));
        ui.purchaseInfo_txt = UiKit.Label(bar, "PurchaseInfo", "Pick a coat to see it. Buy a wolf with stars, then select it.", Theme.BodySize - 2, Theme.Cream,
            UiKit.TopCentre, new Vector2(760, 40), new Vector2(0, 122));
    }

    private static void Card(Transform content, UI_Controller ui, int wolf, Vector2 offset)
    {
        var (name, coat) = WolfCoats.Wolves[wolf - 1];
        var card = UiKit.Panel(content, "Wolf " + wolf, UiKit.BottomLeft, CardSize, offset).Transform;

        // The swatch previews the coat and says what the wolf asks for.
        var swatch = UiKit.Button(card, $"OnImgClick {wolf}", "", () =>
        {
            ui.OnImgClick(wolf);
            ui.LockedSelectedPlayer(wolf);
        }, UiKit.TopCentre, new Vector2(92, 92), new Vector2(0, 14));
        swatch.TargetGraphic.Color = coat;
        swatch.TargetGraphic.CornerRadius = 46;
        UiKit.Picture(swatch.Transform, "Icon", MenuIcons.Paw(), Theme.Deep.WithAlpha(0.55f), UiKit.Centre, new Vector2(50, 50));
        UiKit.Label(card, "Name", name, Theme.BodySize, Theme.Cream, UiKit.TopCentre, new Vector2(220, 36), new Vector2(0, 112), bold: true);

        // The select button opens once the wolf is owned; until then its purchase button lies over it.
        var select = UiKit.Button(card, $"SelectedPlayer {wolf}", "Select", () => ui.SelectedPlayer(wolf),
            UiKit.BottomCentre, new Vector2(200, 54), new Vector2(0, -14));
        select.Interactable = false;
        select.GameObject.AddComponent<OffWhileLocked>().Control = select;
        string price = UI_Controller.WolfPrice(wolf)?.ToString() ?? "Free";
        var purchase = MenuWidgets.IconButton(select.Transform, $"PurchasePlayer {wolf}", price, MenuIcons.GoldStar(),
            () => ui.PurchasePlayer(wolf), UiKit.Centre, new Vector2(200, 54), quiet: true);
        ui.btnOfPurchasePlayer[wolf - 1] = purchase.GameObject;
    }
}
