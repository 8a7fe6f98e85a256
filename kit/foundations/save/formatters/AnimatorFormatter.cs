/*
 * Carries a running animator through a save in nested contexts: one for the parameters, then one
 * for each layer by its index. Write and Read both walk the live animator's own parameters and
 * layers, so the saved data never decides what is visited, and a parameter or layer that the save
 * lacks is left alone. A layer is stored as its weight, its state and time and, during a fade, the
 * target state, its time and the seconds left. Read starts the state first and then the fade on
 * top of it.
 */
namespace VeskSaveGames.Serialization.Formatters;

/// <summary>Saves a running animator's parameters, and where each layer stands. Triggers come back cleared.</summary>
public sealed class AnimatorFormatter : VeskSerializationFormatter<Animator>
{
    /// <summary>Each layer has a context numbered as it is; this is the parameters'.</summary>
    private const int k_ParametersContext = -1;
    private const SerializationContext k_ContextKind = SerializationContext.ObjectVeskFormatted;
    /// <summary>
    /// Used when a fade's target was saved but its duration cannot be read.
    /// </summary>
    private const float k_DefaultFadeSeconds = 0.25f;

    private static readonly VeskSerializationKey k_WeightKey = new("weight");
    private static readonly VeskSerializationKey k_HashKey = new("hash");
    private static readonly VeskSerializationKey k_TimeKey = new("time");
    private static readonly VeskSerializationKey k_ToHashKey = new("toHash");
    private static readonly VeskSerializationKey k_ToTimeKey = new("toTime");
    private static readonly VeskSerializationKey k_ToDurationKey = new("toDuration");

    [RunAtStartup]
    internal static void Register() => VeskSerializationFormatters.RegisterFormatter(new AnimatorFormatter());

    protected override void Write(IVeskSerializer writer, Animator animator, VeskSerializedSceneObject owner)
    {
        // An animator that is not running writes no contexts, so a later Read has none to open.
        if (!animator.isRunning)
            return;

        // Parameters are keyed by their own hashes, so a context apart from the layers' keeps them
        // from clashing with keys such as "weight".
        writer.PushContext(k_ContextKind, k_ParametersContext);
        foreach (var parameter in animator.parameters)
            WriteParameter(writer, animator, parameter);
        writer.PopContext(k_ContextKind);

        for (int i = 0; i < animator.layers.Count; i++)
        {
            writer.PushContext(k_ContextKind, i);
            WriteLayer(writer, animator.layers[i]);
            writer.PopContext(k_ContextKind);
        }
    }

    protected override void Read(IVeskDeserializer reader, Animator animator, VeskSerializedSceneObject owner)
    {
        if (!animator.isRunning)
            return;

        if (reader.PushContext(k_ContextKind, k_ParametersContext))
        {
            foreach (var parameter in animator.parameters)
                ReadParameter(reader, animator, parameter);
            reader.PopContext(k_ContextKind, k_ParametersContext);
        }

        for (int i = 0; i < animator.layers.Count; i++)
        {
            // A push that returns false has opened nothing, so the layer is skipped without a pop.
            if (!reader.PushContext(k_ContextKind, i))
                continue;

            ReadLayer(reader, animator.layers[i]);
            reader.PopContext(k_ContextKind, i);
        }
    }

    private static void WriteParameter(IVeskSerializer writer, Animator animator, AnimationParameter parameter)
    {
        int hash = parameter.hash;
        // A trigger matches no branch and leaves nothing in the save.
        if (parameter.kind == AnimationParameterKind.Float)
            writer.WriteValue(hash, animator.ReadFloat(hash));
        else if (parameter.kind == AnimationParameterKind.Integer)
            writer.WriteValue(hash, animator.ReadInteger(hash));
        else if (parameter.kind == AnimationParameterKind.Flag)
            writer.WriteValue(hash, animator.ReadFlag(hash));
    }

    private static void ReadParameter(IVeskDeserializer reader, Animator animator, AnimationParameter parameter)
    {
        // A property is found only as the type that it was written as.
        int hash = parameter.hash;
        // The stored type picks the branch below, not the parameter's kind; only triggers are told
        // apart by kind, as they have no stored value to find.
        if (parameter.kind == AnimationParameterKind.Trigger)
            animator.ClearTrigger(hash);
        else if (reader.TryReadValue(hash, out float number))
            animator.Set(hash, number);
        else if (reader.TryReadValue(hash, out int whole))
            animator.Set(hash, whole);
        else if (reader.TryReadValue(hash, out bool flag))
            animator.Set(hash, flag);
    }

    private static void WriteLayer(IVeskSerializer writer, LayerPlayback layer)
    {
        writer.WriteValue(k_WeightKey, layer.weight);
        writer.WriteValue(k_HashKey, layer.state.hash);

        // A clip that has played out holds its last pose, which only the whole part of its time would tell.
        writer.WriteValue(k_TimeKey, layer.clip is { loops: false } ? MathF.Min(layer.time, 1f) : layer.time % 1f);
        // Without a fade the three keys below are absent, and the missing target hash is what
        // tells ReadLayer not to start one.
        if (layer.nextState is not { } next)
            return;

        writer.WriteValue(k_ToHashKey, next.hash);
        writer.WriteValue(k_ToTimeKey, layer.nextTime % 1f);
        // Progress counts to 100, so this is the time left: a 0.5 second fade at progress 40 gives
        // 0.5 * 0.01 * 60 = 0.3 seconds, which the load uses as the length of a new fade.
        writer.WriteValue(k_ToDurationKey, layer.fadeDuration * 0.01f * (100f - layer.fadeProgress));
    }

    private static void ReadLayer(IVeskDeserializer reader, LayerPlayback layer)
    {
        if (reader.TryReadValue(k_WeightKey, out float weight))
            layer.weight = weight;
        // Must come before the fade, which starts from the state that is playing.
        if (reader.TryReadValue(k_HashKey, out int state))
            layer.Play(state, ReadTime(reader, k_TimeKey));
        if (reader.TryReadValue(k_ToHashKey, out int next))
        {
            reader.TryReadValue(k_ToDurationKey, out float seconds, k_DefaultFadeSeconds);
            layer.FadeTo(next, seconds, ReadTime(reader, k_ToTimeKey));
        }
    }

    /// <summary>
    /// Written times lie within -1 to 1, since the remainder of a negative time is negative: -1.25
    /// is stored as -0.25. A missing time starts the clip at 0.
    /// </summary>
    private static float ReadTime(IVeskDeserializer reader, VeskSerializationKey key) =>
        reader.TryReadValue(key, out float time) ? Maths.Clamp(time, -1f, 1f) : 0f;
}
