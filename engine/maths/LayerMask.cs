/*
 * Packs layer numbers into an int and converts to and from it implicitly, so masks combine with
 * the integer operators.
 */
namespace Highseat.Engine;

/// <summary>A set of the 32 layers, one bit each.</summary>
public readonly record struct LayerMask(int value)
{
    public const int k_LayerCount = 32;

    public static LayerMask All => ~0;
    public static LayerMask None => 0;

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        // Layers must be 0..31: the shift count wraps at 32, so 32 would set bit 0.
        foreach (int layer in layers)
            bits |= 1 << layer;
        return bits;
    }

    public bool Contains(int layer) => (value & 1 << layer) != 0;
}
