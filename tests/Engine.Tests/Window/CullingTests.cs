using System.Numerics;
using Howlwood.Engine.Raylib;

namespace Howlwood.Engine.Tests;

public class CullingTests
{
    // A camera at the origin looking down −Z, 60° high in a 720-pixel window (623.5 pixels per unit at one unit), seeing 100 units, drawing 50.
    private const float Focal = 623.5f;

    private static Culling View()
    {
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 16f / 9f, 0.1f, 100f);
        return new Culling(view * projection, Vector3.Zero, drawDistance: 50f, Focal);
    }

    [Theory]
    [InlineData(0f, 0f, -10f, 0.5f, true, true)]     // straight ahead
    [InlineData(0f, 0f, 10f, 0.5f, false, false)]    // behind the eye
    [InlineData(40f, 0f, -10f, 0.5f, false, false)]  // far off to the right
    [InlineData(-40f, 0f, -10f, 0.5f, false, false)] // far off to the left
    [InlineData(0f, 30f, -10f, 0.5f, false, false)]  // high above the view
    [InlineData(7f, 0f, -10f, 3f, true, true)]       // just outside the edge, but its radius reaches in
    [InlineData(0f, 0f, -70f, 1f, false, true)]      // in view, past the draw distance
    [InlineData(0f, 0f, -150f, 1f, false, false)]    // past the far plane
    [InlineData(0f, 0f, -30f, 0.06f, true, true)]    // an eye near by: over a pixel on screen
    [InlineData(0f, 0f, -45f, 0.06f, false, true)]   // the same eye far off: under a pixel, left out
    public void A_sphere_is_drawn_only_inside_the_view(float x, float y, float z, float radius, bool visible, bool inFrustum)
    {
        var culling = View();
        var centre = new Vector3(x, y, z);
        Assert.Equal(visible, culling.IsVisible(centre, radius));
        Assert.Equal(inFrustum, culling.InFrustum(centre, radius));
    }

    [Fact]
    public void A_bounding_sphere_follows_the_placed_and_scaled_mesh()
    {
        var bounds = new BoundingBox(new Vector3(-1, 0, -1), new Vector3(1, 2, 1));
        var world = Matrix4x4.CreateScale(3f) * Matrix4x4.CreateTranslation(10, 0, 0);
        var (centre, radius) = Culling.BoundingSphere(bounds, world);
        Assert.Equal(new Vector3(10, 3, 0), centre);
        // Half the box diagonal (√12 / 2), three times over.
        Assert.Equal(3f * MathF.Sqrt(3f), radius, 4);
    }
}
