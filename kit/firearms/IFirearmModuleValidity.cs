namespace VeskFPS.ModularFirearms;

public interface IFirearmModuleValidity
{
    /// <summary>Whether the references that the module cannot work without are set.</summary>
    bool isModuleValid { get; }
}
