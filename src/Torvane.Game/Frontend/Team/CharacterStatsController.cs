/*
 * Fills the stats panel from a character's card and carries out the level-up. Initialize stores
 * the card and then takes one of two paths, the character's own stats or the sums of a team, and
 * both end in ShowStat. A press on ImproveButton runs ImproveStats, which opens the confirmation
 * while nothing is confirmed and calls Improve once it is. Improve raises the level on the card
 * first, then copies it to the owned record, the panel, the collection, the backend and the field
 * tag.
 */
using System.Globalization;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Art.Clips;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Hud.Tutorial;
using Torvane.Game.Hud.Devtools;
using Torvane.Game.Backend;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;

namespace Torvane.Game.Frontend.Team;

/// <summary>
/// What a character is worth: its level, rank, main stat and four stats with the gain of the next level, or the four sums
/// of a whole team when a club is on view. It runs the level-up, through the confirmation.
/// </summary>
public sealed partial class CharacterStatsController : Column
{
    public const int MaxStatValue = CharacterDefinition.MaxStatValue;
    public const int MainStatLvlIncrease = CharacterDefinition.MainStatLvlIncrease;
    public const int StatLvlIncrease = CharacterDefinition.StatLvlIncrease;

    /// <summary>
    /// The owner may be null, in which case Initialize shows the character's stats, never the team
    /// sums.
    /// </summary>
    public CharacterStatsController(CharactersSelectionController? owner, bool isReward)
        : base(Theme.SmallGap)
    {
        (CharactersSelectionController, IsReward) = (owner, isReward);
        Build();
        ImproveButton.Pressed = ImproveStats;
    }

    public CharactersSelectionController? CharactersSelectionController { get; }

    /// <summary>A panel of a reward or preview, which never offers the level-up.</summary>
    public bool IsReward { get; }

    /// <summary>
    /// Set by Initialize and read by the later refreshes. AssignCharacterStats needs it to be set,
    /// while ImproveStats does nothing when it is null.
    /// </summary>
    public CharacterUIButton? CharacterUIButton { get; set; }

    /// <summary>Shows the card's character, or the team sums of a club while the roster asks for them.</summary>
    public void Initialize(CharacterUIButton button)
    {
        // Must come before the branch at the end, because AssignCharacterStats takes its character
        // from this property and not from a parameter.
        CharacterUIButton = button;
        StealBallText.Text = Number(button.Steals);
        AssistText.Text = Number(button.Assists);
        GoalsText.Text = Number(button.Goals);
        NameText.Text = button.Name;
        var template = StaticData.Instance.CharactersPrefab[button.CharacterID];
        GoalsName.Key = template.Position == Shared.Position.GOAL_KEEPER ? "CLEARANCES" : "GOALS";
        ClassIcon.Texture = StaticData.CharacterClassIcons[(int)template.Position];
        ClassText.Key = StaticData.CharacterClassText[(int)template.Position];
        // Team sums need all three: a panel that is no reward, a team card, and a roster that is
        // in its team view. Otherwise even a team card shows the character's own stats.
        if (!IsReward && button.IsTeamButton && CharactersSelectionController is { IsTeamViewStats: true })
            AssignTeamStats();
        else
            AssignCharacterStats();
    }

    public void FillTeamDescription(Club club)
    {
        var info = StaticData.Instance.TeamDescriptions[(int)club];
        TeamIcon.Texture = Icons.Of(club);
        TeamName.Text = info.TeamName;
        TeamDescription.Key = info.TeamKey;
    }

