namespace Howlwood.Engine;

/// <summary>The sun: a directional light shining along its object's forward.</summary>
public sealed class Light : Behaviour
{
    /// <summary>The light's colour.</summary>
    public Color Color = new(1f, 0.96f, 0.88f);
    /// <summary>How strongly it lights, 1 for full.</summary>
    public float Intensity = 1f;
}

/// <summary>Scene-wide look: ambient light, fog and the sky's two colours. Scene builders and the sky set them.</summary>
public sealed class RenderSettingsState
{
    /// <summary>Light that reaches every surface, lit or not.</summary>
    public Color Ambient = new(0.42f, 0.46f, 0.42f);
    /// <summary>Colour the fog fades to.</summary>
    public Color FogColor = new(0.62f, 0.72f, 0.68f);

    /// <summary>Exponential fog density; 0 turns fog off.</summary>
    public float FogDensity = 0.018f;

    /// <summary>The sky's colour overhead.</summary>
    public Color SkyTop = new(0.36f, 0.58f, 0.86f);
    /// <summary>The sky's colour at the horizon.</summary>
    public Color SkyHorizon = new(0.78f, 0.86f, 0.84f);

    /// <summary>Colour the frame is cleared to where nothing is drawn (menus without a 3D view).</summary>
    public Color Background = new(0.1f, 0.14f, 0.12f);

    /// <summary>Whether a sky gradient is drawn behind the world.</summary>
    public bool DrawSky = true;

    /// <summary>Sun disc direction for the sky (towards the sun), and its colour.</summary>
    public Vector3 SunDirection = Vector3.Normalize(new Vector3(0.3f, 0.7f, 0.4f));
    /// <summary>Colour of the sun disc.</summary>
    public Color SunColor = new(1f, 0.95f, 0.8f);

    /// <summary>Cloud cover 0..1 and rain darkening 0..1, for the sky painter.</summary>
    public float Clouds = 0.35f;
    /// <summary>How much rain darkens the sky, 0..1.</summary>
    public float Overcast;
}

/// <summary>The running host's render settings.</summary>
public static class RenderSettings
{
    /// <summary>The render settings of the scene being built, else of the persistent scene.</summary>
    public static RenderSettingsState Current => EngineHost.Current.ConstructionScene?.Render ?? EngineHost.Current.PersistentScene.Render;
}
