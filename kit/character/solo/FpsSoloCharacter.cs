namespace VeskFPS.SinglePlayer;

/// <summary>The character of a single-player game. It is active only while it has a running controller.</summary>
public class FpsSoloCharacter : BaseCharacter
{
    private static FpsSoloCharacter? s_LocalPlayerCharacter;

    /// <summary>Raised by every assignment, also of the same character.</summary>
    public static event Action<FpsSoloCharacter?>? onLocalPlayerCharacterChange;

    public static FpsSoloCharacter? localPlayerCharacter
    {
        get => s_LocalPlayerCharacter.OrNone();
        set
        {
            s_LocalPlayerCharacter = value;
            onLocalPlayerCharacterChange?.Invoke(value);
        }
    }

    // A static left naming this after its scene has gone would keep that whole scene alive. Readers took a destroyed
    // character for none already, so nobody is told.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (s_LocalPlayerCharacter == this)
            s_LocalPlayerCharacter = null;
    }

    protected override void OnControllerChanged()
    {
        base.OnControllerChanged();
        if (isPlayerControlled)
            localPlayerCharacter = this;
        else if (localPlayerCharacter == this)
            localPlayerCharacter = null;

        SetFirstPerson(controller is not null);
        if (controller is { } owner && !ReferenceEquals(owner.currentCharacter, this))
            owner.currentCharacter = this;
        sceneObject.active = hasRunningController;
    }
}
