/*
 * Queues entities with their remaining seconds; Flush destroys those with none left and compacts
 * the others to the front of the same list, in order.
 */
namespace Highseat.Engine;

/// <summary>Holds destructions back until the end of the frame.</summary>
internal static class Destruction
{
    private static readonly List<(Entity entity, float secondsLeft)> s_Waiting = [];

    public static void Request(Entity entity, float delay)
    {
        if (entity is Transform)
            Log.Error("A transform is destroyed only with its object.", entity);
        else if (entity is SceneObject { isTemplate: true } or Component { sceneObject.isTemplate: true })
            Log.Error("A template cannot be destroyed.", entity);
        else if (!entity.isDestroyed)
            s_Waiting.Add((entity, delay));
    }

    public static bool IsDue(Entity entity) => s_Waiting.Contains((entity, 0f));

    /// <summary>Destroys what is due, and whatever that asks to destroy in turn.</summary>
    public static void Flush(float elapsed)
    {
        int kept = 0;
        // Count is read afresh on each pass, so requests that DestroyNow appends are handled in
        // this same flush.
        for (int i = 0; i < s_Waiting.Count; i++)
        {
            var (entity, secondsLeft) = s_Waiting[i];
            // Two requests for one entity make two entries; the later one is dropped here once the
            // first has destroyed it.
            if (entity.isDestroyed)
                continue;

            if (secondsLeft > 0f)
                s_Waiting[kept++] = (entity, secondsLeft - elapsed);
            else
                entity.DestroyNow();
        }

        // With five entries and two kept, this removes three from index 2.
        s_Waiting.RemoveRange(kept, s_Waiting.Count - kept);
    }
}
