using static Raylib_cs.Raylib;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// The sky behind the world, drawn flat in screen space before it: a gradient that follows the
/// camera's pitch, the sun with a glow by day, the moon opposite it and stars by night, and drifting
/// clouds, all greyed by overcast.
/// </summary>
internal sealed class SkyPainter
{
    private const int MaxClouds = 16;
    private const int StarCount = 110;
    private static readonly Color OvercastGrey = new(0.56f, 0.59f, 0.61f);
    private static readonly Color Moon = new(0.93f, 0.95f, 1.00f);
    private static readonly Color MoonGlow = new(0.62f, 0.72f, 1.00f);
    private static readonly Color MoonSea = new(0.78f, 0.82f, 0.90f);

    public void Paint(RenderSettingsState sky, Camera camera, int width, int height, float time)
    {
        var top = Color.Lerp(sky.SkyTop, OvercastGrey, sky.Overcast * 0.8f);
        var horizon = Color.Lerp(sky.SkyHorizon, OvercastGrey * 1.15f, sky.Overcast * 0.6f);
        float focal = height * 0.5f / MathF.Tan(camera.FieldOfView * MathX.Deg2Rad * 0.5f);
        float pitch = MathF.Asin(Math.Clamp(camera.Transform.Forward.Y, -1f, 1f));

        // Screen rows of the horizon and of the point 55 degrees above it, where the sky reaches its top colour.
        float horizonY = RowOf(0f, pitch, focal, height);
        float zenithY = RowOf(55f * MathX.Deg2Rad, pitch, focal, height);
        if (zenithY > 0) DrawRectangle(0, 0, width, (int)MathF.Ceiling(zenithY), top.ToRaylib());
        DrawRectangleGradientV(0, (int)zenithY, width, (int)MathF.Ceiling(horizonY - zenithY) + 1, top.ToRaylib(), horizon.ToRaylib());
        // Below the horizon the sky sinks into the fog colour the frame was cleared to; the ground covers the rest.
        if (horizonY < height) DrawRectangleGradientV(0, (int)horizonY, width, (int)(height * 0.08f), horizon.ToRaylib(), sky.FogColor.ToRaylib());

        float night = Night(sky);
        if (night > 0f)
        {
            PaintStars(sky, night, camera, width, height);
            PaintMoon(sky, night, camera, width, height);
        }
        PaintSun(sky, camera, width, height);
        PaintClouds(sky, horizon, night, camera, focal, width, height, time);
    }

    /// <summary>0 while the sun is up, rising to 1 once it is well below the horizon.</summary>
    private static float Night(RenderSettingsState sky)
        => Math.Clamp((-Vector3.Normalize(sky.SunDirection).Y - 0.02f) / 0.16f, 0f, 1f);

