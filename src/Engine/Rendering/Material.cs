namespace Howlwood.Engine;

/// <summary>How a surface is shaded: a base colour, lit or unlit, opaque or see-through.</summary>
public sealed class Material
{
    /// <summary>A material called <paramref name="name"/> of <paramref name="color"/>, lit by the sun unless <paramref name="lit"/> is false.</summary>
    public Material(string name, Color color, bool lit = true)
    {
        Name = name;
        Color = color;
        Lit = lit;
    }

    /// <summary>The material's name, for logs and the renderer's cache.</summary>
    public string Name { get; set; }

    /// <summary>Multiplies the mesh's vertex colours (white vertices take this colour).</summary>
    public Color Color { get; set; }

    /// <summary>Lit surfaces take the sun, the ambient light and fog; unlit ones only fog.</summary>
    public bool Lit { get; set; }

    /// <summary>Drawn after the opaque surfaces, blended by alpha.</summary>
    public bool Transparent { get; set; }

    /// <summary>Drawn without fog (sky parts, UI in the world).</summary>
    public bool IgnoreFog { get; set; }

    /// <summary>Light given off regardless of the sun, 0..1 (fire, eyes).</summary>
    public float Emission { get; set; }

    /// <summary>Animated water ripple strength, 0 for still surfaces.</summary>
    public float Shimmer { get; set; }

    /// <summary>A copy that can be changed without touching the surfaces that share this one.</summary>
    public Material Clone(string name = null)
    {
        var m = (Material)MemberwiseClone();
        if (name != null) m.Name = name;
        return m;
    }
}
