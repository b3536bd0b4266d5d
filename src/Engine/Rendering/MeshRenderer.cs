namespace Howlwood.Engine;

/// <summary>Draws a mesh at its object's transform. Renderers that share a mesh and material are drawn in one batch.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The mesh drawn.</summary>
    public Mesh Mesh;
    /// <summary>The material it is drawn with.</summary>
    public Material Material;

    /// <summary>Multiplies the material colour for this object alone (coats, hit flashes) without a new material.</summary>
    public Color Tint = Color.White;

    /// <summary>Whether the renderer draws.</summary>
    public bool Enabled = true;

    /// <summary>Casts a soft round shadow on the ground below it.</summary>
    public bool CastShadow;

    /// <summary>Drawn from any distance (the terrain, the sky, landmarks), not culled by the draw distance.</summary>
    public bool AlwaysDraw;

    /// <summary>Whether the mesh is drawn this frame.</summary>
    public bool IsVisible => Enabled && Mesh != null && Material != null && !IsDestroyed && GameObject.ActiveInHierarchy;
}
