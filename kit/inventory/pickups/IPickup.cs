namespace VeskFPS;

/// <summary>Something in the world that a character can take, by touch or by use.</summary>
public interface IPickup
{
    void Trigger(ICharacter character);
}
