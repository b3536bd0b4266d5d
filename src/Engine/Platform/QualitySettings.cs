namespace Howlwood.Engine;

/// <summary>What one quality level asks of the renderer.</summary>
public readonly record struct QualityLevel(string Name, float DrawDistance, float FoliageDensity, bool Shadows, float FogDensity);

/// <summary>Six named quality levels, 0 (fastest) to 5 (richest); the renderer reads the current one each frame.</summary>
public sealed class QualityState
{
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

    public int Level
    {
        get => _level;
        set => _level = Math.Clamp(value, 0, Levels.Length - 1);
    }

    public QualityLevel Current => Levels[_level];
}

/// <summary>The running host's quality level.</summary>
public static class QualitySettings
{
    public static string[] Names => QualityState.Levels.Select(l => l.Name).ToArray();

    public static int GetQualityLevel() => EngineHost.Current.Quality.Level;

    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true) => EngineHost.Current.Quality.Level = index;

    public static QualityLevel Current => EngineHost.Current.Quality.Current;
}
