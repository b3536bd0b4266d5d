namespace Howlwood.World;

/// <summary>
/// Puts its creature back on the ground when a physics fault leaves it below the terrain or outside its scene's
/// <see cref="WorldBounds"/>, stopped where it lands, and writes where it was found and where it was put to the
/// log. It looks after every frame's last move, so nothing is ever drawn out of the world.
/// </summary>
public sealed class StayInWorld : Behaviour
{
    private WorldBounds _bounds;
    private Rigidbody _body;
    private NavMeshAgent _agent;

    // The transform's version when last found inside: a creature that has not moved since is still inside.
    private long _checkedVersion = -1;

    protected override void Start()
    {
        _bounds = FindObjectOfType<WorldBounds>();
        _body = GetComponent<Rigidbody>();
        _agent = GetComponent<NavMeshAgent>();
    }

    protected override void LateUpdate()
    {
        long version = Transform.Version;
        if (version == _checkedVersion) return;
        var at = Transform.Position;
        if (_bounds == null || _bounds.Holds(at, out var back))
        {
            _checkedVersion = version;
            return;
        }
        Transform.Position = back;
        if (_body != null) _body.Velocity = Vector3.Zero;
        if (_agent != null && _agent.Enabled) _agent.Warp(back);
        Debug.Log($"{GameObject.Name} left the world at {Show(at)}; put back at {Show(back)}");
    }

    private static string Show(Vector3 p) => FormattableString.Invariant($"({p.X:F1}, {p.Y:F1}, {p.Z:F1})");
}
