using ZelvikAI;
using ZelvikAI.Utility;

namespace VeskFPS.ZelvikAI;

/// <summary>
/// Makes what the creatures of a scene share, a frame in, when the load has settled which scene is active.
/// </summary>
public sealed class VeskFpsZelvikAI_AsyncLoadFixer : Component
{
    protected override void OnStart() => StartRoutine(Prepare());

    private static IEnumerator<Wait> Prepare()
    {
        yield return Wait.NextFrame;
        ZelvikAIObjectPool.OpenForScene();
        CombatTextSystem.OpenForScene();
    }
}
