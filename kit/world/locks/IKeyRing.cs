namespace VeskFPS;

/// <summary>The identifiers of the locks that a character can open. Case matters.</summary>
public interface IKeyRing
{
    void AddKey(string id);

    void RemoveKey(string id);

    bool ContainsKey(string id);

    /// <summary>A copy, in no particular order.</summary>
    string[] GetKeys();

    void Merge(IKeyRing other);
}
