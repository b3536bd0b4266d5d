namespace Howlwood.World;

/// <summary>
/// Foliage between the view and the wolf, or within <see cref="LensRoom"/> of the lens, turns see-through while it
/// stands there and solid again once the view moves on: plants have no body to pull the view in front of them, so
/// the player would otherwise look through the inside of a bush or a crown. Works on every instance batch that
/// <see cref="InstanceBatch.FadesInTheWay"/>, through its <see cref="InstanceBatch.Opacity"/>.
/// </summary>
public sealed class FoliageFade : Behaviour
{
    /// <summary>How solid a plant in the way is drawn: enough to see where it stands, not enough to hide the wolf.</summary>
    public const float FadedOpacity = 0.15f;

    /// <summary>Plants closer than this to the lens would fill the picture with flat leaves, so they fade too.</summary>
    public const float LensRoom = 3f;

    private const float FadeSharpness = 8f;

    /// <summary>The wolf the views follow, and the height over its feet they look at.</summary>
    public Transform Wolf;
    public float LookHeight = 1.2f;

    /// <summary>The views that follow the wolf; whichever shows is the one kept clear.</summary>
    public Camera[] Views = [];

    private List<FadingBatch> _batches;

    protected override void LateUpdate()
    {
        // Only what is drawn changes here, so nobody watching means nothing to do, not even sorting the plants.
        if (!EngineHost.Current.Watched) return;
        _batches ??= InTheWay();
        var view = Array.Find(Views, v => v != null && v.IsActiveAndEnabled);
        if (Wolf == null || view == null) return;
        var eye = view.Transform.Position;
        var wolf = Wolf.Position + new Vector3(0, LookHeight, 0);
        float k = MathX.Damp(FadeSharpness, Time.UnscaledDeltaTime);
        foreach (var batch in _batches) batch.Fade(eye, wolf, k);
    }

    private static List<FadingBatch> InTheWay()
    {
        var batches = new List<FadingBatch>();
        foreach (var batch in FindObjectsOfType<InstanceBatch>())
            if (batch.FadesInTheWay && batch.Mesh != null) batches.Add(new FadingBatch(batch));
        return batches;
    }

    /// <summary>One batch's instances sorted into cells once, so a frame only tests the few near the sight line.</summary>
    private sealed class FadingBatch
    {
        private const float CellSize = 8f;

        private readonly InstanceBatch _batch;
        private readonly Dictionary<(int, int), List<int>> _cells = new();
        private readonly Matrix4x4[] _toLocal;
        private readonly BoundingBox[] _worldBox;
        private readonly BoundingBox _shape;
        private readonly float _reach;
        private readonly HashSet<int> _inTheWay = new();
        private readonly List<int> _faded = new();

        public FadingBatch(InstanceBatch batch)
        {
            _batch = batch;
            var bounds = batch.Mesh.Bounds;
            // A little inside the box round the mesh: leaves are rounder than the box.
            var half = bounds.Size * 0.4f;
            _shape = new BoundingBox(bounds.Center - half, bounds.Center + half);
            _toLocal = new Matrix4x4[batch.Transforms.Count];
            _worldBox = new BoundingBox[_toLocal.Length];
            for (int i = 0; i < _toLocal.Length; i++)
            {
                var world = batch.Transforms[i];
                Matrix4x4.Invert(world, out _toLocal[i]);
                _worldBox[i] = WorldBox(_shape, world);
                float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
                    MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
                _reach = MathF.Max(_reach, (bounds.Center.Length() + bounds.Size.Length() * 0.5f) * scale);
                var cell = Cell(world.Translation.X, world.Translation.Z);
                if (!_cells.TryGetValue(cell, out var list)) _cells[cell] = list = new List<int>();
                list.Add(i);
            }
        }

        public void Fade(Vector3 eye, Vector3 wolf, float k)
        {
            FindInTheWay(eye, wolf);
            var opacity = _batch.Opacity;
            _faded.Clear();
            _faded.AddRange(opacity.Keys);
            foreach (int i in _inTheWay)
                if (!opacity.ContainsKey(i)) _faded.Add(i);
            foreach (int i in _faded)
            {
                float now = opacity.TryGetValue(i, out float o) ? o : 1f;
                float wanted = _inTheWay.Contains(i) ? FadedOpacity : 1f;
                now += (wanted - now) * k;
                if (wanted == 1f && now > 0.99f) opacity.Remove(i);
                else opacity[i] = now;
            }
        }

        private void FindInTheWay(Vector3 eye, Vector3 wolf)
        {
            _inTheWay.Clear();
            float reach = _reach + LensRoom;
            var (x0, z0) = Cell(MathF.Min(eye.X, wolf.X) - reach, MathF.Min(eye.Z, wolf.Z) - reach);
            var (x1, z1) = Cell(MathF.Max(eye.X, wolf.X) + reach, MathF.Max(eye.Z, wolf.Z) + reach);
            for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                {
                    if (!_cells.TryGetValue((x, z), out var list)) continue;
                    foreach (int i in list)
                        if (Near(_worldBox[i], eye) || Crosses(_shape, Vector3.Transform(eye, _toLocal[i]), Vector3.Transform(wolf, _toLocal[i])))
                            _inTheWay.Add(i);
                }
        }

        private static bool Near(in BoundingBox box, Vector3 eye)
            => Vector3.DistanceSquared(Vector3.Clamp(eye, box.Min, box.Max), eye) < LensRoom * LensRoom;

        private static BoundingBox WorldBox(in BoundingBox local, in Matrix4x4 world)
        {
            Span<Vector3> corners = stackalloc Vector3[8];
            for (int c = 0; c < 8; c++)
                corners[c] = Vector3.Transform(new Vector3((c & 1) == 0 ? local.Min.X : local.Max.X,
                    (c & 2) == 0 ? local.Min.Y : local.Max.Y, (c & 4) == 0 ? local.Min.Z : local.Max.Z), world);
            return BoundingBox.FromPoints(corners);
        }

        private static (int, int) Cell(float x, float z) => ((int)MathF.Floor(x / CellSize), (int)MathF.Floor(z / CellSize));
    }

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through <paramref name="box"/> (or starts inside it).</summary>
    public static bool Crosses(in BoundingBox box, Vector3 a, Vector3 b)
    {
        var d = b - a;
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = a[axis], span = d[axis], min = box.Min[axis], max = box.Max[axis];
            if (MathF.Abs(span) < 1e-6f)
            {
                if (start < min || start > max) return false;
                continue;
            }
            float t0 = (min - start) / span, t1 = (max - start) / span;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave) return false;
        }
        return true;
    }
}
