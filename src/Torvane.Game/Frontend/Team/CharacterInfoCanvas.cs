using System.Globalization;
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Ui;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Team;

/// <summary>
/// The panel that floats over a character: its level, rank and the crowns towards the next rank. After a match it counts
/// the crowns won or lost one by one, and a count that passes a rank's top raises the rank.
/// </summary>
public sealed class CharacterInfoCanvas : WorldPanel
{
    /// <summary>One crown is counted each step.</summary>
    public const float StepSeconds = 0.1f;

    /// <summary>From the set-up to the first crown counted.</summary>
    public const float CountDelay = 1;

    private const float Above = 0.35f;

    private int currentCrownsTemp;
    private float timer;

    public CharacterInfoCanvas(Node? target = null, Camera? camera = null)
        : base(target, camera)
    {
        CatchesPointer = false;
        Attach(new Counting(this));
        var badge = new Panel(Theme.Block(Theme.Violet) with { Radius = 14 }) { MinWidth = 64, Height = 52, Content = { LevelText } };
        var bar = new Widget { Width = 230, Height = 34, Content = { CrownsFill, new Row(6) { CrownsText, TopCrownsText } } };
        Add(new Column(4)
        {
            Pivot = new Vector2(0.5f, 0),
            Content =
            {
                new Row(Theme.SmallGap) { CaptainIcon, badge, new Row(2) { RankImage, RankText } },
                new Row(6) { new Image(Icons.Of(Shared.Currency.CROWNS), 40), bar },
            },
        });
    }

    public int CharacterId { get; private set; }

    public Label LevelText { get; } = new(Theme.Number.Sized(30));

    public Label CrownsText { get; } = new(Theme.Number.Sized(24));

    public Label TopCrownsText { get; } = new(Theme.Number.Sized(20) with { Color = Theme.Muted });

    public Label RankText { get; } = new(Theme.Number.Sized(24));

    public Image RankImage { get; } = new(null, 52);

    public ProgressBar CrownsFill { get; } = new(Theme.Bar(Theme.Crowns, 34)) { Anchor = Anchor.Fill };

    public Image CaptainIcon { get; } = new(Icons.Of(Shared.Position.CAPTAIN), 44) { Active = false };

    public int CrownsToWin { get; private set; }

    public int PreviousCrowns { get; private set; }

    public int TopCrowns { get; private set; }

    public int CharacterCrowns { get; private set; }

    public int TotalCrownsToSum { get; private set; }

    public int Rank { get; private set; }

    public bool DoCounting { get; private set; }

    /// <summary>The crowns on show while it counts.</summary>
    public int ShownCrowns => currentCrownsTemp;

    private static IReadOnlyList<CrownsRewardsPerRank> Ranks => StaticData.Instance.CharacterRanks;

    /// <summary>Shows an owned character, over the head of one of its height.</summary>
    public void AssignValues(OwnedCharacterDTO character, float height)
    {
        WorldOffset = new Vector3(0, height + Above, 0);
        LevelText.Text = Number(character.level);
        ShowRank(character.rank);
        int rank = StaticData.GetCharacterRankForCrowns(character.crowns);
        TopCrowns = Ranks[rank].TopCrowns;
        PreviousCrowns = rank > 0 ? Ranks[rank - 1].TopCrowns : 0;
        ShowCrowns(character.crowns);
        SetIsCaptainState(character.type == OwnedCharacterDTO.CaptainType);
        CharacterId = character.characterId;
    }

    public void SetIsCaptainState(bool captain) => CaptainIcon.Active = captain;

    /// <summary>Sets up the count of a match's crowns, which starts a second later.</summary>
    /// <param name="crowns">The character's crowns, the match's change included.</param>
    /// <param name="crownsRow">The row of the rank table that its crowns fell in when it came on: the server counted the
    /// match's change by it, so the count starts from the crowns before the match even when it crossed a rank.</param>
    /// <param name="storedRank">The rank that the character's record holds.</param>
    public void InitializeCounter(CharacterDefinition template, int crowns, int crownsRow, int storedRank, bool isWin)
    {
        SetIsCaptainState(template.IsCaptain);
        Rank = Math.Clamp(crownsRow, 0, Ranks.Count - 1);
        CrownsToWin = isWin ? Ranks[Rank].CrownsToWin : Ranks[Rank].CrownsToLose;
        CharacterCrowns = crowns - CrownsToWin;
        ShowRank(storedRank);
        Rank = storedRank;
        TopCrowns = Ranks[storedRank].TopCrowns;
        TotalCrownsToSum = CharacterCrowns + CrownsToWin;
        PreviousCrowns = storedRank > 0 ? Ranks[storedRank - 1].TopCrowns : 0;
        ShowCrowns(CharacterCrowns);
        CharacterId = template.Id;
        DoCounting = false;
        timer = CountDelay;
    }

    public void StartCounting()
    {
        DoCounting = true;
        timer = 0;
    }

    /// <summary>The rank after the one on show, never past the last.</summary>
    public int GetNextRank() => Math.Min(Rank + 1, Ranks.Count - 1);

    public int GetNextTopCrowns()
    {
        Rank = GetNextRank();
        ShowRank(Rank);
        RankImage.Play(Motions.Punch);
        return Ranks[Rank].TopCrowns;
    }

    /// <summary>One frame of the count: a crown every <see cref="StepSeconds"/>, the first on the frame the count starts.</summary>
    public void Step(float seconds)
    {
        if (!DoCounting)
        {
            if (timer > 0 && (timer -= seconds) <= 0)
                StartCounting();
            else
                return;
        }

        timer -= seconds;
        if (timer > 0)
            return;

        timer = StepSeconds;
        if (currentCrownsTemp == TotalCrownsToSum)
        {
            DoCounting = false;
            return;
        }

        ShowCrowns(currentCrownsTemp + Math.Sign(TotalCrownsToSum - currentCrownsTemp));
        // As the match's booking does: a rank is left only once its top is passed, not on reaching it.
        if (currentCrownsTemp > TopCrowns && Rank < Ranks.Count - 1)
        {
            PreviousCrowns = TopCrowns;
            TopCrowns = GetNextTopCrowns();
            TopCrownsText.Text = "/" + Number(TopCrowns);
            CrownsFill.Value = 0;
            if (UserData.Instance.GetOwnedCharacterById(CharacterId) is { } owned)
                owned.rank++;
        }

        if (currentCrownsTemp == TotalCrownsToSum)
            DoCounting = false;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void ShowRank(int rank)
    {
        RankText.Text = Number(rank);
        RankImage.Texture = Icons.CharacterRanks[Math.Clamp(rank, 0, Icons.CharacterRanks.Count - 1)];
    }

    private void ShowCrowns(int crowns)
    {
        currentCrownsTemp = crowns;
        CrownsText.Text = Number(crowns);
        TopCrownsText.Text = "/" + Number(TopCrowns);
        int span = TopCrowns - PreviousCrowns;
        CrownsFill.Value = span > 0 ? Math.Clamp((float)(crowns - PreviousCrowns) / span, 0, 1) : 1;
    }

    /// <summary>Steps the count with the world's clock.</summary>
    private sealed class Counting(CharacterInfoCanvas panel) : Component, IUpdatable
    {
        public void Update() => panel.Step(Time.Delta);
    }
}
