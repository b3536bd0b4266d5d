namespace Howlwood.World;

/// <summary>Shows a slider's value as the fill of a bar image; it follows every change, so nothing runs per frame.</summary>
public sealed class SliderFill : Behaviour
{
    public Slider Slider;
    public Image Fill;

    /// <summary>Binds <paramref name="image"/> to <paramref name="source"/> and shows its value now.</summary>
    public static SliderFill Bind(Slider source, Image image)
    {
        var binding = source.GameObject.AddComponent<SliderFill>();
        binding.Slider = source;
        binding.Fill = image;
        source.OnValueChanged.AddListener(_ => binding.Show());
        binding.Show();
        return binding;
    }

    private void Show() => Fill.FillAmount = Slider.NormalizedValue;
}
