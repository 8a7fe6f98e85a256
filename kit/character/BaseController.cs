/*
 * Assigning currentCharacter drives the work here: it clears the old character's link, stores the
 * new character, links it back and then raises onCharacterChanged. Make the link from this side,
 * since setting a character's controller leaves the field here untouched. Loading a save assigns
 * the same property, so the links and the event follow from it too.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Owns one character at a time, and keeps that character's <c>controller</c> pointing back at it.</summary>
public abstract class BaseController : Component, IController, IVeskSerializableComponent
{
    private static readonly VeskSerializationKey k_CharacterKey = new("character");

    private BaseCharacter? m_CurrentCharacter;

    public event Action<ICharacter?>? onCharacterChanged;

    public virtual bool isPlayer => false;

    public virtual bool isLocalPlayer => isPlayer;

    /// <summary>Anything but a <see cref="BaseCharacter"/> is stored as none.</summary>
    public virtual ICharacter? currentCharacter
    {
        get => m_CurrentCharacter.OrNone();
        set
        {
            BaseCharacter? previous = m_CurrentCharacter.OrNone();
            // Released before the new link is made, so assigning the same character again leaves
            // it linked; its listeners hear both changes.
            previous?.controller = null;

            m_CurrentCharacter = (value as BaseCharacter).OrNone();
            if (m_CurrentCharacter is not null && !ReferenceEquals(m_CurrentCharacter.controller, this))
                m_CurrentCharacter.controller = this;
            OnCurrentCharacterChanged(previous, m_CurrentCharacter);
        }
    }

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (saveMode == SaveMode.Default)
            writer.WriteComponentReference(k_CharacterKey, currentCharacter, owner);
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // When no reference can be read, the present character stays.
        if (reader.TryReadComponentReference(k_CharacterKey, out BaseCharacter? character, owner))
            currentCharacter = character;
    }

    protected virtual void OnCurrentCharacterChanged(BaseCharacter? from, BaseCharacter? to) =>
        onCharacterChanged?.Invoke(to);
}
