namespace Torvane.Game.Art.Clips.Posing;

/// <summary>A motion that strikes the ball, with the times at which it leaves the ground and makes contact.</summary>
internal sealed record Strike(float TakeOff, float Hit, Motion Motion);
