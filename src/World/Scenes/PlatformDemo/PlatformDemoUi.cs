/*
 * Lays out the demo's canvas in code and ties it to two objects in both directions. Build makes
 * the canvas and passes it to TitleCard, SidePanel and LookPad. The handler's methods go in as the
 * widgets' callbacks, while the status text, progress ring, music slider and volume text are
 * stored back on the handler. LookPad likewise stores its drag area and knob on the view. Offsets
 * count right and down from the anchor, so widgets held to the right or bottom edge use negative
 * ones.
 */
namespace Howlwood.World;

/// <summary>
/// The demo's widgets: a title card with a picture, a side panel with the herd's progress ring and status, two
/// buttons, two toggles and the music slider, a drag pad that turns the view, and the way back. Each control is
/// named after the operation of <see cref="PlatformDemoHandler"/> it calls.
/// </summary>
public static class PlatformDemoUi
{
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopRight = new(1f, 0f);
    /// <summary>
    /// Drawn in white so that the picture's own colour decides the look: one sprite serves both the
    /// dark track and the amber progress ring.
    /// </summary>
    private static readonly Sprite Ring = new("ring", new RingShape(new Vector2(0.5f, 0.5f), 0.42f, 0.12f, Color.White));
    /// <summary>
    /// Row is the width left between the panel's two margins: 340 - 2 * 24 = 292.
    /// </summary>
    private const float PanelWidth = 340, Inset = 24, Row = PanelWidth - 2 * Inset;

    /// <summary>
    /// Neither argument may be null, and the widget references on the handler and the view are set
    /// only once this has run.
    /// </summary>
    public static void Build(PlatformDemoHandler handler, OrbitView view)
    {
        var canvas = UiKit.Canvas().Transform;
        TitleCard(canvas);
        SidePanel(canvas, handler);
        LookPad(canvas, view);
        UiKit.Button(canvas, nameof(handler.BackButtonPressed), "Back", handler.BackButtonPressed, UiKit.BottomRight,
            new Vector2(170, 56), new Vector2(-Inset, -Inset));
        // The hint ends 24 + 176 = 200 units from the canvas's right edge. The Back button takes
        // up 24 + 170 = 194, which leaves a gap of 6.
        UiKit.Label(canvas, "BackHint", "Esc", Theme.SmallSize, Theme.Cream.WithAlpha(0.8f), UiKit.BottomRight,
            new Vector2(60, 56), new Vector2(-Inset - 176, -Inset));
    }

    private static void TitleCard(Transform canvas)
    {
        var card = UiKit.Panel(canvas, "TitleCard", TopLeft, new Vector2(430, 96), new Vector2(Inset, Inset)).Transform;
        UiKit.Picture(card, "Emblem", MenuIcons.Paw(), Theme.Amber, MenuWidgets.MiddleLeft, new Vector2(60, 60), new Vector2(20, 0));
        Left(UiKit.Label(card, "Title", "Platform demo", 38, Theme.Amber, TopLeft, new Vector2(330, 46), new Vector2(94, 10), bold: true));
        Left(UiKit.Label(card, "Subtitle", "Terrain, agents, rigs, effects, sound, widgets", 18, Theme.Cream, TopLeft,
            new Vector2(330, 28), new Vector2(94, 56)));
    }

    private static void SidePanel(Transform canvas, PlatformDemoHandler handler)
    {
        var panel = UiKit.Panel(canvas, "SidePanel", TopRight, new Vector2(PanelWidth, 548), new Vector2(-Inset, Inset)).Transform;
        Heading(panel, "HerdHeading", "The herd", 16);

        // The ring fills as the herd comes nearer its spot.
        UiKit.Picture(panel, "RingTrack", Ring, Theme.Track, TopLeft, new Vector2(84, 84), new Vector2(Inset, 62));
        // Same place and size as the track and added after it, so the unfilled part of the ring
        // shows the track beneath.
        var ring = UiKit.Picture(panel, "ProgressRing", Ring, Theme.Amber, TopLeft, new Vector2(84, 84), new Vector2(Inset, 62));
        (ring.Type, ring.FillMethod) = (ImageType.Filled, FillMethod.Radial360);
        UiKit.Picture(ring.Transform, "Paw", MenuIcons.Paw(), Theme.Cream, UiKit.Centre, new Vector2(38, 38));
        // Starts at 24 + 102 = 126 and is 190 wide, so it ends at 316, the panel's right margin.
        // The text is empty until something writes to handler.Status.
        var status = UiKit.Label(panel, "Status", "", Theme.SmallSize - 2, Theme.Cream, TopLeft, new Vector2(190, 84), new Vector2(Inset + 102, 62));
        Left(status);
        (handler.Status, handler.ProgressRing) = (status, ring);

        UiKit.Button(panel, nameof(handler.SendHerd), "Send herd", handler.SendHerd, TopLeft, new Vector2(190, 56), new Vector2(Inset, 166)).Key = KeyCode.Space;
        // Shares the row with Send herd, which covers 24 to 214. After a gap of 12 this one runs
        // from 226 to 316, because its width is 292 - 202 = 90.
        var call = UiKit.Button(panel, nameof(handler.CallHerd), "Call", handler.CallHerd, TopLeft, new Vector2(Row - 202, 56), new Vector2(Inset + 202, 166));
        call.Key = KeyCode.C;
        MenuWidgets.Quiet(call);
        Switch(panel, nameof(handler.SetRunning), "Run instead of walk", 244, false, handler.SetRunning).Key = KeyCode.LeftShift;

        Heading(panel, "EffectsHeading", "Effects and sound", 312);
        // Starts ticked without calling ShowParticles, so the tick matches the scene only if the
        // particles are already showing.
        Switch(panel, nameof(handler.ShowParticles), "Fire, smoke and leaves", 362, true, handler.ShowParticles);
        Left(UiKit.Label(panel, "MusicCaption", "Music volume", Theme.SmallSize, Theme.Cream, TopLeft, new Vector2(220, 32), new Vector2(Inset, 418)));
        // Right-aligned against the margin (340 - 24 - 90 = 226, ending at 316). It does not go
        // through Left, which would set the opposite alignment.
        var value = UiKit.Label(panel, "MusicValue", "", Theme.SmallSize, Theme.Amber, TopLeft, new Vector2(90, 32), new Vector2(PanelWidth - Inset - 90, 418), bold: true);
        value.Alignment = TextAnchor.MiddleRight;
        handler.MusicValue = value;
        // handler.MusicVolume is the method called on a change; the starting value comes from the
        // constant SoundPlayer.MusicVolume.
        handler.MusicSlider = VolumeSlider(panel, nameof(handler.MusicVolume), 462, handler.MusicVolume);
    }

