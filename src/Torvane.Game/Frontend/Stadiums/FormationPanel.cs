using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Stadiums;

/// <summary>
/// The formation pop-up: a pitch seen from the side, the keeper at the left as each team attacks to the right, with the
/// four cards on their slots. A card dropped on another exchanges their places.
/// </summary>
public sealed class FormationPanel : Dialog
{
    private const float PanelWidth = 1360;
    private const float BoardHeight = 430;

    public FormationPanel(Action close)
        : base("FORMATION_TITLE", close, PanelWidth)
    {
        Active = false;
        var board = new Panel(Theme.Block(Theme.Green.Darker(0.35f)))
        {
            Anchor = Anchor.FillWidth,
            Height = BoardHeight,
            Padding = new Insets(Theme.LargeGap),
        };
        board.Add(new Image(Icons.Ball, 120) { IgnoreLayout = true, Color = Engine.Graphics.Color.White.WithAlpha(0.12f) });
        var row = board.Add(new Row(Theme.LargeGap) { Anchor = Anchor.Center });
        for (var slot = 0; slot < Home.HomeField.Slots; slot++)
        {
            var anchor = row.Add(new Control { Size = FormationCard.CardSize });
            var card = anchor.Add(new FormationCard { Anchor = Anchor.Center });
            Slots.Add(anchor);
            Cards.Add(card);
        }

        Body.Add(new Label(Theme.Body, "FORMATION_HINT") { Wraps = true, Anchor = Anchor.FillWidth });
        Body.Add(board);
    }

    /// <summary>Where each slot's card sits, in slot order; a card dropped on one lands there.</summary>
    public List<Control> Slots { get; } = [];

    public List<FormationCard> Cards { get; } = [];
}
