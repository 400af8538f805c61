using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Ui;

namespace Torvane.Game.Session;

/// <summary>
/// A small card of a player in the lobby: the crest of the player's stadium and the name, which glows once the player is
/// ready.
/// </summary>
public sealed class UiPlayer : Row
{
    private const float CrestSize = 72;

    private readonly Panel nameplate = new() { Padding = new Insets(Theme.Gap, Theme.SmallGap, Theme.Gap, Theme.SmallGap) };

    public UiPlayer()
        : base(Theme.Gap)
    {
        Add(new Panel(Theme.Well) { Size = new(CrestSize, CrestSize), Content = { PlayerImage } });
        nameplate.Add(Text);
        Add(nameplate);
        Add(KickButton);
    }

    public Label Text { get; } = new(Theme.Strong) { Align = Anchor.Left };

    public MirrorPlayer? Player { get; private set; }

    /// <summary>Nothing sends a player out of a match from the lobby, so it stays out of sight.</summary>
    public Button KickButton { get; } = new(Theme.Small(Theme.Danger)) { Active = false };

    public Image PlayerImage { get; } = new() { Anchor = Anchor.Fill, Fit = ImageFit.Contain };

    /// <summary>The player's name, and the crest of the club whose stadium the player plays in.</summary>
    public void SetPlayer(MirrorPlayer player)
    {
        Player = player;
        Text.Text = player.PlayerName ?? "";
        var clubs = StaticData.Instance.TeamDescriptions;
        PlayerImage.Texture = player.StadiumIndex >= 0 && player.StadiumIndex < clubs.Length
            ? Icons.Of(clubs[player.StadiumIndex].Club)
            : null;
    }

    /// <summary>The nameplate glows while the player is ready; a card out of sight keeps its look.</summary>
    public void SetReady(bool ready)
    {
        if (ActiveInHierarchy)
            nameplate.Box = ready ? Theme.Highlight(Theme.Green) : null;
    }

    /// <summary>Whether the card shows the player ready.</summary>
    public bool IsReady => nameplate.Box is not null;
}
