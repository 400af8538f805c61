namespace Torvane.Shared;

/// <summary>How rare a skin is; the last two are club uniforms. Indexes the skin prices and the rarity colours.</summary>
public enum Rarity
{
    COMMON,
    RARE,
    EPIC,
    LEGEND,
    UNIFORM,
    UNIFORM_SEASSON,
}
