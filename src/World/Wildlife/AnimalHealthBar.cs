/*
 * Hangs a small world-space canvas on the animal as a child, so the bars travel with it, and hands
 * their sliders and labels to the animal's EnemyHealth record. Both bars take the same place on
 * the canvas, so only one is meant to show at a time: WildAnimal writes health through the record
 * while the animal lives, and hides that bar when it dies.
 */
using Howlwood.Game;

namespace Howlwood.World;

/// <summary>
/// The bars that float over an animal: health with its "%" label while it lives, and the eating progress with
/// its "EAT: " label over the carcass (hidden until the animal dies).
/// </summary>
public static class AnimalHealthBar
{
    private static readonly Color Track = Color.Rgb(20, 14, 10, 190);
    private static readonly Color Health = Color.Rgb(214, 64, 48);
    private static readonly Color Eating = Color.Rgb(236, 176, 64);

    /// <summary>Hangs the bars <paramref name="height"/> units over the animal and fills in its record's displays.</summary>
    public static void Build(GameObject animal, EnemyHealth record, float height)
    {
        var go = new GameObject("HealthBar", animal.Transform);
        go.Transform.LocalPosition = new Vector3(0, height, 0);
        go.AddComponent<RectTransform>().SizeDelta = new Vector2(150, 44);
        var canvas = go.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.WorldSpace;
        // At this scale the 150 by 44 canvas measures 1.2 by 0.352 world units.
        canvas.WorldScale = 0.008f;

        (record.healthSlider, record.currentHealth_Txt) = Bar(go.Transform, "Health", Health);
        (record.eatSlider, record.eatTxt) = Bar(go.Transform, "Eat", Eating);
        // The health label gets its text from WildAnimal.Start, so only this one is given a
        // starting text here.
        record.eatTxt.Value = "EAT: 0";
        record.eatSlider.GameObject.SetActive(false);
    }

    private static (Slider, Text) Bar(Transform parent, string name, Color color)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(150, 16), Vector2.Zero);
        var back = rt.GameObject.AddComponent<Image>();
        back.Color = Track;
        back.CornerRadius = 6;
        back.RaycastTarget = false;
        var slider = rt.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.ShowHandle = false;
        slider.FillColor = color;
        slider.BackgroundColor = Track;

        var fillGo = new GameObject("Fill", rt.Transform);
        // The inset of 2 on each side leaves a rim of track showing round the fill.
        fillGo.AddComponent<RectTransform>().Stretch(2, 2, 2, 2);
        var fill = fillGo.AddComponent<Image>();
        fill.Color = color;
        fill.CornerRadius = 5;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        SliderFill.Bind(slider, fill);

        // Hangs 2 below the bar: 16 of bar, the gap and 24 of label make 42, within the canvas's
        // 44.
        var label = new GameObject("Label", rt.Transform).AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(150, 24), new Vector2(0, -2), new Vector2(0.5f, 1f))
            .GameObject.AddComponent<Text>();
        label.FontSize = 20;
        label.Bold = true;
        label.Shadow = true;
        label.Color = Color.White;
        label.Wrap = false;
        return (slider, label);
    }
}
