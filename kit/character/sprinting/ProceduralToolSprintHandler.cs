using VeskFPS.WieldableTools;

namespace VeskFPS;

/// <summary>A tool's sprint as a pose, which gives way to its actions.</summary>
public sealed class ProceduralToolSprintHandler : ProceduralSprintAnimationHandler
{
    protected override ItemActivity CreateActivity() => new ToolActivity(Get<IWieldableTool>());
}
