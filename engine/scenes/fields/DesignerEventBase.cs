using System.Linq.Expressions;

namespace Highseat.Engine;

/// <summary>
/// An event that scenes are wired with. Its bindings are stored and copied with their owner, and run first; listeners
/// are added by code and belong to one instance. Declare it as <c>[Designer] DesignerEvent m_OnDone = new();</c>.
/// </summary>
public abstract class DesignerEventBase
{
    [Designer] private List<EventBinding> m_Bindings = [];

    public bool hasBindings => m_Bindings.Count > 0;

    private protected abstract Type[] argumentTypes { get; }

    /// <summary>
    /// Binds a public method, with no argument or one constant (a number, text, flag or entity), as in
    /// <c>Bind(() => menu.ShowPage(2))</c>. Target and constant are read now.
    /// </summary>
    public void Bind(Expression<Action> call) => Add(EventBinding.OfCall(call));

    /// <summary>
    /// Binds the setting of a property to a constant, as in <c>BindSet(() => panel.active, true)</c>.
    /// </summary>
    public void BindSet<TValue>(Expression<Func<TValue>> property, TValue value) =>
        Add(EventBinding.OfSetter(property).WithConstant(value));

    /// <summary>Only a damaged description can bring this about.</summary>
    internal bool IsMalformed() => m_Bindings is null || m_Bindings.Contains(null!);

    /// <summary>Why one of the bindings could never be called, or null when all are sound.</summary>
    internal string? FindFault() =>
        m_Bindings.Select(binding => binding.FindFault(argumentTypes)).FirstOrDefault(fault => fault is not null);

    private protected void Add(EventBinding binding) => m_Bindings.Add(binding);

    private protected void InvokeBindings(object?[] arguments)
    {
        for (int i = 0; i < m_Bindings.Count; i++)
            m_Bindings[i].Invoke(argumentTypes, arguments);
    }
}
