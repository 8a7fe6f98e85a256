namespace VeskFPS.ModularFirearms;

/// <summary>The kick of a shot: what it costs in accuracy, and how it moves the weapon and the view.</summary>
public interface IRecoilHandler : IFirearmModule
{
    event Action? onRecoil;

    float accuracyKickMultiplier { get; set; }

    /// <summary>Accuracy lost with each shot from the hip.</summary>
    float hipAccuracyKick { get; }

    /// <summary>Accuracy regained in a second at the hip.</summary>
    float hipAccuracyRecover { get; }

    float sightedAccuracyKick { get; }

    float sightedAccuracyRecover { get; }

    void Recoil();

    /// <summary>Aimers soften the springs with this, and give 1 and 1 at the hip.</summary>
    void SetRecoilMultiplier(float move, float rotation);
}
