/*
 * Assembles one deer in code and returns its PlaygroundDeer. Build sets the transform, shared
 * mesh, body and colliders, then adds the EnemyHealth record, and Bars fills in that record's
 * sliders and texts. PlaygroundDeer finds the same record on its own object to show health and, at
 * death, to switch the bars, so the two meet only through it.
 */
using Howlwood.Game;

namespace Howlwood.World;

/// <summary>Builds the playground's stand-in deer: a tan body of simple parts, its record, its bars and its carcass trigger.</summary>
public static class PlaygroundDeerBuilder
{
    /// <summary>
    /// Made on the first Build and shared by the deer after it. The colours go into the mesh parts,
    /// so the material stays plain white.
    /// </summary>
    private static readonly Lazy<Mesh> Mesh = new(MakeMesh);
    private static readonly Material Hide = new("DeerHide", Color.White);

    public static PlaygroundDeer Build(Vector3 position, float heading = 0f)
    {
        var deer = new GameObject("Deer") { Tag = "Respawn", Layer = 4 };
        deer.Transform.Position = position;
        deer.Transform.EulerAngles = new Vector3(0, heading, 0);
        var renderer = deer.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Value;
        renderer.Material = Hide;
        renderer.CastShadow = true;
        deer.AddComponent<Rigidbody>().Mass = 60f;
        var box = deer.AddComponent<BoxCollider>();
        // Half the height of 1.2 is 0.6, the centre's height, so the box's underside sits at the
        // root, level with the feet, which end at y = 0.
        box.Size = new Vector3(0.6f, 1.2f, 1.4f);
        box.Center = new Vector3(0, 0.6f, 0);
        var carcass = deer.AddComponent<SphereCollider>();
        carcass.IsTrigger = true;
        carcass.Radius = 1.6f;
        carcass.Center = new Vector3(0, 0.5f, 0);
        // Off while the deer lives. PlaygroundDeer.Die turns this sphere on and the box off, so
        // the carcass can be entered but no longer blocks.
        carcass.Enabled = false;

        var record = deer.AddComponent<EnemyHealth>();
        record.EnemyNum = 1;
        var ai = deer.AddComponent<PlaygroundDeer>();
        ai.aggressionLevel = 1;
        Bars(deer.Transform, record);
        return ai;
    }

    private static void Bars(Transform deer, EnemyHealth record)
    {
        var canvasGo = new GameObject("Bars", deer);
        canvasGo.Transform.LocalPosition = new Vector3(0, 1.9f, 0);
        canvasGo.AddComponent<RectTransform>().SizeDelta = new Vector2(160, 60);
        canvasGo.AddComponent<Canvas>().Mode = CanvasMode.WorldSpace;
        record.healthSlider = Slider(canvasGo.Transform, "Health", Color.Rgb(214, 64, 52), 0);
        // Hangs under the health slider, so it goes out of sight with it when the deer dies.
        record.currentHealth_Txt = UiKit.Label(record.healthSlider.Transform, "Value", "100%", 18, Theme.Cream, UiKit.Centre, new Vector2(150, 22));
        record.eatSlider = Slider(canvasGo.Transform, "EatSlider", Theme.Amber, 26);
        record.eatSlider.MaxValue = 10;
        record.eatSlider.Value = 0;
        record.eatTxt = UiKit.Label(record.eatSlider.Transform, "EatTxt", "EAT: 0", 18, Theme.Cream, UiKit.Centre, new Vector2(150, 22));
        // Hidden until Die shows it, which it does only when the selected level is not 1.
        record.eatSlider.GameObject.SetActive(false);
    }

    private static Slider Slider(Transform parent, string name, Color fill, float y)
    {
        var slider = UiKit.Box(parent, name, UiKit.TopCentre, new Vector2(150, 20), new Vector2(0, y)).GameObject.AddComponent<Slider>();
        (slider.ShowHandle, slider.FillColor, slider.BackgroundColor) = (false, fill, Theme.Track);
        (slider.MaxValue, slider.Value) = (100, 100);
        return slider;
    }

    private static Mesh MakeMesh()
    {
        var tan = Color.Rgb(176, 122, 72);
        var pale = Color.Rgb(230, 206, 170);
        var dark = Color.Rgb(70, 48, 32);
        var b = new MeshBuilder();
        MeshParts.Capsule(b, new Vector3(0, 1.0f, -0.4f), new Vector3(0, 1.05f, 0.4f), 0.3f, tan);
        MeshParts.Capsule(b, new Vector3(0, 1.15f, 0.55f), new Vector3(0, 1.55f, 0.75f), 0.12f, tan);
        MeshParts.Ball(b, new Vector3(0, 1.62f, 0.85f), 0.15f, new Vector3(0.9f, 0.9f, 1.4f), 7, 4, tan);
        MeshParts.Ball(b, new Vector3(0, 0.98f, -0.72f), 0.1f, Vector3.One, 5, 3, pale);
        // Only x is multiplied by the side, so the parts mirror across the body: the legs stand at
        // x = -0.16 and 0.16.
        foreach (float side in new[] { -1f, 1f })
        {
            MeshParts.Limb(b, new Vector3(side * 0.16f, 0.95f, 0.4f), new Vector3(side * 0.16f, 0, 0.42f), 0.05f, 5, tan);
            MeshParts.Limb(b, new Vector3(side * 0.16f, 0.95f, -0.45f), new Vector3(side * 0.16f, 0, -0.5f), 0.06f, 5, tan);
            MeshParts.Spike(b, new Vector3(side * 0.07f, 1.74f, 0.8f), new Vector3(side * 0.5f, 1f, -0.2f), 0.03f, 0.45f, 4, dark);
            MeshParts.Spike(b, new Vector3(side * 0.12f, 1.7f, 0.76f), new Vector3(side, 0.4f, -0.3f), 0.04f, 0.16f, 4, tan);
        }
        return b.Build("PlaygroundDeer");
    }
}
