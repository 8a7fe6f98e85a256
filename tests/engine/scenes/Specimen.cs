/*
 * Provides a component with designer fields of many kinds, for tests that copy it. Author builds a
 * template whose root points to its child, to an asset and to an object outside, and
 * AssertIsCopyOf checks a copy of it: values equal, arrays separate, inner references repointed
 * into the copy's own tree. The two belong together, so a value changed in one has to be changed
 * in the other.
 */
namespace Highseat.Tests;

internal interface ISpecimen;

/// <summary>A component with a designer field of every kind.</summary>
internal sealed class Specimen : Component, ISpecimen
{
    [Designer] public float limit = 1f;
    [Designer] public string text = "";
    [Designer] public DayOfWeek day;
    [Designer] public Vector3[] points = [];
    [Designer] public Curve curve = new();
    [Designer] public ISpecimen? peer;
    [Designer] public List<Link> links = [];
    [Designer] public SpecimenAsset? asset;
    [Designer] public SceneObject? outsider;
    [Designer] public ContentReference next;
    [Designer] public DesignerEvent<int> onPoke = new();

    public List<string> heard { get; } = [];

    public bool isValidated { get; private set; }

    /// <summary>A template whose root refers to its child in every way.</summary>
    public static Specimen Author(SpecimenAsset? asset = null, SceneObject? outsider = null)
    {
        var root = Template.Create("root").Add<Specimen>();
        var child = root.sceneObject.AddChild("child").Add<Specimen>();
        (child.enabled, child.sceneObject.active, child.sceneObject.layer, child.sceneObject.tag) =
            (false, false, 7, "Tag");
        child.transform.localPosition = new Vector3(1f, 2f, 3f);

        (root.limit, root.text, root.day) = (float.PositiveInfinity, "text", DayOfWeek.Friday);
        // Most thirds have no exact float, so a copy that passes through a rounded form would
        // show.
        root.points = [.. Enumerable.Range(0, 20).Select(i => new Vector3(i / 3f))];
        root.curve = Curve.Linear(0f, 0f, 1f, 2f);
        (root.peer, root.asset, root.outsider) = (child, asset, outsider);
        // Puts a reference inside an array, in a struct, in a list, so a copy has to repoint at
        // depth.
        root.links = [new Link { targets = [child.transform] }];
        root.onPoke.Bind(number => child.Hear(number));
        root.onPoke.Bind(() => child.Hear("constant"));
        root.onPoke.BindSet(() => child.sceneObject.active, true);
        // The listener and the entry below are run-time state, unlike the bindings above. A copy
        // must have neither, which the check proves by finding its own heard empty after the
        // event.
        root.onPoke.AddListener(_ => root.heard.Add("listener"));
        root.heard.Add("run-time state");
        return root;
    }

    public void Hear(int number) => heard.Add($"{number}");

    public void Hear(string words) => heard.Add(words);

    internal void Keep(string secret) => heard.Add(secret);

    /// <summary>Holds for any faithful copy of what <see cref="Author"/> makes, however the copy came about.</summary>
    public void AssertIsCopyOf(Specimen original)
    {
        // Found through the tree rather than through peer, so that peer can be checked against it.
        var child = transform.Find("child")!.Get<Specimen>()!;
        Assert.Equal(
            (false, false, 7, "Tag"),
            (child.enabled, child.sceneObject.active, child.sceneObject.layer, child.sceneObject.tag));
        Assert.Equal(new Vector3(1f, 2f, 3f), child.transform.localPosition);

        Assert.Equal((original.limit, original.text, original.day), (limit, text, day));
        Assert.Equal(original.points, points);
        // Halfway along the line from 0 to 2.
        Assert.Equal(1f, curve.Evaluate(0.5f));
        Assert.NotSame(original.points, points);
        Assert.NotSame(original.curve.keys, curve.keys);
        Assert.Same(child, peer);
        Assert.Same(child.transform, links[0].targets[0]);

        // Must follow the checks of the child's state, as the event activates the child and fills
        // its heard. For the same reason, the method holds only once for each copy.
        onPoke.Invoke(5);
        Assert.Equal(["5", "constant"], child.heard);
        Assert.True(child.sceneObject.active);
        Assert.Empty(heard);
    }

    protected override void OnValidate() => isValidated = true;

    internal struct Link
    {
        [Designer] public Transform[] targets;
    }
}

internal sealed class SpecimenAsset : DataAsset
{
    [Designer] public byte[] bytes = [];
}
