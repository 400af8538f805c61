using Torvane.Engine.Scenes;

namespace Torvane.Game.Actors;

/// <summary>Marks a team's defence; it has no behaviour.</summary>
public sealed class DefenseController : Component;
