using Torvane.Engine.Ui;
using Torvane.Game.Data;
using Torvane.Game.Session;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Profile;

/// <summary>A player's avatar and name, on the home screen, in the lobby and over the match.</summary>
public sealed class UserProfileButton : Row
{
    private const float AvatarSize = 112;

    public UserProfileButton()
        : base(Theme.Gap)
    {
        Add(new Panel(Theme.Well) { Size = new(AvatarSize, AvatarSize), Content = { UserImage } });
        Add(NameText);
    }

    public Image UserImage { get; } = new() { Anchor = Anchor.Fill };

    public Label NameText { get; } = new(Theme.Subheading) { Align = Anchor.Left };

    /// <summary>The player's own name and avatar.</summary>
    public void AssignValues(MirrorPlayer player) => Show(player.PlayerName ?? "", player.AvatarIndex);

    /// <summary>A label in place of the name; the first tutorial match shows the first avatar whoever plays it.</summary>
    public void AssignValues(string name, MirrorPlayer player) =>
        Show(name, UserData.Instance.MatchMode == MatchMode.TUTORIAL_0 ? 0 : player.AvatarIndex);

    /// <summary>The profile's name and avatar.</summary>
    public void AssignValues() => Show(UserData.Instance.Username, UserData.Instance.Avatar);

    private void Show(string name, int avatar)
    {
        NameText.Text = name;
        bool isKnown = avatar >= 0 && avatar < StaticData.Instance.Avatars.Length;
        UserImage.Texture = isKnown ? StaticData.AvatarImage(avatar) : null;
    }
}
