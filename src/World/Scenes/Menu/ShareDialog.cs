using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The desktop's share sheet. A desktop has no chooser of applications to hand a text to, so the dialog shows
/// the text under its subject and copies it to the clipboard, from where the player pastes it wherever they like.
/// </summary>
public sealed class ShareDialog : Behaviour, IShareSheet
{
    /// <summary>Puts a text on the system clipboard. The window host sets it; without it the copy button stays off.</summary>
    public static Action<string> WriteClipboard;

    public Text Heading;
    public Text Subject;
    public Text Body;
    public Button CopyButton;
    public Text Status;

    public void Share(string chooserTitle, string subject, string text)
    {
        Heading.Value = chooserTitle;
        Subject.Value = subject;
        Body.Value = text;
        Status.Value = "";
        CopyButton.Interactable = WriteClipboard != null;
        GameObject.SetActive(true);
    }

    public void Copy()
    {
        if (WriteClipboard == null) return;
        WriteClipboard(Subject.Value + "\n" + Body.Value);
        Status.Value = "Copied. Paste it wherever you like.";
    }

    public void Close() => GameObject.SetActive(false);

    /// <summary>The hidden dialog under <paramref name="canvas"/>.</summary>
    public static ShareDialog Build(Transform canvas)
    {
        var root = MenuWidgets.Overlay(canvas, "ShareDialog", 0.55f);
        var dialog = root.AddComponent<ShareDialog>();
        var panel = UiKit.Panel(root.Transform, "Panel", UiKit.Centre, new Vector2(680, 420)).Transform;
        dialog.Heading = UiKit.Label(panel, "Heading", "", Theme.HeadingSize - 16, Theme.Amber, UiKit.TopCentre, new Vector2(620, 60), new Vector2(0, 20), bold: true);
        dialog.Subject = UiKit.Label(panel, "Subject", "", Theme.BodySize + 2, Theme.Cream, UiKit.TopCentre, new Vector2(620, 40), new Vector2(0, 92), bold: true);
        var well = UiKit.Picture(panel, "Well", null, Theme.Track, UiKit.TopCentre, new Vector2(620, 140), new Vector2(0, 142));
        well.CornerRadius = 10;
        dialog.Body = UiKit.Label(well.Transform, "Body", "", Theme.SmallSize, Theme.Cream, UiKit.Centre, new Vector2(580, 120));
        dialog.Status = UiKit.Label(panel, "Status", "", Theme.SmallSize, Theme.Muted, UiKit.TopCentre, new Vector2(620, 32), new Vector2(0, 290));
        dialog.CopyButton = MenuWidgets.IconButton(panel, "Copy", "Copy", MenuIcons.Share(), dialog.Copy, UiKit.BottomCentre,
            new Vector2(200, 58), new Vector2(-114, -24));
        var close = UiKit.Button(panel, "Close", "Close", dialog.Close, UiKit.BottomCentre, new Vector2(200, 58), new Vector2(114, -24));
        MenuWidgets.Quiet(close);
        MenuWidgets.BackPresses(root, close);
        return dialog;
    }
}
