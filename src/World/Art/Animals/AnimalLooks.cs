/*
 * Holds six ready-made body plans, one shared instance per kind, each pairing measurements and
 * colours with an Extras callback. Creating a plan builds nothing: AnimalModel.Build shapes the
 * common body from the numbers, then calls Extras with the body joint, the head joint and the
 * plan. The callbacks hang pieces under those joints, so the pieces move with them, at offsets
 * measured from the middle of the body or head ball. AnimalMotion caches one animator controller
 * per plan instance, so animals of a kind share it only when they are given the same field, not a
 * copy.
 */
namespace Howlwood.World;

/// <summary>
/// The body plan of every creature of the jungle. Each has its own outline and colours, so a player tells them
/// apart at a glance: the slender tan deer with antlers, the black-and-white zebra, the low bristly boar with
/// tusks, the massive dark buffalo with its hump and horns, the round brown bear and the sloping spotted hyena.
/// </summary>
public static class AnimalLooks
{
    public static readonly BodyPlan Deer = new()
    {
        BodyLength = 1.3f, BodyHeight = 0.6f, BodyWidth = 0.48f, LegLength = 0.85f, LegThickness = 0.1f,
        NeckLength = 0.55f, NeckRise = 58f, NeckThickness = 0.2f, HeadSize = 0.34f, SnoutLength = 0.22f, TailLength = 0.16f,
        Coat = Color.Rgb(182, 120, 64), Belly = Color.Rgb(240, 226, 196), Dark = Color.Rgb(58, 40, 28),
        Extras = (_, head, p) =>
        {
            var antler = Color.Rgb(214, 190, 150);
            // The side factor mirrors both the X offset and the Z roll, so one set of numbers
            // makes a matching pair.
            foreach (float side in new[] { -1f, 1f })
            {
                // The root sits at the crown: 0.34 * 0.42 puts it 0.143 above the head's centre,
                // where the head ball's radius is 0.139.
                var root = new Vector3(side * 0.09f, p.HeadSize * 0.42f, -0.02f);
                AnimalParts.Piece(head, AnimalParts.Spike, root, new Vector3(0.05f, 0.5f, 0.05f), antler, new Vector3(-18f, 0, side * 28f));
                // A shorter spike starting 0.18 above the root and further out makes the branch.
                // Its offset is fixed, so it has to be retuned if the main spike's length or tilt
                // changes.
                AnimalParts.Piece(head, AnimalParts.Spike, root + new Vector3(side * 0.1f, 0.18f, 0), new Vector3(0.04f, 0.26f, 0.04f), antler,
                    new Vector3(30f, 0, side * 10f));
            }
        },
    };

    public static readonly BodyPlan Zebra = new()
    {
        BodyLength = 1.5f, BodyHeight = 0.74f, BodyWidth = 0.56f, LegLength = 0.78f, LegThickness = 0.13f,
        NeckLength = 0.5f, NeckRise = 50f, NeckThickness = 0.28f, HeadSize = 0.38f, SnoutLength = 0.36f, TailLength = 0.45f,
        Coat = Color.Rgb(238, 236, 228), Belly = Color.Rgb(246, 244, 238), Dark = Color.Rgb(22, 22, 26),
        Extras = (body, head, p) =>
        {
            for (int i = 0; i < 5; i++)
            {
                // Spaces the five stripes evenly about the body's centre: with a length of 1.5
                // they fall at -0.54, -0.27, 0, 0.27 and 0.54.
                float z = -p.BodyLength * 0.36f + i * p.BodyLength * 0.18f;
                // Each stripe is a block run right through the body and 3% wider than it, so its
                // sides show through the coat; at a factor below 1 the middle stripe's flanks
                // would sink into the ball.
                AnimalParts.Piece(body, AnimalParts.Block, new Vector3(0, 0.03f, z), new Vector3(p.BodyWidth * 1.03f, p.BodyHeight * 0.86f, 0.07f),
                    p.Dark, new Vector3(0, 0, 0));
            }
            AnimalParts.Piece(head, AnimalParts.Block, new Vector3(0, p.HeadSize * 0.3f, -p.HeadSize * 0.6f), new Vector3(0.07f, 0.16f, 0.5f),
                p.Dark, new Vector3(-40f, 0, 0));
        },
    };

    public static readonly BodyPlan Boar = new()
    {
        BodyLength = 1.25f, BodyHeight = 0.68f, BodyWidth = 0.62f, LegLength = 0.36f, LegThickness = 0.15f,
        NeckLength = 0.22f, NeckRise = 8f, NeckThickness = 0.44f, HeadSize = 0.46f, SnoutLength = 0.34f, TailLength = 0.22f,
        Coat = Color.Rgb(92, 70, 58), Belly = Color.Rgb(126, 100, 84), Dark = Color.Rgb(44, 32, 28),
        Extras = (body, head, p) =>
        {
            var tusk = Color.Rgb(246, 236, 210);
            // The tusks stand 70% of the way along the snout, whose block starts at HeadSize *
            // 0.35. At 0.12 from the middle they sit just outside its half-width of 0.115.
            foreach (float side in new[] { -1f, 1f })
                AnimalParts.Piece(head, AnimalParts.Spike, new Vector3(side * 0.12f, -0.14f, p.HeadSize * 0.35f + p.SnoutLength * 0.7f),
                    new Vector3(0.06f, 0.2f, 0.06f), tusk, new Vector3(-20f, 0, side * -25f));
            // The bristle crest is half sunk into the back: it spans heights of about 0.25 to 0.39
            // over the body's centre, while the body ball ends at 0.34.
            AnimalParts.Piece(body, AnimalParts.Block, new Vector3(0, p.BodyHeight * 0.47f, p.BodyLength * 0.05f),
                new Vector3(0.1f, 0.14f, p.BodyLength * 0.75f), p.Dark);
        },
    };

