using Highseat.Content;
using VeskCC;
using VeskFPS;
using VeskFPS.SinglePlayer;

namespace Highseat.Tests;

public sealed class LandscapeTests
{
    public static IEnumerable<object[]> Hunts =>
        Enum.GetValues<Habitat>()
            .SelectMany(_ => Enum.GetValues<Stance>(), (habitat, stance) => new object[] { habitat, stance });

    [Theory]
    [MemberData(nameof(Hunts))]
    public void EverySpawnPointIsInRangeInSightAndLeadsToTheHunter(Habitat habitat, Stance stance)
    {
        using var world = new TestWorld();
        Landscape land = Open(world, habitat, stance);
        Vector3 feet = land.start.position, eye = feet + Vector3.Up * 1.5f, end = EndOfACharge(feet, stance);
        var path = new NavigationPath();

        Assert.Equal(12, land.spawnPoints.transform.childCount);
        foreach (Transform point in land.spawnPoints.transform.children)
        {
            Vector3 toHare = point.position + Vector3.Up * 0.15f - eye;
            Assert.InRange(toHare.Length(), 30f, 60f);
            Assert.InRange(Vector2.Angle(toHare.xz, land.start.forward.xz), 0f, Site.k_Arc / 2f - 10f);
            Assert.False(Physics.Cast(
                new Ray(eye, toHare.normalised), out _, toHare.Length(), PhysicsFilter.Masks.BulletBlockers));

            Assert.True(Navigation.FindNearest(point.position, 0.2f, out _));
            Assert.Equal(PathOutcome.Complete, Navigation.FindPath(point.position, end, path));
            Assert.InRange(Vector3.Distance(path.corners[^1], end), 0f, 0.5f);
        }
    }

    /// <summary>
    /// A charge at the high seat pulls up at its reach, less what the charger runs on, or else where its ground ends:
    /// near enough to strike from the foot of the seat, not from across the clearing. Wherever it comes from, the
    /// hunter who looks at it, with the middle of his view on its chest as one who tracks it with his rifle, sees its
    /// head and its chest past the deck, the boards and the railing's poles, whichever charger it is: upright, and
    /// leaning out as far as he can to either side, which lowers his eyes towards the boards' top.
    /// </summary>
    [Theory]
    [InlineData(Habitat.PinewoodValley)]
    [InlineData(Habitat.Frostfell)]
    [InlineData(Habitat.AmberPlains)]
    public void FromTheHighSeatAChargerStrikesFromTheFootOfTheSeatInTheSightOfOneWhoLooksAtIt(Habitat habitat)
    {
        using var world = new TestWorld();
        Landscape land = Open(world, habitat, Stance.Stand);
        // The start lies a little above the deck, so that the hunter drops onto it.
        Assert.True(Physics.Cast(new Ray(land.start.position, Vector3.Down), out Hit deck, 1f));
        Vector3 feet = deck.point, eyes = feet + Vector3.Up * PlayerBuilder.k_EyeHeight;
        Vector3 end = EndOfACharge(feet, Stance.Stand);
        var camera = new SceneObject("Eyes").Add<Camera>(camera => camera.fieldOfView = FirstPersonCamera.k_DefaultFov);
        Vector3[] views = [eyes, .. LeaningEyes(eyes, land.start.rotation)];
        var (sightline, path) = (new Sightline(), new NavigationPath());
        var chargers = Bestiary.Of(habitat).Concat(Bestiary.TrophiesOf(habitat))
            .Where(species => species.temperament != Temperament.Prey)
            .Select(species => (species, body: new CreatureBuilder(species, new SceneObject(species.name)))).ToList();
        // Their bodies alone, in their standing pose, where they are put: neither mind nor legs of their own.
        foreach (var (_, body) in chargers)
        {
            foreach (Component part in body.root.GetAllInChildren<Component>().Where(part => part is not Visual))
                part.enabled = part is Transform or Collider;
            body.root.active = false;
        }

        foreach (Transform point in land.spawnPoints.transform.children)
        {
            Assert.Equal(PathOutcome.Complete, Navigation.FindPath(point.position, end, path));
            Vector3[] steps = [.. path.corners.Zip(path.corners.Skip(1)).SelectMany(leg =>
                Enumerable.Range(0, 50).Select(step => Vector3.Lerp(leg.First, leg.Second, step / 50f)))];
            foreach (var (charger, body) in chargers)
            {
                foreach (float runOn in (float[])[0f, CreatureBuilder.RunOnOf(charger)])
                {
                    Vector3 stands = steps.FirstOrDefault(
                        place => (place - feet).xz.Length() <= HuntingGrounds.strikeReach - runOn, path.corners[^1]);
                    string where = $"From {point.position}, a {charger.name} stands at {stands}";
                    Assert.True((stands - feet).xz.Length() <= 14f, $"{where}, {(stands - feet).xz.Length():F1} m off.");
                    Assert.True(Vector3.Distance(stands, eyes) <= 16.5f,
                        $"{where}, {Vector3.Distance(stands, eyes):F1} m from the eyes.");

                    body.root.transform.SetPose(stands, Quaternion.LookAlong((feet - stands) with { Y = 0f }));
                    body.root.active = true;
                    foreach (Vector3 view in views)
                    {
                        camera.transform.SetPose(view, Quaternion.LookAlong(body.hitBoxes[1].bounds.centre - view));
                        world.Step();
                        // The head, then the chest.
                        foreach (Collider box in body.hitBoxes[..2])
                        {
                            Assert.True(sightline.Shows(camera, box.bounds.centre, IsAnimal, 0.05f),
                                $"{where}, with its {box.name} out of the picture from eyes at {view}.");
                        }
                    }

                    body.root.active = false;
                }
            }
        }
    }

