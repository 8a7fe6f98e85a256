/*
 * Keeps the count of rounds in the magazine and fills it from the reserve, while derived classes
 * decide when a reload starts and ends. Changes to the count go through the currentMagazine
 * setter, which clamps it and then raises the change event; Load, DecrementMag, a shrinking
 * magazineSize and a restored save all rely on that. A derived class calls Load and the two Send
 * methods at the right moments and answers isReloading, which the shared waitable polls.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>A magazine that is filled from the firearm's ammo module, or from an endless reserve without one.</summary>
public abstract class BaseReloaderBehaviour : BaseFirearmModuleBehaviour, IReloader
{
    /// <summary>Rounds that the magazine holds.</summary>
    [Designer] internal int m_MagazineSize = 1;

    /// <summary>Rounds in it at the start.</summary>
    [Designer] internal int m_StartingMagazine = 1;

    /// <summary>
    /// Marks a count that has not been set yet. It lies below the setter's lower bound of 0, so it
    /// can't be mistaken for a real count.
    /// </summary>
    private const int k_Untouched = -1;

    private static readonly VeskSerializationKey k_MagazineSizeKey = new("magazineSize");
    private static readonly VeskSerializationKey k_StartingMagKey = new("startingMag");
    private static readonly VeskSerializationKey k_CurrentMagKey = new("currentMag");

    private int m_CurrentMagazine = k_Untouched;
    private ReloadWaitable? m_Waitable;

    public event Action<IModularFirearm, int>? onCurrentMagazineChange;

    public event Action<IModularFirearm>? onReloadStart;

    public event Action<IModularFirearm>? onReloadComplete;

    public virtual bool empty => currentMagazine == 0;

    public virtual bool full => currentMagazine == magazineSize;

    /// <summary>
    /// Without an ammo module the reserve equals the magazine size, so a magazine that holds any
    /// rounds at all can be refilled until it is full.
    /// </summary>
    public virtual bool canReload => !full && reserve > 0;

    public int magazineSize
    {
        get => m_MagazineSize;
        set
        {
            // Stored first, because the currentMagazine setter clamps to it. Shrinking from 30 to
            // 10 with 25 rounds in leaves 10 and raises the change event; the other 15 are not
            // returned to the reserve. Growing leaves the count alone.
            m_MagazineSize = value;
            if (currentMagazine > value)
                currentMagazine = value;
        }
    }

    /// <summary>Follows <see cref="startingMagazine"/> until it is first set.</summary>
    public virtual int currentMagazine
    {
        get => m_CurrentMagazine == k_Untouched ? m_StartingMagazine : m_CurrentMagazine;
        set
        {
            // Taken from the field and not the property, so the first change reports -1 here and
            // not the starting count.
            int from = m_CurrentMagazine;
            m_CurrentMagazine = Maths.Clamp(value, 0, magazineSize);
            OnCurrentMagazineChange(from, m_CurrentMagazine);
        }
    }

    public virtual int startingMagazine
    {
        get => m_StartingMagazine;
        set => m_StartingMagazine = Maths.Clamp(value, 0, magazineSize);
    }

    public abstract bool isReloading { get; }

    public abstract FirearmDelayType reloadDelayType { get; }

    public virtual bool interruptable => false;

    /// <summary>Rounds that could be loaded.</summary>
    protected int reserve => firearm.ammo?.currentAmmo ?? magazineSize;

    /// <summary>Complete whenever no reload is under way.</summary>
    protected Waitable waitable => m_Waitable ??= new ReloadWaitable(this);

    /// <summary>
    /// Taking 3 from a magazine of 2 leaves 0, as the setter clamps.
    /// </summary>
    public virtual void DecrementMag(int amount) => currentMagazine -= amount;

    public abstract Waitable? Reload();

    public virtual void Interrupt()
    {
    }

    public virtual void ManualReloadPartial()
    {
    }

    public abstract void ManualReloadComplete();

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValue(k_MagazineSizeKey, magazineSize);
        writer.WriteValue(k_StartingMagKey, startingMagazine);
        writer.WriteValue(k_CurrentMagKey, currentMagazine);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // The size is restored before the two counts, which are clamped to it: a saved 25 would be
        // cut to 10 if the old size of 10 still held.
        if (reader.TryReadValue(k_MagazineSizeKey, out int size))
            magazineSize = size;
        if (reader.TryReadValue(k_StartingMagKey, out int starting))
            startingMagazine = starting;
        if (reader.TryReadValue(k_CurrentMagKey, out int current))
            currentMagazine = current;
    }

    protected override void OnEnable() => firearm.SetReloader(this);

    protected override void OnStart()
    {
        if (currentMagazine == k_Untouched)
            currentMagazine = 0;
    }

    protected virtual void OnCurrentMagazineChange(int from, int to) => onCurrentMagazineChange?.Invoke(firearm, to);

    protected void SendReloadStartedEvent() => onReloadStart?.Invoke(firearm);

    protected void SendReloadCompletedEvent() => onReloadComplete?.Invoke(firearm);

    /// <summary>Moves up to so many rounds from the reserve into the magazine, and answers how many went in.</summary>
    protected int Load(int rounds)
    {
        int before = currentMagazine;
        // The setter may cut this sum to the magazine size, so the rounds loaded are measured
        // afterwards. With 4 of 6 in and 5 asked for from a reserve of 20, the sum of 9 becomes 6
        // and 2 are loaded.
        currentMagazine = before + Math.Min(rounds, reserve);
        int loaded = currentMagazine - before;
        // Only what went in is taken from the reserve. The change event has already been raised by
        // now, so its listeners still see the reserve as it was before the load.
        firearm.ammo?.DecrementAmmo(loaded);
        return loaded;
    }

    private sealed class ReloadWaitable(BaseReloaderBehaviour reloader) : Waitable
    {
        /// <summary>
        /// Reads the reloader's present state and keeps none of its own, which lets one instance
        /// serve reload after reload.
        /// </summary>
        protected override bool CheckComplete() => !reloader.isReloading;
    }
}
