using VeskFPS.ModularFirearms;
using VeskFPS.SinglePlayer;

namespace VeskFPS.Samples;

/// <summary>Keeps turrets turned to the player, and fires the nearest at one who stays outside a square.</summary>
public sealed class JetpacksMissilesOutOfBounds : Component
{
    /// <summary>Metres along a side of the square, which is centred on the world's origin.</summary>
    [Designer] internal float m_BoundsWidth = 480f;

    /// <summary>Seconds outside before the first shot.</summary>
    [Designer] internal float m_WarningDuration = 5f;

    /// <summary>Seconds between shots after that.</summary>
    [Designer] internal float m_ShotSpacing = 5f;

    /// <summary>The parts that turn, each below a firearm. It is their backs that come to face the player.</summary>
    [Designer] internal Transform[] m_TurretTransforms = [];

    /// <summary>Degrees that a turret turns in a fixed step.</summary>
    [Designer] internal float m_TurnAngle = 0.5f;

    private const int k_TriggerSteps = 50;

    private ModularFirearm?[] m_TurretFirearms = [];
    private Transform? m_CharacterTransform;
    private bool m_OutOfBounds;
    private float m_OutOfBoundsTimer;
    private int m_TriggerCounter;
    private ModularFirearm? m_TriggeredTurret;

    public static event Action<bool>? onIsOutOfBoundsChanged;

    protected override void OnStart()
    {
        m_TurretFirearms = Array.ConvertAll(m_TurretTransforms, turret => turret.GetInParents<ModularFirearm>());
        m_OutOfBoundsTimer = m_WarningDuration;
        FpsSoloCharacter.onLocalPlayerCharacterChange += OnPlayerCharacterChange;
        OnPlayerCharacterChange(FpsSoloCharacter.localPlayerCharacter);
    }

    protected override void OnDestroy() => FpsSoloCharacter.onLocalPlayerCharacterChange -= OnPlayerCharacterChange;

    protected override void OnFixedStep()
    {
        if (m_TriggeredTurret is not null && --m_TriggerCounter <= 0)
            CeaseFire();

        Vector3? player = m_CharacterTransform.OrNone()?.position;
        if (player.HasValue)
            TurnTurretsTo(player.Value);

        if (player is { } position && MathF.Max(MathF.Abs(position.X), MathF.Abs(position.Z)) > m_BoundsWidth / 2f)
        {
            SetOutOfBounds(true);
            m_OutOfBoundsTimer -= Clock.frameTime;
            if (m_OutOfBoundsTimer <= 0f)
                FireAt(position);
        }
        else
        {
            SetOutOfBounds(false);
            m_OutOfBoundsTimer = m_WarningDuration;
        }
    }

    private void OnPlayerCharacterChange(FpsSoloCharacter? character) => m_CharacterTransform = character?.transform;

    private void SetOutOfBounds(bool isOutside)
    {
        if (m_OutOfBounds == isOutside)
            return;

        m_OutOfBounds = isOutside;
        onIsOutOfBoundsChanged?.Invoke(isOutside);
    }

    private void TurnTurretsTo(Vector3 player)
    {
        foreach (Transform turret in m_TurretTransforms)
        {
            var goal = Quaternion.LookAlong((turret.position - player) with { Y = 0f });
            turret.rotation = Quaternion.RotateTowards(turret.rotation, goal, m_TurnAngle);
        }
    }

    private void FireAt(Vector3 player)
    {
        m_OutOfBoundsTimer = m_ShotSpacing;

        // With a short spacing the last turret still has its trigger down.
        CeaseFire();
        m_TriggeredTurret = FindNearest(player);
        m_TriggerCounter = k_TriggerSteps;
        if (m_TriggeredTurret is null)
            Log.Error("There is no turret to guard the bounds with", this);
        else
            m_TriggeredTurret.trigger?.Press();
    }

    private void CeaseFire()
    {
        m_TriggeredTurret?.trigger?.Release();
        m_TriggeredTurret = null;
    }

    private ModularFirearm? FindNearest(Vector3 player)
    {
        ModularFirearm? nearest = null;
        float least = float.PositiveInfinity;
        for (int i = 0; i < m_TurretFirearms.Length; i++)
        {
            float distance = Vector3.Distance(m_TurretTransforms[i].position, player);
            if (distance < least && m_TurretFirearms[i].Exists())
                (nearest, least) = (m_TurretFirearms[i], distance);
        }

        return nearest;
    }
}
