using VeskFPS.ModularFirearms;

namespace Highseat.Tests;

/// <summary>An ammo effect that only notes its hits.</summary>
internal sealed class NotingEffect : BaseAmmoEffect
{
    public List<Impact> impacts { get; } = [];

    public static NotingEffect New() => new SceneObject("Effect").Add<NotingEffect>();

    protected override void OnImpact(in Impact impact) => impacts.Add(impact);
}
