namespace Highseat.Content;

/// <summary>The screens' few movements. They run on real time, so they play while the game is paused.</summary>
public static class MotionBuilders
{
    private static AnimationClip Pop => Baked.Once("screens/pop", () => new ClipBuilder("Pop", 0.2f)
        .Scale("", phase => new Vector3(0.92f + 0.08f * EaseOut(phase)))
        .Build());

    extension<T>(T piece) where T : UiComponent
    {
        /// <summary>Springs to its size whenever it is shown.</summary>
        public T PopsIn() => piece.Plays(Pop);

        /// <summary>Plays a clip whenever it is shown.</summary>
        public T Plays(AnimationClip clip)
        {
            piece.sceneObject.Add<ClipPlayer>(player =>
                (player.clips, player.playOnEnable, player.timing) = ([clip], true, AnimationTiming.Unscaled));
            return piece;
        }
    }

    private static float EaseOut(float phase) => 1f - MathF.Pow(1f - phase, 3f);
}
