namespace Howlwood.World;

/// <summary>Shows its image, a lock, while the control it marks cannot be pressed.</summary>
public sealed class LockBadge : Behaviour
{
    public Selectable Control;

    private Image _image;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void Update()
    {
        if (_image != null && Control != null) _image.Enabled = !Control.Interactable;
    }
}
