using System.Globalization;
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Stadiums;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Hud.Audio;
using Torvane.Shared.Economy;

namespace Torvane.Game.Frontend.Stadiums;

/// <summary>
/// The stadium view of the team menu: which stadium is on show and which one the matches use, its level bar and level
/// cards, the preview of a level before it is bought, and the purchase of the next level through the confirmation.
/// </summary>
/// <param name="levelUpParticles">One for each level, played when that level is bought.</param>
public sealed class FieldSelectionController(
    IReadOnlyList<StadiumLvlController> fieldsParent, StadiumPanel panel, IReadOnlyList<ParticleSystem> levelUpParticles) : Component
{
    /// <summary>Shown when the player has chosen no stadium yet.</summary>
    public const int DefaultStadium = 2;

    private const float LevelFill = 0.25f;

    /// <summary>Coins for each target level; entry 0 is never charged.</summary>
    public static IReadOnlyList<int> STADIUM_COST_LVL => Prices.STADIUM_COST_LVL;

    /// <summary>One for each stadium, indexed by its club.</summary>
    public IReadOnlyList<StadiumLvlController> FieldsParent => fieldsParent;

    public StadiumPanel Panel => panel;

    public IReadOnlyList<ParticleSystem> LevelUpParticles => levelUpParticles;

    public StadiumLvlController? SelectedStadium { get; private set; }

    public StadiumLvlController? EquipedStadium { get; private set; }

    /// <summary>The stadium on show, or the equipped one.</summary>
    public StadiumLvlController? ShownStadium => SelectedStadium ?? EquipedStadium;

    private static UserData User => UserData.Instance;

    private int IndexOf(StadiumLvlController stadium) => fieldsParent.ToList().IndexOf(stadium);

    public void Initialize()
    {
        int index = User.StadiumIndex == 0 ? DefaultStadium : User.StadiumIndex;
        SelectStadium(index, fromCollection: false);
        EquipedStadium = SelectedStadium;
    }

    /// <summary>Shows a stadium: at its owned level, or whole when it is not owned or is looked at from the collection.</summary>
    public void SelectStadium(int index, bool fromCollection)
    {
        if (SelectedStadium is not null && SelectedStadium != EquipedStadium)
            SelectedStadium.Node.Active = false;

        var selected = SelectedStadium = fieldsParent[index];
        var owned = User.GetOwnedStadiumById(index);
        selected.Initialize(owned is null || fromCollection ? StadiumLvlController.TopLevel : owned.lvl);
        if (EquipedStadium is not null && EquipedStadium != selected)
            EquipedStadium.Node.Active = false;

        selected.Node.Active = true;
        panel.TittleText.Text = StadiumTitle(index);
    }

    public void UnselectStadium()
    {
        if (EquipedStadium is not null)
            SelectStadium(IndexOf(EquipedStadium), fromCollection: false);
    }

    /// <summary>The matches use the stadium on show. The backend learns of it with the line-up.</summary>
    public void EquipStadium()
    {
        if (SelectedStadium is null)
            return;

        EquipedStadium = SelectedStadium;
        SelectedStadium = null;
        User.StadiumIndex = IndexOf(EquipedStadium);
    }

    public void ShowStadiumLeveling()
    {
        SelectedStadium ??= EquipedStadium;
        RefreshLevelBar();
    }

    public void RefreshLevelBar()
    {
        if (SelectedStadium is not { } stadium)
            return;

        // A stadium that the player does not own stands whole for a look, but none of its levels is the player's.
        bool owned = User.GetOwnedStadiumById(IndexOf(stadium)) is not null;
        int current = stadium.CurrentLevel;
        int bought = owned ? current : 0;
        panel.ImproveButton.Active = owned && current < StadiumLvlController.TopLevel;
        panel.LevelBar.Value = bought * LevelFill;
        for (var i = 0; i < panel.StadiumLvlButtons.Count; i++)
        {
            panel.StadiumLvlButtons[i].ShowLevel(StadiumPictures.Overview(stadium.Club, i + 1), STADIUM_COST_LVL[i + 1]);
            panel.StadiumLvlButtons[i].ShowState(isEquipped: i < bought);
        }

        if (owned && current < StadiumLvlController.TopLevel)
        {
            panel.ImproveCostText.Text = STADIUM_COST_LVL[current + 1].ToString(CultureInfo.InvariantCulture);
            stadium.ShowLvlParts(current + 1);
            SetSelectedLvlCard(current + 1);
        }
        else
        {
            SetSelectedLvlCard(-1);
        }
    }

    public void SetSelectedLvlCard(int lvl)
    {
        for (var i = 0; i < panel.StadiumLvlButtons.Count; i++)
            panel.StadiumLvlButtons[i].SelectedEffect.Active = lvl == i + 1;
    }

    /// <summary>Shows a level that is not bought yet. Only the next one can be bought.</summary>
    public void PrevisualizeLevel(int level)
    {
        if (SelectedStadium is not { } stadium || level <= stadium.CurrentLevel)
            return;

        panel.ImproveButton.Active = level == stadium.CurrentLevel + 1;
        stadium.ShowLvlParts(level);
        SetSelectedLvlCard(level);
    }

    /// <summary>Asks the confirmation for the next level, and buys it when the confirmation presses the button again.</summary>
    public void IncreaseStadiumLvl()
    {
        if (SelectedStadium is not { } stadium || ConfirmPopUpController.Instance is not { } popUp)
            return;

        int index = IndexOf(stadium);
        if (!popUp.Confirmed)
        {
            popUp.StadiumClub = stadium.Club;
            popUp.Ask(panel.ImproveButton, ConfirmationType.IMPROVE_STADIUM, Prices.OfStadiumUpgrade(stadium.CurrentLevel), ActiveSection.TEAM_MENU);
            return;
        }

        stadium.ActivateLevel();
        LevelUpParticles[stadium.CurrentLevel].Play();
        RefreshLevelBar();
        World.Singleton<Backend.WebRequestManager>()?.UpgradeStadium(index);
        var settings = DevelopperSettings.Instance;
        if (settings.ActualTutorial == TutorialStage.Stadium)
        {
            settings.StoreTutorialStage(TutorialStage.Finished);
            HomeManager.Instance?.Tutorial?.Interact(2);
        }

        AudioController.Instance?.PlayLvlUpFx();
    }

    /// <summary>A newly owned stadium gives up its preview for its bare ground.</summary>
    public void GainStadium(int stadiumId)
    {
        fieldsParent[stadiumId].Initialize(0);
    }

    public static string StadiumTitle(int index) => StaticData.Instance.TeamDescriptions[index].TeamName + " ARENA";

    protected override void OnStart() => User.StadiumGained += GainStadium;

    protected override void OnDestroy() => World.Singleton<UserData>()?.StadiumGained -= GainStadium;
}
