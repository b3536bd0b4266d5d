using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// One texture for what the UI draws from: the glyphs of the font faces that fit, a block of white for plain
/// shapes, and the cached pictures. Drawing text, boxes and pictures from one texture in one blend mode lets
/// Raylib send a whole screen of UI in a few draw calls instead of one or two for each picture.
/// Everything in it is premultiplied. Places in it (<see cref="TexelRect"/>) are counted as drawn into it, top
/// down; like every render texture it stores them upside down, so the faces are copied in turned over and read
/// upright, and pictures are shown through <see cref="Shown"/>.
/// </summary>
internal sealed class UiAtlas : IDisposable
{
    public const int Size = 2048;

    /// <summary>Faces wider than this stay in their own texture: the largest sizes would take most of the atlas.</summary>
    private const int WidestFace = 1024;

    private const int WhiteBlock = 8;

    private RenderTexture2D _target;
    private readonly RectPacker _packer = new(Size, Size);
    private List<(FontFace Face, TexelRect At)> _fonts;
    private readonly TexelRect _white;

    public UiAtlas(Fonts fonts)
    {
        _target = LoadColourTarget(Size, Size);
        SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        var placed = new List<(FontFace Face, TexelRect At)>();
        // Raylib's built-in font is pixel art drawn with point filtering; the atlas filters smoothly, so it stays apart.
        var faces = fonts.IsSystemFont ? fonts.Faces : [];
        foreach (var face in faces.OrderByDescending(f => f.Font.Texture.Height))
        {
            var texture = face.Font.Texture;
            if (texture.Width > WidestFace || _packer.Allocate(texture.Width, texture.Height) is not { } at) continue;
            placed.Add((face, at));
        }
        var white = _white = _packer.Allocate(WhiteBlock, WhiteBlock) ?? throw new InvalidOperationException("The UI atlas has no room for its white block.");
        // The middle of the block: bilinear filtering never reaches past its edge.
        WhitePixel = new Rectangle(white.X + WhiteBlock / 2, Size - white.Y - WhiteBlock / 2, 1, 1);

        _fonts = placed;
        // Pictures come and go in the rest.
        _packer.Keep();
    }

    public Texture2D Texture => _target.Texture;

    /// <summary>Copies the faces and the white block in, once; call inside the frame's drawing, before any text.</summary>
    public void Fill()
    {
        if (_fonts == null) return;
        BeginTextureMode(_target);
        // Only what is drawn and a texel round it is ever read, so the rest of the atlas stays uncleared (and
        // untouched in memory) until a picture needs it.
        foreach (var (_, at) in _fonts) Clear(at);
        Rlgl.DisableScissorTest();
        // Copied texel for texel (the faces are premultiplied already) and turned over, to read upright.
        Rlgl.DisableColorBlend();
        foreach (var (face, at) in _fonts)
            DrawTexturePro(face.Font.Texture, new Rectangle(0, 0, at.Width, -at.Height), new Rectangle(at.X, at.Y, at.Width, at.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        DrawRectangle(_white.X, _white.Y, _white.Width, _white.Height, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        EndTextureMode();
        foreach (var (face, at) in _fonts) face.MoveInto(_target.Texture, at.X, Size - at.Y - at.Height);
        _fonts = null;
    }

    /// <summary>A white texel for shapes, so they draw from the same texture as text and pictures.</summary>
    public Rectangle WhitePixel { get; }

    /// <summary>Reserves room for a picture of the given size; null when the picture area is full.</summary>
    public TexelRect? Allocate(int width, int height) => _packer.Allocate(width, height);

    public void Free(TexelRect rect) => _packer.Free(rect);

    /// <summary>Whether a picture of this size fits the picture area at all, empty.</summary>
    public bool CanHold(int width, int height) => _packer.CanHold(width, height);

    /// <summary>Gives the whole picture area back; the pictures in it must be drawn again.</summary>
    public void ClearPictures() => _packer.Clear();

    /// <summary>
    /// Starts drawing into the atlas, blending premultiplied as the UI pass does. Call <see cref="BeginRegion"/>
    /// before each picture and <see cref="End"/> after the last.
    /// </summary>
    public void Begin()
    {
        BeginTextureMode(_target);
        BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>
    /// The source rectangle that shows the part <paramref name="x"/>, <paramref name="y"/>, <paramref name="width"/>,
    /// <paramref name="height"/> (from the region's top-left corner) of the picture drawn into <paramref name="region"/>.
    /// </summary>
    public static Rectangle Shown(TexelRect region, int x, int y, int width, int height)
        => new(region.X + x, Size - region.Y - y - height, width, -height);

    /// <summary>Empties <paramref name="region"/> and keeps what follows inside it, so no picture spills onto a neighbour.</summary>
    public static void BeginRegion(TexelRect region)
    {
        Clear(region);
        Scissor(region);
    }

    /// <summary>Empties a region and the texel round it, which filtering may reach; drawing is left clipped to the border.</summary>
    private static void Clear(TexelRect region)
    {
        int x = Math.Max(0, region.X - 1), y = Math.Max(0, region.Y - 1);
        Scissor(new TexelRect(x, y, Math.Min(Size, region.X + region.Width + 1) - x, Math.Min(Size, region.Y + region.Height + 1) - y));
        ClearBackground(Raylib_cs.Color.Blank);
    }

    private static void Scissor(TexelRect region)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // The scissor counts framebuffer rows from the bottom, where drawing puts its last row.
        Rlgl.Scissor(region.X, Size - region.Y - region.Height, region.Width, region.Height);
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        EndBlendMode();
        EndTextureMode();
    }

    /// <summary>A render target with a colour texture only: the UI needs no depth, and a 2048² depth buffer is 16 MB.</summary>
    private static RenderTexture2D LoadColourTarget(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        uint texture;
        unsafe { texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1); }
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException("The UI atlas could not be made a render target.");
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    public void Dispose()
    {
        if (_target.Id != 0) UnloadRenderTexture(_target);
        _target = default;
    }
}
