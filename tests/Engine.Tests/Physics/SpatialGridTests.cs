namespace Howlwood.Engine.Tests;

public class SpatialGridTests
{
    private const float CellSize = 4f;

    /// <summary>
    /// Entries wander, grow past the footprint they came in with (some beyond the per-entry cell limit and back),
    /// leave and come back, so cells empty and their links go to other cells; after every round each query must
    /// still find exactly the entries whose cells meet it, each once.
    /// </summary>
    [Fact]
    public void Entries_that_move_grow_and_leave_are_found_exactly_where_they_are_now()
    {
        var random = new Random(11);
        var grid = new SpatialGrid(CellSize);
        var where = new Dictionary<int, BoundingBox>();
        var found = new List<int>();
        // The first comes in on one cell and at once spreads over the most cells an entry may list, past any room made for it.
        grid.Set(0, new BoundingBox(new Vector3(1f, 0f, 1f), new Vector3(2f, 1f, 2f)));
        where[0] = new BoundingBox(Vector3.Zero, new Vector3(31f, 1f, 31f));
        grid.Set(0, where[0]);
        for (int round = 0; round < 300; round++)
        {
            for (int change = 0; change < 8; change++)
            {
                int id = random.Next(40);
                if (where.ContainsKey(id) && random.NextSingle() < 0.2f)
                {
                    grid.Remove(id);
                    where.Remove(id);
                    continue;
                }
                // Mostly animal-sized, now and then wide enough to cover more cells than an entry may list.
                float size = random.NextSingle() < 0.1f ? 20f + random.NextSingle() * 20f : 0.5f + random.NextSingle() * 6f;
                var min = new Vector3(random.NextSingle() * 80f - 40f, 0f, random.NextSingle() * 80f - 40f);
                var bounds = new BoundingBox(min, min + new Vector3(size, 1f, size * (0.5f + random.NextSingle())));
                grid.Set(id, bounds);
                where[id] = bounds;
            }
            // Small queries probe cell by cell; the widest read the occupied cells instead.
            float reach = random.NextSingle() < 0.3f ? 200f : 1f + random.NextSingle() * 12f;
            var centre = new Vector3(random.NextSingle() * 80f - 40f, 0f, random.NextSingle() * 80f - 40f);
            var query = new BoundingBox(centre - new Vector3(reach), centre + new Vector3(reach));
            found.Clear();
            grid.Query(query, found);

            var expected = where.Where(e => Listed(e.Value, query)).Select(e => e.Key).Order();
            Assert.Equal(expected, found.Order());
        }
    }

    /// <summary>What the grid must offer: an entry over too many cells always, any other whose cells meet the query's.</summary>
    private static bool Listed(BoundingBox entry, BoundingBox query)
    {
        var (minX, minZ, maxX, maxZ) = Cells(entry);
        if ((maxX - minX + 1) * (maxZ - minZ + 1) > 64) return true;
        var q = Cells(query);
        return minX <= q.MaxX && maxX >= q.MinX && minZ <= q.MaxZ && maxZ >= q.MinZ;
    }

    private static (int MinX, int MinZ, int MaxX, int MaxZ) Cells(BoundingBox b)
        => (Cell(b.Min.X), Cell(b.Min.Z), Cell(b.Max.X), Cell(b.Max.Z));

    private static int Cell(float v) => (int)MathF.Floor(v / CellSize);
}
