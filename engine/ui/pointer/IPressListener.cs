namespace Highseat.Engine;

/// <summary>Hears the pointer's button go down on it, and come up again wherever that is.</summary>
public interface IPressListener : IPointerListener
{
    void OnPress(UiPointer pointer);

    void OnRelease(UiPointer pointer);
}
