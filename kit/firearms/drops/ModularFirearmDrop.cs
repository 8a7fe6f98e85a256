namespace VeskFPS.ModularFirearms;

/// <summary>A dropped firearm that keeps the rounds of its magazine, and may offer them as loose ammo too.</summary>
public class ModularFirearmDrop : FpsInventoryWieldableDrop
{
    /// <summary>Hands out the magazine's rounds to whoever walks over it.</summary>
    [Designer] internal ModularFirearmAmmoPickup? m_AmmoPickup;

    /// <summary>
    /// Seconds before the rounds are on offer, so that the one who dropped them does not take them back.
    /// </summary>
    [Designer] internal float m_AmmoPickupDelay = 0.5f;

    private Routine? m_SetUp;

    public override void Drop(IInventoryItem item, Vector3 position, Vector3 forward, Vector3 velocity)
    {
        base.Drop(item, position, forward, velocity);

        // Read now: the dropped item is destroyed at the end of the frame.
        StartSetUp(MagazineOf(item)?.currentMagazine);
    }

    /// <summary>A firearm that has never been drawn has no module in its slots yet.</summary>
    internal static IReloader? MagazineOf(IInventoryItem? item) => item?.Get<IModularFirearm>() is { } firearm
        ? firearm.reloader ?? firearm.GetInChildren<IReloader>(includeInactive: true)
        : null;

    protected override void OnStart()
    {
        if (m_SetUp is null)
            StartSetUp(null);
    }

    private void StartSetUp(int? rounds)
    {
        m_SetUp?.Stop();
        m_SetUp = StartRoutine(SetUp(rounds));
    }

    private IEnumerator<Wait> SetUp(int? rounds)
    {
        while (pickup?.item is null)
            yield return Wait.NextFrame;

        // Before the delay, or a gun that is snatched up again would have filled itself.
        if (rounds is { } kept)
            MagazineOf(pickup.item)?.startingMagazine = kept;

        yield return Wait.Seconds(m_AmmoPickupDelay);
        m_AmmoPickup?.EnablePickup(m_AmmoPickup.quantity > 0);
        m_SetUp = null;
    }
}
