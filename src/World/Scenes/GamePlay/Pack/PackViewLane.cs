using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// Keeps the strip of ground between the camera and the player wolf clear while the pack follows: a footprint
/// along that strip that pushes walkers aside, so friends catching up from behind stand beside the wolf's
/// line of sight rather than in it. It is gone while the pack hunts, so no friend is kept from its target.
/// </summary>
public sealed class PackViewLane : Behaviour
{
    public Transform Wolf;

    /// <summary>The lane's footprint, on an object of its own that is switched off during a hunt.</summary>
    public GameObject Lane;

    /// <summary>How far the lane reaches from the wolf towards the camera.</summary>
    public float Length = 5f;

    protected override void LateUpdate()
    {
        var view = Camera.Current;
        bool following = !My_NPC_Controller.isTargetAvailable && Wolf != null && view != null;
        var back = following ? MathX.Flat(view.Transform.Position - Wolf.Position) : Vector3.Zero;
        bool show = back.LengthSquared() > 1f;
        if (Lane.ActiveSelf != show) Lane.SetActive(show);
        if (!show) return;
        back = Vector3.Normalize(back);
        Lane.Transform.Position = Wolf.Position + back * (0.5f + Length * 0.5f);
        Lane.Transform.Rotation = MathX.Euler(0, MathX.YawOf(back), 0);
    }

    /// <summary>Adds the lane, <paramref name="width"/> wide, to <paramref name="holder"/>.</summary>
    public static PackViewLane Build(GameObject holder, Transform wolf, float width)
    {
        var lane = new GameObject("ViewLane", holder.Transform);
        var footprint = lane.AddComponent<NavObstacle>();
        (footprint.Shape, footprint.Carve) = (NavObstacleShape.Box, false);
        var keeper = holder.AddComponent<PackViewLane>();
        (keeper.Wolf, keeper.Lane) = (wolf, lane);
        footprint.Size = new Vector3(width, 1f, keeper.Length);
        return keeper;
    }
}
