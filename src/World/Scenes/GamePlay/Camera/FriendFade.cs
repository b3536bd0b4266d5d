using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// A friend wolf that steps between the view and the player's wolf turns see-through while it stands there,
/// and solid again once it moves on, so the view keeps its place and the player never loses sight of the wolf.
/// </summary>
public sealed class FriendFade : Behaviour
{
    private const float FadedAlpha = 0.3f;
    private const float FadeSharpness = 10f;
    private const float BodyHeight = 0.6f;
    private const float BodyRadius = 1.1f;

    // The pack is switched on and off by the level, so it is looked for again now and then.
    private const float LookForFriendsEvery = 1f;

    /// <summary>The player's wolf, whose sight line the friends must not block.</summary>
    public Transform Wolf;
    public float LookHeight = 1.2f;

    private readonly Dictionary<My_NPC_Controller, FriendLook> _looks = new();
    private readonly Dictionary<Material, Material> _seeThrough = new();
    private readonly List<My_NPC_Controller> _friends = new();
    private float _lookAgainAt;

    /// <summary>How solid <paramref name="friend"/> is drawn now: 1 solid, down to about 0.3 while it blocks the view.</summary>
    public float AlphaOf(My_NPC_Controller friend) => _looks.TryGetValue(friend, out var look) ? look.Alpha : 1f;

    protected override void LateUpdate()
    {
        if (Wolf == null) return;
        if (Time.UnscaledTime >= _lookAgainAt)
        {
            FindObjectsOfType(_friends);
            _lookAgainAt = Time.UnscaledTime + LookForFriendsEvery;
        }
        var view = Camera.Current;
        if (view == null) return;
        var eye = view.Transform.Position;
        var wolf = Wolf.Position + new Vector3(0, LookHeight, 0);
        float k = MathX.Damp(FadeSharpness, Time.UnscaledDeltaTime);
        foreach (var friend in _friends)
        {
            if (friend == null) continue;
            if (!_looks.TryGetValue(friend, out var look)) _looks[friend] = look = new FriendLook(friend, SeeThrough);
            float wanted = Blocks(friend.Transform.Position + new Vector3(0, BodyHeight, 0), eye, wolf) ? FadedAlpha : 1f;
            look.Alpha += (wanted - look.Alpha) * k;
            if (wanted == 1f && look.Alpha > 0.99f) look.Alpha = 1f;
            look.Apply();
        }
    }

    /// <summary>Whether a body at <paramref name="centre"/> stands across the line from the view to the wolf, between the two.</summary>
    public static bool Blocks(Vector3 centre, Vector3 eye, Vector3 wolf)
    {
        var line = wolf - eye;
        float lengthSquared = line.LengthSquared();
        if (lengthSquared < 1e-6f) return false;
        float t = Vector3.Dot(centre - eye, line) / lengthSquared;
        if (t <= 0f || t >= 1f) return false;
        return Vector3.Distance(eye + line * t, centre) < BodyRadius;
    }

    private Material SeeThrough(Material solid)
    {
        if (_seeThrough.TryGetValue(solid, out var clear)) return clear;
        clear = solid.Clone(solid.Name + " (see-through)");
        clear.Transparent = true;
        return _seeThrough[solid] = clear;
    }

    /// <summary>
    /// A friend's parts with the materials they are drawn with when solid and when faded. The faded ones are made
    /// when the friend is first seen, not when it first steps into the view, so fading allocates nothing.
    /// </summary>
    private sealed class FriendLook
    {
        private readonly MeshRenderer[] _parts;
        private readonly Material[] _solid;
        private readonly Material[] _clear;
        private float _applied = 1f;

        public float Alpha = 1f;

        public FriendLook(My_NPC_Controller friend, Func<Material, Material> seeThrough)
        {
            _parts = friend.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            _solid = _parts.Select(r => r.Material).ToArray();
            _clear = _solid.Select(seeThrough).ToArray();
        }

        public void Apply()
        {
            if (Alpha == _applied) return;
            _applied = Alpha;
            for (int i = 0; i < _parts.Length; i++)
            {
                var part = _parts[i];
                part.Material = Alpha < 1f ? _clear[i] : _solid[i];
                part.Tint = part.Tint.WithAlpha(Alpha);
            }
        }
    }
}
