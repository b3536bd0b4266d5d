using Howlwood.Game;

namespace Howlwood.World.Services;

/// <summary>
/// The sky over the jungle: a clock (date and hour) that runs on game time and sets the scene's sun,
/// sky gradient, ambient light and fog colour every frame. By night the light comes from the moon,
/// opposite the sun.
/// </summary>
public sealed class DynamicSky : Behaviour, ISkyClock
{
    private const float HoursPerDay = 24f;

    /// <summary>The directional light that the sun (and by night the moon) shines through; optional.</summary>
    public Light Sun;

    /// <summary>Whether the clock runs; when off, the sky stays at the hour it was given.</summary>
    public bool ProgressTime = true;

    /// <summary>Real minutes of play a whole day takes at time scale 1.</summary>
    public float DayLengthInMinutes = 24f;

    /// <summary>The jungle's latitude, north positive; it sets how high the sun climbs in each season.</summary>
    public float Latitude = 10f;

    public int Year { get; set; } = 2024;

    public int Month { get; set; } = 6;

    public int Day { get; set; } = 21;

    public float Hour { get; set; } = 12f;

    /// <summary>Unit vector towards the sun for the current clock.</summary>
    public Vector3 SunDirection => SunPosition.Towards(Date.DayOfYear, Hour, Latitude);

    /// <summary>The clock's date, with a day past the month's end read as its last day.</summary>
    public DateTime Date
    {
        get
        {
            int year = Math.Clamp(Year, 1, 9999), month = Math.Clamp(Month, 1, 12);
            return new DateTime(year, month, Math.Clamp(Day, 1, DateTime.DaysInMonth(year, month)));
        }
    }

    protected override void Start() => Apply();

    protected override void Update()
    {
        if (ProgressTime && DayLengthInMinutes > 0f) Advance(Time.DeltaTime * HoursPerDay / (DayLengthInMinutes * 60f));
        Apply();
    }

    /// <summary>Moves the clock on by <paramref name="hours"/>, turning the date over at midnight.</summary>
    public void Advance(float hours)
    {
        float hour = Hour + hours;
        int days = (int)MathF.Floor(hour / HoursPerDay);
        Hour = hour - days * HoursPerDay;
        if (days == 0) return;
        var date = Date.AddDays(days);
        (Year, Month, Day) = (date.Year, date.Month, date.Day);
    }

    private void Apply()
    {
        var towardsSun = SunDirection;
        var look = SkyPalette.At(towardsSun.Y);
        var render = GameObject.Scene.Render;
        render.SunDirection = towardsSun;
        render.SunColor = look.SunColor;
        render.SkyTop = look.SkyTop;
        render.SkyHorizon = look.SkyHorizon;
        render.Ambient = look.Ambient;
        render.FogColor = look.FogColor;
        if (Sun == null) return;
        // A light shines along its forward: away from the sun by day, away from the moon by night.
        var towardsLight = towardsSun.Y >= 0f ? towardsSun : -towardsSun;
        Sun.Transform.Rotation = MathX.LookRotation(-towardsLight, Math.Abs(towardsLight.Y) > 0.999f ? Vector3.UnitZ : Vector3.UnitY);
        Sun.Color = look.SunColor;
        Sun.Intensity = look.LightIntensity;
    }
}