    public void AssignCharacterStats()
    {
        var button = CharacterUIButton!;
        int level = button.Lvl;
        var template = StaticData.Instance.CharactersPrefab[button.CharacterID];
        // The level-up is offered only on an unlocked roster card below the maximum level. The
        // price lookup further down relies on this check to keep its index below MaxLevel.
        ImproveButton.Active = !IsReward && !button.IsTeamButton && !button.IsLocked && level < CharacterDefinition.MaxLevel;
        LvlText.Text = Number(level);
        RankText.Text = Number(button.Rank);
        // Ranks beyond the last icon reuse it: with 10 icons, rank 12 shows the icon at index 9,
        // while the text still says 12.
        RankImage.Texture = Icons.CharacterRanks[Math.Min(button.Rank, Icons.CharacterRanks.Count - 1)];
        CaptainIcon.Active = button.Type == Shared.Rest.OwnedCharacterDTO.CaptainType;
        ShowLevelBars(level);
        if (MainStatKey(template) is { } key)
            MainStatText.Key = key;

        for (var stat = MainStat.FIRE; stat <= MainStat.TECHNIQUE; stat++)
        {
            int value = template.StatAt(stat, level);
            // At the maximum level there is no next value to look up, so 0 leaves the gain bar
            // empty.
            float next = level < CharacterDefinition.MaxLevel ? template.StatAt(stat, level + 1) : 0;
            ShowStat(stat, value, next, MaxStatValue);
        }

        if (ImproveButton.Active)
        {
            // The table is indexed by the current level, so at level 3 entry 3 holds the price of
            // reaching level 4. ImproveStats reads it the same way, which keeps the price shown
            // and the price asked equal.
            var cost = StaticData.Instance.CharacterLevelCosts[level];
            CoinsCost.Text = Number(cost.CoinsCost);
            PowerPointsCost.Text = Number(cost.PowerPointCost);
        }
    }

    /// <summary>The club's team as it would be if the player took that club.</summary>
    public void AssignTeamStats()
    {
        ImproveButton.Active = false;
        var user = UserData.Instance;
        var characters = StaticData.Instance.CharactersPrefab;
        // Needs a roster with a card being changed; that card's character is the captain the sums
        // are worked out for.
        var captain = characters[CharactersSelectionController!.SelectedButtonForChange!.CharacterID];
        // With fewer than two owned characters the sums come from the default team instead of the
        // player's line-up.
        if (user.OwnedCharacters.Count < 2)
        {
            AssignTeamStatsWithoutOwnedCharacters(captain);
            return;
        }

        // The captain whose team matches the player's avatar, or null when none does.
        var current = characters.FirstOrDefault(character => character.IsCaptain && (int)character.Team == user.Avatar);
        // A negative id marks an empty slot. It becomes null and is not dropped, so each remaining
        // character keeps the index of its slot.
        var equipped = user.EquippedCharactersID.Select(id => id >= 0 ? characters[id] : null).ToList();
        ShowSums(TeamSums.Of(captain, current, equipped, character => user.GetOwnedCharacterById(character.Id) is not null, characters));
    }

    public void AssignTeamStatsWithoutOwnedCharacters(CharacterDefinition captain) =>
        ShowSums(TeamSums.WithDefaultTeam(captain, StaticData.Instance.CharactersPrefab));

    /// <summary>
    /// Goes through Initialize, so the captain's card becomes the current one and the choice
    /// between own stats and team sums is made again. Without a selected club nothing changes.
    /// </summary>
    public void AssignCaptainStats()
    {
        if (CharactersSelectionController?.TeamSelectedButtonForChange is { } club)
            Initialize(club);
    }

    /// <summary>Every level bar empty, with none marked as the next.</summary>
    public void ClearLvlBars() => LvlBars.ForEach(bar => bar.Box = LevelBarBox(LevelBarLook.Normal));

