/*
 * Checks that settings are clamped, reported, stored and read back through KeyValueStore, and that
 * bad stored values give way to defaults. Tests either use the setters and look at the keys, or
 * write keys directly and look at the getters. The nested Route opens the array helpers of
 * SettingsContextBase to a test without involving the shipped settings.
 */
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

        // The event carries the clamped value, 1.5 as 1 and -0.2 as 0, and is raised even when the
        // value has not changed.
        Assert.Equal([1f, 1f, 0f], reported);
        // The fallback of 9 could not be mistaken for the stored 0, so this proves that the key
        // was written.
        Assert.Equal(0f, KeyValueStore.GetFloat("as.masterVolume", 9f));
        Assert.Equal(VeskFpsInputManager.gamepadProfiles.Length - 1, FpsSettings.gamepad.profile);
    }

    [Fact]
    public void AColourCountsAsStoredOnlyWithItsFirstPart()
    {
        using var world = ShippedContent.StartWorld();

        KeyValueStore.SetFloat("ps.crosshairColor.g", 0.25f);
        // Green alone does not count: until the red part exists, the default colour is returned
        // whole.
        Assert.Equal(Colour.White, FpsSettings.gameplay.crosshairColor);

        KeyValueStore.SetFloat("ps.crosshairColor.r", 0.5f);
        // Blue was never stored, so it comes from the default, 1.
        Assert.Equal(new Colour(0.5f, 0.25f, 1f), FpsSettings.gameplay.crosshairColor);
    }

    [Theory]
    [InlineData(true, 1, 120)]
    [InlineData(false, 0, 600)]
    public void StoredSyncAndCapAreAppliedOnLoad(bool stored, int sync, int cap)
    {
        using var world = ShippedContent.StartWorld();
        // Set before the first step, so that the case with nothing stored shows the cap being left
        // alone.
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

    /// <summary>A stored setting beyond its limits reads as the designer's, and the log says so once.</summary>
    [Theory]
    [InlineData("as.masterVolume", 3e38f)]
    [InlineData("as.musicVolume", -1f)]
    [InlineData("gs.verticalFoV", 0f)]
    [InlineData("gs.verticalFoV", -1f)]
    [InlineData("gs.verticalFoV", 500f)]
    [InlineData("is.horizontalSensitivity", 1e30f)]
    [InlineData("gpad.analogSensitivityV", 0f)]
    [InlineData("ps.headBob", 2f)]
    [InlineData("ps.crosshairColor.r", -5f)]
    [InlineData("gs.vsync", 99999)]
    [InlineData("gs.vsync", 0.5f)]
    [InlineData("gs.fpsCap", -7)]
    [InlineData("route.count", int.MaxValue)]
    public void ASettingBeyondItsLimitsReadsAsTheDefault(string key, object stored)
    {
        using var world = ShippedContent.StartWorld();
        object Read() => key switch
        {
            "as.masterVolume" => FpsSettings.audio.masterVolume,
            "as.musicVolume" => FpsSettings.audio.musicVolume,
            "gs.verticalFoV" => FpsSettings.graphics.verticalFoV,
            "is.horizontalSensitivity" => FpsSettings.input.horizontalMouseSensitivity,
            "gpad.analogSensitivityV" => FpsSettings.gamepad.verticalAnalogSensitivity,
            "ps.headBob" => FpsSettings.gameplay.headBob,
            "ps.crosshairColor.r" => FpsSettings.gameplay.crosshairColor,
            "gs.vsync" => FpsSettings.graphics.vSync,
            "gs.fpsCap" => FpsSettings.graphics.frameRateCap,
            _ => Route.points?.Length ?? -1,
        };
        // Read while nothing is stored under the key, so this is the default to which the bad
        // value must fall back.
        object designers = Read();

        // The type decides how the value is stored, so 0.5f for "gs.vsync" puts a float under a
        // key that is read as a whole number.
        if (stored is int integer)
            KeyValueStore.SetInt(key, integer);
        else
            KeyValueStore.SetFloat(key, (float)stored);

        Assert.Equal(designers, Read());
        // The second read must give the same default without a second log entry, which the check
        // for a single one relies on.
        Assert.Equal(designers, Read());
        Assert.Single(world.log, entry => entry.message.StartsWith($"The stored \"{key}\" of"));
    }

    [Fact]
    public void AShorterArrayLeavesNoStaleKeys()
    {
        using var world = new TestWorld();
        Route.points = [Vector2.One, Vector2.UnitX, Vector2.UnitY];

        Route.points = [new(3f, 4f)];
        Assert.Equal([new Vector2(3f, 4f)], Route.points);
        // Three points wrote keys up to route.2; those past the new count must go. The keys are
        // sorted because the store's own order is not part of the check.
        Assert.Equal(["route.0.x", "route.0.y", "route.count"], KeyValueStore.keys.Order());

        Route.points = null;
        Assert.Empty(KeyValueStore.keys);
    }

    /// <summary>
    /// Inherits only to reach the static array helpers and is never instantiated.
    /// </summary>
    private abstract class Route : SettingsContextBase
    {
        public static Vector2[]? points
        {
            get => GetVector2Array("route", null);
            set => SetVector2Array("route", value);
        }
    }
}
