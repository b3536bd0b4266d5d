namespace Howlwood.World;

/// <summary>
/// Follows the wolf from behind and above, easing after it, keeping above the ground and looking at its
/// shoulders; the mouse wheel zooms between near and far.
/// </summary>
public sealed class ChaseCamera : Behaviour
{
    public Transform target;
    public HeightField ground;
    public float distance = 7f;
    public float minDistance = 3.5f;
    public float maxDistance = 14f;
    public float height = 3f;
    public float follow = 5f;

    private const float Clearance = 0.6f;
    private const float LookHeight = 1.1f;

    protected override void LateUpdate()
    {
        if (target == null) return;
        distance = Math.Clamp(distance - Input.ScrollDelta * 0.8f, minDistance, maxDistance);
        var flat = Vector3.Normalize(new Vector3(target.Forward.X, 0, target.Forward.Z) + new Vector3(0, 0, 1e-4f));
        var wanted = target.Position - flat * distance + Vector3.UnitY * height * (distance / 7f);
        float t = 1f - MathF.Exp(-follow * Time.UnscaledDeltaTime);
        var position = Vector3.Lerp(Transform.Position, wanted, t);
        if (ground != null && ground.Contains(position.X, position.Z))
            position.Y = MathF.Max(position.Y, ground.SampleHeight(position.X, position.Z) + Clearance);
        Transform.Position = position;
        Transform.LookAt(target.Position + Vector3.UnitY * LookHeight);
    }

    /// <summary>Jumps straight to the resting spot behind the target (a new scene, a teleport).</summary>
    public void Snap()
    {
        if (target == null) return;
        var flat = new Vector3(target.Forward.X, 0, target.Forward.Z);
        Transform.Position = target.Position - Vector3.Normalize(flat) * distance + Vector3.UnitY * height;
        Transform.LookAt(target.Position + Vector3.UnitY * LookHeight);
    }
}
