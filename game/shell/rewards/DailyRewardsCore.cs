using System.Globalization;

/// <summary>What the daily and the timed rewards share: one manager for each id, and a clock.</summary>
/// <typeparam name="T">The kind of manager.</typeparam>
public abstract class DailyRewardsCore<T> : Component where T : DailyRewardsCore<T>
{
    private const string k_DateFormat = "O";

    /// <summary>Tells managers of one kind apart; unless it is 0, it is part of their stored keys.</summary>
    [Designer] internal int instanceId;

    /// <summary>Whether its object outlives scenes, and a second one with the same id destroys itself.</summary>
    [Designer] internal bool isSingleton = true;

    /// <summary>Whether the time comes from a time service instead of the device.</summary>
    [Designer] internal bool useCloudClock = true;

    /// <summary>The services to ask, in this order.</summary>
    [Designer] internal CloudClock[] cloudClockList = [];

    /// <summary>How often each is tried.</summary>
    [Designer] internal int maxRetries = 3;

    /// <summary>The rewards, from the first.</summary>
    [Designer] internal Reward[] rewards = [];

    /// <summary>Raised once the time is known, or with an error and its message when it cannot be had.</summary>
    public event Action<bool, string>? onInitialize;

    public DateTime now { get; internal set; }

    public DateTime lastRewardTime { get; set; }

    public bool isInitialized { get; private set; }

    public bool isErrorConnect { get; private set; }

    public string errorMessage { get; private set; } = "";

    public static T? GetInstance(int id = 0) => Scenes.FindAll<T>().Find(manager => manager.instanceId == id);

    public static string GetFormattedTime(TimeSpan span) => $"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}";

    public int GetInstanceCount() => Scenes.FindAll<T>().Count(manager => manager.instanceId == instanceId);

    public void RefreshTime() => now = useCloudClock ? CloudClockBuilder.cloudClockDate : DateTime.Now;

    /// <summary>Advances the clock by this frame. The manager's window calls it.</summary>
    public virtual void TickTime()
    {
        if (!isInitialized)
            return;

        now += TimeSpan.FromSeconds(Clock.unscaledFrameTime);
        if (useCloudClock)
            CloudClockBuilder.cloudClockDate = now;
    }

    protected override void OnCreate()
    {
        if (!isSingleton)
            return;

        if (GetInstanceCount() > 1)
            sceneObject.Destroy();
        else
            sceneObject.KeepAcrossScenes();
    }

    protected override void OnEnable() => Device.onFocusChanged += OnFocusChanged;

    protected override void OnDisable() => Device.onFocusChanged -= OnFocusChanged;

    protected override void OnStart() => StartRoutine(InitializeDate());

    /// <summary>Reads the stored state, once the time is known and whenever the player has been away.</summary>
    protected abstract void Load();

    protected string KeyOf(string name) => instanceId == 0 ? name : $"{name}_{instanceId}";

    /// <summary>None when the key is absent or does not hold a date.</summary>
    protected DateTime? ReadDate(string name) => DateTime.TryParseExact(
        KeyValueStore.GetText(KeyOf(name)), k_DateFormat, CultureInfo.InvariantCulture, default, out DateTime date)
        ? date
        : null;

    protected void StoreDate(string name, DateTime date) =>
        KeyValueStore.SetText(KeyOf(name), date.ToString(k_DateFormat, CultureInfo.InvariantCulture));

    private IEnumerator<Wait> InitializeDate()
    {
        if (useCloudClock)
        {
            if (CloudClockBuilder.currentState == CloudClockBuilder.State.NotInitialized)
                StartRoutine(CloudClockBuilder.InitializeCloudClock(cloudClockList, maxRetries));
            yield return Wait.Until(() => CloudClockBuilder.currentState != CloudClockBuilder.State.Initializing);

            isErrorConnect = CloudClockBuilder.currentState == CloudClockBuilder.State.FailedToInitialize;
            errorMessage = isErrorConnect ? CloudClockBuilder.errorMessage : "";
        }

        isInitialized = !isErrorConnect;
        CatchUp();
        onInitialize?.Invoke(isErrorConnect, errorMessage);
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            CatchUp();
    }

    private void CatchUp()
    {
        if (!isInitialized)
            return;

        RefreshTime();
        Load();
    }
}
