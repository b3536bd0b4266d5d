namespace Howlwood.Engine.Raylib;

/// <summary>
/// A flat disc that fades from a solid middle to a clear rim: a centre, a ring at <c>innerRadius</c> in
/// <c>innerColor</c>, and a transparent ring at radius 1. Blob shadows and particle puffs are both drawn with it.
/// </summary>
internal static class SoftDisc
{
    /// <summary>The disc in the plane of <paramref name="u"/> and <paramref name="v"/>, facing along u × v.</summary>
    public static Mesh Build(string name, int segments, float innerRadius, Color innerColor, Vector3 u, Vector3 v)
    {
        var normal = Vector3.Cross(u, v);
        var builder = new MeshBuilder();
        int centre = builder.AddVertex(Vector3.Zero, normal, Color.White);
        for (int j = 0; j < segments; j++) builder.AddVertex(OnCircle(innerRadius, j, segments, u, v), normal, innerColor);
        for (int j = 0; j < segments; j++) builder.AddVertex(OnCircle(1f, j, segments, u, v), normal, Color.White.WithAlpha(0f));
        for (int j = 0; j < segments; j++)
        {
            int next = (j + 1) % segments;
            int innerA = 1 + j, innerB = 1 + next, outerA = 1 + segments + j, outerB = 1 + segments + next;
            builder.AddTriangle(centre, innerA, innerB);
            builder.AddTriangle(innerA, outerA, outerB);
            builder.AddTriangle(innerA, outerB, innerB);
        }
        return builder.Build(name);
    }

    private static Vector3 OnCircle(float radius, int step, int segments, Vector3 u, Vector3 v)
    {
        float angle = MathF.Tau * step / segments;
        return radius * (MathF.Cos(angle) * u + MathF.Sin(angle) * v);
    }
}
