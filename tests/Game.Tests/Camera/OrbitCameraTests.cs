/*
 * Checks how the camera views orbit the wolf under mouse drags and the right stick: how far they
 * turn, where the tilt stops and when the turn eases back. Each test builds its own CameraFixture,
 * runs some frames, feeds input through the host's injected pointer or an input source, then reads
 * OrbitYaw, Elevation and the view's position. The expected angles rest on 0.3 degrees a pixel at
 * sensitivity 1, so a change to that rate changes most of the figures here.
 */
using Howlwood.World;

namespace Howlwood.Game.Tests;

public class OrbitCameraTests
{
    private static WolfView Chase(CameraFixture f) => f.Rig.Views[0].GetComponent<WolfView>();

    /// <summary>Holds the right button and moves the mouse by (<paramref name="dx"/>, <paramref name="dy"/>) pixels over a few frames.</summary>
    private static void Drag(CameraFixture f, float dx, float dy, int frames = 4)
    {
        // The button goes down with the pointer still at its start, and that frame runs by itself,
        // so the press adds no movement. Each later position is worked out from the start, not
        // from the last frame, so the total is (dx, dy) whatever the frame count: 300 pixels over
        // 4 frames moves 75 a frame.
        var input = f.World.Host.Input;
        var at = new Vector2(640, 360);
        input.InjectedPointer = at;
        input.InjectedPointerButtons[1] = true;
        f.World.Step();
        for (int i = 1; i <= frames; i++)
        {
            input.InjectedPointer = at + new Vector2(dx, dy) * i / frames;
            f.World.Step();
        }
        input.InjectedPointerButtons[1] = false;
        f.World.Step();
    }

    // Where the camera sits seen from the wolf, flat: 0 behind it, 90 on its right, 180 in front.
    private static float AngleRound(CameraFixture f, WolfView view)
    {
        // Both yaws are taken flat, so the camera's height does not affect the angle.
        var wolf = f.Wolf.Transform;
        var offset = MathX.Flat(view.Transform.Position - wolf.Position);
        return MathX.DeltaAngle(MathX.YawOf(-wolf.Forward), MathX.YawOf(offset)) * -1f;
    }

