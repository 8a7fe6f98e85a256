/*
 * Checks that a motion graph can be copied without shared parts, and that characters running on
 * one graph stay independent of each other. The first test fills a graph by reflection: OneOfEach
 * creates an instance of each concrete element class, and Declare supplies the parameters and data
 * its fields refer to. Reach then collects the objects behind the graph and behind its deep copy,
 * and the two sets are compared. The second test runs three characters on the same built graph and
 * tells them apart by their walking speed.
 */
using System.Collections;
using Highseat.Content;
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.MotionData;
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.CharacterMotion.States;

namespace Highseat.Tests;

public sealed class GraphCopyTests
{
    [Fact]
    public void ACopyOfEveryElementClassSharesNoElementListOrCurveWithItsSource()
    {
        var graph = new MotionGraphBuilder("Everything");
        var hub = graph.root.AddDefault("Hub", new NullState());
        var end = graph.root.Add("End", new NullState());
        hub.LeadsTo(end, If.Any([.. OneOfEach<MotionGraphCondition>(graph)]));
        hub.Runs([.. OneOfEach<MotionGraphBehaviour>(graph)]);
        foreach (var state in OneOfEach<MotionGraphState>(graph))
        {
            hub.LeadsTo(graph.root.Add(state.GetType().Name, state), If.Completed);
            state.LeadsTo(end, If.Completed);
        }

        var source = graph.Build();
        HashSet<object> original = Reach(source, []), copied = Reach(source.DeepCopy(), []);

        // The floor keeps the next two checks from passing on a walk that found almost nothing.
        // Equal counts then show that no object was dropped or split in two, and the empty
        // intersection that none is shared.
        Assert.True(original.Count > 500);
        Assert.Equal(original.Count, copied.Count);
        Assert.Empty(original.Intersect(copied));
    }

    [Fact]
    public void CharactersKeepTheirOwnParametersAndOverrides()
    {
        using var world = Walker.World();
        var walkSpeed = HunterGraph.Graph.m_Data.Find(data => data.name == OnFoot.k_WalkSpeed)!;
        // Replaces the walk speed by 1, keyed by the ID of the data item, for the one character
        // that is given this asset.
        var limp = new MotionGraphDataOverrideAsset { m_FloatOverrides = [new(walkSpeed.dataID, 1f)] };
        Scenery.Floor();
        var lame = new Mover(HunterGraph.Graph, equip: body => body.Get<MotionController>()!.m_DataOverrides = limp);
        var sound = new Mover(HunterGraph.Graph, Vector3.Right * 5f);
        var sneaking = new Mover(HunterGraph.Graph, Vector3.Right * 10f);

        sneaking.graph.SetSwitch("crouch", true);
        foreach (var hunter in (Mover[])[lame, sound, sneaking])
            hunter.Push(0f, 1f);
        world.Run(1.5f);
        // Packs three forward speeds into one vector: 1 from the override, 4 from the graph's own
        // data and 2 from the crouch switch set on that character only.
        Expect.Near(
            new Vector3(1f, 4f, 2f), new Vector3(lame.velocity.Z, sound.velocity.Z, sneaking.velocity.Z), 0.05f);

        lame.graph.RemoveDataOverrides(limp);
        world.Run(1.5f);
        Assert.Equal(4f, lame.velocity.Z, 0.05f);
    }

    /// <summary>With a parameter or an item of data in every field that can hold one.</summary>
    private static IEnumerable<T> OneOfEach<T>(MotionGraphBuilder graph) where T : MotionGraphAsset
    {
        var types = typeof(T).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract);
        foreach (var type in types)
        {
            var element = (T)FieldModel.Of(type).CreateInstance();
            foreach (var field in FieldModel.Of(type).fields)
            {
                // Null means the field's type takes neither a parameter nor data, so the field
                // keeps its initial value. The type name in front keeps equally named fields of
                // different classes apart.
                if (Declare(graph, field.FieldType, $"{type.Name}.{field.Name}") is { } value)
                    field.SetValue(element, value);
            }

            yield return element;
        }
    }

    /// <summary>
    /// The order of the arms matters. Data references come before the arm that rejects whatever is
    /// no parameter, and a field typed as a base class of FloatParameter gets a float even if an
    /// int would also fit.
    /// </summary>
    private static object? Declare(MotionGraphBuilder graph, Type type, string name) => true switch
    {
        _ when type == typeof(FloatDataReference) => (FloatDataReference)graph.Data(name, 1f),
        _ when !type.IsSubclassOf(typeof(MotionGraphParameter)) => null,
        _ when type.IsAssignableFrom(typeof(FloatParameter)) => graph.Float(name),
        _ when type.IsAssignableFrom(typeof(IntParameter)) => graph.Int(name),
        _ when type == typeof(SwitchParameter) => graph.Switch(name),
        _ when type == typeof(TriggerParameter) => graph.Trigger(name),
        _ when type == typeof(VectorParameter) => graph.Vector(name),
        _ when type == typeof(TransformParameter) => graph.Transform(name),
        _ => graph.Event(name),
    };

    /// <summary>Every object that stored fields lead to, short of texts and of assets outside the graph.</summary>
    private static HashSet<object> Reach(object? value, HashSet<object> found)
    {
        // Empty arrays are skipped because .NET may hand out one shared instance, which would look
        // like a part common to both graphs.
        if (value is null or string or (Entity and not MotionGraphAsset) or Array { Length: 0 })
            return found;
        // A struct read by reflection arrives in a new box, so it is not recorded, but its fields
        // are still followed. An object already found ends the walk, which keeps cycles from
        // recursing forever.
        if (!value.GetType().IsValueType && !found.Add(value))
            return found;

        var parts = value is IList list
            ? list.Cast<object?>()
            : FieldModel.Of(value.GetType()).fields.Select(field => field.GetValue(value));
        foreach (object? part in parts)
            Reach(part, found);
        return found;
    }
}
