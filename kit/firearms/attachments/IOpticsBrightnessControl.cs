namespace VeskFPS;

/// <summary>A sight whose brightness goes in steps.</summary>
public interface IOpticsBrightnessControl
{
    void SetBrightness(int index);

    /// <param name="looping">Whether the brightest step leads on to the dimmest.</param>
    void IncrementBrightness(bool looping = false);

    /// <param name="looping">Whether the dimmest step leads on to the brightest.</param>
    void DecrementBrightness(bool looping = false);
}