    /// <summary>
    /// At 0.3 degrees a pixel, 300 pixels give 90 degrees and 1200 give 360, which DeltaAngle wraps
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(300f, 90f)]
    [InlineData(-300f, -90f)]
    [InlineData(600f, 180f)]
    [InlineData(1200f, 0f)]
    public void Dragging_with_the_right_button_swings_the_view_all_the_way_round_the_wolf(float pixels, float degrees)
    {
        using var f = CameraFixture.Build();
        f.World.Step(5);
        var chase = Chase(f);
        Drag(f, pixels, 0);

        Assert.Equal(degrees, MathX.DeltaAngle(0, chase.OrbitYaw), 1);
        // The sizes alone are compared, since 180 and -180 are the same place; the test below
        // checks the side.
        Assert.Equal(Math.Abs(degrees), Math.Abs(MathX.DeltaAngle(0, AngleRound(f, chase))), 1);
        // Whichever way it looks from, it looks at the wolf.
        var towardsWolf = Vector3.Normalize(f.Wolf.Transform.Position + new Vector3(0, chase.LookHeight, 0) - chase.Transform.Position);
        Assert.True(Vector3.Dot(towardsWolf, chase.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void Dragging_right_turns_the_view_to_the_right()
    {
        using var f = CameraFixture.Build();
        f.World.Step(5);
        var chase = Chase(f);
        Drag(f, 150, 0);
        // 150 pixels turn the view 45 degrees. RightAxis is a fixed axis, so its sign tells the
        // wolf's side only while the wolf stands unturned.
        var right = Vector3.Dot(chase.Transform.Position - f.Wolf.Transform.Position, MathX.RightAxis);
        // Standing to the wolf's left and behind, the camera looks towards the wolf's right-hand front.
        Assert.True(right < -1f, $"camera offset along the wolf's right: {right}");
    }

    [Theory]
    [InlineData(0, 2000f)]
    [InlineData(1, 2000f)]
    [InlineData(2, 2000f)]
    [InlineData(0, -2000f)]
    [InlineData(2, -2000f)]
    public void The_tilt_stops_above_the_ground_and_under_the_canopy(int viewIndex, float pixels)
    {
        using var f = CameraFixture.Build();
        f.World.Step(5);
        // One click moves on one view, so index 0 needs none.
        for (int i = 0; i < viewIndex; i++) f.World.Click("ChangeCamera 1");
        f.World.Step(2);
        var view = f.Rig.Views[viewIndex].GetComponent<WolfView>();
        Drag(f, 0, pixels);

        float height = view.Transform.Position.Y - f.Wolf.Transform.Position.Y;
        // A view whose own Height is above the canopy may stay up there, hence the larger of the
        // two.
        Assert.InRange(height, 0.05f, MathF.Max(WolfView.CanopyHeight, view.Height) + 0.01f);
        Assert.InRange(view.Elevation, WolfView.MinPitch - 0.01f, WolfView.MaxPitch + 0.01f);
        // Downward the tilt ends exactly on MinPitch; upward the canopy may stop it before
        // MaxPitch, so only the range is checked.
        if (pixels < 0) Assert.Equal(WolfView.MinPitch, view.Elevation, 2);
        // Dragging past a limit stores nothing beyond it: the first pixels back move the view at once.
        float stopped = view.Elevation;
        // 2000 pixels ask for 600 degrees. Had the surplus been stored, these 20 pixels back,
        // worth 6 degrees, would not show.
        Drag(f, 0, -Math.Sign(pixels) * 20f);
        Assert.NotEqual(stopped, view.Elevation, 1);
    }

    [Fact]
    public void After_two_seconds_of_running_without_orbit_input_the_view_eases_back_behind_the_wolf()
    {
        using var f = CameraFixture.Build();
        f.World.Step(5);
        var chase = Chase(f);
        Drag(f, 300, 200);
        float tilted = chase.Elevation;

        // Standing still, a turned view stays turned.
        f.World.RunFor(5f);
        Assert.Equal(90f, chase.OrbitYaw, 1);

        var wolf = f.Wolf.Transform;
        // 90 frames at a sixtieth of a second are 1.5 s of running, still short of the two
        // seconds; the 180 after them bring it to 4.5 s, which leaves time for the easing.
        for (int frame = 0; frame < 90; frame++)
        {
            wolf.Position += wolf.Forward * (4f / 60f);
            f.World.Step();
        }
        Assert.Equal(90f, chase.OrbitYaw, 0);
        Assert.Equal(tilted, chase.Elevation, 1);
        for (int frame = 0; frame < 180; frame++)
        {
            wolf.Position += wolf.Forward * (4f / 60f);
            f.World.Step();
        }
        Assert.InRange(chase.OrbitYaw, -2f, 2f);
        var behind = MathX.Flat(wolf.Position - chase.Transform.Position);
        Assert.True(Vector3.Dot(Vector3.Normalize(behind), wolf.Forward) > 0.99f);
    }

    /// <summary>
    /// 100 pixels across and 33.333 down are 30 and 10 degrees at sensitivity 1; half sensitivity
    /// with inversion gives 15 and -5.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 30f, 10f)]
    [InlineData(2f, false, 60f, 20f)]
    [InlineData(0.5f, true, 15f, -5f)]
    public void The_players_sensitivity_and_inverted_vertical_shape_the_turn(float sensitivity, bool invert, float yaw, float tilt)
    {
        using var f = CameraFixture.Build();
        LookSettings.Sensitivity = sensitivity;
        LookSettings.InvertY = invert;
        f.World.Step(5);
        var chase = Chase(f);
        float before = chase.Elevation;
        Drag(f, 100, 33.333f);
        Assert.Equal(yaw, chase.OrbitYaw, 1);
        Assert.Equal(tilt, chase.Elevation - before, 1);
    }

    [Fact]
    public void The_right_stick_turns_the_view_as_the_mouse_does()
    {
        using var f = CameraFixture.Build();
        f.World.Step(5);
        var chase = Chase(f);
        f.World.Host.Input.Source = new RightStick(0.5f);
        f.World.RunFor(1f);
        f.World.Host.Input.Source = null;
        f.World.Step();
        // Half deflection for one second gives half the yearly rate in degrees; whole-degree
        // precision absorbs the frame steps.
        Assert.Equal(0.5f * OrbitInput.StickYawRate, chase.OrbitYaw, 0);
    }

    private sealed class RightStick(float x) : IInputSource
    {
        public void Poll(InputSnapshot snapshot) => snapshot.PadAxes[(int)GamepadAxis.RightX] = x;
    }
}
