namespace VeskFPS.ModularFirearms;

/// <summary>The part of recoil that turns the wielder's view.</summary>
public sealed class CharacterRecoilEffect : BaseRecoilEffect
{
    /// <summary>Kicks by degrees to the right and upwards, on top of a kick that is under way.</summary>
    public void AddRecoil(float horizontal, float vertical, float duration, Curve curve) =>
        Kick(horizontal, vertical, duration, curve);
}
