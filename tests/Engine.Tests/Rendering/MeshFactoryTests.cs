/*
 * Checks the meshes that the factory and the builder make, by counting their parts and by testing
 * their geometry. Make turns a name from the test data into a mesh, so one list of shapes can
 * serve several tests. The Assert helpers walk the index list through ForEachTriangle and compare
 * winding, normals and shared edges. Later tests cover height fields, the vertex limit, merging
 * with transforms, edits in place and input that must be refused.
 */
using System.Numerics;

namespace Howlwood.Engine.Tests;

public class MeshFactoryTests
{
    // heights[x, z]: uneven, so a swapped axis or a lost sample shows, yet gentle enough that
    // smooth normals stay within a right angle of every face they touch.
    private static readonly float[,] Hills =
    {
        { 0f, 0.2f, 0.4f },
        { 0.1f, -0.2f, 0f },
        { 0.4f, 0.6f, 0.2f },
        { 0f, 0f, 0.8f },
    };

    /// <summary>
    /// Not 1, so a forgotten scale shows. The 4 × 3 samples span 3 × 2 cells, or 4.5 by 3 units.
    /// </summary>
    private const float HillCell = 1.5f;

    /// <summary>
    /// Attribute arguments must be constants, so the tests pass a name and the mesh is built here.
    /// An unknown name throws, so a typing error in the data cannot pass unnoticed.
    /// </summary>
    private static Mesh Make(string kind) => kind switch
    {
        "box" => MeshFactory.Box(new Vector3(1, 2, 3)),
        "sphere" => MeshFactory.Sphere(1f),
        "smooth sphere" => MeshFactory.Sphere(1f, flat: false),
        "cylinder" => MeshFactory.Cylinder(0.5f, 2f, segments: 12),
        "open cylinder" => MeshFactory.Cylinder(0.5f, 2f, segments: 12, caps: false),
        "cone" => MeshFactory.Cone(0.5f, 2f, segments: 12),
        "capsule" => MeshFactory.Capsule(0.5f, 3f, segments: 12),
        "capsule without shaft" => MeshFactory.Capsule(0.5f, 1f, segments: 12),
        "plane" => MeshFactory.Plane(4f, 6f, cellsX: 3, cellsZ: 2),
        "hills" => MeshFactory.HeightField(Hills, HillCell),
        "smooth hills" => MeshFactory.HeightField(Hills, HillCell, flat: false),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>
    /// Flat shading gives each face its own corners: a box has 6 × 4 = 24 vertices, and a flat
    /// sphere 2 × 12 × 3 + 6 × 12 × 4 = 360. The capsule adds a shaft band of 12 quads, 48
    /// vertices, to reach 408. When its height is just twice its radius that band is left out and
    /// 360 remain.
    /// </summary>
    [Theory]
    [InlineData("box", 24, 12)]
    [InlineData("sphere", 360, 168)]          // 2 pole bands of 12 triangles, 6 bands of 12 quads
    [InlineData("smooth sphere", 86, 168)]    // 2 poles + 7 rings of 12 shared vertices
    [InlineData("cylinder", 72, 44)]          // 12 side quads, two 12-gon caps of 10 triangles
    [InlineData("open cylinder", 48, 24)]
    [InlineData("cone", 48, 22)]              // 12 side triangles, a 12-gon base
    [InlineData("capsule", 408, 192)]         // 4 bands per end and one shaft band
    [InlineData("capsule without shaft", 360, 168)]
    [InlineData("plane", 12, 12)]             // 4 × 3 shared grid vertices
    [InlineData("hills", 36, 12)]             // 6 cells, each two triangles of their own
    [InlineData("smooth hills", 12, 12)]
    public void PrimitivesHaveTheirLowPolyCounts(string kind, int vertices, int triangles)
    {
        var mesh = Make(kind);

        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.TriangleCount);
    }

