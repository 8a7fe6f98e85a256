/// <summary>Starts the spawner, and meanwhile frees what the scene before has left in memory.</summary>
public sealed class LevelsHandler : Component
{
    private const string k_Unloading = "UNLOADING RESOURCES... ";
    /// <summary>
    /// The bar's lowest fill while memory is freed: progress 0.05 still shows as 0.09, and 0.5
    /// shows as 0.5.
    /// </summary>
    private const float k_FirstFill = 0.09f;
    private const float k_ClosingDelay = 1f;

    /// <summary>
    /// A missing spawner is skipped, but the screen must exist. The screen closes on the freeing
    /// alone, without checking whether the animals are made.
    /// </summary>
    public void GenrateLevel()
    {
        AnimalGenrater.instance?.GenrateAnimals();
        StartRoutine(Unload(GamePlay_GUI_Handler.instance!));
    }

    private static IEnumerator<Wait> Unload(GamePlay_GUI_Handler screen)
    {
        screen.Loading(true, k_Unloading, k_FirstFill);
        for (Operation freeing = ContentDelivery.FreeUnused(); !freeing.isDone;)
        {
            screen.Loading(true, k_Unloading, MathF.Max(freeing.progress, k_FirstFill));
            yield return Wait.NextFrame;
        }

        screen.Loading(true, k_Unloading, 1f);
        // Keeps the full bar in view; when the freeing is done at once, the loop above is skipped
        // and only this wait keeps the screen up.
        yield return Wait.Seconds(k_ClosingDelay);
        screen.Loading(false, "LOADING... ", 0f);
    }
}
