using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>
/// Recoil that moves the weapon and the view through their additive effects, whose springs aiming softens.
/// </summary>
public abstract class BaseSpringRecoilHandler : BaseRecoilHandlerBehaviour
{
    private static readonly VeskSerializationKey k_MoveKey = new("move");
    private static readonly VeskSerializationKey k_RotateKey = new("rotate");

    /// <summary>The share of the springs' offsets that the aimer leaves.</summary>
    protected float moveMultiplier { get; private set; } = 1f;

    /// <summary>The share of the springs' turns that the aimer leaves.</summary>
    protected float rotateMultiplier { get; private set; } = 1f;

    protected bool isAimed => firearm.aimer is { isAiming: true };

    public override void SetRecoilMultiplier(float move, float rotation)
    {
        (moveMultiplier, rotateMultiplier) = (move, rotation);
        Soften(firearm.wielder?.headTransformHandler);
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        if (saveMode != SaveMode.Default)
            return;

        writer.WriteValue(k_MoveKey, moveMultiplier);
        writer.WriteValue(k_RotateKey, rotateMultiplier);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        bool wasSaved = reader.TryReadWithin(k_MoveKey, out float move, moveMultiplier, 0f, SavedLimits.k_MostFactor)
            | reader.TryReadWithin(k_RotateKey, out float rotation, rotateMultiplier, 0f, SavedLimits.k_MostFactor);

        // The wielder's springs belong to the weapon that is drawn.
        if (wasSaved && isRunning)
            SetRecoilMultiplier(move, rotation);
    }

    protected void Soften(IAdditiveTransformHandler? springs)
    {
        if (!springs.Exists())
            return;

        springs.springPositionMultiplier = moveMultiplier;
        springs.springRotationMultiplier = rotateMultiplier;
    }
}
