namespace Torvane.Game.Tests.Pilot;

/// <summary>How well a pilot plays: how soon it reacts, how fast it taps, how well it times and aims its releases.</summary>
/// <param name="Reaction">Seconds between two looks at the play.</param>
/// <param name="TapPause">Seconds between two taps of a race, a duel or the fire-power panel.</param>
/// <param name="ReleaseError">The most, in seconds, that a charged release misses its perfect moment by.</param>
/// <param name="ShotSpread">The most, from 0 to 1, that a shot's stick misses the corner that it meant.</param>
/// <param name="Vision">The chance that a look finds the better pass or the one-touch play.</param>
internal sealed record PilotSkill(string Name, float Reaction, float TapPause, float ReleaseError, float ShotSpread, float Vision)
{
    /// <summary>Times its releases into the perfect window and taps fast.</summary>
    public static readonly PilotSkill Skilled = new("skilled", Reaction: 0.15f, TapPause: 0.11f, ReleaseError: 0.08f, ShotSpread: 0.15f, Vision: 0.8f);

    /// <summary>A fair player.</summary>
    public static readonly PilotSkill Average = new("average", Reaction: 0.25f, TapPause: 0.18f, ReleaseError: 0.25f, ShotSpread: 0.4f, Vision: 0.5f);

    /// <summary>A beginner: releases early or late, taps slowly, aims anywhere.</summary>
    public static readonly PilotSkill Clumsy = new("clumsy", Reaction: 0.5f, TapPause: 0.4f, ReleaseError: 0.6f, ShotSpread: 1, Vision: 0.2f);
}
