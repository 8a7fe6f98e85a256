namespace ZelvikAI;

/// <summary>A controller and the meaning of its clips, for designers to share among creatures.</summary>
public sealed class AnimationProfile : DataAsset
{
    /// <summary>What the creatures' animators play.</summary>
    [Designer] public AnimationController? controller;

    /// <summary>Its clips, by what they mean.</summary>
    [Designer] public CreatureAnimations animations = new();

    /// <summary>Gives a creature that has not been created yet this controller, and a copy of these slots.</summary>
    public void ApplyTo(ZelvikAISystem creature) =>
        (creature.AIAnimator.controller, creature.animations) = (controller, Copy(this).animations);
}
