namespace Howlwood.Engine;

/// <summary>What one quality level asks of the renderer.</summary>
/// <param name="Name">The level's name, as the settings show it.</param>
/// <param name="DrawDistance">How far the world is drawn, in units.</param>
/// <param name="FoliageDensity">Share of the foliage drawn, 0..1.</param>
/// <param name="Shadows">Whether soft shadows are drawn.</param>
/// <param name="FogDensity">Fog density, hiding the draw distance.</param>
public readonly record struct QualityLevel(string Name, float DrawDistance, float FoliageDensity, bool Shadows, float FogDensity);

/// <summary>Six named quality levels, 0 (fastest) to 5 (richest); the renderer reads the current one each frame.</summary>
public sealed class QualityState
{
    /// <summary>The levels, fastest first.</summary>
    public static readonly QualityLevel[] Levels =
    [
        new("Very Low", 45f, 0.35f, false, 0.030f),
        new("Low", 55f, 0.5f, false, 0.026f),
        new("Medium", 65f, 0.65f, true, 0.022f),
        new("High", 75f, 0.8f, true, 0.019f),
        new("Very High", 85f, 0.9f, true, 0.017f),
        new("Ultra", 95f, 1f, true, 0.015f),
    ];

    private int _level = 3;

    /// <summary>The chosen level, kept within the list.</summary>
    public int Level
    {
        get => _level;
        set => _level = Math.Clamp(value, 0, Levels.Length - 1);
    }

    /// <summary>What the chosen level asks of the renderer.</summary>
    public QualityLevel Current => Levels[_level];
}

/// <summary>The running host's quality level.</summary>
public static class QualitySettings
{
    /// <summary>The levels' names, fastest first.</summary>
    public static string[] Names => QualityState.Levels.Select(l => l.Name).ToArray();

    /// <summary>The chosen level's index.</summary>
    public static int GetQualityLevel() => EngineHost.Current.Quality.Level;

    /// <summary>Chooses level <paramref name="index"/>, kept within the list.</summary>
    public static void SetQualityLevel(int index) => EngineHost.Current.Quality.Level = index;

    /// <summary>What the chosen level asks of the renderer.</summary>
    public static QualityLevel Current => EngineHost.Current.Quality.Current;
}
