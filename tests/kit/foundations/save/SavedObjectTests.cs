/*
 * Checks what a save carries from one object to another by spawning two copies of a template,
 * making them differ, and copying the state of the first into the second with SaveRoundTrip. This
 * needs no save file or scene load, so a test can compare both copies directly, and even run them
 * on side by side. The last two tests go without copies: one writes and reads a thumbnail, the
 * other normalises folder names.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace Highseat.Tests;

public sealed class SavedObjectTests : IDisposable
{
    private readonly TestWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// The two numbers are the counts expected in the target for a listed and an unlisted Tally.
    /// The source holds 1 and 2 and the target starts at 0, so a 0 means that the filter left that
    /// one out.
    /// </summary>
    [Theory]
    [InlineData(VeskSerializationFilter.Exclude, 0, 2)]
    [InlineData(VeskSerializationFilter.Include, 1, 0)]
    public void FiltersChooseAmongComponentsAndChildren(VeskSerializationFilter filter, int listed, int unlisted)
    {
        var template = Template.Create("Rack").Add<VeskSerializedSceneObject>();
        template.m_FilterVeskComponents = template.m_FilterChildObjects = filter;
        template.m_VeskComponents = [template.sceneObject.Add<Tally>()];
        template.sceneObject.Add<Tally>();
        var child = template.sceneObject.AddChild("Listed").Add<Tally>().sceneObject;
        template.m_ChildObjects = [child.Add<VeskSerializedSceneObject>()];
        template.sceneObject.AddChild("Unlisted").Add<Tally>();
        var (from, into) = (m_World.Spawn(template.sceneObject), m_World.Spawn(template.sceneObject));
        // The order is listed component, unlisted component, listed child, unlisted child, so
        // index % 2 + 1 gives 1, 2, 1, 2. Exclude then leaves 0, 2, 0, 2 in the target, and
        // Include 1, 0, 1, 0.
        foreach (var (index, tally) in from.GetAllInChildren<Tally>().Index())
            tally.count = index % 2 + 1;

        SaveRoundTrip.Copy(from, into);

        Assert.Equal([listed, unlisted, listed, unlisted], into.GetAllInChildren<Tally>().Select(tally => tally.count));
    }

    [Fact]
    public void ReferencesFindTheirComponentOrAreRefused()
    {
        var template = Template.Create("Pair");
        template.Add<Tally>();
        template.Add<Tally>();
        template.AddChild("Child").Add<Tally>();
        var from = m_World.Spawn(template).GetAllInChildren<Tally>();
        var into = m_World.Spawn(template).GetAllInChildren<Tally>();
        (from[0].friend, from[1].friend, from[2].friend) = (from[1], from[2], new SceneObject("Stranger").Add<Tally>());

        SaveRoundTrip.Copy(from[0].sceneObject, into[0].sceneObject);

        // The first two references, to a sibling component and to one on a child, must lead to the
        // target's own components and not back to the source. The third points outside the saved
        // object, so it ends as null with one logged error.
        Assert.Equal([into[1], into[2], null], into.Select(tally => tally.friend));
        Assert.EndsWith("on the same object: Stranger", Assert.Single(m_World.TakeErrors()).message);
    }

    [Fact]
    public void AnObjectDestroyedInTheFrameOfTheSaveStaysGone()
    {
        var template = Template.Create("Table");
        template.AddChild("Coin").Add<Tally>();
        var (from, into) = (m_World.Spawn(template), m_World.Spawn(template));

        // No step runs between the destruction and the copy, so both fall in the same frame. The
        // target's child is counted after a step, which gives its removal time to take effect.
        from.transform.GetChild(0).sceneObject.Destroy();
        SaveRoundTrip.Copy(from, into);
        m_World.Step();

        Assert.Equal(0, into.transform.childCount);
    }

    [Fact]
    public void ABodyFliesOnAsItWould()
    {
        var template = Template.Create("Ball").Add<RigidBody>();
        // Both balls spawn from one template and fly through the same space, so a solid collider
        // could make them push each other.
        template.sceneObject.Add<SphereCollider>().isTrigger = true;
        var (from, into) = (m_World.Spawn(template), m_World.Spawn(template));
        (from.velocity, from.angularVelocity, into.mass) = (new Vector3(3f, 5f, 0f), Vector3.Up, 9f);
        m_World.Run(0.5f);

        SaveRoundTrip.Copy(from.sceneObject, into.sceneObject);
        m_World.Run(0.5f);

        // At speed 3 the source covers 3 in the two half seconds. The target stood still until the
        // copy, so it would reach only about 1.5 if either the position or the velocity were lost.
        // Its mass of 9 must also give way to the source's 1.
        Assert.Equal(3f, into.position.X, 0.1f);
        Assert.Equal((from.position, from.angularVelocity, 1f), (into.position, into.angularVelocity, into.mass));
    }

    /// <summary>
    /// The fade takes 0.5 s. At 0.1 s it is still under way, so Shut is the current state; at 2.3 s
    /// it is long over, and the one-second Open clip, which does not loop, has reached its end.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "Shut")]
    [InlineData(2.3f, "Open")]
    public void AnAnimatorResumesInMidFadeOrAtTheEndOfItsClip(float seconds, string state)
    {
        var controller = new AnimationController().Float("Speed").Integer("Gear").Flag("Lit").Trigger("Knock");
        var layer = controller.AddLayer("Base");
        layer.State("Shut", new ClipBuilder("Shut", 1f) { loops = true }.Build());
        layer.State("Open", new ClipBuilder("Open", 1f).Position("Leaf", phase => Vector3.Up * phase).Build());
        var template = Template.Create("Door").Add<Animator>(made => made.controller = controller);
        template.sceneObject.AddChild("Leaf");
        var (from, into) = (m_World.Spawn(template), m_World.Spawn(template));
        from.Set("Speed", 0.5f);
        from.Set("Gear", 2);
        from.Set("Lit", true);
        from.layers[0].FadeTo("Open", 0.5f);
        // The trigger is set on the target alone, so the load has to clear it as well as set
        // values: Knock is expected to read false.
        into.Trigger("Knock");
        m_World.Run(seconds);

        SaveRoundTrip.Copy(from.sceneObject, into.sceneObject);

        Assert.Equal(
            (0.5f, 2, true, false),
            (into.ReadFloat("Speed"), into.ReadInteger("Gear"), into.ReadFlag("Lit"), into.ReadFlag("Knock")));
        Assert.Equal((state, from.layers[0].nextState), (into.layers[0].state.name, into.layers[0].nextState));
        // Running on shows whether the progress of the fade and clip was restored, and not just
        // the state names. In the first case, 0.6 s more takes both doors past the end of the
        // fade.
        m_World.Run(0.6f);
        Assert.Equal(from.transform.GetChild(0).position.Y, into.transform.GetChild(0).position.Y, 0.01f);
    }

    [Fact]
    public void ACompressedScreenshotTakesHalfTheRoomAndKeepsItsLook()
    {
        var screen = Texture.Paint(64, 64, uv => new Colour(uv.X, uv.Y, 0.3f));
        var picture = SaveThumbnail.FromScreen(screen, new Vector2Int(16, 8), compressed: true, toLinear: false);

        byte[] bytes = SaveRoundTrip.Bytes(writer => SaveThumbnail.Write(writer, picture));
        var read = SaveThumbnail.Read(SaveRoundTrip.Open(bytes))!;

        // The picture has 128 pixels, so the bounds are 256 and 384 bytes, or two to three bytes a
        // pixel.
        Assert.InRange(bytes.Length, 16 * 8 * 2, 16 * 8 * 3);
        Assert.Equal(picture.pixels, read.pixels);
        // The centre of column 12 lies at 12.5 / 16 of the width, which gives a red of about 199
        // out of 255; the range leaves 9 either way for compression.
        Assert.InRange(read.GetPixel(12, 2).r, 190, 208);
    }

    /// <summary>
    /// In the first case the parent step is dropped, the doubled backslash becomes a single slash,
    /// and the dot that ends the last name goes. In the second the drive loses its colon, so it is
    /// an ordinary folder name.
    /// </summary>
    [Theory]
    [InlineData("/../My Saves\\\\slot_1./", "My Saves/slot_1")]
    [InlineData("C:\\", "C")]
    public void TheSaveFolderCannotLeaveItsRoot(string asked, string kept) =>
        Assert.Equal(kept, SaveFolder.NormaliseSubFolder(asked));
}
