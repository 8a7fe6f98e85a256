using VeskCC;

namespace VeskFPS.CharacterMotion;

/// <summary>One test of a connection. A condition that lacks its parameter or component is false.</summary>
public abstract class MotionGraphCondition : MotionGraphAsset
{
    public IMotionController controller { get; private set; } = null!;

    protected IVeskCharacterController characterController => controller.characterController;

    /// <param name="connectable">The node that the connection leaves.</param>
    public virtual bool CheckCondition(MotionGraphConnectable connectable) => false;

    public virtual void Initialise(IMotionController c) => controller = c;
}