    /// <summary>
    /// Where the eyes go in a full lean to the left and to the right, by the hunter's own lean: it rolls the upper body
    /// about his waist, so that the eyes swing out and drop.
    /// </summary>
    private static IEnumerable<Vector3> LeaningEyes(Vector3 eyes, Quaternion facing)
    {
        var upperBody = new SceneObject("Upper Body") { active = false };
        ViewEffects.AddToBody(upperBody);
        BodyLean lean = upperBody.Get<BodyLean>()!;
        var waist = new Vector3(0f, lean.m_PivotOffset, 0f);
        foreach (float side in (float[])[-1f, 1f])
            yield return eyes + facing * (waist - Quaternion.FromEuler(0f, 0f, side * lean.m_MaxLeanAngle) * waist);
    }

    private static bool IsAnimal(Visual visual) => visual.GetInParents<ZelvikAI.ZelvikAISystem>() is not null;

    /// <summary>Where a charge ends: at the hunter's feet, or on the high seat the nearest ground to them.</summary>
    private static Vector3 EndOfACharge(Vector3 feet, Stance stance)
    {
        if (stance == Stance.Roaming)
            return feet;

        Assert.True(Navigation.FindNearest(feet, 30f, out Vector3 nearest));
        Assert.InRange(Vector2.Distance(nearest.xz, feet.xz), Site.k_SeatClearance - 1f, HuntingGrounds.strikeReach);
        Assert.InRange(feet.Y - nearest.Y, 0f, HuntingGrounds.strikeRise);
        return nearest;
    }

    [Theory]
    [InlineData(Habitat.PinewoodValley)]
    [InlineData(Habitat.Frostfell)]
    [InlineData(Habitat.AmberPlains)]
    public void NextToNoGroundThatAnimalsCanFleeToIsHiddenFromTheStand(Habitat habitat)
    {
        using var world = new TestWorld();
        Vector3 eye = Open(world, habitat, Stance.Stand).start.position + Vector3.Up * 1.5f;

        // Predators too, which charge the stand and must be seen doing so: none comes round over the knoll.
        Vector3[] views = [.. WalkableGround().Select(point => point + Vector3.Up * 0.4f - eye)];
        int hidden = views.Count(view => Physics.Cast(new Ray(eye, view.normalised), out _, view.Length()));

        Assert.All(views, view => Assert.InRange(Vector2.Angle(view.xz, Vector2.UnitY), 0f, Site.k_Arc / 2f));
        Assert.InRange(hidden / (float)views.Length, 0f, 0.04f);
    }

