namespace VeskFPS;

/// <summary>A light on a held item, which the flashlight button switches.</summary>
public interface IWieldableFlashlight
{
    bool on { get; set; }

    /// <summary>From 0 to 1.</summary>
    float brightness { get; set; }

    void Toggle();
}
