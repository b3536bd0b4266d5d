namespace Howlwood.World.Services;

/// <summary>
/// The minimap's ground, drawn once when the scene is built: the terrain seen from above as coloured runs of
/// cells inside a disc (water blue, lowland green, hills darker, ridges grey), framed by a ring.
/// </summary>
public static class MinimapPicture
{
    public const int Cells = 44;

    private static readonly Color Water = Color.Rgb(70, 140, 178);
    private static readonly Color Low = Color.Rgb(96, 146, 70);
    private static readonly Color Hill = Color.Rgb(60, 104, 52);
    private static readonly Color Ridge = Color.Rgb(118, 118, 96);
    private static readonly Color Frame = Color.Rgb(58, 40, 26);
    private static readonly Color Rim = Color.Rgb(236, 196, 120);

    /// <summary>The picture of <paramref name="field"/>, north (+Z) up.</summary>
    public static Sprite Build(HeightField field)
    {
        var shapes = new List<SpriteShape> { new CircleShape(new Vector2(0.5f, 0.5f), 0.5f, Frame) };
        float cell = 1f / Cells;
        for (int row = 0; row < Cells; row++)
        {
            int start = -1;
            Color run = default;
            for (int col = 0; col <= Cells; col++)
            {
                bool inside = col < Cells && InDisc(col, row);
                var c = inside ? ColorAt(field, col, row) : default;
                if (start >= 0 && (!inside || c != run))
                {
                    shapes.Add(new RectShape(new Rect(start * cell, row * cell, (col - start) * cell + 0.002f, cell + 0.002f), 0f, run));
                    start = -1;
                }
                if (inside && start < 0)
                {
                    start = col;
                    run = c;
                }
            }
        }
        shapes.Add(new RingShape(new Vector2(0.5f, 0.5f), 0.5f, 0.035f, Rim));
        return new Sprite("MinimapGround", [.. shapes]);
    }

    private static bool InDisc(int col, int row)
    {
        float dx = (col + 0.5f) / Cells - 0.5f, dy = (row + 0.5f) / Cells - 0.5f;
        return dx * dx + dy * dy < 0.46f * 0.46f;
    }

    // Top of the picture is the far (+Z) edge of the field and its right the −X edge, as the camera sees them. Colours are stepped so neighbouring cells merge into runs.
    private static Color ColorAt(HeightField field, int col, int row)
    {
        float x = field.Origin.X + (1f - (col + 0.5f) / Cells) * field.SizeX;
        float z = field.Origin.Z + (1f - (row + 0.5f) / Cells) * field.SizeZ;
        float h = field.SampleHeight(x, z) - field.Origin.Y;
        if (h < 0.05f) return Water;
        if (h > 9f) return Ridge;
        return h > 4.5f ? Hill : Low;
    }
}