    [Theory]
    [MemberData(nameof(Hunts))]
    public void TheHunterIsFencedInOnEverySide(Habitat habitat, Stance stance)
    {
        using var world = new TestWorld();
        Vector3 start = Open(world, habitat, stance).start.position + Vector3.Up;
        Assert.False(Physics.Overlaps(
            Convex.Capsule(start + Vector3.Down * 0.5f, start + Vector3.Up * 0.5f, 0.4f), Physics.k_AllLayers));

        for (float bearing = 0f; bearing < 360f; bearing += 1.5f)
        {
            Vector3 way = Quaternion.FromEuler(0f, bearing, 0f) * Vector3.Forward;
            Assert.InRange(Vector2.Distance(FollowGroundToFence(start, way).xz, start.xz), 0f,
                stance == Stance.Stand ? 1.2f : 125f);
        }
    }

    [Theory]
    [InlineData(Habitat.PinewoodValley)]
    [InlineData(Habitat.Frostfell)]
    [InlineData(Habitat.AmberPlains)]
    public void AHunterWalksUpTheGangwayAndOutOfEveryNookOfTheBluff(Habitat habitat)
    {
        using var world = ShippedContent.StartWorld();
        var hunter = SpawnRoamer(world, habitat);

        Vector3 Walk(Vector3 from, float bearing, float seconds)
        {
            hunter.Get<VeskCharacterController>()!.Teleport(
                from, Quaternion.FromEuler(0f, bearing, 0f), relativeRotation: false);
            world.Run(0.6f);
            world.Press(Key.W, Maths.RoundToInt(seconds / world.frameTime));
            return hunter.transform.position;
        }

        Vector3 onDeck = Walk(GroundAt(0f, -10f) + Vector3.Up * 0.1f, bearing: 0f, seconds: 5f);
        Assert.InRange(Vector3.Distance(onDeck, GroundAt(0f, 0f)), 0f, 1.2f);

        // Where the stilts, the crags and the steepest ground meet.
        foreach (float x in (float[])[-4.5f, -3.5f, -2.5f, -1.9f, 1.9f, 2.5f, 3.5f, 4.5f, 6f])
        {
            for (float z = -7f; z < 0f; z += 1f)
            {
                Vector3 nook = GroundAt(x, z) + Vector3.Up * 0.5f;
                bool isFree = Enumerable.Range(0, 8)
                    .Any(way => Vector3.Distance(Walk(nook, way * 45f, 1.5f), nook) > 3f);
                Assert.True(isFree, $"Dropped at {nook}, he is caught at {hunter.transform.position}.");
            }
        }
    }

    [Theory]
    [InlineData(Habitat.PinewoodValley)]
    [InlineData(Habitat.Frostfell)]
    public void AHunterWhoWalksIntoALowBoughedTreeKeepsHisEyesOutOfTheNeedles(Habitat habitat)
    {
        using var world = ShippedContent.StartWorld();
        var hunter = SpawnRoamer(world, habitat);
        Convex[] parts = Scenes.FindAll<CompoundCollider>().Single(collider => collider.name == "Boughs").parts;
        Bounds[] boughs = Array.ConvertAll(parts, part => part.bounds);
        Assert.NotEmpty(boughs);

        // A few of the widest, each walked at from a little aside, so that the walker also glances off.
        foreach (Bounds tree in boughs.OrderByDescending(bough => bough.size.X).Take(6))
        {
            Vector3 foot = GroundAt(tree.centre.X, tree.centre.Z);
            Vector3 from = GroundAt(foot.X - 0.6f, foot.Z - tree.size.X / 2f - 3f) + Vector3.Up * 0.1f;
            hunter.Get<VeskCharacterController>()!.Teleport(from, Quaternion.Identity, relativeRotation: false);
            world.Run(0.6f);
            world.Press(Key.W, 60);

            Vector2 eyes = hunter.transform.position.xz;
            Assert.InRange(Vector2.Distance(eyes, foot.xz), tree.size.X / 2f + 0.2f, float.MaxValue);
        }
    }

