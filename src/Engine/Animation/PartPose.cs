namespace Howlwood.Engine;

/// <summary>
/// How far a rig part is moved from its rest pose: an offset added to its rest local position and a
/// rotation applied in its rest frame.
/// </summary>
public readonly struct PartPose(Vector3 offset, Quaternion rotation)
{
    /// <summary>Offset from the part's rest position.</summary>
    public readonly Vector3 Offset = offset;
    /// <summary>Turn from the part's rest rotation.</summary>
    public readonly Quaternion Rotation = rotation;

    /// <summary>The rest pose: no offset, no turn.</summary>
    public static readonly PartPose Rest = new(Vector3.Zero, Quaternion.Identity);

    /// <summary>A pose from Euler angles in degrees (pitch, yaw, roll) and an offset.</summary>
    public static PartPose Euler(Vector3 degrees, Vector3 offset = default) => new(offset, MathX.Euler(degrees));

    /// <summary>Between the rest pose (0) and this pose (1).</summary>
    public PartPose Scaled(float weight) =>
        new(Offset * weight, Quaternion.Slerp(Quaternion.Identity, Rotation, weight));
}
