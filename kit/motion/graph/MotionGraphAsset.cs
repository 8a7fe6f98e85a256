using System.Collections;
using VeskFPS.CharacterMotion.MotionData;

namespace VeskFPS.CharacterMotion;

/// <summary>
/// The base of all elements of a graph. It re-points whatever their designer fields refer to, so a state, behaviour or
/// condition only declares its parameters and data references, and cannot forget one.
/// </summary>
public abstract class MotionGraphAsset : DataAsset, IMotionGraphElement
{
    public virtual void CheckReferences(IMotionGraphMap map) => RepointFields(this, map);

    internal static void RepointFields(object owner, IMotionGraphMap map)
    {
        foreach (var field in FieldModel.Of(owner.GetType()).fields)
            field.SetValue(owner, Repoint(field.GetValue(owner), map));
    }

    /// <summary>Drops the entries that are missing, and validates the rest.</summary>
    internal static void ValidateAll<T>(List<T> elements) where T : MotionGraphAsset
    {
        elements.RemoveAll(element => !element.Exists());
        foreach (var element in elements)
            element.Validate();
    }

    /// <summary>A value record arrives boxed, is changed in its box, and must be stored again by the caller.</summary>
    private static object? Repoint(object? value, IMotionGraphMap map)
    {
        switch (value)
        {
            case MotionGraphAsset element:
                return map.Swap(element);
            case IMotionDataReference reference:
                reference.CheckReference(map);
                break;
            case IList list:
                for (int i = 0; i < list.Count; i++)
                    list[i] = Repoint(list[i], map);
                break;
            case not (null or Entity) when FieldModel.Of(value.GetType()) is { isPlainData: false }:
                RepointFields(value, map);
                break;
        }

        return value;
    }
}
