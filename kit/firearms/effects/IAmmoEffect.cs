namespace VeskFPS.ModularFirearms;

/// <summary>What a round does where it lands.</summary>
public interface IAmmoEffect
{
    /// <param name="totalDistance">Metres that the round has travelled.</param>
    /// <param name="speed">Metres a second; infinite for a hitscan shot.</param>
    void Hit(Hit hit, Vector3 rayDirection, float totalDistance, float speed, IDamageSource? damageSource);
}
