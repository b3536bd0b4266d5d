namespace Howlwood.Game;

/// <summary>How the mouse and the right stick turn the camera: a sensitivity and an inverted vertical, both stored.</summary>
public static class LookSettings
{
    /// <summary>The range the settings offer, as a multiple of the normal speed.</summary>
    public const float MinSensitivity = 0.25f, MaxSensitivity = 3f;

    // Stored in hundredths, since the store keeps whole numbers.
    private const int Hundred = 100;

    public static float Sensitivity
    {
        get => Math.Clamp(PlayerPrefs.GetInt(SaveKeys.MouseSensitivity, Hundred) / (float)Hundred, MinSensitivity, MaxSensitivity);
        set => PlayerPrefs.SetInt(SaveKeys.MouseSensitivity, (int)MathF.Round(Math.Clamp(value, MinSensitivity, MaxSensitivity) * Hundred));
    }

    /// <summary>When on, pushing the mouse or the stick forward tilts the view down instead of up.</summary>
    public static bool InvertY
    {
        get => PlayerPrefs.GetInt(SaveKeys.InvertMouseY, 0) != 0;
        set => PlayerPrefs.SetInt(SaveKeys.InvertMouseY, value ? 1 : 0);
    }
}
