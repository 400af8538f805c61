/*
 * Keeps one bit per layer, so Of(0, 3) gives 1 | 8 = 9; changes return a new mask.
 */
namespace Torvane.Engine.Scenes;

/// <summary>A set of the 32 layers that a node can be on.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask None => default;

    public static LayerMask All => new(uint.MaxValue);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var mask = None;
        foreach (var layer in layers)
            mask = mask.With(layer);

        return mask;
    }

    /// <summary>
    /// The shift uses only the low five bits of the number, so 32 means layer 0.
    /// </summary>
    public bool Contains(int layer) => (Bits & (1u << layer)) != 0;

    public LayerMask With(int layer) => new(Bits | (1u << layer));

    public LayerMask Without(int layer) => new(Bits & ~(1u << layer));
}
