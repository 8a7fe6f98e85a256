namespace Highseat.Engine;

/// <summary>
/// Calls into game code, so that an exception is logged with its entity's path and the frame goes on.
/// </summary>
internal static class Guard
{
    /// <summary>Calls each listener of an event by itself, so that one that throws does not silence the rest.</summary>
    public static void Run(Action? calls)
    {
        foreach (var call in Delegate.EnumerateInvocationList(calls))
            Run<Entity?, Action>(null, call, static (_, call) => call());
    }

    public static void Run<T>(T entity, Action<T> call) where T : Entity =>
        Run(entity, call, static (entity, call) => call(entity));

    public static void Run<T, TArgument>(T entity, TArgument argument, Action<T, TArgument> call) where T : Entity?
    {
        try
        {
            call(entity, argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, entity);
        }
    }
}
