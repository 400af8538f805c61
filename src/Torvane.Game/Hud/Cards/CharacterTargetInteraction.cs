using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Actors;
using Torvane.Game.Art;
using Torvane.Game.Match;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Cards;

/// <summary>
/// The button over a character that the player's played card may go to: a pulsing sight in the colour of the
/// character's side, as the player sees it. Touching it names him as the card's target.
/// </summary>
public sealed class CharacterTargetInteraction : WorldPanel
{
    private const float Above = 0.55f;
    private const float SightSize = 112;
    private const float FullSizeAt = 22;

    private readonly Panel sight;

    public CharacterTargetInteraction(CharacterController character, Camera? camera)
        : base(character.Node, camera)
    {
        CharacterController = character;
        (WorldOffset, FullSizeDistance, Active) = (new Vector3(0, Pitch.CharacterHeight + Above, 0), FullSizeAt, false);
        sight = new Panel(Theme.Block(Theme.Gold) with { Radius = BoxStyle.Round })
        {
            Size = new Vector2(SightSize),
            CatchesPointer = false,
            Content = { new Image(Icons.PenaltyAim, SightSize * 0.7f) },
        };
        Button = new Button(Theme.Bare) { Pressed = SelectCharacter, Content = { sight } };
        Add(Button);
    }

    public Button Button { get; }

    /// <summary>The character whose button this is.</summary>
    public CharacterController CharacterController { get; }

    /// <summary>What a touch does, with the character's index.</summary>
    public Action<int>? Selected { get; set; }

    /// <summary>Shows the button in the colour of the character's side for the local player.</summary>
    public void Show(bool rival, Camera? camera)
    {
        Camera = camera;
        sight.Box = Theme.Block(rival ? Theme.Rival : Theme.Ally) with { Radius = BoxStyle.Round };
        Active = true;
        Button.Play(Motions.PopIn, finished: () => Button.Play(Motions.Pulse));
    }

    public void Hide() => Active = false;

    /// <summary>The button's touch: names this character as the target of the card.</summary>
    public void SelectCharacter() => Selected?.Invoke(CharacterController.CharIndex);
}
