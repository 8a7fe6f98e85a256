namespace VeskFPS;

/// <summary>Sets off the pickup on its object when a character walks into it.</summary>
public sealed class PickupTriggerZone : Component
{
    private IPickup? m_Pickup;

    protected override void OnCreate()
    {
        m_Pickup = Get<IPickup>();
        if (m_Pickup is null)
            Log.Error("ZonePickupTrigger requires IPickup inherited behaviour attached to game object", this);

        Get<Collider>()?.isTrigger = true;
        sceneObject.layer = PhysicsFilter.LayerIndex.TriggerZones;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Get<ICharacter>() is { } character)
            m_Pickup.OrNone()?.Trigger(character);
    }
}
