namespace Torvane.Engine.Graphics;

/// <summary>A point and a way from it: where an emitter lets a particle go, and in which direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
