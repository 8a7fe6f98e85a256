using VeskFPS;

namespace Highseat.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void SettersStoreAndReportWhatTheyHoldEveryTime()
    {
        using var world = ShippedContent.StartWorld();
        var reported = new List<float>();
        FpsSettings.audio.onMasterVolumeChanged += reported.Add;

        FpsSettings.audio.masterVolume = 1.5f;
        FpsSettings.audio.masterVolume = 1f;
        FpsSettings.audio.masterVolume = -0.2f;
        FpsSettings.gamepad.profile = 7;

        Assert.Equal([1f, 1f, 0f], reported);
        Assert.Equal(0f, KeyValueStore.GetFloat("as.masterVolume", 9f));
        Assert.Equal(VeskFpsInputManager.gamepadProfiles.Length - 1, FpsSettings.gamepad.profile);
    }

    [Fact]
    public void AColourCountsAsStoredOnlyWithItsFirstPart()
    {
        using var world = ShippedContent.StartWorld();

        KeyValueStore.SetFloat("ps.crosshairColor.g", 0.25f);
        Assert.Equal(Colour.White, FpsSettings.gameplay.crosshairColor);

        KeyValueStore.SetFloat("ps.crosshairColor.r", 0.5f);
        Assert.Equal(new Colour(0.5f, 0.25f, 1f), FpsSettings.gameplay.crosshairColor);
    }

    [Theory]
    [InlineData(true, 1, 120)]
    [InlineData(false, 0, 600)]
    public void StoredSyncAndCapAreAppliedOnLoad(bool stored, int sync, int cap)
    {
        using var world = ShippedContent.StartWorld();
        Display.targetFrameRate = 600;
        if (stored)
        {
            KeyValueStore.SetInt("gs.vsync", 1);
            KeyValueStore.SetInt("gs.fpsCap", 120);
        }

        world.Step();

        Assert.Equal((sync, cap), (Display.verticalSync, Display.targetFrameRate));
        Assert.Equal(Display.size, FpsSettings.graphics.resolution);
    }

    [Fact]
    public void AShorterArrayLeavesNoStaleKeys()
    {
        using var world = new TestWorld();
        Route.points = [Vector2.One, Vector2.UnitX, Vector2.UnitY];

        Route.points = [new(3f, 4f)];
        Assert.Equal([new Vector2(3f, 4f)], Route.points);
        Assert.Equal(["route.0.x", "route.0.y", "route.count"], KeyValueStore.keys.Order());

        Route.points = null;
        Assert.Empty(KeyValueStore.keys);
    }

    private abstract class Route : SettingsContextBase
    {
        public static Vector2[]? points
        {
            get => GetVector2Array("route", null);
            set => SetVector2Array("route", value);
        }
    }
}
