using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// Draws the UI over the world: world-space canvases (health bars) projected through the camera and
/// facing it, leaving out those off screen or too small to read, then screen-space canvases by sort order,
/// then the frame's immediate-mode labels.
/// Controls show their state and, where they have one, the key that presses them.
/// The whole pass blends premultiplied and draws from the UI atlas (text, shapes and cached pictures alike),
/// so it reaches the GPU in a few draw calls.
/// </summary>
internal sealed class UiPainter : IDisposable
{
    /// <summary>Below this many pixels text stops being readable, so screen text never gets smaller.</summary>
    private const float MinimumScreenText = 11f;

    private readonly TextPainter _text;
    private readonly UiAtlas _atlas;
    private readonly PictureCache _pictures;
    /// <summary>World-space canvases narrower than this many pixels on screen are not drawn.</summary>
    private const float MinimumWorldCanvasPixels = 16f;

    private static readonly Comparison<(float Depth, float Scale, Canvas Canvas)> FarFirst = (a, b) => b.Depth.CompareTo(a.Depth);

    private readonly List<(float Depth, float Scale, Canvas Canvas)> _worldCanvases = new();
    private Graphic _hiddenMark;
    private ModalStack _modals;

    public UiPainter(Fonts fonts)
    {
        _text = new TextPainter(fonts);
        _atlas = new UiAtlas(fonts);
        _pictures = new PictureCache(_atlas);
    }

    /// <summary>
    /// Canvas units to window pixels: an origin and a scale. Key caps and cached pictures only on screen: over the
    /// world, canvases move and resize with the camera.
    /// </summary>
    private readonly record struct Space(Vector2 Origin, float Scale, float MinimumText, bool OnScreen)
    {
        public Rect ToPixels(Rect r) => new(Origin.X + r.X * Scale, Origin.Y + r.Y * Scale, r.Width * Scale, r.Height * Scale);
    }

    /// <summary>Draws what the atlas was asked for last frame; call before anything else of the frame is drawn.</summary>
    public void BeginFrame() => _pictures.BeginFrame();

    public void Paint(FrameScene scene, EngineHost host, int width, int height)
    {
        // Shapes take their white from the atlas too; the sky and the atlas's own drawing get Raylib's back.
        var shapes = GetShapesTexture();
        var shapesSource = GetShapesTextureRectangle();
        SetShapesTexture(_atlas.Texture, _atlas.WhitePixel);
        BeginBlendMode(BlendMode.AlphaPremultiply);
        try
        {
            PaintAll(scene, host, width, height);
        }
        finally
        {
            EndBlendMode();
            SetShapesTexture(shapes, shapesSource);
        }
    }

