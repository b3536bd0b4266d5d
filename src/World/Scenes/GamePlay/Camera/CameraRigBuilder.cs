using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// Builds the gameplay camera: three views of the wolf, the HUD button that steps through them, the rain and
/// falling leaves that ride along with the view, the shake the views borrow whenever the wolf is hurt, and the
/// fades that let the view see through a friend wolf or the foliage standing in its way.
/// </summary>
public static class CameraRigBuilder
{
    private static readonly Vector2 ButtonSize = new(64, 64);
    private static readonly Vector2 ButtonOffset = new(-318, 20);

    private static readonly ViewLook[] Looks =
    [
        new("ChaseView", Distance: 6.5f, Height: 2.8f, LookHeight: 1.3f),
        // High enough to see round the wolf, low enough to see its flank, with a fill light on the shaded floor.
        new("HighView", Distance: 7.5f, Height: 7.5f, LookHeight: 0.7f, FillLight: 0.45f),
        new("CloseView", Distance: 3.2f, Height: 1.5f, LookHeight: 1.1f),
    ];

    /// <param name="wolf">The player wolf the views follow.</param>
    /// <param name="hud">Where the view button goes: the HUD canvas or one of its layers.</param>
    public static CameraRig Build(Transform wolf, Transform hud)
    {
        var shake = BuildShake();
        var onHit = shake.GameObject.AddComponent<ShakeOnHit>();
        (onHit.Wolf, onHit.Shake) = (wolf, shake);
        var orbit = new GameObject("OrbitInput").AddComponent<OrbitInput>();
        var views = Looks.Select(look => BuildView(look, wolf, shake, orbit)).ToArray();
        var viewObjects = views.Select(v => v.GameObject).ToArray();
        for (int i = 1; i < viewObjects.Length; i++) viewObjects[i].SetActive(false);

        var rain = Weather("RainAffect", viewObjects, height: 7f, ahead: 8f, ParticlePresets.Rain);
        var leaves = Weather("LeafAffect", viewObjects, height: 4f, ahead: 6f, ParticlePresets.FallingLeaves);

        var switcher = new GameObject("CameraChange").AddComponent<CameraChange_OnClick>();
        switcher.cameras = viewObjects;
        switcher.rainAffect = rain.GameObject;
        switcher.leafAffect = leaves.GameObject;
        switcher.GameObject.AddComponent<RainClouds>().Rain = rain.GameObject;
        var fade = switcher.GameObject.AddComponent<FriendFade>();
        (fade.Wolf, fade.LookHeight) = (wolf, Looks[0].LookHeight);
        var foliage = switcher.GameObject.AddComponent<FoliageFade>();
        (foliage.Wolf, foliage.LookHeight, foliage.Views) = (wolf, Looks[0].LookHeight, views);

        return new CameraRig
        {
            Views = views,
            Switcher = switcher,
            ViewButton = BuildButton(hud, switcher),
            Rain = rain,
            Leaves = leaves,
            Shake = shake,
        };
    }

    private static Camera BuildView(ViewLook look, Transform wolf, CameraShakePulse shake, OrbitInput orbit)
    {
        var go = new GameObject(look.Name) { Tag = "MainCamera" };
        var view = go.AddComponent<WolfView>();
        (view.Target, view.Distance, view.Height, view.LookHeight, view.Shake) = (wolf, look.Distance, look.Height, look.LookHeight, shake);
        view.Orbit = orbit;
        var camera = go.AddComponent<Camera>();
        camera.FillLight = look.FillLight;
        return camera;
    }

    // The shake sits still at the origin, so its displacement is the wobble itself; a view adds that in.
    // A hit wants a short, brisk tremble rather than the slow wide sway of a hand-held shot.
    private static CameraShakePulse BuildShake()
    {
        var go = new GameObject("CameraShake");
        var shake = go.AddComponent<CameraShake>();
        (shake.bigRadius, shake.bigSpeed, shake.smallRadius, shake.smallSpeed) = (0.35f, 3f, 0.12f, 14f);
        shake.Enabled = false;
        var pulse = go.AddComponent<CameraShakePulse>();
        pulse.Source = shake;
        return pulse;
    }

    private static ParticleSystem Weather(string name, GameObject[] views, float height, float ahead,
        Func<GameObject, float, ParticleSystem> preset)
    {
        var go = new GameObject(name);
        var particles = preset(go, 30f);
        var emitter = go.AddComponent<WeatherEmitter>();
        (emitter.Views, emitter.Height, emitter.Ahead) = (views, height, ahead);
        go.SetActive(false);
        return particles;
    }

    private static Button BuildButton(Transform hud, CameraChange_OnClick switcher)
    {
        var entry = new HudButton($"{nameof(CameraChange_OnClick.ChangeCamera)} 1", "", () => switcher.ChangeCamera(1),
            KeyCode.V, GamepadButton.RightStick);
        var button = HudTheme.Button(hud, entry, ButtonSize);
        BoundKey.Attach(button, PlayerAction.View);
        // In the top row beside the pause button, clear of the minimap and of the action buttons.
        button.GetComponent<RectTransform>().Place(new Vector2(1, 0), ButtonSize, ButtonOffset);
        button.TargetGraphic.CornerRadius = ButtonSize.X / 2;
        var icon = HudTheme.Box("Icon", button.Transform, Color.White);
        icon.Sprite = CameraIcon.Sprite;
        icon.RaycastTarget = false;
        icon.RectTransform.Stretch(10, 10, 10, 10);
        return button;
    }

    private readonly record struct ViewLook(string Name, float Distance, float Height, float LookHeight, float FillLight = 0f);
}
