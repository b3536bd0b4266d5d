using Howlwood.Game;

namespace Howlwood.World;

/// <summary>What <see cref="CameraRigBuilder.Build"/> made: the views, their switch, the weather and the shake.</summary>
public sealed class CameraRig
{
    /// <summary>The chase, high and close views, in the order the view button steps through them; the chase view shows first.</summary>
    public Camera[] Views { get; init; }

    /// <summary>The view switch, which also runs the rain, leaves and music rhythm.</summary>
    public CameraChange_OnClick Switcher { get; init; }

    /// <summary>The HUD's "ChangeCamera 1" button (key V).</summary>
    public Button ViewButton { get; init; }

    public ParticleSystem Rain { get; init; }

    public ParticleSystem Leaves { get; init; }

    /// <summary>Shakes whichever view is showing: <c>Shake.Shake(seconds)</c>.</summary>
    public CameraShakePulse Shake { get; init; }
}
