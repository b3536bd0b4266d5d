namespace Howlwood.Engine;

/// <summary>
/// Many copies of one mesh (trees, bushes, grass, rocks), drawn in one call and culled per instance.
/// Instances are placed in world space; the batch's own transform is ignored.
/// </summary>
public sealed class InstanceBatch : Component
{
    /// <summary>The mesh every copy draws.</summary>
    public Mesh Mesh;
    /// <summary>The material every copy draws with.</summary>
    public Material Material;
    /// <summary>Each copy's world transform.</summary>
    public readonly List<Matrix4x4> Transforms = new();
    /// <summary>Each copy's tint, as <see cref="Transforms"/>.</summary>
    public readonly List<Color> Tints = new();

    /// <summary>Cull radius around each instance's position.</summary>
    public float Radius = 2f;

    /// <summary>Share of instances drawn at quality 1.0; lower qualities draw fewer (a stable subset).</summary>
    public bool ThinsWithQuality = true;

    /// <summary>Whether the batch is drawn.</summary>
    public bool Enabled = true;

    /// <summary>Foliage a view looks through: instances standing between a view and what it follows may be faded.</summary>
    public bool FadesInTheWay;

    /// <summary>
    /// Instances drawn see-through, by index, with their opacity (below 1); every other instance is solid. Set each
    /// frame by whatever keeps the view clear; changing it costs the renderer nothing beyond the faded instances.
    /// </summary>
    public readonly Dictionary<int, float> Opacity = new();

    /// <summary>Bumped when the instance lists change, so the renderer rebuilds its copy.</summary>
    public int Version { get; private set; }

    /// <summary>Adds a copy at <paramref name="transform"/>, tinted <paramref name="tint"/>.</summary>
    public void Add(Matrix4x4 transform, Color tint)
    {
        Transforms.Add(transform);
        Tints.Add(tint);
        Version++;
    }

    /// <summary>Removes every copy.</summary>
    public void Clear()
    {
        Transforms.Clear();
        Tints.Clear();
        Version++;
    }
}
