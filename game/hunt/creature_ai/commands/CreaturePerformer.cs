/*
 * Carries out what animation clips and events ask of a creature's sounds, items, weapons, emotes
 * and effects, with settings read from the creature itself. Sounds go through Play, PlayOverAll or
 * Call, which differ in the source that FreeSource may give them and in whether listeners are
 * told. Emotes pass ChooseEmote before they touch the animator, and effects go through Spawn,
 * which takes them from a pool and sets their lifetime. Little is kept here: the state lies in the
 * creature's components and in the animator.
 */
using ZelvikAI.Utility;

namespace ZelvikAI;

/// <summary>
/// The half of <see cref="ZelvikAIEventsManager"/> that is only heard and seen: sounds, things carried, emotes and
/// effects. Clips call these by name.
/// </summary>
public abstract class CreaturePerformer : CreatureComponent
{
    /// <summary>
    /// All are speeds: below the first no step is heard, the second is the top of a walk under root
    /// motion, and the third is the slack allowed above WalkSpeed otherwise.
    /// </summary>
    private const float k_SlowestStep = 0.05f, k_RootMotionWalk = 0.1f, k_WalkMargin = 0.25f;
    private const float k_EffectSeconds = 3f, k_TargetEffectSeconds = 2f;

    private CreatureSounds sounds => ai.sounds;

    private CreatureEquipment equipment => ai.equipment;

    private bool movesByClips => ai.AnimatorType == AnimatorTypeState.RootMotion;

    /// <summary>
    /// Under root motion the clips move the body, so the animator's own parameter is read in place
    /// of the agent's velocity. fastestWalk changes scale in the same way, and the two must be
    /// compared only with each other.
    /// </summary>
    private float speed => movesByClips ? ai.AIAnimator.ReadFloat(Cue.Speed) : ai.m_NavMeshAgent.velocity.Length();

    private float fastestWalk => movesByClips ? k_RootMotionWalk : ai.WalkSpeed + k_WalkMargin;

    /// <summary>Each call that it gives: for those who listen to a herd.</summary>
    internal event Action<AudioClip>? called;

    public void PlaySoundClip(AudioClip? Clip) => Play(Clip, 1f);

    public void PlayIdleSound()
    {
        // Without a clip the waiting time is left as it was.
        if (Rng.Pick(sounds.IdleSounds) is not { } call)
            return;

        Call(call, sounds.IdleVolume, overAll: false);
        // The clip's length, cut to whole seconds, is added so that the pause runs from about the
        // end of the call: a draw of 6 and a clip of 2.7 seconds give 8.
        ai.wandering.IdleSoundsSeconds =
            Rng.Range(sounds.IdleSoundsSecondsMin, sounds.IdleSoundsSecondsMax) + (int)call.length;
    }

    public void PlayAttackSound() => Call(Rng.Pick(sounds.AttackSounds), sounds.AttackVolume, overAll: false);

    public void PlayWarningSound() => Call(Rng.Pick(sounds.WarningSounds), sounds.WarningVolume, overAll: false);

    public void PlayDeathSound() => Call(Rng.Pick(sounds.DeathSounds), sounds.DeathVolume, overAll: false);

    /// <summary>
    /// The sound of a blow rather than a call, so it bypasses the called event, as critical hits
    /// and blocks do.
    /// </summary>
    public void PlayImpactSound() => PlayOverAll(Rng.Pick(sounds.ImpactSounds), sounds.ImpactVolume);

    public void PlayCriticalHitSound() => PlayOverAll(Rng.Pick(sounds.CriticalHitSounds), sounds.CriticalHitVolume);

    public void PlayBlockSound() => PlayOverAll(Rng.Pick(sounds.BlockingSounds), sounds.BlockVolume);

    /// <summary>
    /// The one call that may use the third source, so that a cry of pain need not share a source
    /// with what is already playing.
    /// </summary>
    public void PlayInjuredSound() => Call(Rng.Pick(sounds.InjuredSounds), sounds.InjuredVolume, overAll: true);

