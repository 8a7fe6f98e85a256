namespace VeskFPS.SinglePlayer;

/// <summary>
/// Plays the character on its own object, in a scene without a game mode, and reloads the scene after its death. It
/// starts ahead of the character, which switches the object off if it starts without a controller.
/// </summary>
[ExecutionOrder(-1)]
public class FpsPrototypePlayerController : LocalPlayerController<FpsPrototypePlayerController>
{
    private const float k_ReloadDelay = 5f;

    private Routine? m_RespawnRoutine;

    protected override void OnStart()
    {
        if (Get<ICharacter>() is not { } character)
            return;

        character.controller = this;
        character.onIsAliveChanged += OnIsAliveChanged;
    }

    private void OnIsAliveChanged(ICharacter character, bool alive)
    {
        m_RespawnRoutine?.Stop();
        m_RespawnRoutine = alive ? null : StartRoutine(ReloadAfterDelay());
    }

    private IEnumerator<Wait> ReloadAfterDelay()
    {
        yield return Wait.RealSeconds(k_ReloadDelay);
        m_RespawnRoutine = null;
        ContentDelivery.LoadScene(sceneObject.scene!.name);
    }
}