    private static void Heading(Transform panel, string name, string caption, float top)
        => Left(UiKit.Label(panel, name, caption, Theme.BodySize, Theme.Amber, TopLeft, new Vector2(Row, 36), new Vector2(Inset, top), bold: true));

    // A tick box with its caption; the whole row takes the click.
    private static Toggle Switch(Transform panel, string name, string caption, float top, bool on, Action<bool> changed)
    {
        // The toggle sits on a box of the full row, 292 by 40, and the caption is its child,
        // starting 54 units in to leave room for the tick box.
        var toggle = UiKit.Box(panel, name, TopLeft, new Vector2(Row, 40), new Vector2(Inset, top)).GameObject.AddComponent<Toggle>();
        // Set before the listener is added, so building the switch never calls the handler; the
        // handler's own starting state has to agree with this value.
        toggle.IsOn = on;
        toggle.OnValueChanged.AddListener(changed);
        Left(UiKit.Label(toggle.Transform, "Caption", caption, Theme.SmallSize, Theme.Cream, TopLeft, new Vector2(Row - 54, 40), new Vector2(54, 0)));
        return toggle;
    }

    private static Slider VolumeSlider(Transform panel, string name, float top, Action<float> changed)
    {
        var track = UiKit.Box(panel, name, TopLeft, new Vector2(Row, 28), new Vector2(Inset, top));
        // The box draws nothing by itself. This image is the track, and it gives the slider a
        // surface that catches the pointer.
        var hit = track.GameObject.AddComponent<Image>();
        (hit.Color, hit.CornerRadius) = (Theme.Track, 14);
        var slider = track.GameObject.AddComponent<Slider>();
        (slider.TargetGraphic, slider.FillColor, slider.BackgroundColor) = (hit, Theme.Amber, Theme.Track);
        // Starts at 0.6, the volume SoundPlayer.Build gives the music source. Setting it silently
        // and before the listener keeps the handler from being called in the middle of the build.
        slider.SetValueWithoutNotify(SoundPlayer.MusicVolume);
        slider.OnValueChanged.AddListener(changed);
        return slider;
    }

    // The pad in the bottom-left corner; its knob follows the drag and springs back on release.
    private static void LookPad(Transform canvas, OrbitView view)
    {
        const float size = 170;
        var pad = UiKit.Picture(canvas, "LookAround", PlayerIcons.Pad, Color.White, UiKit.BottomLeft, new Vector2(size, size), new Vector2(40, -40));
        // UiKit.Picture turns this off, and the drag area needs a graphic that catches the
        // pointer. The knob keeps it off, so a drag begun on the knob still reaches the pad.
        pad.RaycastTarget = true;
        var area = pad.GameObject.AddComponent<DragArea>();
        area.TargetGraphic = pad;
        var knob = UiKit.Picture(pad.Transform, "Knob", PlayerIcons.Knob, Color.White, UiKit.Centre, new Vector2(90, 90));
        // Lies above the pad: 36 units up and 30 high, it ends 6 units short of the pad's top
        // edge.
        UiKit.Label(pad.Transform, "Caption", "Drag to look around", Theme.SmallSize, Theme.Cream, UiKit.TopCentre, new Vector2(260, 30), new Vector2(0, -36), bold: true);
        (view.Pad, view.Knob, view.Reach) = (area, knob.RectTransform, size * 0.32f);
    }

    private static void Left(Text text)
    {
        text.Alignment = TextAnchor.MiddleLeft;
        text.Wrap = true;
    }
}
