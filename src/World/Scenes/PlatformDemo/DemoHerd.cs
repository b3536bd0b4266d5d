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

    public (string Name, Vector2 At)[] Spots = [];
    public DemoWalker[] Walkers = [];
    public AudioSource Footsteps;

    private int _spot;
    private bool _running;

    /// <summary>The spot the herd was last sent to (the first at the start).</summary>
    public string SpotName => Spots[_spot].Name;

    /// <summary>Runs rather than walks; a change takes effect at once, on the way too.</summary>
    public bool Running
    {
        get => _running;
        set
        {
            _running = value;
            foreach (var walker in Walkers) walker.Agent.Speed = Pace;
        }
    }

    private float Pace => _running ? RunSpeed : WalkSpeed;

    public bool Moving => Walkers.Any(w => !w.Arrived);

    /// <summary>The middle of the herd.</summary>
    public Vector3 Centre => Walkers.Aggregate(Vector3.Zero, (sum, w) => sum + w.Transform.Position) / MathF.Max(1, Walkers.Length);

    /// <summary>The share of the way the whole herd has come, 0..1.</summary>
    public float Progress => Walkers.Length == 0 ? 1f : Walkers.Average(w => w.Progress);

    /// <summary>The longest way any animal still has to go.</summary>
    public float Remaining => Walkers.Length == 0 ? 0f : Walkers.Max(w => w.Arrived ? 0f : w.Remaining);

    /// <summary>The place of animal <paramref name="index"/> round a spot: a loose square.</summary>
    public static Vector2 Place(int index) => new Vector2(index % 2 == 0 ? -1 : 1, index < 2 ? -1 : 1) * (Spacing / 2);

    public void SendToNextSpot()
    {
        _spot = (_spot + 1) % Spots.Length;
        for (int i = 0; i < Walkers.Length; i++)
            Walkers[i].GoTo(JungleTerrain.Ground(Spots[_spot].At + Place(i)), Pace);
    }

    /// <summary>Each animal calls in turn.</summary>
    public void Call()
    {
        for (int i = 0; i < Walkers.Length; i++) Invoke(Walkers[i].Call, i * CallGap);
    }

    protected override void Update()
    {
        bool moving = Moving && Constant.IsSoundOn();
        var pace = _running ? SoundPlayer.Library.RunLoop : SoundPlayer.Library.WalkLoop;
        if (moving && (!Footsteps.IsPlaying || Footsteps.Clip != pace))
        {
            Footsteps.Clip = pace;
            Footsteps.Play();
        }
        else if (!moving && Footsteps.IsPlaying) Footsteps.Stop();
    }
}
