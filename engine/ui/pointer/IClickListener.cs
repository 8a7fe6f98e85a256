namespace Highseat.Engine;

/// <summary>Hears a press that is released on the same object and did not become a drag.</summary>
public interface IClickListener : IPointerListener
{
    void OnClick(UiPointer pointer);
}