    public static readonly BodyPlan Buffalo = new()
    {
        BodyLength = 2.0f, BodyHeight = 1.1f, BodyWidth = 1.0f, LegLength = 0.72f, LegThickness = 0.22f,
        NeckLength = 0.32f, NeckRise = 12f, NeckThickness = 0.62f, HeadSize = 0.6f, SnoutLength = 0.3f, TailLength = 0.55f,
        Coat = Color.Rgb(54, 46, 42), Belly = Color.Rgb(72, 62, 56), Dark = Color.Rgb(26, 22, 20),
        Extras = (body, head, p) =>
        {
            var horn = Color.Rgb(204, 194, 170);
            // The hump is a second coat-coloured ball set forward over the shoulders. Its top
            // reaches 0.385 + 0.35 = 0.735, against 0.55 for the body, so about 0.19 shows.
            AnimalParts.Piece(body, AnimalParts.Ball, new Vector3(0, p.BodyHeight * 0.35f, p.BodyLength * 0.22f), new Vector3(0.9f, 0.7f, 0.9f), p.Coat);
            AnimalParts.Piece(head, AnimalParts.Block, new Vector3(0, p.HeadSize * 0.36f, 0), new Vector3(0.5f, 0.16f, 0.24f), horn);
            // The horns start at 0.24 from the middle, just within the ends of the brow block at
            // 0.25, so block and horns join without a gap.
            foreach (float side in new[] { -1f, 1f })
                AnimalParts.Piece(head, AnimalParts.Spike, new Vector3(side * 0.24f, p.HeadSize * 0.36f, 0), new Vector3(0.16f, 0.55f, 0.16f), horn,
                    new Vector3(0, 0, side * 70f));
        },
    };

    public static readonly BodyPlan Bear = new()
    {
        BodyLength = 1.65f, BodyHeight = 1.0f, BodyWidth = 0.95f, LegLength = 0.55f, LegThickness = 0.28f,
        NeckLength = 0.28f, NeckRise = 18f, NeckThickness = 0.56f, HeadSize = 0.56f, SnoutLength = 0.26f, TailLength = 0.12f,
        RoundEars = true, EarSize = 0.17f,
        Coat = Color.Rgb(112, 70, 38), Belly = Color.Rgb(132, 88, 50), Dark = Color.Rgb(36, 24, 16),
        Extras = (body, head, p) =>
        {
            AnimalParts.Piece(body, AnimalParts.Ball, new Vector3(0, p.BodyHeight * 0.32f, p.BodyLength * 0.22f), new Vector3(0.85f, 0.6f, 0.8f), p.Coat);
            // The pale muzzle encloses the sides of the snout that Build has already made: it is
            // wider (0.54 against 0.5 of the head size) but covers only the first 90% of the
            // length, which keeps it behind the dark nose.
            AnimalParts.Piece(head, AnimalParts.Block, new Vector3(0, -p.HeadSize * 0.14f, p.HeadSize * 0.35f + p.SnoutLength * 0.45f),
                new Vector3(p.HeadSize * 0.54f, p.HeadSize * 0.4f, p.SnoutLength * 0.9f), Color.Rgb(176, 134, 92));
        },
    };

    public static readonly BodyPlan Hyena = new()
    {
        BodyLength = 1.2f, BodyHeight = 0.6f, BodyWidth = 0.5f, LegLength = 0.55f, LegThickness = 0.12f, FrontLegExtra = 0.16f,
        NeckLength = 0.36f, NeckRise = 28f, NeckThickness = 0.26f, HeadSize = 0.38f, SnoutLength = 0.26f, TailLength = 0.32f,
        RoundEars = true, EarSize = 0.13f,
        Coat = Color.Rgb(196, 164, 104), Belly = Color.Rgb(214, 192, 144), Dark = Color.Rgb(46, 36, 28),
        Extras = (body, _, p) =>
        {
            // Build keeps the body ball level even with longer front legs, so the tilt of this
            // mane is what slopes the back line.
            AnimalParts.Piece(body, AnimalParts.Block, new Vector3(0, p.BodyHeight * 0.45f, p.BodyLength * 0.1f),
                new Vector3(0.09f, 0.16f, p.BodyLength * 0.7f), p.Dark, new Vector3(-10f, 0, 0));
            (float x, float y, float z)[] spots = [(1, 0.1f, 0.25f), (-1, 0.05f, 0.1f), (1, -0.05f, -0.15f), (-1, 0.12f, -0.3f), (1, 0.15f, -0.35f)];
            // In each spot x is only a side, 1 or -1, scaled to 0.235 from the middle, near the
            // flank's 0.25. The y and z values are plain units and do not follow the plan's size.
            foreach (var (x, y, z) in spots)
                AnimalParts.Piece(body, AnimalParts.Block, new Vector3(x * p.BodyWidth * 0.47f, y, z), new Vector3(0.04f, 0.12f, 0.12f), p.Dark);
        },
    };
}
