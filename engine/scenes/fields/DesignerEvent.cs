using System.Linq.Expressions;

namespace Highseat.Engine;

/// <summary>A <see cref="DesignerEventBase"/> without arguments.</summary>
public class DesignerEvent : DesignerEventBase
{
    private Action? m_Listeners;

    private protected override Type[] argumentTypes => [];

    public void AddListener(Action listener) => m_Listeners += listener;

    public void RemoveListener(Action listener) => m_Listeners -= listener;

    public void Invoke()
    {
        InvokeBindings([]);
        m_Listeners?.Invoke();
    }
}

/// <summary>A <see cref="DesignerEventBase"/> with one argument.</summary>
public class DesignerEvent<T> : DesignerEventBase
{
    private static readonly Type[] s_ArgumentTypes = [typeof(T)];

    private Action<T>? m_Listeners;

    private protected override Type[] argumentTypes => s_ArgumentTypes;

    /// <summary>
    /// Binds a method that is given the argument, as in <c>Bind(value => music.SetVolume(value))</c>.
    /// </summary>
    public void Bind(Expression<Action<T>> call) => Add(EventBinding.OfCall(call));

    /// <summary>Binds a property that is set to the argument, as in <c>BindSet(() => source.volume)</c>.</summary>
    public void BindSet(Expression<Func<T>> property) => Add(EventBinding.OfSetter(property));

    public void AddListener(Action<T> listener) => m_Listeners += listener;

    public void RemoveListener(Action<T> listener) => m_Listeners -= listener;

    public void Invoke(T argument)
    {
        if (hasBindings)
            InvokeBindings([argument]);
        m_Listeners?.Invoke(argument);
    }
}

/// <summary>A <see cref="DesignerEventBase"/> with two arguments.</summary>
public class DesignerEvent<T1, T2> : DesignerEventBase
{
    private static readonly Type[] s_ArgumentTypes = [typeof(T1), typeof(T2)];

    private Action<T1, T2>? m_Listeners;

    private protected override Type[] argumentTypes => s_ArgumentTypes;

    /// <summary>Binds a method that is given both arguments.</summary>
    public void Bind(Expression<Action<T1, T2>> call) => Add(EventBinding.OfCall(call));

    public void AddListener(Action<T1, T2> listener) => m_Listeners += listener;

    public void RemoveListener(Action<T1, T2> listener) => m_Listeners -= listener;

    public void Invoke(T1 first, T2 second)
    {
        if (hasBindings)
            InvokeBindings([first, second]);
        m_Listeners?.Invoke(first, second);
    }
}

/// <summary>A <see cref="DesignerEventBase"/> with three arguments.</summary>
public class DesignerEvent<T1, T2, T3> : DesignerEventBase
{
    private static readonly Type[] s_ArgumentTypes = [typeof(T1), typeof(T2), typeof(T3)];

    private Action<T1, T2, T3>? m_Listeners;

    private protected override Type[] argumentTypes => s_ArgumentTypes;

    /// <summary>Binds a method that is given all three arguments.</summary>
    public void Bind(Expression<Action<T1, T2, T3>> call) => Add(EventBinding.OfCall(call));

    public void AddListener(Action<T1, T2, T3> listener) => m_Listeners += listener;

    public void RemoveListener(Action<T1, T2, T3> listener) => m_Listeners -= listener;

    public void Invoke(T1 first, T2 second, T3 third)
    {
        if (hasBindings)
            InvokeBindings([first, second, third]);
        m_Listeners?.Invoke(first, second, third);
    }
}
