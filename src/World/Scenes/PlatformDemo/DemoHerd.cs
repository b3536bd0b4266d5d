using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The demo's herd as a whole: sends its animals together to the next of its spots, each to its own place round
/// it, at a walk or a run; calls them; and plays footsteps while any of them is on the move.
/// </summary>
public sealed class DemoHerd : Behaviour
{
    public const float WalkSpeed = 2f;
    public const float RunSpeed = 5.5f;

    // Far enough apart that no two agents push at each other once they stand.
    private const float Spacing = 2.2f;
    private const float CallGap = 0.35f;

    public (string Name, Vector2 At)[] spots = [];
    public DemoWalker[] walkers = [];
    public AudioSource footsteps;

    private int _spot;
    private bool _running;

    /// <summary>The spot the herd was last sent to (the first at the start).</summary>
    public string SpotName => spots[_spot].Name;

    /// <summary>Runs rather than walks; a change takes effect at once, on the way too.</summary>
    public bool Running
    {
        get => _running;
        set
        {
            _running = value;
            foreach (var walker in walkers) walker.agent.Speed = Pace;
        }
    }

    private float Pace => _running ? RunSpeed : WalkSpeed;

    public bool Moving => walkers.Any(w => !w.Arrived);

    /// <summary>The middle of the herd.</summary>
    public Vector3 Centre => walkers.Aggregate(Vector3.Zero, (sum, w) => sum + w.Transform.Position) / MathF.Max(1, walkers.Length);

    /// <summary>The share of the way the whole herd has come, 0..1.</summary>
    public float Progress => walkers.Length == 0 ? 1f : walkers.Average(w => w.Progress);

    /// <summary>The longest way any animal still has to go.</summary>
    public float Remaining => walkers.Length == 0 ? 0f : walkers.Max(w => w.Arrived ? 0f : w.Remaining);

    /// <summary>The place of animal <paramref name="index"/> round a spot: a loose square.</summary>
    public static Vector2 Place(int index) => new Vector2(index % 2 == 0 ? -1 : 1, index < 2 ? -1 : 1) * (Spacing / 2);

    public void SendToNextSpot()
    {
        _spot = (_spot + 1) % spots.Length;
        for (int i = 0; i < walkers.Length; i++)
            walkers[i].GoTo(JungleTerrain.Ground(spots[_spot].At + Place(i)), Pace);
    }

    /// <summary>Each animal calls in turn.</summary>
    public void Call()
    {
        for (int i = 0; i < walkers.Length; i++) Invoke(walkers[i].Call, i * CallGap);
    }

    protected override void Update()
    {
        bool moving = Moving && Constant.IsSoundOn();
        var pace = _running ? SoundPlayer.Library.RunLoop : SoundPlayer.Library.WalkLoop;
        if (moving && (!footsteps.IsPlaying || footsteps.Clip != pace))
        {
            footsteps.Clip = pace;
            footsteps.Play();
        }
        else if (!moving && footsteps.IsPlaying) footsteps.Stop();
    }
}
