using Level = GPULevelChecker.GraphicLevelGPUBased;

/// <summary>
/// The landscape behind the main screen: thinned out for the device, and off behind every other screen.
/// </summary>
public sealed class MainMenuEnviornmentHandler : Component
{
    /// <summary>The camera behind the screens, which lets the landscape through or paints over it.</summary>
    [Designer] internal Camera UiCamera = null!;

    /// <summary>The whole landscape.</summary>
    [Designer] internal SceneObject EnviornmentObject = null!;

    /// <summary>Carries the sound source of the ambience.</summary>
    [Designer] internal SceneObject MainCameraAnimal = null!;

    /// <summary>All are shown on a fast device, every other one on a middling one, none on a slow one.</summary>
    [Designer] internal SceneObject[] Animals = [];

    /// <summary>Weather and birds, which a slow device goes without.</summary>
    [Designer] internal SceneObject? thunderEffect, seagullBirds;

    /// <summary>The water, for each graphics level.</summary>
    [Designer] internal SceneObject? waterHigh, waterStandard, waterLow;

    private readonly List<SceneObject> activeItems = [];

    public void Initialized()
    {
        activeItems.Clear();
        if (!GPULevelChecker.Instance.Exists())
            return;

        Level level = GPULevelChecker.graphicLevelGPUBased;
        for (int i = 0; i < Animals.Length; i++)
        {
            Animals[i].active = level == Level.High || (level == Level.Standered && i % 2 == 0);
            if (Animals[i].active)
                activeItems.Add(Animals[i]);
        }

        waterHigh?.active = level == Level.High;
        waterStandard?.active = level == Level.Standered;
        waterLow?.active = level == Level.Low;
        if (level == Level.Low)
        {
            thunderEffect?.active = false;
            seagullBirds?.active = false;
        }
        else if (thunderEffect.Exists())
        {
            activeItems.Add(thunderEffect);
        }
    }

    public void MainMenuState(bool state)
    {
        UiCamera.background = state ? CameraBackground.DepthOnly : CameraBackground.Sky;
        EnviornmentObject.active = state;
        MainCameraAnimal.Get<SoundSource>()!.enabled = state;
        foreach (SceneObject item in activeItems)
            item.active = state;
    }
}
