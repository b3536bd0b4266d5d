namespace Howlwood.Game;

/// <summary>What the gameplay scene is playing: one of the ten story levels, or free mode.</summary>
public static class StoryLevel
{
    public const int Last = 10;

    /// <summary>The gameplay scene was entered from the free-mode button.</summary>
    public static bool IsFreeMode => PlayerPrefs.GetInt(SaveKeys.FreeMood, 0) == 1;

    /// <summary>Whether <paramref name="level"/> names a story level.</summary>
    public static bool Exists(int level) => level >= 1 && level <= Last;
}
