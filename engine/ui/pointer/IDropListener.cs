namespace Highseat.Engine;

/// <summary>Hears a drag that ends over it.</summary>
public interface IDropListener : IPointerListener
{
    void OnDrop(UiPointer pointer);
}
