namespace VeskFPS.ModularFirearms;

/// <summary>The magazine, and the way in which rounds get into it.</summary>
public interface IReloader : IFirearmModule
{
    event Action<IModularFirearm, int>? onCurrentMagazineChange;

    event Action<IModularFirearm>? onReloadStart;

    event Action<IModularFirearm>? onReloadComplete;

    bool empty { get; }

    bool full { get; }

    bool canReload { get; }

    int magazineSize { get; }

    int currentMagazine { get; set; }

    int startingMagazine { get; set; }

    bool isReloading { get; }

    /// <summary>Whether pulling the trigger cuts a reload short.</summary>
    bool interruptable { get; }

    FirearmDelayType reloadDelayType { get; }

    void DecrementMag(int amount);

    /// <summary>For the firearm to call: everything else asks <see cref="IModularFirearm.Reload"/>.</summary>
    Waitable? Reload();

    void Interrupt();

    /// <summary>The animation has put a round in.</summary>
    void ManualReloadPartial();

    /// <summary>The animation has finished the reload.</summary>
    void ManualReloadComplete();
}
