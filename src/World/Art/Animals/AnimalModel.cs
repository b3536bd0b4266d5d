/*
 * Turns a plan into a tree of named joints with tinted meshes beneath them. Body hangs from the
 * root; the legs, neck and tail hang from Body, and Head from Neck, so turning one joint carries
 * all below it. AnimalMotion finds the joints by these names, so a renamed joint must be changed
 * there too. Build only adds objects, so it should run once per root.
 */
namespace Howlwood.World;

/// <summary>
/// Builds a creature from a <see cref="BodyPlan"/> under its root, facing +Z with its feet on y = 0. The joints
/// the animator moves are named "Body", "Neck", "Head", "Tail" and "LegFL", "LegFR", "LegBL", "LegBR".
/// </summary>
public static class AnimalModel
{
    /// <summary>
    /// The order carries meaning: the first two are front legs and even indexes lie on +X. Build,
    /// the gait phases and the death fall all index by it.
    /// </summary>
    public static readonly string[] Legs = ["LegFL", "LegFR", "LegBL", "LegBR"];

    public static void Build(Transform root, BodyPlan p)
    {
        var body = AnimalParts.Joint(root, "Body", new Vector3(0, p.BodyCentre, 0));
        // The only piece that casts a shadow, which keeps it to one caster per animal.
        AnimalParts.Piece(body, AnimalParts.Ball, Vector3.Zero, new Vector3(p.BodyWidth, p.BodyHeight, p.BodyLength), p.Coat, shadow: true);
        // Lowered and narrower, the belly ball shows only underneath: it reaches 0.53 of the body
        // height below the centre, the coat 0.5.
        AnimalParts.Piece(body, AnimalParts.Ball, new Vector3(0, -p.BodyHeight * 0.18f, 0),
            new Vector3(p.BodyWidth * 0.82f, p.BodyHeight * 0.7f, p.BodyLength * 0.8f), p.Belly);

        for (int i = 0; i < Legs.Length; i++)
        {
            bool front = i < 2;
            float side = i % 2 == 0 ? 1f : -1f;
            float extra = front ? p.FrontLegExtra : 0f;
            var hip = new Vector3(side * p.BodyWidth * 0.3f, -p.BodyHeight * 0.15f + extra, (front ? 1 : -1) * p.BodyLength * 0.32f);
            var leg = AnimalParts.Joint(body, Legs[i], hip);
            // The hip's height above the ground, so every foot lands on y = 0. For the hyena, a
            // centre at 0.79 gives front legs of 0.86 and hind legs of 0.70.
            float length = p.BodyCentre + hip.Y;
            AnimalParts.Piece(leg, AnimalParts.Limb, Vector3.Zero, new Vector3(p.LegThickness, length, p.LegThickness), p.Coat);
            AnimalParts.Piece(leg, AnimalParts.Block, new Vector3(0, -length + 0.05f, 0.02f),
                new Vector3(p.LegThickness * 1.15f, 0.1f, p.LegThickness * 1.3f), p.Dark);
        }

        var neck = AnimalParts.Joint(body, "Neck", new Vector3(0, p.BodyHeight * 0.18f, p.BodyLength * 0.4f));
        var along = new Vector3(0, MathF.Sin(p.NeckRise * MathX.Deg2Rad), MathF.Cos(p.NeckRise * MathX.Deg2Rad));
        var neckPiece = AnimalParts.Piece(neck, AnimalParts.Limb, Vector3.Zero, new Vector3(p.NeckThickness, p.NeckLength, p.NeckThickness), p.Coat);
        // The limb mesh hangs down, so the piece is turned to point along the neck. The joint
        // itself stays unturned, which keeps the head level whatever NeckRise is.
        neckPiece.Transform.LocalRotation = MeshParts.FromTo(-Vector3.UnitY, along);

        var head = AnimalParts.Joint(neck, "Head", along * p.NeckLength);
        float h = p.HeadSize;
        AnimalParts.Piece(head, AnimalParts.Ball, Vector3.Zero, new Vector3(h * 0.8f, h * 0.82f, h), p.Coat);
        AnimalParts.Piece(head, AnimalParts.Block, new Vector3(0, -h * 0.12f, h * 0.35f + p.SnoutLength * 0.5f),
            new Vector3(h * 0.5f, h * 0.45f, p.SnoutLength), p.Coat);
        // The nose pad straddles the snout's front end, so it stays visible at any snout length.
        AnimalParts.Piece(head, AnimalParts.Block, new Vector3(0, -h * 0.08f, h * 0.36f + p.SnoutLength),
            new Vector3(h * 0.36f, h * 0.26f, 0.06f), p.Dark);
        foreach (float side in new[] { -1f, 1f })
        {
            AnimalParts.Piece(head, AnimalParts.Block, new Vector3(side * h * 0.36f, h * 0.12f, h * 0.22f), new Vector3(0.05f, 0.06f, 0.06f), p.Dark);
            var ear = new Vector3(side * h * 0.28f, h * 0.38f, -h * 0.12f);
            if (p.RoundEars)
                AnimalParts.Piece(head, AnimalParts.Block, ear, new Vector3(p.EarSize, p.EarSize, p.EarSize * 0.4f), p.Dark);
            else
                AnimalParts.Piece(head, AnimalParts.Spike, ear, new Vector3(p.EarSize * 0.6f, p.EarSize * 1.4f, p.EarSize * 0.35f), p.Coat,
                    new Vector3(0, 0, side * 35f));
        }

        var tail = AnimalParts.Joint(body, "Tail", new Vector3(0, p.BodyHeight * 0.2f, -p.BodyLength * 0.47f));
        // The spike points up by default; 140 degrees tips it past horizontal so the tail hangs.
        AnimalParts.Piece(tail, AnimalParts.Spike, Vector3.Zero, new Vector3(p.TailLength * 0.35f, p.TailLength, p.TailLength * 0.35f), p.Coat,
            new Vector3(-140f, 0, 0));

        // Runs last, once both joints exist; a plan without extras leaves it null.
        p.Extras?.Invoke(body, head, p);
    }
}