    /// <summary>
    /// The flag chooses how closely normals must match their faces. The plane shares its vertices
    /// and still counts as flat, because its normals all point the same way.
    /// </summary>
    [Theory]
    [InlineData("box", true)]
    [InlineData("sphere", true)]
    [InlineData("smooth sphere", false)]
    [InlineData("cylinder", true)]
    [InlineData("open cylinder", true)]
    [InlineData("cone", true)]
    [InlineData("capsule", true)]
    [InlineData("capsule without shaft", true)]
    [InlineData("plane", true)]
    [InlineData("hills", true)]
    [InlineData("smooth hills", false)]
    public void IndicesAreInRangeAndTrianglesWindCounterClockwiseAboutTheirNormals(string kind, bool flat)
    {
        AssertWellFormed(Make(kind), flat);
    }

    /// <summary>
    /// The open cylinder, the plane and the hills are not listed, since their borders have edges
    /// with a single triangle.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("smooth sphere")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    [InlineData("capsule")]
    [InlineData("capsule without shaft")]
    public void ClosedShapesAreWatertightAndFaceOutward(string kind)
    {
        var mesh = Make(kind);

        // The centre of the bounds lies inside each of these shapes, as the outward test needs.
        AssertFacesOutward(mesh, mesh.Bounds.Center);
        AssertWatertight(mesh);
    }