    [Theory]
    [MemberData(nameof(Hunts))]
    public void NoViewLeavesTooFewTrianglesForAnimalsAndRifle(Habitat habitat, Stance stance)
    {
        using var world = new TestWorld();
        var tally = new Tally();
        Drawing.painter = tally;
        Camera camera = new SceneObject("Camera").Add<Camera>();
        camera.transform.position = Open(world, habitat, stance).start.position + Vector3.Up * 1.6f;

        foreach (float fieldOfView in (float[])[60f, 38f, 18f, 9f, 2f])
        {
            for (float yaw = -180f; yaw < 180f; yaw += 15f)
            {
                (camera.fieldOfView, camera.transform.eulerAngles) = (fieldOfView, Vector3.Up * yaw);
                world.Step();
                Assert.InRange(tally.triangles, 1, 85_000);
                Assert.InRange(tally.drawCalls, 1, 90);
            }
        }
    }

    private static Vector3 GroundAt(float x, float z) =>
        Physics.Cast(new Ray(new Vector3(x, 60f, z), Vector3.Down), out Hit hit) ? hit.point : new Vector3(x, 60f, z);

    private static Landscape Open(TestWorld world, Habitat habitat, Stance stance)
    {
        var scene = Template.Create("Hunt");
        Landscape land = Landscape.AddTo(scene, Region.Of(habitat), stance);
        world.Spawn(scene);
        world.Step();
        return land;
    }

    private static IEnumerable<Vector3> WalkableGround()
    {
        for (float x = -80f; x < 80f; x += 2f)
        {
            for (float z = -50f; z < 110f; z += 2f)
            {
                if (Navigation.FindNearest(GroundAt(x, z), 0.3f, out Vector3 point))
                    yield return point;
            }
        }
    }

    /// <summary>Goes straight on, through trees and rocks, until an invisible wall or the end of the ground.</summary>
    private static Vector3 FollowGroundToFence(Vector3 point, Vector3 way)
    {
        while (!Physics.Cast(new Ray(point, way), out _, 0.5f, PhysicsFilter.LayerFilter.IgnoreRaycast)
            && Physics.Cast(new Ray(point + way * 0.5f + Vector3.Up, Vector3.Down), out Hit ground))
        {
            point = ground.point + Vector3.Up;
        }

        return point;
    }

    /// <summary>Counts what the last view drew.</summary>
    private sealed class Tally : IPainter
    {
        public int triangles { get; private set; }

        public int drawCalls { get; private set; }

        public void Paint(View view)
        {
            DrawItem[] items = [.. view.items.solid, .. view.items.seeThrough];
            (triangles, drawCalls) = (items.Sum(item => item.part.count / 3 * item.placementCount), items.Length);
        }

        public void BeginFrame()
        {
        }

        public void EndFrame(bool withInterface)
        {
        }

        public Texture ReadPicture() => new();
    }

    /// <summary>A hunter on foot in the region, stepped at 30 frames a second.</summary>
    private static FpsSoloCharacter SpawnRoamer(TestWorld world, Habitat habitat)
    {
        Open(world, habitat, Stance.Roaming);
        var hunter = world.Spawn(Hunter.Carrying("Hunter")).Get<FpsSoloCharacter>()!;
        hunter.controller = world.Spawn(PlayerStart.Controller);
        world.frameTime = 1f / 30f;
        return hunter;
    }
}
