using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Actors;
using Torvane.Game.Hud.Cameras;
using Torvane.Game.Match.Cards;

namespace Torvane.Game.Hud.Cards;

/// <summary>
/// The card widgets over the characters, one per character that a card has acted on, and the played card's face.
/// Every frame, for players and spectators alike, the bars drain and a played wildcard shows what it became.
/// </summary>
public sealed class BuffsLayer : Component, IUpdatable
{
    private readonly Dictionary<CharacterController, BuffsWidget> widgets = [];

    /// <summary>Where the widgets hang: the match's HUD, so that they go with it.</summary>
    public Widget Parent { get; init; } = null!;

    public PlayedCardView PlayedCard { get; init; } = null!;

    /// <summary>The widget over that character, if a card has acted on him.</summary>
    public BuffsWidget? Of(CharacterController character) => widgets.GetValueOrDefault(character);

    /// <summary>The character's widgets take the cards that act on him now.</summary>
    public void Show(CharacterController character, BuffsController buffs)
    {
        if (!widgets.TryGetValue(character, out var widget) || widget.IsDestroyed)
        {
            widget = Parent.Add(new BuffsWidget(character, buffs, CameraFollow.Instance?.Camera));
            widgets[character] = widget;
        }

        widget.Camera ??= CameraFollow.Instance?.Camera;
        widget.ShowCards();
        widget.Drain();
    }

    public void Update()
    {
        foreach (var widget in widgets.Values)
        {
            if (widget.Active)
                widget.Drain();
        }

        if (PlayedCard.IsShowing)
            PlayedCard.Refresh();
    }
}
