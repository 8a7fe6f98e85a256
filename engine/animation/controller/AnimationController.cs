namespace Highseat.Engine;

/// <summary>
/// Decides which clips an <see cref="Animator"/> plays. It is shared by all that use it, and must not change once one
/// of them has.
/// </summary>
/// <example><code>
/// var controller = new AnimationController().Float("Speed").Trigger("Hit");
/// var body = controller.AddLayer("Body");
/// var move = body.Blend("Move", "Speed", new(0f, idle), new(1.5f, walk), new(8f, run));
/// var flinch = body.State("Flinch", flinchClip);
/// move.To(flinch, fade: 0.1f).When("Hit");
/// flinch.To(move).AtEnd();
/// </code></example>
public sealed class AnimationController : DataAsset
{
    /// <summary>The values that scripts can set.</summary>
    [Designer] public List<AnimationParameter> parameters = [];

    /// <summary>Its layers, each laid over those before it.</summary>
    [Designer] public List<AnimationLayer> layers = [];

    private readonly Dictionary<int, int> m_ParameterIndices = [];
    private bool m_IsLinked;

    internal PoseLayout layout => field ??= new PoseLayout(
        layers.SelectMany(layer => layer.states).SelectMany(state => state.points).Select(point => point.clip));

    public AnimationController Float(string parameter, float initial = 0f) =>
        With(parameter, AnimationParameterKind.Float, initial);

    public AnimationController Integer(string parameter, int initial = 0) =>
        With(parameter, AnimationParameterKind.Integer, initial);

    public AnimationController Flag(string parameter, bool initial = false) =>
        With(parameter, AnimationParameterKind.Flag, initial ? 1f : 0f);

    public AnimationController Trigger(string parameter) => With(parameter, AnimationParameterKind.Trigger, 0f);

    public AnimationLayer AddLayer(string layerName, float weight = 1f)
    {
        var layer = new AnimationLayer { name = layerName, weight = weight };
        layers.Add(layer);
        return layer;
    }

    /// <summary>Turns the names inside the controller into links, once. Throws on one that leads nowhere.</summary>
    internal void Link()
    {
        if (m_IsLinked)
            return;

        for (int i = 0; i < parameters.Count; i++)
            m_ParameterIndices[parameters[i].hash] = i;
        foreach (AnimationLayer layer in layers)
            Link(layer);

        m_IsLinked = true;
    }

    internal bool TryFindParameter(AnimationName parameter, out int index) =>
        m_ParameterIndices.TryGetValue(parameter.hash, out index);

    protected override void OnValidate() => Link();

    private void Link(AnimationLayer layer)
    {
        if (layer.states.Count == 0)
            throw Lacks($"state in layer '{layer.name}'");

        foreach (AnimationState state in layer.states)
        {
            state.blendIndex = state.blendParameter.Length > 0 ? IndexOf(state.blendParameter) : null;
            state.speedIndex = state.speedParameter.Length > 0 ? IndexOf(state.speedParameter) : null;
        }

        foreach (var transition in layer.states.SelectMany(state => state.transitions).Concat(layer.fromAny))
        {
            transition.targetState = layer.Find(transition.target) ?? throw Lacks($"state '{transition.target}'");
            foreach (AnimationCondition condition in transition.conditions)
                condition.parameterIndex = IndexOf(condition.parameter);
        }
    }

    private int IndexOf(string parameter) =>
        TryFindParameter(parameter, out int index) ? index : throw Lacks($"parameter '{parameter}'");

    private InvalidOperationException Lacks(string what) => new($"Animation controller '{name}' has no {what}.");

    private AnimationController With(string parameter, AnimationParameterKind kind, float initial)
    {
        parameters.Add(new AnimationParameter { name = parameter, kind = kind, initial = initial });
        return this;
    }
}
