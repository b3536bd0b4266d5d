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

    public DemoHerd Herd;
    public float Distance = 13f;
    public float Height = 5f;

    /// <summary>Degrees round the centre: 0 puts the camera on the +Z side.</summary>
    public float Yaw = -27f;

    public DragArea Pad;
    public RectTransform Knob;

    /// <summary>How far the knob may leave the pad's middle, in canvas units.</summary>
    public float Reach = 50f;

    private Vector2 _pull;
    private Vector3 _centre;

    /// <summary>The point the camera circles and looks at.</summary>
    public Vector3 Centre => _centre;

    /// <summary>The knob's offset as a share of its reach, each axis −1..1, y down as on the canvas.</summary>
    public Vector2 Pull => _pull;

    protected override void Start()
    {
        _centre = Herd.Centre + Aim;
        Pad.OnBeginDrag.AddListener(PullTo);
        Pad.OnDragged.AddListener(PullTo);
        Pad.OnEndDrag.AddListener(_ => Release());
    }

    private void PullTo(Vector2 pointer)
    {
        var offset = pointer - Pad.ScreenRect.Center;
        if (offset.Length() > Reach) offset = Vector2.Normalize(offset) * Reach;
        _pull = offset / Reach;
        Knob.AnchoredPosition = offset;
    }

    private void Release()
    {
        _pull = Vector2.Zero;
        Knob.AnchoredPosition = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        float dt = Time.UnscaledDeltaTime;
        _centre = Vector3.Lerp(_centre, Herd.Centre + Aim, MathX.Damp(Follow, dt));
        Yaw = MathX.Wrap360(Yaw + _pull.X * TurnRate * dt);
        Height = Math.Clamp(Height - _pull.Y * ClimbRate * dt, MinHeight, MaxHeight);

        float radians = Yaw * MathX.Deg2Rad;
        var at = _centre + new Vector3(MathF.Sin(radians) * Distance, Height, MathF.Cos(radians) * Distance);
        at.Y = MathF.Max(at.Y, JungleTerrain.HeightAt(at.X, at.Z) + Clearance);
        Transform.Position = at;
        var towards = Vector3.Normalize(MathX.Flat(_centre - at));
        Transform.LookAt(_centre + new Vector3(-towards.Z, 0, towards.X) * Lean);
    }
}