    private static void PaintStars(RenderSettingsState sky, float night, Camera camera, int width, int height)
    {
        float clear = night * (1f - sky.Overcast) * 0.9f;
        if (clear <= 0.02f) return;
        for (int i = 0; i < StarCount; i++)
        {
            // Fixed places on the sky from the index; a slow twinkle comes from nothing but the index too.
            float azimuth = Hash(i, 3) * MathF.Tau;
            float elevation = (8f + Hash(i, 4) * 78f) * MathX.Deg2Rad;
            var direction = new Vector3(MathF.Cos(elevation) * MathF.Sin(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(azimuth));
            if (!Project(camera, direction, width, height, out var p)) continue;
            float size = Hash(i, 5) > 0.85f ? 1.6f : 1f;
            // Low stars fade into the haze of the horizon.
            float alpha = clear * (0.45f + 0.55f * Hash(i, 6)) * Math.Clamp(elevation * 3f, 0f, 1f);
            DrawCircleV(p, size * height / 720f, Color.White.ToRaylib(alpha));
        }
    }

    private static void PaintMoon(RenderSettingsState sky, float night, Camera camera, int width, int height)
    {
        var direction = -Vector3.Normalize(sky.SunDirection);
        if (direction.Y < -0.05f || !Project(camera, direction, width, height, out var p)) return;
        float clear = night * (1f - sky.Overcast * 0.8f);
        float r = height * 0.03f;
        DrawCircleV(p, r * 5f, MoonGlow.ToRaylib(0.06f * clear));
        DrawCircleV(p, r * 2.4f, MoonGlow.ToRaylib(0.12f * clear));
        DrawCircleV(p, r, Moon.ToRaylib(0.97f * clear));
        // A few darker seas, so it reads as the moon and not a second sun.
        DrawCircleV(p + new Vector2(-0.3f, -0.25f) * r, r * 0.28f, MoonSea.ToRaylib(0.8f * clear));
        DrawCircleV(p + new Vector2(0.35f, 0.1f) * r, r * 0.2f, MoonSea.ToRaylib(0.8f * clear));
        DrawCircleV(p + new Vector2(-0.05f, 0.42f) * r, r * 0.16f, MoonSea.ToRaylib(0.7f * clear));
    }

    private static float RowOf(float elevation, float pitch, float focal, int height)
    {
        float angle = Math.Clamp(elevation - pitch, -1.45f, 1.45f);
        return height * 0.5f - MathF.Tan(angle) * focal;
    }

    private static void PaintSun(RenderSettingsState sky, Camera camera, int width, int height)
    {
        var direction = Vector3.Normalize(sky.SunDirection);
        if (direction.Y < -0.05f || !Project(camera, direction, width, height, out var p)) return;
        float clear = 1f - sky.Overcast * 0.85f;
        var sun = sky.SunColor;
        DrawCircleV(p, height * 0.16f, sun.ToRaylib(0.10f * clear));
        DrawCircleV(p, height * 0.075f, sun.ToRaylib(0.22f * clear));
        DrawCircleV(p, height * 0.032f, Color.Lerp(sun, Color.White, 0.5f).ToRaylib(0.95f * clear));
    }

    private static void PaintClouds(RenderSettingsState sky, Color horizon, float night, Camera camera, float focal, int width, int height, float time)
    {
        int count = (int)MathF.Round(Math.Clamp(sky.Clouds, 0f, 1f) * MaxClouds);
        var body = Color.Lerp(Color.Lerp(Color.White, horizon, 0.15f), OvercastGrey * 0.9f, sky.Overcast);
        // By night clouds are moonlit shapes a little lighter than the sky, not white puffs.
        body = Color.Lerp(body, Color.Lerp(horizon, MoonGlow, 0.25f) * 1.25f, night * 0.85f);
        var shade = Color.Lerp(body, horizon, 0.35f) * 0.93f;
        for (int i = 0; i < count; i++)
        {
            // Fixed places from the index, so clouds keep their spots from frame to frame and drift slowly.
            float azimuth = (i * 137.5f + time * 0.4f) * MathX.Deg2Rad;
            float elevation = (6f + Hash(i, 1) * 26f) * MathX.Deg2Rad;
            var direction = new Vector3(MathF.Cos(elevation) * MathF.Sin(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(azimuth));
            if (!Project(camera, direction, width, height, out var p)) continue;
            float size = (0.07f + Hash(i, 2) * 0.07f) * focal * MathF.Cos(elevation);
            float alpha = 0.75f + sky.Overcast * 0.2f;
            DrawEllipse((int)p.X, (int)(p.Y + size * 0.12f), size * 1.2f, size * 0.28f, shade.ToRaylib(alpha));
            DrawEllipse((int)(p.X - size * 0.55f), (int)p.Y, size * 0.55f, size * 0.3f, body.ToRaylib(alpha));
            DrawEllipse((int)(p.X + size * 0.5f), (int)(p.Y - size * 0.02f), size * 0.6f, size * 0.33f, body.ToRaylib(alpha));
            DrawEllipse((int)(p.X - size * 0.05f), (int)(p.Y - size * 0.18f), size * 0.5f, size * 0.38f, body.ToRaylib(alpha));
        }
    }

    private static float Hash(int i, int salt)
    {
        uint h = (uint)(i * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    /// <summary>Window pixel of a direction seen from the camera; false when it is behind it or far off the screen.</summary>
    private static bool Project(Camera camera, Vector3 direction, int width, int height, out Vector2 pixel)
    {
        if (!camera.WorldToScreen(camera.Transform.Position + direction * 100f, width, height, out pixel)) return false;
        return pixel.X > -width && pixel.X < 2 * width && pixel.Y > -height && pixel.Y < 2 * height;
    }
}