    /// <summary>Both gaits play while they are blended: only the one that fits the speed is heard.</summary>
    public void WalkFootstepSound()
    {
        // Shares its upper bound with RunFootstepSound, so one speed never passes both tests. With
        // a WalkSpeed of 1.5 the bound is 1.75: 1.6 is heard as a walk and 1.8 as a run.
        if (speed > k_SlowestStep && speed <= fastestWalk)
            Play(Rng.Pick(sounds.FootStepSounds), sounds.WalkFootstepVolume);
    }

    /// <inheritdoc cref="WalkFootstepSound"/>
    public void RunFootstepSound()
    {
        if (speed > fastestWalk)
            Play(Rng.Pick(sounds.FootStepSounds), sounds.RunFootstepVolume);
    }

    public void PlayRandomSoundEffect() => PlayOverAll(Rng.Pick(sounds.InteractSoundList)?.SoundEffectClip, 1f);

    public void PlaySoundEffect(int SoundEffectID)
    {
        // Several entries may share an ID, and then all of them are played.
        foreach (var sound in sounds.InteractSoundList.Where(sound => sound.SoundEffectID == SoundEffectID))
            PlayOverAll(sound.SoundEffectClip, 1f);
    }

    public void EnableItem(int ItemID) => ShowItems(item => item.ItemID == ItemID, true);

    public void DisableItem(int ItemID) => ShowItems(item => item.ItemID == ItemID, false);

    public void DisableAllItems() => ShowItems(_ => true, false);

    /// <param name="WeaponTypeToDisable">"Melee" or "Ranged".</param>
    public void EnableWeapon(string WeaponTypeToDisable)
    {
        bool isRanged = MeansRanged(WeaponTypeToDisable);
        Play(isRanged ? sounds.RangedUnsheatheWeapon : sounds.UnsheatheWeapon,
            isRanged ? sounds.RangedEquipVolume : sounds.EquipVolume);
        // Does nothing if the creature has no such weapon object, though the sound has been asked
        // for by then.
        Weapon(isRanged)?.active = true;
    }

    /// <inheritdoc cref="EnableWeapon"/>
    public void DisableWeapon(string WeaponTypeToDisable)
    {
        bool isRanged = MeansRanged(WeaponTypeToDisable);
        Play(isRanged ? sounds.RangedSheatheWeapon : sounds.SheatheWeapon,
            isRanged ? sounds.RangedUnequipVolume : sounds.UnequipVolume);
        Weapon(isRanged)?.active = false;
    }

    /// <summary>Swaps the weapon that it holds for one that falls.</summary>
    public void CreateDroppableWeapon()
    {
        var dropped = ai.isRanged ? equipment.RangedDroppableWeaponObject : equipment.DroppableWeaponObject;
        // The held weapon must be showing. As it is hidden at the end, a second call drops nothing
        // until it is shown again.
        if (equipment.UseDroppableWeapon == YesOrNo.No || dropped is null
            || Weapon(ai.isRanged) is not { active: true } held)
            return;

        Template.Instantiate(dropped, held.transform.position, held.transform.rotation);
        held.active = false;
    }

    public void PlayEmoteAnimation(int EmoteAnimationID)
    {
        if (ChooseEmote(EmoteAnimationID))
            ai.AIAnimator.Trigger(Cue.EmoteTrigger);
    }

    public void LoopEmoteAnimation(int EmoteAnimationID)
    {
        if (ChooseEmote(EmoteAnimationID))
            ai.AIAnimator.Set(Cue.EmoteLoop, true);
    }

    public void StopLoopEmoteAnimation(int EmoteAnimationID)
    {
        if (ChooseEmote(EmoteAnimationID))
            ai.AIAnimator.Set(Cue.EmoteLoop, false);
    }

    public void OverrideIdleAnimation(int IdleIndex)
    {
        ai.wandering.idleOverride = IdleIndex;
        // Picks again at once, so that the override does not wait for the next change of idle.
        ai.wandering.PickIdle();
    }

    /// <summary>
    /// Only lifts the override; the idle now playing stays until another is picked.
    /// </summary>
    public void DisableOverrideIdleAnimation() => ai.wandering.idleOverride = null;

    public void SpawnAdditionalEffect(SceneObject EffectObject) =>
        Spawn(EffectObject, transform.position + ai.BloodPosOffset, Quaternion.Identity, k_EffectSeconds);

