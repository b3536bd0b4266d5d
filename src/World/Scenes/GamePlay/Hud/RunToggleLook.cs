using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// Shows the wolf's run toggle in the HUD's colours: a dark face while walking, a lit amber one while running.
/// The movement keeps painting the button's tint; this only chooses the face and the icon's ink.
/// </summary>
public sealed class RunToggleLook : Behaviour
{
    private FishController _movement;
    private Image _face;
    private Image _icon;

    protected override void Start()
    {
        _movement = FindObjectOfType<FishController>();
        _face = _movement?.runBtn?.GetComponent<Image>();
        _icon = _face?.Transform.ChildCount > 0 ? _face.Transform.GetChild(0).GetComponent<Image>() : null;
    }

    protected override void LateUpdate()
    {
        if (_face == null) return;
        bool running = _movement.runCheck == 1;
        _face.Sprite = running ? PlayerIcons.RunFaceOn : PlayerIcons.RunFaceOff;
        if (_icon != null) _icon.Color = running ? Theme.ButtonText : Theme.Cream;
    }
}
