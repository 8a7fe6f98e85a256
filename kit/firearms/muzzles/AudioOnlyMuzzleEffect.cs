/*
 * Leaves the visual methods empty, so that a shot only alerts animals and plays its sound.
 */
namespace VeskFPS.ModularFirearms;

/// <summary>A shot without a flash.</summary>
public sealed class AudioOnlyMuzzleEffect : BaseMuzzleEffectBehaviour
{
    public override void StopContinuous()
    {
    }

    public override void FireContinuous()
    {
    }

    protected override void Flash()
    {
    }
}
