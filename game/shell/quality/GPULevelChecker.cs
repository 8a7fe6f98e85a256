/// <summary>Scores the device once, and stops the game with a message when the device cannot carry it.</summary>
public sealed class GPULevelChecker : Component
{
    private const int k_ToleratedMemoryNotices = 2;

    /// <summary>The mean of the device's four figures that scores 100.</summary>
    [Designer] internal float MaxAvrageValue = 4500f;

    /// <summary>The least score of a fast device.</summary>
    [Designer] internal float HighLevelAvrage = 55f;

    /// <summary>The least score of a middling one.</summary>
    [Designer] internal float StandardLevelAvrage = 35f;

    /// <summary>The error screen, whose only button quits.</summary>
    [Designer] internal SceneObject canves = null!;

    /// <summary>Its message.</summary>
    [Designer] internal UiText infoText = null!;

    private int count;

    public enum GraphicLevelGPUBased
    {
        High,
        Standered,
        Low,
    }

    /// <summary>The first one created, which outlives scenes; later ones destroy themselves.</summary>
    public static GPULevelChecker? Instance { get; private set; }

    public static GraphicLevelGPUBased graphicLevelGPUBased { get; internal set; }

    public static bool onErrorState { get; private set; }

    public static string errorString { get; private set; } = "";

    public void OnMemoryLow()
    {
        Log.Info("Memory Low");
        if (++count > k_ToleratedMemoryNotices)
            ShowError("Something went wrong! Device have on low Memory!");
    }

    public void OnLowProcessing()
    {
        Log.Info("Low Processing");
        ShowError("Something went wrong! Device have to much processing!");
    }

    public void OnGameQuitClickp()
    {
        Log.Info("Quiting Application");
        Device.Quit();
    }

    protected override void OnCreate()
    {
        if (Instance.Exists())
        {
            enabled = false;
            sceneObject.Destroy();
            return;
        }

        Instance = this;
        canves.active = false;
        sceneObject.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        DeviceFacts device = Device.facts;
        int sum = device.memoryMegabytes + device.graphicsMemoryMegabytes
            + device.processorCount + device.processorMegahertz;
        float score = sum * 0.25f * 100f / MaxAvrageValue;
        Log.Info($"{score} %");

        (graphicLevelGPUBased, Quality.level) =
            score >= HighLevelAvrage ? (GraphicLevelGPUBased.High, 2)
            : score >= StandardLevelAvrage ? (GraphicLevelGPUBased.Standered, 1)
            : (GraphicLevelGPUBased.Low, 0);

        if (onErrorState)
            ShowError(errorString);
        Device.onLowMemory += OnMemoryLow;
    }

    protected override void OnDestroy() => Device.onLowMemory -= OnMemoryLow;

    private void ShowError(string message)
    {
        onErrorState = true;
        infoText.text = errorString = message;
        canves.active = true;
    }
}
