namespace Howlwood.World.Services;

/// <summary>A full-screen advert card: the game's name, a line under it and a "Close" button; it takes every press.</summary>
internal sealed class AdvertCard
{
    private readonly GameObject _card;

    public AdvertCard(Transform overlay, string name, string line, Action close)
    {
        var backdrop = UiKit.Fill(overlay, name, Theme.Background);
        backdrop.RaycastTarget = true;
        _card = backdrop.GameObject;
        UiKit.Label(_card.Transform, "Title", "Howlwood", Theme.TitleSize, Theme.Amber, UiKit.Centre, new Vector2(900, 150),
            new Vector2(0, -60), bold: true);
        Line = UiKit.Label(_card.Transform, "Line", line, Theme.BodySize, Theme.Cream, UiKit.Centre, new Vector2(900, 50),
            new Vector2(0, 50));
        var button = UiKit.Button(_card.Transform, "Close", "Close", close, UiKit.Centre, new Vector2(220, 64), new Vector2(0, 160));
        button.Key = KeyCode.Enter;
    }

    public Text Line { get; }

    public bool IsOpen => _card != null;

    public void Remove() => EngineObject.Destroy(_card);
}
