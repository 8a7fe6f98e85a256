using VeskCC;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion;

/// <summary>
/// Something that runs while a state or a graph is active. One that lacks what it acts on does nothing.
/// </summary>
public abstract class MotionGraphBehaviour : MotionGraphAsset, IVeskSerializableObject
{
    /// <summary>Whether it is enabled at first.</summary>
    [Designer] internal bool m_Active = true;

    /// <summary>Names it in saves: unique on its node, and not 0.</summary>
    [Designer] internal int m_SerializationKey;

    public IMotionController controller { get; private set; } = null!;

    public MotionGraphConnectable owner { get; private set; } = null!;

    public int serializationKey => m_SerializationKey;

    /// <summary>Changing it while the owner is active enters or leaves the behaviour.</summary>
    public bool enabled
    {
        get => m_Active;
        set
        {
            if (value != m_Active && owner is { active: true })
            {
                if (value)
                    OnEnter();
                else
                    OnExit();
            }

            m_Active = value;
        }
    }

    protected IVeskCharacterController characterController => controller.characterController;

    public virtual void Initialise(MotionGraphConnectable owner)
    {
        this.owner = owner;
        controller = owner.controller;
    }

    public virtual void OnEnter()
    {
    }

    /// <summary>Runs while the owner still has its elapsed time.</summary>
    public virtual void OnExit()
    {
    }

    /// <summary>Runs in every fixed step, before a state works out its move.</summary>
    public virtual void Update()
    {
    }

    public virtual void WriteProperties(IVeskSerializer writer) => KeepValues(new SavedValues(writer));

    public virtual void ReadProperties(IVeskDeserializer reader) => KeepValues(new SavedValues(reader));

    /// <summary>
    /// Lists the run-time values that are saved. A load enters the owner first, and reads them afterwards.
    /// </summary>
    protected virtual void KeepValues(SavedValues values)
    {
    }
}
