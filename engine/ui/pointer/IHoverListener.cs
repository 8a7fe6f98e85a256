namespace Highseat.Engine;

/// <summary>Hears the pointer come and go.</summary>
public interface IHoverListener : IPointerListener
{
    void OnPointerEnter(UiPointer pointer);

    void OnPointerExit(UiPointer pointer);
}
