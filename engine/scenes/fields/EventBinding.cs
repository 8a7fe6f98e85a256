/*
 * Keeps a call as data, made of a target, a method name and an argument, so that it can be stored
 * and copied and still be made later by reflection. OfCall and OfSetter take a lambda apart
 * instead of running it, and WithConstant may then replace the argument. Invoke and FindFault both
 * go through Resolve, which searches the target's type for a fitting method. The types sought in
 * FindMethod and the values passed in Invoke both follow from m_Argument, so the two must change
 * together.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Highseat.Engine;

/// <summary>One stored call of a <see cref="DesignerEventBase"/>: a public method or setter of an entity.</summary>
internal sealed class EventBinding
{
    [Designer] private Entity? m_Target;
    /// <summary>
    /// Only the name is kept, "set_active" for the setter of a property named active, so renaming a
    /// method breaks the bindings stored under its old name.
    /// </summary>
    [Designer] private string m_Method = "";
    [Designer] private Argument m_Argument;

    // The constant; only the one that m_Argument names is used.
    [Designer] private int m_Integer;
    [Designer] private float m_Float;
    [Designer] private bool m_Flag;
    [Designer] private string? m_Text;
    [Designer] private Entity? m_Entity;

    /// <summary>
    /// Not a designer field, so a copy of the binding starts without it and searches the type of
    /// its own target.
    /// </summary>
    private MethodInfo? m_Resolved;

    private enum Argument
    {
        None,
        FromEvent,
        Integer,
        Float,
        Flag,
        Text,
        Entity,
    }

    private object? constant => m_Argument switch
    {
        Argument.Integer => m_Integer,
        Argument.Float => m_Float,
        Argument.Flag => m_Flag,
        Argument.Text => m_Text,
        _ => m_Entity,
    };

    /// <summary>Reads a binding from a lambda whose body is one method call.</summary>
    public static EventBinding OfCall(LambdaExpression call)
    {
        if (call.Body is not MethodCallExpression { Object: { } target } body)
            throw new ArgumentException($"A binding is one call of an entity's method, not {call.Body}.");
        // Without the count check, a call such as menu.Close() would match too, since two empty
        // lists are equal, and an event that carries an int would then look for Close(int).
        if (body.Arguments.Count > 0 && body.Arguments.SequenceEqual(call.Parameters))
            return Create(target, body.Method, Argument.FromEvent);

        return body.Arguments switch
        {
            [] => Create(target, body.Method, Argument.None),
            [var argument] => Create(target, body.Method, Argument.None).WithConstant(Evaluate(argument)),
            _ => throw new ArgumentException($"A binding passes the event's arguments or one constant: {body}."),
        };
    }

    /// <summary>Reads a binding from a lambda that names a property; it is set to the event's argument.</summary>
    public static EventBinding OfSetter(LambdaExpression property) =>
        property.Body is MemberExpression { Expression: { } target, Member: PropertyInfo { SetMethod: { } setter } }
            ? Create(target, setter, Argument.FromEvent)
            : throw new ArgumentException($"{property.Body} is not a property that can be set.");

    public EventBinding WithConstant(object? value)
    {
        switch (value)
        {
            // An enum value is kept as its number, and Takes lets that number back in; one beyond
            // the range of int makes the conversion throw.
            case int or Enum:
                (m_Argument, m_Integer) = (Argument.Integer, Convert.ToInt32(value));
                break;
            case float number:
                (m_Argument, m_Float) = (Argument.Float, number);
                break;
            case bool flag:
                (m_Argument, m_Flag) = (Argument.Flag, flag);
                break;
            case string text:
                (m_Argument, m_Text) = (Argument.Text, text);
                break;
            case Entity or null:
                (m_Argument, m_Entity) = (Argument.Entity, (Entity?)value);
                break;
            default:
                throw new ArgumentException($"A binding cannot hold a constant of type {value.GetType().Name}.");
        }

        return this;
    }

    /// <summary>Why this binding could never be called, or null when it is sound.</summary>
    public string? FindFault(Type[] eventTypes)
    {
        if (m_Target is null)
            return $"the binding to {m_Method} has no target";
        return Resolve(
            m_Target, eventTypes) is null ? $"{m_Target.path} has no fitting public method {m_Method}" : null;
    }

    public void Invoke(Type[] eventTypes, object?[] eventArguments)
    {
        if (!m_Target.Exists() || Resolve(m_Target, eventTypes) is not { } method)
            return;

        object?[] arguments = m_Argument switch
        {
            Argument.None => [],
            Argument.FromEvent => eventArguments,
            _ => [constant],
        };
        // Unwrapped, an exception of the called method reaches Guard.Run as it was thrown, not
        // inside a TargetInvocationException.
        Guard.Run(m_Target, (method, arguments), static (target, call) =>
            call.method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, call.arguments, null));
    }

    private static EventBinding Create(Expression target, MethodInfo method, Argument argument) => new()
    {
        m_Target = Evaluate(target) as Entity ?? throw new ArgumentException($"{target} is not an entity."),
        m_Method = method.Name,
        m_Argument = argument,
    };

    /// <summary>
    /// The conversion to object boxes any value, so one delegate type serves targets and constants
    /// alike; true asks for interpretation, which spares compiling code that runs once.
    /// </summary>
    private static object? Evaluate(Expression expression) =>
        Expression.Lambda<Func<object?>>(Expression.Convert(expression, typeof(object))).Compile(true)();

    /// <summary>
    /// Only a method that was found is kept; after a null, the next call searches again. Once one
    /// is kept, eventTypes is no longer looked at, so a binding must stay with one event signature.
    /// </summary>
    private MethodInfo? Resolve(Entity target, Type[] eventTypes) =>
        m_Resolved ??= FindMethod(target.GetType(), eventTypes);

    private MethodInfo? FindMethod(Type targetType, Type[] eventTypes)
    {
        Type[] given = m_Argument switch
        {
            Argument.None => [],
            Argument.FromEvent => eventTypes,
            _ => [constant?.GetType() ?? typeof(Entity)],
        };

        // Bundles are outside input, so a name in one reaches only what our own entities declare.
        return targetType.GetMethods(BindingFlags.Instance | BindingFlags.Public).FirstOrDefault(method =>
            method.Name == m_Method
            && !method.IsGenericMethod
            && method.DeclaringType != typeof(object)
            && method.GetParameters() is var parameters
            && parameters.Length == given.Length
            && parameters.Zip(given).All(pair => Takes(pair.First.ParameterType, pair.Second)));
    }

    /// <summary>
    /// No number is widened: an int constant does not fit a float parameter. A stored 2 fits an
    /// enum based on int, but not one based on byte. The last case lets a null constant, sought as
    /// Entity, reach a parameter of a derived entity type.
    /// </summary>
    private static bool Takes(Type parameter, Type given) =>
        given.IsAssignableTo(parameter)
        || (parameter.IsEnum && given == Enum.GetUnderlyingType(parameter))
        || (given == typeof(Entity) && parameter.IsAssignableTo(given));
}
