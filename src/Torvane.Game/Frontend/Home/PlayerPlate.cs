/*
 * Builds a pill holding a crest image and a name label. The constructor only lays them out;
 * AssignValues copies the current user's name and club into them, and has to be called again after
 * either changes.
 */
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Home;

/// <summary>The player's name beside their club's crest. A name is what a player wrote, so it is never markup.</summary>
public sealed class PlayerPlate : Panel
{
    private const float CrestSize = 92;

    private readonly Image avatar = new(Icons.Emblem, CrestSize);

    public PlayerPlate()
        : base(Theme.Pill)
    {
        Padding = new Insets(Left: 4, Right: Theme.LargeGap);
        Height = CrestSize;
        Add(new Row(Theme.SmallGap) { avatar, NameText });
    }

    public Label NameText { get; } = new(Theme.Subheading.Sized(34)) { MaxWidth = 420, Markup = false };

    public void AssignValues()
    {
        var user = UserData.Instance;
        NameText.Text = user.Username;
        var clubs = StaticData.Instance.Avatars;
        // An index outside the table gives Club.NONE: with 5 clubs, 0 to 4 are looked up, -1 and 5
        // are not.
        var club = user.Avatar >= 0 && user.Avatar < clubs.Length ? clubs[user.Avatar].Club : Club.NONE;
        avatar.Texture = Icons.Of(club);
    }
}
