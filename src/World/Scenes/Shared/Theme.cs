/*
 * Holds the shared colours and sizes that UiKit and the page builders read, so a change here
 * reaches the widgets they build. Nothing here depends on a scene.
 */
namespace Howlwood.World;

/// <summary>The one look of every menu: colours of the night jungle and warm firelight, and the type sizes.</summary>
public static class Theme
{
    public static readonly Color Background = Color.Rgb(14, 34, 24);
    public static readonly Color Deep = Color.Rgb(8, 22, 15);
    public static readonly Color Leaf = Color.Rgb(26, 58, 38);
    public static readonly Color Silhouette = Color.Rgb(12, 24, 18);
    public static readonly Color Amber = Color.Rgb(255, 184, 92);
    public static readonly Color Ember = Color.Rgb(232, 122, 62);
    public static readonly Color Cream = Color.Rgb(248, 236, 208);
    public static readonly Color Moon = Color.Rgb(250, 240, 214);
    public static readonly Color MoonShade = Color.Rgb(226, 210, 178);
    public static readonly Color Muted = Color.Rgb(186, 200, 178);
    public static readonly Color Panel = Color.Rgb(32, 64, 46);
    /// <summary>
    /// The one colour here with its own alpha, 200 of 255, so what lies behind a slider or ring
    /// shows through a little.
    /// </summary>
    public static readonly Color Track = Color.Rgb(6, 16, 11, 200);
    public static readonly Color ButtonFace = Color.Rgb(236, 150, 72);
    public static readonly Color ButtonText = Color.Rgb(34, 24, 14);

    public const int TitleSize = 112;
    public const int HeadingSize = 60;
    /// <summary>
    /// Has to stay const: it is the default font size in UiKit.Button's parameter list.
    /// </summary>
    public const int BodySize = 28;
    public const int SmallSize = 22;
    public const float Corner = 14f;
}
