/*
 * Walks the object graph by reflection to collect the save-aware templates that a scene and some
 * further entities can reach. Visit sorts each value by kind, VisitTree handles a whole object
 * tree from its root, and VisitFields feeds every field value back into Visit. One instance serves
 * one search, and its two collections carry the state through the recursion.
 */
using System.Collections;
using VeskSaveGames.Serialization;

namespace Highseat.Content;

/// <summary>Follows designer fields from a scene, through assets and templates, to the save-aware templates.</summary>
internal sealed class TemplateFinder
{
    private readonly HashSet<Entity> m_Seen = [];
    private readonly OrderedDictionary<int, VeskSerializedSceneObject> m_Found = [];

    /// <exception cref="ContentException">Two different templates have one identifier.</exception>
    public static List<VeskSerializedSceneObject> Find(SceneObject contents, Entity[] others)
    {
        var finder = new TemplateFinder();
        finder.Visit(contents);
        finder.Visit(others);
        return [.. finder.m_Found.Values];
    }

    private void Visit(object? value)
    {
        switch (value)
        {
            case null:
                break;
            case SceneObject part:
                // A reference to any child counts as one to its whole tree, so the root alone is
                // the key in m_Seen.
                VisitTree(part.transform.root.sceneObject);
                break;
            case Component part:
                VisitTree(part.transform.root.sceneObject);
                break;
            case IList items when !FieldModel.Of(FieldModel.Of(value.GetType()).elementType!).isPlainData:
                foreach (object? item in items)
                    Visit(item);
                break;
            default:
                // Entities are walked once; other objects are walked each time they are met.
                if (value is not Entity asset || m_Seen.Add(asset))
                    VisitFields(value);
                break;
        }
    }

    private void VisitFields(object holder)
    {
        foreach (var field in FieldModel.Of(holder.GetType()).fields)
            Visit(field.GetValue(holder));
    }

    private void VisitTree(SceneObject root)
    {
        // Marked before its components are walked, so references that lead back here end the
        // recursion.
        if (!m_Seen.Add(root))
            return;

        // A root with ID 0 is not collected, but its components are still followed.
        if (root.Get<VeskSerializedSceneObject>() is { templateID: not 0 } template &&
            !m_Found.TryAdd(template.templateID, template))
        {
            throw new ContentException($"Two save-aware templates in one scene are called \"{root.name}\".");
        }

        foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
            VisitFields(component);
    }
}
