/*
 * Checks the constant types that wrap a number and a table of names: how they convert, fall back
 * and compare.
 */
using VeskFPS.Constants;
using VeskSaveGames;

namespace Highseat.Tests;

public sealed class ConstantTests
{
    /// <summary>
    /// The last name sits at 5, so -1 and 6 fall outside and read as entry 0, whether converted or
    /// assigned through value.
    /// </summary>
    [Theory]
    [InlineData(-1, "Undefined")]
    [InlineData(5, "Negative")]
    [InlineData(6, "Undefined")]
    public void NumbersOutsideTheTableBecomeTheFirst(int raw, string name)
    {
        FpsCharacterAudio converted = raw;
        var assigned = new FpsCharacterAudio(FpsCharacterAudio.Pain) { value = raw };

        Assert.Equal([name, name], new[] { converted.ToString(), assigned.ToString() });
    }

    [Fact]
    public void EqualsItsOwnKindAndItsRawNumberOnly()
    {
        FpsInventoryKey keyRing = FpsInventoryKey.KeyRing;

        Assert.True(keyRing == 28 && keyRing == new FpsInventoryKey(28) && keyRing.Equals((object)28));
        // The same number in another constant type is not equal.
        Assert.False(keyRing.Equals((object)new FpsSwappableCategory(28)) || keyRing.Equals(null));
        Assert.Equal(FpsSurfaceMaterial.Default, ((FpsSurfaceMaterial)200).value);
        Assert.Equal(["Default", "Persistence"], SaveMode.names);
        Assert.Equal("OpticsLightMinus", FpsInputButton.names[FpsInputButton.count - 1]);
    }
}
