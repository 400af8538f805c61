using Torvane.Engine.Scenes;

namespace Torvane.Game.Actors;

/// <summary>Holds a character's floating indicators, which follow it over the pitch. Clients only.</summary>
public sealed class CharacterMarker : Component
{
    /// <summary>The ring round the side's controlled character.</summary>
    public Node? ControlIndicator { get; init; }

    /// <summary>The arrow that shows which way the character faces.</summary>
    public Node? DirectionIndicator { get; init; }

    /// <summary>The spot under the character, in the colour of its side as the local player sees it.</summary>
    public Node? GroundIndicator { get; init; }
}