    /// <summary>Asks to confirm the price of the next level; confirmed, raises the level.</summary>
    public void ImproveStats()
    {
        // Runs once to ask and again after confirmation, telling the two apart by popUp.Confirmed.
        // The level and ownership checks come before that test, so they hold on both passes.
        var popUp = ConfirmPopUpController.Instance;
        var button = CharacterUIButton;
        if (popUp is null || button is null || button.Lvl >= CharacterDefinition.MaxLevel)
            return;

        var user = UserData.Instance;
        var owned = user.GetOwnedCharacterById(button.CharacterID);
        if (owned is null)
            return;

        var cost = StaticData.Instance.CharacterLevelCosts[button.Lvl];
        if (!popUp.Confirmed)
        {
            popUp.AssignInitialValues(ImproveButton, ConfirmationType.IMPROVE_CHARACTER);
            popUp.CharacterLevel = button.Lvl;
            // The owned record supplies the skin, so the popup shows the character in the one it
            // wears.
            popUp.AddCharacter(button.CharacterID, owned.skinId);
            bool missing = popUp.SetCosts(new Funds(Coins: cost.CoinsCost, PowerPoints: cost.PowerPointCost));
            popUp.RefreshCurrenciesUI(missing, cost.CoinsCost);
            popUp.ShowPopUp(ActiveSection.TEAM_MENU);
            return;
        }

        Improve(button, owned);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The title of the main stat; a keeper who fires is a stopper. None for a character good at everything.</summary>
    private static string? MainStatKey(CharacterDefinition template) => template.MainStat switch
    {
        MainStat.FIRE => template.Position == Shared.Position.GOAL_KEEPER ? "REJECTOR" : "SCORER",
        MainStat.PASS => "PRECISE",
        MainStat.TACKLE => "ATHLETIC",
        MainStat.TECHNIQUE => "TIRELESS",
        _ => null,
    };

    private void Improve(CharacterUIButton button, Shared.Rest.OwnedCharacterDTO owned)
    {
        var home = HomeManager.Instance;
        if (home?.PlatformCharacter(home.CurrentPlayerPosition) is { } shown)
        {
            CharacterTestsController.ApplyAnimatorTrigger(Triggers.Improve, shown.Node);
            shown.Node.LocalPosition = new System.Numerics.Vector3(0, CharacterProperties.YPosition, 0);
        }

        // Comes first because every line below reads button.Lvl as the new level. The linked card,
        // the owned record, the collection and the texts would otherwise receive the old one.
        button.ShowLevel(button.Lvl + 1);
        button.TeamLinkButton?.ShowLevel(button.Lvl);
        owned.level = button.Lvl;
        LvlText.Text = Number(button.Lvl);
        LvlText.Play(Motions.Punch);
        // Redraws the stats, the level bars and the next price; at the maximum level it also hides
        // the button.
        AssignCharacterStats();
        Collection.CollectionController.Instance?.ImproveCharacter(button.CharacterID, button.Lvl);
        WebRequestManager.Instance.UpgradeCharacter(button.CharacterID);
        // The slot is -1 for a character outside the line-up, which has no field tag to refresh.
        // The owned level is already raised here, so the tag gets the new value.
        int slot = Array.IndexOf(UserData.Instance.EquippedCharactersID, button.CharacterID);
        if (slot >= 0 && home is not null)
            home.Screen.FieldTags[slot].AssignValues(owned, StaticData.Instance.CharactersPrefab[button.CharacterID]);

        // Only the level-up that the captain's lesson asks for moves the stage on: another character's, done before the
        // lesson points at the captain, would strand it short of its last step.
        if (TutorialController.Instance is { TutorialPrefsToStart: TutorialStage.LevelUp, StepIndex: 2 } lesson)
        {
            lesson.Interact(2);
            DevelopperSettings.Instance.StoreTutorialStage(TutorialStage.SecondMatch);
        }

        AudioController.Instance?.PlayLvlUpFx();
    }

    /// <summary>
    /// A team has no next level, so a next value of 0 empties the gain bars. The sums are scaled by
    /// MaxTeamValue, not by the maximum for one character.
    /// </summary>
    private void ShowSums(int[] sums)
    {
        for (var stat = MainStat.FIRE; stat <= MainStat.TECHNIQUE; stat++)
            ShowStat(stat, sums[(int)stat], 0, TeamSums.MaxTeamValue);
    }

    /// <summary>
    /// Both bars are fractions of max: value 45, next 48 and max 100 give 0.45 and 0.48. The cast
    /// matters, since dividing two integers would give 0 for any value below max.
    /// </summary>
    private void ShowStat(MainStat stat, int value, float next, int max)
    {
        var row = Stats[(int)stat];
        row.Value.Text = Number(value);
        row.Max.Text = "/" + Number(max);
        row.Bar.Value = (float)value / max;
        row.Improve.SetSilently(next / max);
    }

    /// <summary>
    /// At level 3 bars 0 to 2 are complete, bar 3 is next and the rest are normal. When the level
    /// equals the number of bars, all are complete and none is next.
    /// </summary>
    private void ShowLevelBars(int level)
    {
        for (var i = 0; i < LvlBars.Count; i++)
        {
            var look = i < level ? LevelBarLook.Complete : i == level ? LevelBarLook.Next : LevelBarLook.Normal;
            LvlBars[i].Box = LevelBarBox(look);
        }
    }
}
