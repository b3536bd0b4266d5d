namespace Howlwood.World;

/// <summary>The names of the wolf's rig parts, which the clips move.</summary>
public static class WolfParts
{
    public const string Body = "Body";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string Jaw = "Jaw";
    public const string Tail = "Tail";
    public const string FrontLeft = "LegFL";
    public const string FrontRight = "LegFR";
    public const string HindLeft = "LegBL";
    public const string HindRight = "LegBR";
}
