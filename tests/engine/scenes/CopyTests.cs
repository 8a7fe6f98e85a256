/*
 * Checks that instantiating a template gives a faithful and independent copy. Specimen builds a
 * template with references of many kinds and judges the copies itself, while PlaceWitness records
 * what a component sees in OnCreate.
 */
namespace Highseat.Tests;

public sealed class CopyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ACopyRepointsWithinItsTreeAndSharesWhatLiesOutside(int generations)
    {
        using var world = new TestWorld();
        var template = Specimen.Author(new SpecimenAsset(), new SceneObject("outsider"));

        var copy = template;
        // The second round copies a copy, so references must have been repointed well enough to be
        // followed again.
        for (int i = 0; i < generations; i++)
            copy = Template.Instantiate(copy);

        copy.AssertIsCopyOf(template);
        Assert.Same(template.asset, copy.asset);
        Assert.Same(template.outsider, copy.outsider);
        // The check above invoked the copy's event; had a binding still led to the template's
        // child, it would have heard it.
        Assert.Empty(((Specimen)template.peer!).heard);
    }

    [Fact]
    public void ACopyHasItsPoseAndParentBeforeItIsCreated()
    {
        using var world = new TestWorld();
        var parent = new SceneObject("parent").transform;
        parent.position = Vector3.One;
        var template = Template.Create("template").Add<PlaceWitness>();

        var copy = Template.Instantiate(template, Vector3.Up, Quaternion.Identity, parent);

        // The position is in world space: taken as local to the parent at (1, 1, 1), it would read
        // (1, 2, 1).
        Assert.Equal((Vector3.Up, parent), copy.seen);
    }

    [Fact]
    public void ABindingToWhatIsDestroyedIsPassedOver()
    {
        using var world = new TestWorld();
        var copy = world.Spawn(Specimen.Author());
        var child = (Specimen)copy.peer!;
        child.sceneObject.Destroy();
        // Destruction takes effect at the end of the frame, so the binding has lost its target
        // only after this step.
        world.Step();

        copy.onPoke.Invoke(1);

        Assert.Empty(child.heard);
    }

    private sealed class PlaceWitness : Component
    {
        public (Vector3, Transform?) seen { get; private set; }

        protected override void OnCreate() => seen = (transform.position, transform.parent);
    }
}
