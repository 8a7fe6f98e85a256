using VeskFPS;
using VeskFPS.ModularFirearms;
using VeskFPS.SinglePlayer;

namespace Highseat.Pilot;

/// <summary>Checks what a player would feel of their own character, and no text on screen says.</summary>
internal static class PlayerCommands
{
    public enum Gauge
    {
        Health,
        Shield,
        Stamina,

        /// <summary>Metres a second over the ground.</summary>
        Speed,

        /// <summary>Of the eyes, in metres above the world's zero.</summary>
        Height,

        /// <summary>Metres that the eyes are to the right of the feet.</summary>
        Lean,

        /// <summary>Degrees to the right of the world's forward, -180..180.</summary>
        Yaw,

        /// <summary>Degrees above level.</summary>
        Pitch,

        /// <summary>In the magazine of the firearm in the hands.</summary>
        Rounds,

        /// <summary>How many times the view is magnified.</summary>
        Zoom,

        /// <summary>Degrees from the bottom of the view to its top.</summary>
        View,
    }

    [Command("player")]
    public static void Player(Flight flight, Gauge gauge, float least, float most, float seconds = 0f)
    {
        for (int frames = seconds > 0f ? flight.FramesIn(seconds) : 0; frames > 0 && !IsInRange(); frames--)
            flight.Step();

        if (!IsInRange())
            throw new PilotFailure(Read(gauge) is { } value ? $"It is {value}." : "There is no player who has that.");

        bool IsInRange() => Read(gauge) is { } value && value >= least && value <= most;
    }

    public static float? Read(Gauge gauge)
    {
        if (FpsSoloCharacter.localPlayerCharacter is not { } player)
            return null;

        return gauge switch
        {
            Gauge.Health => player.healthManager?.health,
            Gauge.Shield => player.Get<IShieldManager>()?.shield,
            Gauge.Stamina => player.Get<IStaminaSystem>()?.stamina,
            Gauge.Speed => player.motionController.characterController.velocity.xz.Length(),
            Gauge.Height => Steering.view.position.Y,
            Gauge.Lean => Vector3.Dot(Steering.view.position - player.transform.position, player.transform.right),
            Gauge.Yaw => Maths.DeltaAngle(0f, Steering.view.eulerAngles.Y),
            Gauge.Rounds => player.quickSlots?.selected?.Get<IModularFirearm>()?.reloader?.currentMagazine,
            Gauge.View => player.fpCamera.camera.fieldOfView,
            Gauge.Zoom => 1f / player.fpCamera.fovMultiplier,
            _ => player.aimController.pitch,
        };
    }
}
