using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>Eases transforms to a local scale, on game time, whether their objects are shown or not.</summary>
public static class ScaleTweens
{
    private static readonly List<Tween> s_Running = [];

    /// <summary>Starts fast and settles. It takes the place of any tween that the transform already has.</summary>
    public static void TweenScale(this Transform transform, Vector3 scale, float seconds)
    {
        s_Running.RemoveAll(tween => tween.target == transform);
        s_Running.Add(new Tween { target = transform, from = transform.localScale, to = scale, duration = seconds });
    }

    internal static void Step(float seconds)
    {
        foreach (ref Tween tween in CollectionsMarshal.AsSpan(s_Running))
        {
            tween.elapsed += seconds;
            float left = tween.isOver ? 0f : 1f - tween.elapsed / tween.duration;
            if (tween.target.Exists())
                tween.target.localScale = Vector3.Lerp(tween.to, tween.from, left * left);
        }

        s_Running.RemoveAll(static tween => tween.isOver || !tween.target.Exists());
    }

    private struct Tween
    {
        public Transform target;
        public Vector3 from;
        public Vector3 to;
        public float duration;
        public float elapsed;

        public readonly bool isOver => elapsed >= duration;
    }
}
