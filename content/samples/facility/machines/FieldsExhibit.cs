/*
 * Lays out five coloured pads that act on whoever stands in them: harm, healing, shaking and two
 * kinds of slow motion. Each pad is a zone that gets its effect from the components added to it,
 * so there is no further logic here.
 */
using VeskFPS;
using VeskFPS.ShakeZones;

namespace Highseat.Content;

internal sealed class FieldsExhibit : Exhibit<FacilityScene>
{
    public override string title => "Fields";

    public override string hint =>
        "Red hurts, green heals and brown shakes. White slows time while you are in it, and yellow for three seconds.";

    public override Lot lot => Lot.Left(3);

    public override void Build(SceneObject plot)
    {
        plot.Pad("Hurting Field", new(-4f, 0f, 6f), Theme.Ember).Add<DamageZone>();
        plot.Pad("Healing Field", new(0f, 0f, 6f), Theme.Leaf).Add<HealZone>();
        // The size repeats that of the pad's zone, 2 by 2.4 by 2, and the shaking fades over a
        // further 1 outside it.
        plot.Pad("Shaking Field", new(4f, 0f, 6f), Finish.Timber.colour).Add<BoxShakeZone>(shake =>
            (shake.m_Size, shake.m_FalloffDistance, shake.m_Strength) = (new Vector3(2f, 2.4f, 2f), 1f, 0.5f));
        plot.Pad("Timed Field", new(2f, 0f, 12f), Theme.Brass).Add<TimedSlowMoZone>(zone => zone.m_Duration = 3f);

        var slow = plot.Pad("Slow Field", new(-2f, 0f, 12f), Theme.Cream);
        slow.Add<SlowMoZone>();
        slow.Add<CharacterTriggerZonePersistant>();
        // Limits the count to character controllers, so loose objects in the field are left out.
        slow.Add<TriggerZoneColliderCounter>(counter =>
            counter.m_ValidLayers = LayerMask.Of(PhysicsFilter.LayerIndex.CharacterControllers));

        // Running water, so that slow motion is heard as well.
        var water = slow.Add<SoundSource>(source =>
        {
            (source.clip, source.group, source.loop, source.playOnEnable) = (Ambience.Water[0], Mix.Effects, true, true);
            (source.positional, source.nearDistance) = (1f, 3f);
        });
        // Needs the very source created above, as that is the one whose pitch will follow the time
        // scale.
        slow.Add<AudioTimeScalePitchBend>(bend => bend.m_AudioSources = [water]);
    }
}
