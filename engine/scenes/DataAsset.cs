namespace Highseat.Engine;

/// <summary>
/// Data that lives outside any scene and is shared by all that refer to it: a mesh, a sound, a table of settings.
/// A concrete asset has a parameterless constructor and keeps what is stored in <see cref="DesignerAttribute"/> fields.
/// </summary>
public abstract class DataAsset : Entity
{
    public sealed override string name { get; set; } = "";

    /// <summary>
    /// A new asset with the designer fields of another: lists and curves are cloned, assets are shared.
    /// </summary>
    public static T Copy<T>(T original) where T : DataAsset
    {
        var copy = (T)FieldModel.Of(original.GetType()).CreateInstance();
        copy.name = original.name;
        new FieldCopier(new() { [original] = copy }).CopyFields(original, copy);
        return copy;
    }

    /// <summary>Does what a load does after it has set the fields; for assets that are built in code.</summary>
    public void Validate() => Guard.Run(this, static asset => asset.OnValidate());

    /// <summary>Runs when the asset is loaded, once its fields are set: the place for clamps.</summary>
    protected virtual void OnValidate()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal sealed override void DestroyNow()
    {
        Guard.Run(this, static asset => asset.OnDestroy());
        isDestroyed = true;
    }
}
