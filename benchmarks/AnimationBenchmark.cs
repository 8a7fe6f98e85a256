/*
 * Times the step of a world in which 200 copies of one creature play a looping blend of two
 * generated clips. Run builds the controller, then the template, then the copies. Gait writes its
 * curves to bone paths, so the names in both methods must stay the same.
 */
namespace Highseat.Benchmarks;

internal sealed class AnimationBenchmark : Benchmark
{
    private const int k_Limbs = 6;
    private const int k_BonesInALimb = 5;

    public override void Run()
    {
        using var world = new TestWorld();
        var controller = new AnimationController().Float("Speed", initial: 3f);
        // The initial speed of 3 lies between the thresholds 1 and 8, so both gaits take part.
        controller.AddLayer("Body").Blend("Move", "Speed", new(1f, Gait(1f, 20f)), new(8f, Gait(0.5f, 45f)));

        SceneObject creature = Template.Create("Creature");
        creature.Add<Animator>(animator => animator.controller = controller);
        creature.Add<Feet>();
        for (int limb = 0; limb < k_Limbs; limb++)
        {
            SceneObject bone = creature.AddChild($"Limb {limb}");
            // Starts at 1 because the limb itself is the first of its five bones.
            for (int joint = 1; joint < k_BonesInALimb; joint++)
                bone = bone.AddChild("Joint");
        }

        for (int i = 0; i < 200; i++)
            world.Spawn(creature);

        Measure("A frame of 200 creatures of 30 bones, blending two clips", 1000, () => world.Step());
    }

    private static AnimationClip Gait(float seconds, float swing)
    {
        var clip = new ClipBuilder("Gait", seconds) { loops = true }.Event(0.5f, nameof(Feet.Step));
        for (int limb = 0; limb < k_Limbs; limb++)
        {
            string path = $"Limb {limb}";
            // The path grows with each joint: "Limb 0", then "Limb 0/Joint", down to four joints.
            for (int joint = 0; joint < k_BonesInALimb; joint++, path += "/Joint")
                clip.Rotation(path, phase => Quaternion.FromEuler(swing * MathF.Sin(phase * MathF.Tau), 0f, 0f));
        }

        return clip.Build();
    }

    private sealed class Feet : Component
    {
        private int m_Steps;

        public void Step() => m_Steps++;
    }
}
