using System.Diagnostics.CodeAnalysis;

namespace Highseat.Engine;

/// <summary>
/// Something with an identity that can be referred to and destroyed: a scene object, a component or a data asset.
/// A destroyed entity counts as none (see <see cref="Existence"/>), though its fields stay readable.
/// </summary>
public abstract class Entity
{
    private protected Entity()
    {
    }

    public abstract string name { get; set; }

    public bool isDestroyed { get; private protected set; }

    /// <summary>Whether it has been asked to be destroyed at the end of this very frame.</summary>
    public bool isDoomed => Destruction.IsDue(this);

    /// <summary>What the log calls this entity.</summary>
    public virtual string path => name;

    /// <summary>Destroys it at the end of the frame. Asking twice is harmless.</summary>
    public void Destroy() => Destruction.Request(this, 0f);

    /// <summary>Destroys it at the end of the frame in which so many scaled seconds have passed.</summary>
    public void DestroyAfter(float seconds) => Destruction.Request(this, seconds);

    public override string ToString() => path;

    internal abstract void DestroyNow();
}

/// <summary>The one test for every stored reference, whatever class or interface it is held as.</summary>
public static class Existence
{
    /// <summary>False for null and for a destroyed entity.</summary>
    public static bool Exists([NotNullWhen(true)] this object? value) =>
        value is Entity entity ? !entity.isDestroyed : value is not null;

    /// <summary>The value, or null when it does not exist: the form to put before <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNone<T>(this T? value) where T : class => value.Exists() ? value : null;
}
