namespace Howlwood.Game;

/// <summary>
/// Brings a friend wolf back to the player when it has fallen far behind or is stuck, but only while nobody
/// can see it go: the friend must be out of the camera's view, and it reappears at a spot near the player
/// that is out of view as well, from where it simply follows again. It never acts while the pack hunts.
/// </summary>
public class FriendRejoin : Behaviour
{
    private const float CheckEvery = 0.5f;
    private const float FollowRange = 7f;
    private const int Directions = 8;
    private const float ScreenMargin = 0.1f;
    private static readonly Vector3 BodyHeight = new(0, 0.8f, 0);

    public My_NPC_Controller Npc;

    /// <summary>Farther than this from the player counts as lost.</summary>
    public float FarBehind = 30f;

    /// <summary>Trying to follow for this long without getting anywhere counts as stuck.</summary>
    public float StuckSeconds = 4f;

    /// <summary>Covering less than this in <see cref="StuckSeconds"/> counts as not getting anywhere.</summary>
    public float StuckDistance = 1f;

    /// <summary>How far from the player the friend reappears: inside the pack's leash, beyond its walking range.</summary>
    public float RejoinDistance = 6.5f;

    private float _sinceCheck;
    private float _tryingFor;
    private Vector3 _anchor;

    protected override void Start() => _anchor = Transform.Position;

    protected override void Update()
    {
        _sinceCheck += Time.DeltaTime;
        if (_sinceCheck < CheckEvery) return;
        float elapsed = _sinceCheck;
        _sinceCheck = 0;
        if (Npc == null || !Npc.IsActiveAndEnabled || Npc.agent == null || Npc.player == null || My_NPC_Controller.isTargetAvailable)
        {
            ForgetProgress();
            return;
        }
        float d = Vector3.Distance(Npc.player.Transform.Position, Transform.Position);
        bool stuck = TrackStuck(d, elapsed);
        if (d <= FarBehind && !stuck) return;

        var view = Camera.Current;
        if (view != null && Seen(view, Transform.Position)) return;
        if (HiddenSpotNear(Npc.player.Transform.Position, view) is { } spot && Npc.agent.Warp(spot)) ForgetProgress();
    }

    private bool TrackStuck(float d, float elapsed)
    {
        if (d <= FollowRange || Vector3.Distance(_anchor, Transform.Position) >= StuckDistance)
        {
            ForgetProgress();
            return false;
        }
        _tryingFor += elapsed;
        return _tryingFor >= StuckSeconds;
    }

    private void ForgetProgress()
    {
        _tryingFor = 0;
        _anchor = Transform.Position;
    }

    /// <summary>The first walkable spot round the player that the camera cannot see, trying the camera's side first.</summary>
    private Vector3? HiddenSpotNear(Vector3 player, Camera view)
    {
        var towardsCamera = view != null ? MathX.Flat(view.Transform.Position - player) : Vector3.Zero;
        float start = towardsCamera.LengthSquared() > 1e-4f ? MathX.YawOf(towardsCamera) : MathX.YawOf(Transform.Position - player);
        for (int i = 0; i < Directions; i++)
        {
            // 0, +45, −45, +90, … so the spots nearest the camera's side come first.
            float yaw = start + 45f * ((i + 1) / 2) * (i % 2 == 0 ? -1 : 1);
            var candidate = player + Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, yaw, 0)) * RejoinDistance;
            if (!NavMesh.SamplePosition(candidate, out var ground, 2f)) continue;
            if (view == null || !Seen(view, ground)) return ground;
        }
        return null;
    }

    private static bool Seen(Camera view, Vector3 feet)
    {
        var point = feet + BodyHeight;
        if (!view.WorldToScreen(point, Screen.Width, Screen.Height, out var screen)) return false;
        float mx = Screen.Width * ScreenMargin, my = Screen.Height * ScreenMargin;
        return screen.X > -mx && screen.X < Screen.Width + mx && screen.Y > -my && screen.Y < Screen.Height + my
            && Vector3.Distance(view.Transform.Position, point) < view.FarClip;
    }
}
