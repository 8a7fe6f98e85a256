/*
 * Checks how a character finds, highlights and uses objects in front of it, and how those objects
 * save their state and show their highlight. Lever builds a usable object straight ahead at eye
 * height, and Carrier supplies a world with a character. The world must run briefly before a
 * press, because the handler needs time to find its target.
 */
using VeskFPS;

namespace Highseat.Tests;

public sealed class InteractionTests
{
    [Theory]
    [InlineData("wait", "on start used done")]
    [InlineData("release", "on start cancel")]
    [InlineData("move", "on start cancel off")]
    [InlineData("lock", "on start cancel off")]
    [InlineData("destroy", "on start cancel off")]
    [InlineData("disable", "on start cancel off")]
    public void AHoldEndsInSuccessOrInOneCancel(string interruption, string events)
    {
        using var carrier = new Carrier();
        var (handler, heard) = (carrier.character.Get<CharacterInteractionHandler>()!, new List<string>());
        // A null target means that nothing is highlighted any more.
        handler.onHighlightedChanged += (_, target) => heard.Add(target is null ? "off" : "on");
        handler.onInteractionStarted += (_, _, _) => heard.Add("start");
        handler.onInteractionSucceeded += (_, _) => heard.Add("done");
        handler.onInteractionCancelled += (_, _) => heard.Add("cancel");
        var lever = Lever(distance: 1.5f);
        // The hold lasts 1.5 seconds and the interruption comes after 1, so only "wait", which
        // runs on to 2, can succeed.
        lever.m_HoldDuration = 1.5f;
        lever.onUsed += () => heard.Add("used");
        carrier.world.Run(0.1f);

        handler.InteractPress();
        carrier.world.Run(1f);
        Action interrupt = interruption switch
        {
            "release" => handler.InteractRelease,
            "move" => () => lever.transform.position += Vector3.Right,
            "lock" => () => lever.interactable = false,
            "destroy" => lever.sceneObject.Destroy,
            "disable" => () => handler.enabled = false,
            _ => () => carrier.world.Step(),
        };
        interrupt();
        carrier.world.Run(1f);

        Assert.Equal(events, string.Join(' ', heard));
    }

    [Theory]
    [InlineData(1.5f, true, false, true)]
    [InlineData(2.5f, true, false, false)]
    [InlineData(1.5f, false, false, false)]
    [InlineData(1.5f, true, true, false)]
    public void FindsOnlyTriggersInReachAndInSight(float distance, bool isTrigger, bool isHidden, bool isFound)
    {
        using var carrier = new Carrier();
        var lever = Lever(distance);
        lever.Get<Collider>()!.isTrigger = isTrigger;
        // A solid lever at 1 stands between the eye and the one at 1.5 and blocks the view.
        if (isHidden)
            Lever(distance: 1f).Get<Collider>()!.isTrigger = false;

        carrier.world.Run(0.1f);

        Assert.Equal(isFound, lever.highlighted);
    }

    [Fact]
    public void ASavedStateOutlastsTheStart()
    {
        using var world = new TestWorld();
        var saved = Lever(distance: 1f);
        world.Step();
        saved.interactable = false;

        var loaded = Lever(distance: 1f);
        // Loaded before its first step, so the lever's own start comes afterwards and must not
        // switch the collider on again.
        SaveRoundTrip.Copy(saved, loaded);
        world.Step();

        Assert.False(loaded.Get<Collider>()!.enabled);
    }

    [Fact]
    public void MarkersFollowTheHighlight()
    {
        using var world = new TestWorld();
        var lever = Lever(distance: 1f);
        var (box, visual) = (lever.Get<BoxCollider>()!, lever.sceneObject.Add<MeshVisual>());
        lever.transform.localScale = new Vector3(2f);
        lever.sceneObject.Add<InteractiveObjectMaterialMarker>(marker => marker.m_MeshRenderer = visual);
        // The null entry must be skipped: the eight corners counted below come from the one real
        // box.
        lever.sceneObject.Add<InteractiveObjectCornerMarkers>(markers =>
            (markers.m_BoxColliders, markers.m_CornerObject) = ([null, box], Template.Create("Corner")));
        world.Step();

        lever.highlighted = true;
        world.Run(0.2f);
        // The first transform is the lever's own, so it is left out.
        var corners = lever.GetAllInChildren<Transform>()[1..];
        Assert.Equal(8, corners.Count);
        // Doubled in scale, the box of 0.2 reaches 0.2 from its centre along each axis. Going 0.2
        // along a corner's own axes must end at that centre, so corners face inwards and do not
        // take on the lever's scale.
        Assert.All(corners, corner => Assert.Equal(
            0f, Vector3.Distance(box.bounds.centre, corner.PointToWorld(new Vector3(0.2f))), 1e-4f));

        lever.highlighted = false;
        world.Run(0.1f);
        // The material is still fading, at 0.4 after a tenth of a second, while the corners are
        // already switched off.
        Assert.Equal(0.4f, visual.GetOverrides().GetFloat("_Highlight"), 0.01f);
        Assert.DoesNotContain(corners, corner => corner.sceneObject.active);
    }

    private static InteractiveObject Lever(float distance)
    {
        var lever = new SceneObject("Lever") { layer = PhysicsFilter.LayerIndex.InteractiveObjects };
        lever.transform.position = new Vector3(0f, Content.PlayerBuilder.k_EyeHeight, distance);
        lever.Add<BoxCollider>(box => (box.size, box.isTrigger) = (new Vector3(0.2f), true));
        return lever.Add<InteractiveObject>();
    }
}