    /// <summary>
    /// Cylinder and cone stand on y = 0, while the box, spheres, capsules and plane are centred on
    /// the origin. The hills start at the origin and extend along +X and +Z.
    /// </summary>
    [Theory]
    [InlineData("box", -0.5f, -1f, -1.5f, 0.5f, 1f, 1.5f)]
    [InlineData("sphere", -1f, -1f, -1f, 1f, 1f, 1f)]
    [InlineData("smooth sphere", -1f, -1f, -1f, 1f, 1f, 1f)]
    [InlineData("cylinder", -0.5f, 0f, -0.5f, 0.5f, 2f, 0.5f)]
    [InlineData("cone", -0.5f, 0f, -0.5f, 0.5f, 2f, 0.5f)]
    [InlineData("capsule", -0.5f, -1.5f, -0.5f, 0.5f, 1.5f, 0.5f)]
    [InlineData("capsule without shaft", -0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData("plane", -2f, 0f, -3f, 2f, 0f, 3f)]
    [InlineData("hills", 0f, -0.2f, 0f, 4.5f, 0.8f, 3f)]
    public void BoundsMatchTheRequestedSize(string kind, float minX, float minY, float minZ, float maxX, float maxY, float maxZ)
    {
        var mesh = Make(kind);

        AssertNear(new Vector3(minX, minY, minZ), mesh.Bounds.Min);
        AssertNear(new Vector3(maxX, maxY, maxZ), mesh.Bounds.Max);
        // Vertices on the border must count as contained, and a point 0.01 above the highest
        // corner must not.
        Assert.All(mesh.Vertices, v => Assert.True(mesh.Bounds.Contains(v)));
        Assert.False(mesh.Bounds.Contains(mesh.Bounds.Max + new Vector3(0, 0.01f, 0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HeightFieldVerticesFollowTheHeightsAndColours(bool flat)
    {
        // Gives each sample its own colour, so a colour taken from a neighbour or with x and z
        // swapped would differ.
        static Color ColorAt(int x, int z) => new(x / 10f, z / 10f, 0f);
        var mesh = MeshFactory.HeightField(Hills, HillCell, ColorAt, flat);

        var samplesUsed = new HashSet<(int, int)>();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var v = mesh.Vertices[i];
            // Works back from the position to the sample: X = 3 with cells of 1.5 is column 2.
            // Rounding absorbs float error.
            int x = (int)MathF.Round(v.X / HillCell), z = (int)MathF.Round(v.Z / HillCell);
            AssertNear(new Vector3(x * HillCell, Hills[x, z], z * HillCell), v);
            Assert.Equal(ColorAt(x, z), mesh.Colors[i]);
            samplesUsed.Add((x, z));
        }
        // A flat mesh repeats samples, 36 vertices for 12 of them, so the set is what counts.
        // Length is the total over both dimensions, here 12.
        Assert.Equal(Hills.Length, samplesUsed.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HeightFieldNormalsLeanAwayFromTheSlope(bool flat)
    {
        // A ramp rising half a unit per unit along +X.
        var ramp = new float[4, 3];
        // The index times the cell size of 2 is the position along X, and the height is half of
        // that: 0, 1, 2, 3.
        for (int x = 0; x < 4; x++)
            for (int z = 0; z < 3; z++) ramp[x, z] = 0.5f * x * 2f;

        var mesh = MeshFactory.HeightField(ramp, 2f, flat: flat);

        Assert.Null(mesh.Colors);
        // The surface y = 0.5x has the normal (-0.5, 1, 0) before scaling. Vertices on the border
        // must have it too, in both shadings.
        var expected = Vector3.Normalize(new Vector3(-0.5f, 1f, 0f));
        Assert.All(mesh.Normals, n => AssertNear(expected, n));
    }

    /// <summary>
    /// Shared grids use one vertex per sample: 255 × 257 is exactly 65535 and 256 × 256 is one too
    /// many. Flat ones use six per cell: 104 × 104 × 6 = 64896 fits, 105 × 105 × 6 = 66150 does
    /// not. The -1 marks a size that must be refused.
    /// </summary>
    [Theory]
    [InlineData(255, 257, false, 65535)]
    [InlineData(256, 256, false, -1)]
    [InlineData(105, 105, true, 64896)]
    [InlineData(106, 106, true, -1)]
    public void HeightFieldsBeyond65535VerticesAreRefused(int countX, int countZ, bool flat, int expectedVertices)
    {
        var heights = new float[countX, countZ];

        if (expectedVertices < 0)
            Assert.Throws<InvalidOperationException>(() => MeshFactory.HeightField(heights, 1f, flat: flat));
        else
            Assert.Equal(expectedVertices, MeshFactory.HeightField(heights, 1f, flat: flat).VertexCount);
    }

    [Fact]
    public void AppendingPastTheVertexLimitThrowsAndAddsNothing()
    {
        var builder = new MeshBuilder();
        // Fills the builder to the last vertex, so that even a single one more must be refused.
        builder.Append(MeshFactory.HeightField(new float[255, 257], 1f, flat: false), Matrix4x4.Identity);

        Assert.Throws<InvalidOperationException>(() => builder.Append(MeshFactory.Box(Vector3.One), Matrix4x4.Identity));
        Assert.Throws<InvalidOperationException>(() => builder.AddVertex(Vector3.Zero, Vector3.UnitY));
        // The count has not moved, so the failed Append left none of the box's vertices behind.
        Assert.Equal(MeshBuilder.MaxVertices, builder.VertexCount);
    }

    [Fact]
    public void MergedPartsMoveBoundsWithTheirTransforms()
    {
        var box = MeshFactory.Box(Vector3.One);
        var builder = new MeshBuilder();
        builder.Append(box, Matrix4x4.Identity);
        // These matrices apply from left to right, scale before move. The second box is 2 wide
        // around x = 5 and reaches from 4 to 6. In the other order its centre would land at 10.
        builder.Append(box, Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(5f, 0f, 0f));

        var merged = builder.Build("Boxes");

        AssertNear(new Vector3(-0.5f, -1f, -1f), merged.Bounds.Min);
        AssertNear(new Vector3(6f, 1f, 1f), merged.Bounds.Max);
        Assert.Equal(2 * box.TriangleCount, merged.TriangleCount);
        AssertWellFormed(merged, flat: true);
    }

    /// <summary>
    /// An uneven stretch tilts faces in a way that normals multiplied by the same matrix would not
    /// follow. A mirror reverses the winding, so the corners must be put in the other order for a
    /// face to keep pointing outward.
    /// </summary>
    [Theory]
    [InlineData("stretched")]
    [InlineData("mirrored")]
    [InlineData("turned and moved")]
    public void MergedPartsStayFlatWoundAndOutward(string change)
    {
        var cone = MeshFactory.Cone(0.5f, 1f, segments: 6);
        var transform = change switch
        {
            "stretched" => Matrix4x4.CreateScale(1f, 3f, 0.5f),
            "mirrored" => Matrix4x4.CreateScale(-1f, 1f, 1f),
            _ => Matrix4x4.CreateRotationZ(0.7f) * Matrix4x4.CreateTranslation(2f, 1f, -3f),
        };
        var builder = new MeshBuilder();
        builder.Append(cone, transform);

        var moved = builder.Build("Cone");

        AssertWellFormed(moved, flat: true);
        // The inside point goes through the same transform as the cone, so it stays inside the
        // moved shape.
        AssertFacesOutward(moved, Vector3.Transform(cone.Bounds.Center, transform));
    }

    [Fact]
    public void MergedColoursFillUncolouredPartsWithWhite()
    {
        var box = MeshFactory.Box(Vector3.One);
        var bark = Color.Rgb(90, 60, 30);
        var builder = new MeshBuilder();
        builder.Append(box, Matrix4x4.Identity);
        builder.Append(box, Matrix4x4.Identity, bark);

        var mesh = builder.Build("Stump");

        Assert.Null(box.Colors);
        // A coloured mesh needs a colour for every vertex, so the part without any gets white.
        // Vertices keep the order of the Append calls, which is why Take and Skip separate the two
        // boxes.
        Assert.All(mesh.Colors.Take(box.VertexCount), c => Assert.Equal(Color.White, c));
        Assert.All(mesh.Colors.Skip(box.VertexCount), c => Assert.Equal(bark, c));
    }

    [Fact]
    public void EditedMeshReportsNewBoundsAndVersion()
    {
        var mesh = MeshFactory.Box(Vector3.One);
        int version = mesh.Version;

        // Writing into the vertex array changes nothing else in the mesh. The bounds have to be
        // recalculated and the change announced by the caller.
        for (int i = 0; i < mesh.VertexCount; i++) mesh.Vertices[i] += new Vector3(3f, 0f, 0f);
        mesh.RecalculateBounds();
        mesh.MarkChanged();

        AssertNear(new Vector3(3f, 0f, 0f), mesh.Bounds.Center);
        AssertNear(Vector3.One, mesh.Bounds.Size);
        // The two calls together raise the version by exactly one.
        Assert.Equal(version + 1, mesh.Version);
    }

    [Theory]
    [InlineData("box of zero width")]
    [InlineData("sphere of 2 segments")]
    [InlineData("sphere of 1 ring")]
    [InlineData("cylinder of zero height")]
    [InlineData("cone of 2 segments")]
    [InlineData("capsule shorter than its ends")]
    [InlineData("plane without cells")]
    [InlineData("height field of one row")]
    [InlineData("mesh missing a normal")]
    [InlineData("triangle past the last vertex")]
    public void ImpossibleShapesAreRefused(string shape)
    {
        // The shapes are wrapped in actions so that the exception comes inside the assertion.
        // Values lie just past what is possible: a capsule of height 0.9 is shorter than its two
        // ends of radius 0.5, and the last case names vertex 2 when 0 and 1 are all there is.
        Action make = shape switch
        {
            "box of zero width" => () => MeshFactory.Box(new Vector3(0f, 1f, 1f)),
            "sphere of 2 segments" => () => MeshFactory.Sphere(1f, segments: 2),
            "sphere of 1 ring" => () => MeshFactory.Sphere(1f, rings: 1),
            "cylinder of zero height" => () => MeshFactory.Cylinder(1f, 0f),
            "cone of 2 segments" => () => MeshFactory.Cone(1f, 1f, segments: 2),
            "capsule shorter than its ends" => () => MeshFactory.Capsule(0.5f, 0.9f),
            "plane without cells" => () => MeshFactory.Plane(1f, 1f, cellsX: 0),
            "height field of one row" => () => MeshFactory.HeightField(new float[1, 5], 1f),
            "mesh missing a normal" => () => new Mesh("Bad", new Vector3[3], new Vector3[2], new ushort[] { 0, 1, 2 }),
            _ => () =>
            {
                var builder = new MeshBuilder();
                builder.AddVertex(Vector3.Zero, Vector3.UnitY);
                builder.AddVertex(Vector3.UnitX, Vector3.UnitY);
                builder.AddTriangle(0, 1, 2);
            },
        };

        // Accepts types derived from ArgumentException too, such as the one for a value out of
        // range.
        Assert.ThrowsAny<ArgumentException>(make);
    }

    private static void AssertWellFormed(Mesh mesh, bool flat)
    {
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 4));
        ForEachTriangle(mesh, (a, b, c) =>
        {
            // The cross product points to the side from which the corners run counter-clockwise. A
            // triangle without area gives NaN here, which fails the comparison below.
            var wound = Vector3.Normalize(Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]));
            // Flat faces carry exactly their face normal; smooth ones lean the same way.
            float agreement = flat ? 0.999f : 0f;
            foreach (int corner in new[] { a, b, c })
                Assert.True(Vector3.Dot(wound, mesh.Normals[corner]) > agreement, $"triangle {a},{b},{c} is wound against its normal");
        });
    }

    /// <summary>
    /// The given point must lie inside a shape that bulges outward all round, as seen from it. The
    /// sign alone matters, so the cross product is not normalised.
    /// </summary>
    private static void AssertFacesOutward(Mesh mesh, Vector3 inside)
    {
        ForEachTriangle(mesh, (a, b, c) =>
        {
            var wound = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            var faceCentre = (mesh.Vertices[a] + mesh.Vertices[b] + mesh.Vertices[c]) / 3f;
            Assert.True(Vector3.Dot(wound, faceCentre - inside) > 0, $"triangle {a},{b},{c} faces inward");
            Assert.True(Vector3.Dot(mesh.Normals[a], faceCentre - inside) > 0, $"normal of vertex {a} points inward");
        });
    }

    /// <summary>Every edge, matched by position, is crossed once each way: no gaps, no doubled or flipped faces.</summary>
    private static void AssertWatertight(Mesh mesh)
    {
        var edges = new Dictionary<(Vector3, Vector3), int>();
        // Flat faces hold their own copies of a corner, and float error can make these differ
        // slightly. Rounding to four decimals lets them meet as one point.
        Vector3 Key(int i) => new(MathF.Round(mesh.Vertices[i].X, 4), MathF.Round(mesh.Vertices[i].Y, 4), MathF.Round(mesh.Vertices[i].Z, 4));
        void Count(int from, int to) => edges[(Key(from), Key(to))] = edges.GetValueOrDefault((Key(from), Key(to))) + 1;
        ForEachTriangle(mesh, (a, b, c) =>
        {
            // The edges are counted in winding order. A neighbour with the same winding runs along
            // the shared edge the other way, so it counts under the reversed key.
            Count(a, b);
            Count(b, c);
            Count(c, a);
        });

        Assert.All(edges, edge =>
        {
            // A count of 2 means a doubled or flipped face. A missing reverse edge, in the next
            // check, means a gap.
            Assert.Equal(1, edge.Value);
            Assert.Equal(1, edges.GetValueOrDefault((edge.Key.Item2, edge.Key.Item1)));
        });
    }

    private static void ForEachTriangle(Mesh mesh, Action<int, int, int> check)
    {
        // Three indices in a row make one triangle, and their order is its winding, so they are
        // passed on unsorted.
        for (int t = 0; t < mesh.Indices.Length; t += 3) check(mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
    }

    /// <summary>
    /// Compares by distance, since sines and rotations seldom give exact floats. A NaN in either
    /// vector fails as well.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
