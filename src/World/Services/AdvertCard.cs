using System.Collections;

namespace Howlwood.World.Services;

/// <summary>
/// A full-screen advert: the game behind is dimmed, frozen and takes no input (the card is the top-most modal),
/// and a card in the middle carries an "Ad" tag, the game's name, a line under it and a "Close" button, which
/// may wait out a short countdown. The back key presses "Close" once it can be pressed.
/// </summary>
internal sealed class AdvertCard
{
    private static readonly Vector2 CardSize = new(720, 400);
    private static readonly Vector2 CloseSize = new(240, 64);

    private readonly GameObject _backdrop;
    private readonly Button _close;

    public AdvertCard(AdvertStandIn network, string name, string line, Action close, float closeAfterSeconds = 0f)
    {
        var backdrop = UiKit.Fill(network.Overlay, name, Theme.Deep.WithAlpha(0.86f));
        backdrop.RaycastTarget = true;
        _backdrop = backdrop.GameObject;

        var card = UiKit.Panel(_backdrop.Transform, "Card", UiKit.Centre, CardSize);
        AdTag.Add(card.Transform, new Vector2(20, 18));
        UiKit.Label(card.Transform, "Title", "Howlwood", Theme.HeadingSize + 16, Theme.Amber, UiKit.TopCentre,
            new Vector2(CardSize.X - 60, 110), new Vector2(0, 56), bold: true);
        Line = UiKit.Label(card.Transform, "Line", line, Theme.BodySize, Theme.Cream, UiKit.TopCentre,
            new Vector2(CardSize.X - 60, 50), new Vector2(0, 178));
        _close = UiKit.Button(card.Transform, "Close", "Close", close, UiKit.BottomCentre, CloseSize, new Vector2(0, -36));
        _close.Key = KeyCode.Enter;
        var modal = _backdrop.AddComponent<Modal>();
        modal.Interstitial = true;
        modal.BackControl = _close;
        if (closeAfterSeconds > 0f) network.StartCoroutine(HoldClose(closeAfterSeconds));
    }

    public Text Line { get; }

    public bool IsOpen => _backdrop != null;

    public void Remove() => EngineObject.Destroy(_backdrop);

    // Real time: an advert shown over a frozen level still counts down.
    private IEnumerator HoldClose(float seconds)
    {
        var caption = _close.GetComponentInChildren<Text>();
        _close.Interactable = false;
        for (float left = seconds; left > 0f; left -= 1f)
        {
            if (!IsOpen) yield break;
            caption.Value = $"Close in {MathF.Ceiling(left)}";
            yield return new WaitForSecondsRealtime(Math.Min(1f, left));
        }
        if (!IsOpen) yield break;
        caption.Value = "Close";
        _close.Interactable = true;
    }
}
