namespace Torvane.Game.Art.Clips;

/// <summary>What a clip has switched on, and must be switched off again even if the clip is cut short.</summary>
[Flags]
internal enum Holds
{
    None = 0,
    Stun = 1,
    SlowMotion = 2,
    Tackle = 4,
    ShortTackle = 8,
}
