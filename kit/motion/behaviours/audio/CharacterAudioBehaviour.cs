namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>A behaviour that sounds through the character's audio handler, and is silent without one.</summary>
public abstract class CharacterAudioBehaviour : MotionGraphBehaviour
{
    private ICharacterAudioHandler? m_AudioHandler;

    /// <summary>Looked for on each entry until it is found.</summary>
    protected ICharacterAudioHandler? audioHandler => m_AudioHandler.OrNone();

    public override void OnEnter() => m_AudioHandler = audioHandler ?? controller.Get<ICharacterAudioHandler>();
}
