using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Art.Characters;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Profile;

/// <summary>
/// The player's profile: crowns, best crowns, wins and goals, the captain on a stand, the avatars and the paid change of
/// name. The gems of a change of name leave the profile only when the backend has made the change.
/// </summary>
public sealed partial class ProfileManager : Component
{
    private const string MissingGemsMark = "#change#";
    private const int FirstCounter = 0;
    private const int ThirdCounter = 2;

    private bool isRenaming;

    public static ProfileManager? Instance => World.Current.Singleton<ProfileManager>();

    /// <summary>
    /// Gems charged for a change of name. Until the first trophy-road reward has been claimed the player is still choosing a
    /// first name, and the backend charges nothing.
    /// </summary>
    public int ChangeNameGemsCost =>
        User.ActualTrophyRoadIndex > 0 ? StaticData.Instance.Content.Prices.ChangeNameGemsCost : 0;

    /// <summary>Runs after the player's gems have changed, so that every counter can show them.</summary>
    public Action? ResourcesChanged { get; set; }

    /// <summary>Runs after the player's avatar has changed, so that every name-and-avatar widget can show it.</summary>
    public Action? AvatarsChanged { get; set; }

    /// <summary>Opens the store at its gems, to buy what a change of name lacks. Without it the store is not offered.</summary>
    public Action? GetResourcesInStore { get; set; }

    /// <summary>Runs when the screen closes, so that whatever opened it can show itself again.</summary>
    public Action? Closed { get; set; }

    /// <summary>The home screen's row of counters, of which this screen wants the first and the third.</summary>
    public Widget? ResourcesLayout { get; set; }

    /// <summary>The character on the stand, if the player has a captain.</summary>
    public CharacterProperties? Captain { get; private set; }

    private static UserData User => UserData.Instance;

    public void Open()
    {
        Screen.Active = true;
        Screen.Play(Motions.FadeIn);
        OpenScreen();
    }

    public void Close()
    {
        Screen.Active = false;
        Closed?.Invoke();
    }

    /// <summary>Fills the statistics.</summary>
    public void Initialize()
    {
        CurrentCrownsText.Text = Number(User.Crowns);
        MaxCrownsText.Text = Number(User.BestCrowns);
        TotalGoalsText.Text = Number(User.OwnedCharacters.Sum(character => character.goals));
        WinsText.Text = Number(User.TotalWins);
        ShowCost();
    }

    /// <summary>Puts the captain on the stand, in place of any model there, and brings the screen up to date.</summary>
    public void OpenScreen()
    {
        Initialize();
        ShowNameAndAvatars();
        CaptainPosition.DestroyChildren();
        Captain = null;
        CaptainName.Text = "";
        CaptainName.ParentWidget!.Active = false;
        if (User.GetCaptainPosition() is { } captain && StaticData.Instance.CharactersPrefab.Length > captain.characterId)
        {
            var template = StaticData.Instance.CharactersPrefab[captain.characterId];
            Captain = template.Instantiate(CaptainPosition, captain.skinId);
            Captain.Node.LocalPosition = new Vector3(0, CharacterProperties.YPosition, 0);
            Captain.Node.LocalScale = Vector3.One;
            CaptainName.Text = Captain.Skin.Name;
            CaptainName.ParentWidget!.Active = true;
        }

        RefreshResourcesLayout();
    }

    /// <summary>Shows the counters that this screen is about.</summary>
    public void RefreshResourcesLayout()
    {
        GemsCounter.Amount.Text = Number(User.Gems);
        if (ResourcesLayout is null)
            return;

        var counters = ResourcesLayout.Widgets;
        for (int index = 0; index < counters.Length; index++)
            counters[index].Active = index is FirstCounter or ThirdCounter;
    }

    /// <summary>Makes an avatar the player's, as choosing a captain does.</summary>
    public void RefreshAvatars(int avatarIndex)
    {
        User.Avatar = avatarIndex;
        ShowNameAndAvatars();
        AvatarsChanged?.Invoke();
    }

