namespace Torvane.Engine.Physics;

/// <summary>The moment at which two solid colliders began to touch, as one of them sees it.</summary>
/// <param name="Point">Where, in the world.</param>
/// <param name="Normal">Away from the other collider.</param>
/// <param name="RelativeSpeed">How fast the two moved against each other, before any bounce.</param>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal, float RelativeSpeed);

/// <summary>Where, in the world, a line entered a collider.</summary>
public readonly record struct LineHit(Collider Collider, Vector3 Point, Vector3 Normal);
