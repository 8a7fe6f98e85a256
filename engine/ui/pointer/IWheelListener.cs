namespace Highseat.Engine;

/// <summary>Hears the wheel turn while the pointer is over it.</summary>
public interface IWheelListener : IPointerListener
{
    /// <param name="notches">Positive away from the player.</param>
    void OnWheel(float notches);
}
