namespace VeskFPS;

/// <summary>Sets off the pickup on its object when a character uses it.</summary>
public sealed class InteractivePickupTrigger : InteractiveObject
{
    private IPickup? m_Pickup;

    public override void Interact(ICharacter character)
    {
        if (character.Exists())
            m_Pickup.OrNone()?.Trigger(character);
        base.Interact(character);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Pickup = Get<IPickup>();
        if (m_Pickup is null)
            Log.Error("InteractivePickupTrigger requires IPickup inherited behaviour attached to game object", this);
    }
}
