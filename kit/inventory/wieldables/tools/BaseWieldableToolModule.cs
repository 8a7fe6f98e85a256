/*
 * Gives tool modules their link to the tool and a shared aim cast. Initialise must run first,
 * since tool is null until then and CastAim reads it.
 */
namespace VeskFPS.WieldableTools;

public abstract class BaseWieldableToolModule : Component, IWieldableToolModule
{
    public bool initialised { get; private set; }

    public virtual bool blocking => false;

    public abstract bool isValid { get; }

    public abstract WieldableToolActionTiming timing { get; }

    protected IWieldableTool tool { get; private set; } = null!;

    public virtual void Initialise(IWieldableTool tool) => (this.tool, initialised) = (tool, true);

    public abstract void FireStart();

    public abstract void FireEnd(bool success);

    public abstract bool TickContinuous();

    /// <summary>The nearest solid thing that the wielder aims at, other than itself.</summary>
    protected bool CastAim(float range, LayerMask layers, out Hit hit)
    {
        // Set here because the && skips the raycast when there is no wielder; the answer is then
        // false and the hit empty.
        hit = default;
        return tool.wielder is { } wielder && PhysicsExtensions.RaycastNonAllocSingle(
            wielder.fpCamera.GetAimRay(), out hit, range, layers, wielder.transform, TriggerQuery.Ignore);
    }
}