    public void SpawnEffectOnTarget(SceneObject EffectObject)
    {
        if (ai.CurrentTarget is { } target)
            Spawn(EffectObject, Victim.MiddleOf(target), Quaternion.Identity, k_TargetEffectSeconds);
    }

    public void SpawnBloodSplatEffect(SceneObject BloodSplatObject)
    {
        if (ai.CurrentTarget is not { } target)
            return;

        // The yaw is the target's own less 120 to 240 degrees, so the splat points roughly against
        // the way the target faces, up to 60 degrees to either side.
        var turn = Quaternion.FromEuler(
            Rng.Range(110, 160), target.localEulerAngles.Y - Rng.Range(120, 240), Rng.Range(0, 360));
        Spawn(BloodSplatObject, target.position + ai.BloodPosOffset, turn, k_TargetEffectSeconds);
    }

    public void UpdateUIHealthBarColor(Colour colour) => ai.healthBar?.HealthBar?.colour = colour;

    public void UpdateUIHealthBarBackgroundColor(Colour colour) => ai.healthBar?.background?.colour = colour;

    public void UpdateUINameColor(Colour colour) => ai.healthBar?.AINameUI?.colour = colour;

    public void UpdateUINameText(string NewName) => ai.healthBar?.AINameUI?.text = NewName;

    public void EnableObject(SceneObject Object) => Object.active = true;

    public void DisableObject(SceneObject Object) => Object.active = false;

    public void DebugLogMessage(string Message) => Log.Info(Message, this);

    /// <summary>
    /// A pooled object may come back with its timeout component already on it, so that is reused if
    /// present, and its seconds are set anew at each spawn.
    /// </summary>
    private static void Spawn(SceneObject template, Vector3 position, Quaternion rotation, float seconds) =>
        ZelvikAIObjectPool.Spawn(template, position, rotation).GetOrAdd<ZelvikAIProjectileTimeout>().TimeoutSeconds =
            seconds;

    private void Play(AudioClip? clip, float volume) => FreeSource(overAll: false).PlayOnce(clip, volume);

    /// <summary>For what must be heard even while both of its usual sources are busy.</summary>
    private void PlayOverAll(AudioClip? clip, float volume) => FreeSource(overAll: true).PlayOnce(clip, volume);

    private void Call(AudioClip? call, float volume, bool overAll)
    {
        // Keeps null from the listeners, whose event promises a clip.
        if (call is null)
            return;

        FreeSource(overAll).PlayOnce(call, volume);
        called?.Invoke(call);
    }

    /// <summary>
    /// Tries the main source, then the second. An ordinary sound takes the second even if it is
    /// busy; only one marked overAll goes on to the event source, and that one is not checked.
    /// </summary>
    private SoundSource FreeSource(bool overAll) =>
        !ai.m_AudioSource.isPlaying ? ai.m_AudioSource
        : !overAll || !ai.m_SecondaryAudioSource.isPlaying ? ai.m_SecondaryAudioSource
        : ai.m_EventAudioSource;

    private void ShowItems(Func<ItemClass, bool> which, bool shown)
    {
        foreach (var item in equipment.ItemList.Where(which))
            item.ItemObject.OrNone()?.active = shown;
    }

    /// <summary>
    /// The match is exact, and any other text means melee. A creature without both weapon types
    /// uses the melee set whatever the text.
    /// </summary>
    private bool MeansRanged(string weaponType) => weaponType == "Ranged" && ai.EnableBothWeaponTypes == YesOrNo.Yes;

    private SceneObject? Weapon(bool isRanged) =>
        (isRanged ? equipment.RangedWeaponObject : equipment.WeaponObject).OrNone();

    private bool ChooseEmote(int id)
    {
        // Callers touch the trigger or the loop only on true, so a refused emote leaves the
        // animator as it was.
        if (ai.inCombat || !ai.animations.EmoteAnimationList.Exists(emote => emote.AnimationID == id))
            return false;

        ai.AIAnimator.Set(Cue.EmoteIndex, id);
        ai.IsMoving = false;
        return true;
    }
}