    private void PaintAll(FrameScene scene, EngineHost host, int width, int height)
    {
        _modals = host.Ui.Modals;
        PaintWorldCanvases(scene, host.Quality.Current.DrawDistance, width, height);

        float scale = Canvas.ScaleFactor;
        var hovered = host.Ui.HitTest(Canvas.ScreenToCanvas(host.Input.PointerPosition), out _);
        var screen = new Space(Vector2.Zero, scale, MinimumScreenText, OnScreen: true);
        foreach (var canvas in scene.Canvases)
            if (canvas.Mode == CanvasMode.ScreenSpace) PaintTree(canvas.Transform, screen, Look.Normal, hovered);

        var labels = host.Gui.Labels;
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            _text.Draw(label.Text, label.Rect, MathF.Max(label.FontSize, MinimumScreenText), label.Alignment, wrap: true, bold: false, label.Color, shadow: true);
        }
    }

    private void PaintWorldCanvases(FrameScene scene, float drawDistance, int width, int height)
    {
        var camera = scene.Camera;
        if (camera == null) return;
        _worldCanvases.Clear();
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        float focal = height * 0.5f / MathF.Tan(camera.FieldOfView * MathX.Deg2Rad * 0.5f);
        foreach (var canvas in scene.Canvases)
        {
            if (canvas.Mode != CanvasMode.WorldSpace) continue;
            var offset = canvas.Transform.Position - eye;
            float depth = Vector3.Dot(offset, forward);
            if (depth <= camera.NearClip || offset.Length() >= drawDistance) continue;
            // A canvas always faces the camera, so its size on screen depends only on its distance.
            float scale = canvas.WorldScale * canvas.Transform.LossyScale.X * focal / depth;
            // A far herd's bars would be specks, each costing as much to draw as a near one.
            if (canvas.Area.Width * scale >= MinimumWorldCanvasPixels) _worldCanvases.Add((depth, scale, canvas));
        }
        // Far ones first, so nearer labels cover them.
        _worldCanvases.Sort(FarFirst);
        foreach (var (_, scale, canvas) in _worldCanvases)
        {
            if (!camera.WorldToScreen(canvas.Transform.Position, width, height, out var centre)) continue;
            var space = new Space(centre, scale, 0f, OnScreen: false);
            var box = space.ToPixels(canvas.Area);
            if (box.XMax < 0f || box.YMax < 0f || box.X > width || box.Y > height) continue;
            PaintTree(canvas.Transform, space, Look.Normal, hovered: null);
        }
    }

    /// <summary>
    /// Draws a node and its children. <paramref name="target"/> is the picture of the nearest control above
    /// (it may sit on a child object), drawn with that control's state; everything else shares only its fading.
    /// </summary>
    private void PaintTree(Transform node, Space space, Look look, Selectable hovered, Graphic target = null, Look targetLook = default)
    {
        var go = node.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (go.GetComponent<CanvasGroup>() is { } group)
        {
            if (group.Alpha <= 0f) return;
            look = look with { Alpha = look.Alpha * group.Alpha };
            targetLook = targetLook with { Alpha = targetLook.Alpha * group.Alpha };
        }
        var control = go.GetComponent<Selectable>();
        if (control != null && control.IsActiveAndEnabled)
        {
            targetLook = Look.For(control, control == hovered).Within(look);
            target = control.TargetGraphic ?? go.GetComponent<Image>();
            look = new Look(0f, targetLook.Grey, targetLook.Alpha);
        }
        else control = null;

        // An off toggle hides its mark even when the builder left the mark's graphic enabled.
        var hiddenMark = _hiddenMark;
        if (control is Toggle toggle) _hiddenMark = toggle.IsOn ? null : toggle.Checkmark;

        var components = go.AllComponents;
        bool hasImage = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic g || !g.IsActiveAndEnabled || g == _hiddenMark) continue;
            hasImage |= g is Image;
            var rect = space.ToPixels(g.ScreenRect);
            var graphicLook = g == target ? targetLook : look;
            switch (g)
            {
                case Image image: ImagePainter.Draw(image, rect, space.Scale, graphicLook, space.OnScreen ? _pictures : null); break;
                case Text text: DrawText(text, rect, space, graphicLook); break;
            }
        }
        if (control != null) DrawControlParts(control, space, targetLook, hasImage);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) PaintTree(children[i], space, look, hovered, target, targetLook);
        _hiddenMark = hiddenMark;

        // Only the keys that act now are shown: a control under an open panel or advert takes none.
        if (control != null && control.ShowKeyHint && control.Key != KeyCode.None && space.OnScreen && _modals.Reaches(control))
            DrawKeyCap(KeyNames.Of(control.Key), space.ToPixels(control.ScreenRect), space.Scale, look.Alpha);
    }

    /// <summary>What a slider or a picture-less toggle shows beyond its own images.</summary>
    private static void DrawControlParts(Selectable control, Space space, Look look, bool hasImage)
    {
        switch (control)
        {
            case Slider slider:
                ControlPainter.DrawSlider(slider, space.ToPixels(slider.ScreenRect), space.Scale, look, hasImage);
                break;
            case Toggle toggle when !hasImage && toggle.TargetGraphic == null:
                ControlPainter.DrawToggleBox(toggle, space.ToPixels(toggle.ScreenRect), space.Scale, look, drawTick: toggle.Checkmark == null);
                break;
        }
    }

    private void DrawText(Text text, Rect rect, Space space, Look look)
    {
        float size = MathF.Max(text.FontSize * space.Scale, space.MinimumText);
        _text.Draw(text.Value, rect, size, text.Alignment, text.Wrap, text.Bold, look.Apply(text.Color), text.Shadow);
    }

    /// <summary>A small key cap over the control's top-right corner, naming the key that presses it.</summary>
    private void DrawKeyCap(string name, Rect control, float scale, float alpha)
    {
        float size = MathF.Max(13f * scale, MinimumScreenText);
        float height = size + 8f * scale;
        float width = MathF.Max(height, _text.Measure(name, size, bold: true) + 12f * scale);
        var at = KeyCapGeometry.Place(control, width, height, GetScreenWidth(), GetScreenHeight());
        var cap = new Rect(at.X, at.Y, width, height);
        float radius = height * 0.3f;
        // A darker lip under the cap makes it read as a key.
        ImagePainter.RoundedBox(cap with { Y = cap.Y + 2f * scale }, radius, new Color(0.03f, 0.04f, 0.04f, 0.8f * alpha));
        ImagePainter.RoundedBox(cap, radius, new Color(0.16f, 0.18f, 0.17f, 0.92f * alpha));
        ImagePainter.RoundedOutline(cap, radius, MathF.Max(1f, scale), new Color(1f, 1f, 1f, 0.45f * alpha));
        _text.Draw(name, cap, size, TextAnchor.MiddleCenter, wrap: false, bold: true, new Color(1f, 0.97f, 0.9f, alpha), shadow: false);
    }

    public void Dispose() => _atlas.Dispose();
}
