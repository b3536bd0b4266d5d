namespace Howlwood.World.Services;

/// <summary>Where the sun stands for a day of the year, an hour of local solar time and a latitude.</summary>
public static class SunPosition
{
    private const float AxialTiltDegrees = 23.44f;

    /// <summary>
    /// Unit vector from the ground towards the sun, in world axes: +Y up, +Z north, +X east.
    /// At noon the sun is at its highest; at midnight it is below the horizon except in polar summer.
    /// </summary>
    public static Vector3 Towards(int dayOfYear, float hour, float latitudeDegrees)
    {
        float declination = -AxialTiltDegrees * MathF.PI / 180f * MathF.Cos(2f * MathF.PI / 365f * (dayOfYear - 1 + 10));
        float hourAngle = (hour - 12f) * 15f * MathF.PI / 180f;
        float latitude = latitudeDegrees * MathF.PI / 180f;
        float east = -MathF.Cos(declination) * MathF.Sin(hourAngle);
        float north = MathF.Sin(declination) * MathF.Cos(latitude) - MathF.Cos(declination) * MathF.Cos(hourAngle) * MathF.Sin(latitude);
        float up = MathF.Sin(declination) * MathF.Sin(latitude) + MathF.Cos(declination) * MathF.Cos(hourAngle) * MathF.Cos(latitude);
        return Vector3.Normalize(new Vector3(east, up, north));
    }
}
