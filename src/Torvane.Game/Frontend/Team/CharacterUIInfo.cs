/*
 * Lays out a character's name, captain mark and three match counts in one row and fills them from
 * an owned record. The constructor fixes the order of the widgets once; AssignValues can then be
 * called repeatedly, since it overwrites the id, the texts, the goals caption and the mark.
 */
using System.Globalization;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Ui;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Team;

/// <summary>A row of a character's name and its goals (a keeper's saves), assists and steals.</summary>
public sealed class CharacterUIInfo : Row
{
    public CharacterUIInfo()
        : base(Theme.Gap)
    {
        Add(CaptainIcon);
        Add(NameText);
        Add(new Spacer());
        Add(new Column(2) { GoalNameText, GoalsText });
        Add(new Column(2) { new Label(Theme.Caption, "ASSISTS"), AssistsText });
        Add(new Column(2) { new Label(Theme.Caption, "STEALS"), StealsText });
    }

    public int Id { get; private set; }

    public Label NameText { get; } = new(Theme.Subheading.Sized(30)) { MaxWidth = 320 };

    public Label GoalNameText { get; } = new(Theme.Caption, "GOALS");

    public Label GoalsText { get; } = new(Theme.Number.Sized(30));

    public Label AssistsText { get; } = new(Theme.Number.Sized(30));

    public Label StealsText { get; } = new(Theme.Number.Sized(30));

    public Image CaptainIcon { get; } = new(Icons.Of(Shared.Position.CAPTAIN), 44) { Active = false };

    public void AssignValues(OwnedCharacterDTO record)
    {
        Id = record.characterId;
        var template = StaticData.Instance.CharactersPrefab[record.characterId];
        NameText.Text = template.Skins[record.skinId].Name;
        // Only the caption changes for a goalkeeper; the number below it still comes from
        // record.goals. It is set both ways so that a reused row drops the former caption.
        GoalNameText.Key = template.Position == Shared.Position.GOAL_KEEPER ? "CLEARANCES" : "GOALS";
        GoalsText.Text = record.goals.ToString(CultureInfo.InvariantCulture);
        AssistsText.Text = record.assists.ToString(CultureInfo.InvariantCulture);
        StealsText.Text = record.steals.ToString(CultureInfo.InvariantCulture);
        // Read from the record's type, whereas the card's IsCaptain goes by the template's club.
        CaptainIcon.Active = record.type == OwnedCharacterDTO.CaptainType;
    }
}
