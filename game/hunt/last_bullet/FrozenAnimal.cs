using ZelvikAI;

/// <summary>An animal that is held where the last bullet will find it, and the speeds to give it back.</summary>
internal readonly record struct FrozenAnimal(ZelvikAISystem animal, float walkSpeed, float runSpeed, float turnSpeed)
{
    // Its animator comes back on as the bullet nears, and must not move what was aimed at.
    private const float k_CreepingSpeed = 0.01f;

    public bool isAlive => animal.Exists() && !animal.ZelvikBehaviorsComponent.isDead;

    public static FrozenAnimal Freeze(ZelvikAISystem animal)
    {
        var frozen = new FrozenAnimal(animal, animal.WalkSpeed, animal.RunSpeed, animal.m_NavMeshAgent.turnSpeed);
        new FrozenAnimal(animal, 0f, 0f, 0f).Apply(moves: false);
        animal.AIAnimator.speed = k_CreepingSpeed;
        return frozen;
    }

    /// <summary>The flight is over: whether it falls or lives, it moves at its own pace again.</summary>
    public void RestorePace() => animal.AIAnimator.speed = 1f;

    public void Thaw() => Apply(moves: true);

    private void Apply(bool moves)
    {
        (animal.WalkSpeed, animal.RunSpeed, animal.m_NavMeshAgent.turnSpeed) = (walkSpeed, runSpeed, turnSpeed);
        animal.m_NavMeshAgent.enabled = animal.AIAnimator.enabled = moves;
    }
}
