/// <summary>Fills a mask as far as this object's slider is filled, so that a label can change colour over it.</summary>
public sealed class TextBackgroundColorChange : Component
{
    /// <summary>A filled image.</summary>
    [Designer] internal UiImage textMaskImage = null!;

    private UiSlider? slider;

    public void OnSliderChangeValue()
    {
        slider ??= Get<UiSlider>()!;
        textMaskImage.fill = Maths.InverseLerp(slider.minimum, slider.maximum, slider.value);
    }
}
