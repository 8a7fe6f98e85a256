using System.Collections;

namespace VeskFPS;

/// <summary>Work that takes a while, such as a reload. A routine that yields it resumes once it is complete.</summary>
public abstract class Waitable : IPending, IEnumerator
{
    public bool isComplete => CheckComplete();

    bool IPending.isDone => CheckComplete();

    object? IEnumerator.Current => null;

    public static implicit operator Wait(Waitable? work) => Wait.For(work);

    bool IEnumerator.MoveNext() => !CheckComplete();

    void IEnumerator.Reset() => Log.Info("Waitable.Reset() got called. What was the situation?");

    protected abstract bool CheckComplete();
}
