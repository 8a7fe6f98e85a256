namespace VeskFPS;

/// <summary>Rows of widgets of which the designer places the first, and the rest are copies of it.</summary>
internal static class PrototypeCopies
{
    /// <summary>Adds or destroys copies at the end. The prototype is never destroyed: a count of 0 hides it.</summary>
    public static void Resize<T>(this List<T> row, T prototype, int count) where T : Component
    {
        if (row.Count == 0 && count > 0)
            row.Add(prototype);
        if (count == 0 || row[0] == prototype)
            prototype.sceneObject.active = count > 0;

        while (row.Count < count)
            row.Add(Template.Instantiate(prototype, prototype.transform.parent));

        while (row.Count > count)
        {
            // Destruction waits for the end of the frame; layout and navigation must not see it until then.
            row[^1].sceneObject.active = false;
            if (row[^1] != prototype)
                row[^1].sceneObject.Destroy();
            row.RemoveAt(row.Count - 1);
        }
    }

    public static void MoveLast(this Transform transform) => transform.siblingIndex = transform.parent!.childCount - 1;
}
