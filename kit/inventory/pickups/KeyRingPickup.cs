using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Puts keys on the character's key ring, and gives it a ring if it has none.</summary>
public class KeyRingPickup : Pickup
{
    /// <summary>The object that the Destroy action destroys; left empty, this one.</summary>
    [Designer] internal Transform? m_Root;

    /// <summary>What happens once it has given something new.</summary>
    [Designer] internal PickUpAction m_PickUpAction;

    /// <summary>The template of the ring.</summary>
    [Designer] internal KeyRing? m_KeyRingTemplate;

    /// <summary>The identifiers of the locks that its keys open.</summary>
    [Designer] internal string[] m_KeyCodes = ["demo_key"];

    public enum PickUpAction
    {
        Destroy,
        DeactivateObject,
        DisableComponent,
    }

    public override void Trigger(ICharacter character)
    {
        base.Trigger(character);
        if (character.inventory is not { } inventory || !GiveKeys(inventory))
            return;

        Get<SoundSource>()?.PlayDetached();
        if (m_PickUpAction == PickUpAction.Destroy)
            (m_Root.OrNone() ?? transform).sceneObject.Destroy();
        else if (m_PickUpAction == PickUpAction.DeactivateObject)
            sceneObject.active = false;
        else
            enabled = false;
    }

    protected override void OnStart()
    {
        if (!m_KeyRingTemplate.Exists())
            Log.Error("Key ring pickup requires a keyring template", this);
    }

    /// <summary>True when the character got a ring, or one of this pickup's keys, that it did not have.</summary>
    private bool GiveKeys(IInventory inventory)
    {
        bool isNewRing = inventory.GetItem(FpsInventoryKey.KeyRing) is not KeyRing;
        if (isNewRing && m_KeyRingTemplate.Exists())
            inventory.AddItemFromTemplate(m_KeyRingTemplate.sceneObject);

        if (inventory.GetItem(FpsInventoryKey.KeyRing) is not KeyRing ring)
        {
            Log.Error("Failed to get keyring in inventory", this);
            return false;
        }

        bool hasNewKey = !m_KeyCodes.All(ring.ContainsKey);
        if (m_KeyRingTemplate.Exists())
            ring.Merge(m_KeyRingTemplate);
        Array.ForEach(m_KeyCodes, ring.AddKey);
        return isNewRing || hasNewKey;
    }
}
