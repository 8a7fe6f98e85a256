namespace Highseat.Engine;

/// <summary>
/// A component that makes its object's rectangle stop the pointer. An event goes to the topmost object under the
/// pointer or, failing that, to the nearest of its parents that listens for that kind; there every listener gets it.
/// </summary>
public interface IPointerListener
{
    /// <summary>While false, events pass it by as if it were not there.</summary>
    bool listens => true;
}
