namespace Howlwood.World;

/// <summary>
/// Keeps its camera circling the herd and looking at it, following the herd gently as it walks. A drag pad steers
/// it: while held, the knob's offset from the pad's middle turns the view round and raises or lowers it, faster
/// the further it is pulled.
/// </summary>
public sealed class OrbitView : Behaviour
{
    private const float TurnRate = 75f;
    private const float ClimbRate = 6f;
    private const float MinHeight = 2.5f, MaxHeight = 16f;
    // Never closer to the ground under the camera than this.
    private const float Clearance = 1.5f;
    private const float Follow = 1.2f;
    private static readonly Vector3 Aim = new(0, 1f, 0);
    // The camera looks this far to the right of the herd, so the herd stands in the middle of the view the side panel leaves.
    private const float Lean = 3.5f;

    public DemoHerd herd;
    public float distance = 13f;
    public float height = 5f;

    /// <summary>Degrees round the centre: 0 puts the camera on the +Z side.</summary>
    public float yaw = -27f;

    public DragArea pad;
    public RectTransform knob;

    /// <summary>How far the knob may leave the pad's middle, in canvas units.</summary>
    public float reach = 50f;

    private Vector2 _pull;
    private Vector3 _centre;

    /// <summary>The point the camera circles and looks at.</summary>
    public Vector3 Centre => _centre;

    /// <summary>The knob's offset as a share of its reach, each axis −1..1, y down as on the canvas.</summary>
    public Vector2 Pull => _pull;

    protected override void Start()
    {
        _centre = herd.Centre + Aim;
        pad.OnBeginDrag.AddListener(PullTo);
        pad.OnDragged.AddListener(PullTo);
        pad.OnEndDrag.AddListener(_ => Release());
    }

    private void PullTo(Vector2 pointer)
    {
        var offset = pointer - pad.ScreenRect.Center;
        if (offset.Length() > reach) offset = Vector2.Normalize(offset) * reach;
        _pull = offset / reach;
        knob.AnchoredPosition = offset;
    }

    private void Release()
    {
        _pull = Vector2.Zero;
        knob.AnchoredPosition = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        float dt = Time.UnscaledDeltaTime;
        _centre = Vector3.Lerp(_centre, herd.Centre + Aim, MathX.Damp(Follow, dt));
        yaw = MathX.Wrap360(yaw + _pull.X * TurnRate * dt);
        height = Math.Clamp(height - _pull.Y * ClimbRate * dt, MinHeight, MaxHeight);

        float radians = yaw * MathX.Deg2Rad;
        var at = _centre + new Vector3(MathF.Sin(radians) * distance, height, MathF.Cos(radians) * distance);
        at.Y = MathF.Max(at.Y, JungleTerrain.HeightAt(at.X, at.Z) + Clearance);
        Transform.Position = at;
        var towards = Vector3.Normalize(MathX.Flat(_centre - at));
        Transform.LookAt(_centre + new Vector3(-towards.Z, 0, towards.X) * Lean);
    }
}
