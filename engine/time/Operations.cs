namespace Highseat.Engine;

/// <summary>Advances the operations that are under way, at the start of each frame.</summary>
internal static class Operations
{
    private static readonly List<Operation> s_Running = [];

    public static T Start<T>(T operation) where T : Operation
    {
        s_Running.Add(operation);
        return operation;
    }

    public static void Advance()
    {
        int count = s_Running.Count;
        for (int i = 0; i < count; i++)
            s_Running[i].Poll();
        s_Running.RemoveAll(static operation => operation.isDone);
    }
}