    public void OpenChangeName()
    {
        ChangeNameInput.Text = "";
        ShowCost();
        ChangeNamePanel.Active = true;
        ChangeNameInput.Focus();
    }

    /// <summary>Asks the backend for the new name, if the player has the gems. Until it answers, the change is locked.</summary>
    public void TryChangeName()
    {
        if (isRenaming)
            return;

        string name = ChangeNameInput.Text.Trim();
        ChangeNameInput.SetSilently(name);
        int cost = ChangeNameGemsCost;
        if (User.Gems < cost)
        {
            string message = Localization.Current.Get("NEED_MORE_GEMS");
            GetResourcesMessage.Text = message.Replace(MissingGemsMark, Number(cost - User.Gems), StringComparison.Ordinal);
            GetResourcesButton.Active = GetResourcesInStore is not null;
            GetResourcesPanel.Active = true;
            return;
        }

        LockChangeName(true);
        WebRequestManager.Instance.ChangeName(name, Changed, this.WhileAlive(ShowNameAlreadyExistPopup));

        // The backend has charged the gems, even if the screen that asked has gone with its scene.
        void Changed()
        {
            if (IsDestroyed)
                User.Gems -= cost;
            else
                NameChanged(cost);
        }
    }

    /// <summary>
    /// The backend has made the change and charged for it the cost that stood when the change was sent, which a claim on
    /// the trophy road since may have changed.
    /// </summary>
    public void NameChanged(int cost)
    {
        ChangeNamePanel.Active = false;
        User.Gems -= cost;
        LockChangeName(false);
        ChangeNameInput.Text = "";
        RefreshResourcesLayout();
        ShowNameAndAvatars();
        ResourcesChanged?.Invoke();
    }

    public void ShowNameAlreadyExistPopup()
    {
        LockChangeName(false);
        NameAlreadyExistPopup.Active = true;
    }

    /// <summary>Lets the change be confirmed only while the player has the gems for it.</summary>
    public void CheckGemsAmount() => ChangeNameButton.Interactable = User.Gems >= ChangeNameGemsCost;

    public void GetResources()
    {
        GetResourcesPanel.Active = false;
        ChangeNamePanel.Active = false;
        GetResourcesInStore?.Invoke();
    }

    protected override void OnCreate()
    {
        World.SetSingleton(this);
        BuildLayout();
        Node.Add(Screen);
        User.Renamed += ShowNameAndAvatars;
    }

    protected override void OnDestroy() => User.Renamed -= ShowNameAndAvatars;

    private void LockChangeName(bool locked)
    {
        isRenaming = locked;
        ChangeNameInput.Interactable = !locked;
        if (locked)
            ChangeNameButton.Interactable = false;
        else
            nameValidator.ValidateInput(ChangeNameInput.Text);
    }

    private void ShowCost()
    {
        int cost = ChangeNameGemsCost;
        if (cost > 0)
            ChangeNameButton.Caption.Text = Number(cost);
        else
            ChangeNameButton.Caption.Key = "CHANGE_NAME_FREE";
    }

    private void ShowNameAndAvatars()
    {
        NameText.Text = User.Username;
        AvatarImage.Texture = StaticData.AvatarImage(AvatarIndexOf(User.Avatar));
        var clubs = User.OwnedCharacters.Where(character => character.type == 1)
            .Select(character => (int)StaticData.Instance.CharactersPrefab[character.characterId].Team)
            .ToHashSet();
        foreach (var avatar in Avatars)
        {
            if (avatar.AvatarIndex == User.Avatar)
                avatar.SelectAvatar();
            else
                avatar.UnSelectAvatar();

            avatar.ShowLocked(avatar.AvatarIndex != (int)Club.NONE && !clubs.Contains(avatar.AvatarIndex));
        }
    }

    private static int AvatarIndexOf(int avatar) => avatar >= 0 && avatar < StaticData.Instance.Avatars.Length ? avatar : 0;

    private static string Number(int value) => Amounts.Text(value);
}
