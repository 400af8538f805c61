using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Stadiums;
using Torvane.Game.Frontend;
using Torvane.Game.Match;
using Torvane.Shared;

namespace Torvane.Game.Actors;

/// <summary>
/// The pitch of a client's stadium scene. It shows the players' stadiums, turns them so that everybody sees their own half
/// on the left, and keeps the bounds that bots stay inside.
/// </summary>
public sealed class FieldController(FieldBooking booking, Arena arena) : Component
{
    private const float HalfTurn = 180;

    /// <summary>The default stadium belongs to nobody, so nobody's level decides how it looks.</summary>
    private const int DefaultStadiumLevel = 3;

    /// <summary>Keeps a bot's body off the walls.</summary>
    private const float BotMargin = 0.5f;

    public static FieldController? Instance => World.Current.Singleton<FieldController>();

    /// <summary>Indexed by <see cref="Club"/>.</summary>
    public IReadOnlyList<StadiumModel> Fields => arena.Stadiums;

    /// <summary>The model shown last; there is none in the first tutorial match.</summary>
    public StadiumModel? ActiveField { get; private set; }

    /// <summary>The advertising boards for the view of each team.</summary>
    public IReadOnlyList<Node> PublicityGroups => arena.PublicityGroups;

    public Node DirectionalLight => arena.Light;

    /// <summary>The referee's falling-ball effect, which turns with the stadium.</summary>
    public Node? FallBallEffect { get; set; }

    public float MinX { get; private set; } = BotMargin - Pitch.HalfLength;

    public float MaxX { get; private set; } = Pitch.HalfLength - BotMargin;

    public float MinZ { get; } = BotMargin - Pitch.HalfWidth;

    public float MaxZ { get; } = Pitch.HalfWidth - BotMargin;

    private FieldPlayer? LocalPlayer => booking.Players.FirstOrDefault(player => player.IsLocal);

    public void SetOrientation()
    {
        FallBallEffect ??= MatchManager.Local?.FallBallEffect;
        if (LocalPlayer is { Team: 1 })
            ChangeOrientation();
        else if (booking.Mode != MatchMode.TUTORIAL_0)
            PublicityGroups[0].Active = true;
    }

    public void ChangeOrientation()
    {
        // The light stands over the centre spot, so turning it in place also serves a pitch far from the origin.
        TurnRound(arena.Grounds);
        TurnRound(DirectionalLight);
        PublicityGroups[0].Active = false;
        PublicityGroups[1].Active = true;
        if (FallBallEffect is not null)
            TurnRound(FallBallEffect);
    }

    /// <param name="position">The match's slot on its server.</param>
    public void Displace(int position)
    {
        MinX += Pitch.SlotSpacing * position;
        MaxX += Pitch.SlotSpacing * position;
    }

    /// <summary>The pitch looks the same in an overload.</summary>
    public void ShowOverloadEffects(bool show)
    {
    }

    /// <summary>Brings the supporters of a team to their feet.</summary>
    public void Cheer(int team, float seconds = 4) =>
        Crowd.Cheer(World, team == (LocalPlayer?.Team ?? 0) ? StadiumHalf.Local : StadiumHalf.Opponent, seconds);

    protected override void OnCreate()
    {
        World.SetSingleton(this);
        if (booking.Mode != MatchMode.TUTORIAL_0)
            ChooseStadium();

        World.GetSystem<Stage>().WarmUp(arena);
    }

    private static void TurnRound(Node node) => node.Rotation = Quaternion.Around(Vector3.UnitY, HalfTurn) * node.Rotation;

    private void ChooseStadium()
    {
        if (LocalPlayer is not { } local || IndexOf(local) == 0)
        {
            Show(0, DefaultStadiumLevel, StadiumHalf.Both);
        }
        else if (booking.Players.All(player => player.IsLocal) || booking.Players.Any(player => IndexOf(player) == 0))
        {
            Show(IndexOf(local), local.StadiumLevel, StadiumHalf.Both);
        }
        else
        {
            foreach (var player in booking.Players)
                Show(IndexOf(player), player.StadiumLevel, player.IsLocal ? StadiumHalf.Local : StadiumHalf.Opponent);
        }
    }

    /// <summary>The index and the level come from other machines, so neither is trusted to exist.</summary>
    private int IndexOf(FieldPlayer player) =>
        player.StadiumIndex > 0 && player.StadiumIndex < Fields.Count ? player.StadiumIndex : 0;

    private void Show(int index, int level, StadiumHalf halves)
    {
        ActiveField = Fields[index];
        ActiveField.Halves = ActiveField.Active ? ActiveField.Halves | halves : halves;
        ActiveField.Levels.Initialize(Math.Clamp(level, 0, StadiumLvlController.TopLevel));
        ActiveField.Active = true;
    }
}
