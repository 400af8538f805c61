using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Data;
using Torvane.Game.Session;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Match;

// Bringing a match to its first kick-off, and back to a kick-off after each goal.
public sealed partial class MatchManager
{
    /// <summary>After all six are on the pitch, before the nearest to the ball are known.</summary>
    private const float NearestCharactersDelay = 2;

    /// <summary>The first tutorial's team 0 takes the character nearest to this point, in the referee's frame.</summary>
    private static readonly Vector3 TutorialKickOffPoint = new(-12, 0, -3.85f);

    /// <summary>
    /// Brings in a player's keeper and three outfield characters, on the server, once its client has the stadium. A side
    /// is fielded once, by its seat. Every bot's side follows on the connection of the first person seated, so a side
    /// whose player left before it was fielded comes in too; with both sides there the ball is put on the spot.
    /// </summary>
    [ServerOnly]
    private void OnSpawnCharacters(IMatchPlayer player)
    {
        if (Ball is not null)
            Ball.Enabled = true;
        if (MatchMode > MatchMode.TUTORIAL_5 || !Characters.Contains(null))
            return;

        var seats = Match?.Players ?? [player];
        var human = seats.FirstOrDefault(seat => !seat.IsBot);
        var fielded = Field(player, SeatOf(player, seats), human);
        for (var team = 0; team < seats.Count; team++)
        {
            if (seats[team].IsBot)
                fielded |= Field(seats[team], team, human);
        }

        if (!fielded || Characters.Contains(null))
            return;

        Ball?.StartBehaviour();
        StartRoutine(StartMatchWithDelay());
    }

    /// <summary>
    /// Starts play, when the first client's count-down ends, with all six characters on the pitch; any later request
    /// finds it started.
    /// </summary>
    [ServerOnly]
    private void OnServerInitialize()
    {
        if (playStarted || Characters.Contains(null) || GoalAreas.Any(goal => goal.GoalKeeperController is null))
            return;

        playStarted = true;
        var kickOff = MatchMode == MatchMode.TUTORIAL_0 ? Node.ToWorld(TutorialKickOffPoint) with { Y = 0 } : Centre;
        SetPlayerToControlByDistance(kickOff, 0, 0);
        foreach (var character in Characters)
        {
            if (character is null)
                continue;

            character.Enabled = true;
            character.Initialize();
        }

        foreach (var goal in GoalAreas)
            goal.GoalKeeperController?.Initialize();

        CelebrationController.State = CelebrationState.RECORDING;
        RpcSetReplayState((int)CelebrationState.RECORDING);
        SetPlayerToControlByDistance(Centre, 1, 0);
        MatchEnd = false;
        if (Ball is not null)
            Ball.Rigidbody.IsFrozen = false;
    }

    /// <summary>The kick-off reset after a goal, on the server, when the celebration is over.</summary>
    public void InitialState()
    {
        Penalty = false;
        GoalReached = false;
        CelebrationController.State = CelebrationState.RECORDING;
        EndSanctionCards();
        RpcInitialState();
        ForgetBallReplay();
        Ball?.StartBehaviour();
        foreach (var character in Characters)
            character?.StartBehaviour();

        CharacterWithBall = null;
        CharacterForPass = null;
        foreach (var goal in GoalAreas)
        {
            if (goal.GoalKeeperController is not { } keeper)
                continue;

            keeper.Node.Position = goal.MiddleGroundPoint.Position;
            keeper.StartBehaviour();
        }

        CharacterForPassMarker.Park();
        CelebrationController.State = CelebrationState.NONE;
        RpcShowOverloadEffects(false);
    }

    /// <summary>Ends the match: a draw goes to the shoot-out, and otherwise the results are made and sent.</summary>
    public void EndMatch()
    {
        if (MatchEnd && !Draw)
            return;

        MatchEnd = true;
        FinishMatch();
    }

    protected override void OnStartClient()
    {
        World.SetSingleton(this);
        if (MirrorPlayer.LocalPlayer is { } player)
        {
            player.MatchManager = this;
            if (!player.Spectator)
                LocalPlayerTeam = player.PlayerTeam;
        }

        LocalMatchMode = World.Singleton<UserData>()?.MatchMode ?? MatchMode.NORMAL;
        cardTargetTimer = CardUsedTime;
        Team0Formations.Active = true;
        Team1Formations.Active = true;
        if (LocalMatchMode != MatchMode.TUTORIAL_0)
            return;

        FallBallEffect?.Active = false;
        FightGoalDuration = TutorialFightGoalDuration;
    }

    private const float TutorialFightGoalDuration = 5;

    /// <summary>Play starts once: after the whistle a late request would start the match again.</summary>
    private bool playStarted;

    /// <summary>A seat's index is its team; a player the record does not seat goes by its own team.</summary>
    private static int SeatOf(IMatchPlayer player, IReadOnlyList<IMatchPlayer> seats)
    {
        for (var seat = 0; seat < seats.Count; seat++)
        {
            if (Equals(seats[seat], player))
                return seat;
        }

        return player.PlayerTeam;
    }

    /// <summary>Fields the side of a seat unless it is there already. True when it came on now.</summary>
    private bool Field(IMatchPlayer player, int team, IMatchPlayer? human)
    {
        if (team is not (0 or 1) || TeamOf(team).Any(character => character is not null))
            return false;
        if (!CanField(player))
        {
            Log.Error($"A player of team {team} cannot be fielded: it brings no keeper and three more.");
            return false;
        }

        var owner = player.Connection ?? human?.Connection;
        var crowns = human?.TotalCrowns ?? 0;
        SpawnKeeper(player.EquipedCharacters[0], team, player.IsBot, crowns, owner);
        var spots = (team == 0 ? Team0Formations : Team1Formations).Children[0].Children;
        for (var slot = 1; slot <= TeamSize; slot++)
            SpawnOutfield(player.EquipedCharacters[slot], team, slot, spots[slot - 1], player.IsBot, crowns, owner);

        if (MatchMode != MatchMode.TUTORIAL_0)
            MatchTime = MatchDuration;
        return true;
    }

    private static bool CanField(IMatchPlayer player)
    {
        var table = StaticData.Instance.CharactersPrefab;
        return player.EquipedCharacters.Count > TeamSize
            && player.EquipedCharacters.Take(TeamSize + 1).All(record => record.characterId >= 0 && record.characterId < table.Length);
    }

    private IEnumerable<Wait> StartMatchWithDelay()
    {
        yield return Wait.Seconds(NearestCharactersDelay);
        FindNearestPlayersToBall();
    }

    private void SpawnKeeper(OwnedCharacterDTO record, int team, bool isBot, int crowns, NetworkConnection? owner)
    {
        var goal = GoalAreas[1 - team];
        var node = Place(record, goal.MiddleGroundPoint.MatrixIn(Node).Translation);
        var keeper = node.Get<GoalKeeperController>();
        goal.GoalKeeperController = keeper;
        keeper.GoalController = goal;
        Enrol(keeper, record, team, isBot);
        keeper.AssignLvlAccordingToCrowns(crowns);
        Network.Server.Spawn(node, owner);
    }

    private void SpawnOutfield(OwnedCharacterDTO record, int team, int slot, Node spot, bool isBot, int crowns, NetworkConnection? owner)
    {
        var index = team * TeamSize + slot - 1;
        var node = Place(record, spot.MatrixIn(Node).Translation);
        var character = node.Get<CharacterController>();
        Characters[index] = character;
        character.KickOffSpot = spot.Position;
        character.CharacterProperties.Position = PositionOfSlot(index);
        character.CharIndex = index;
        Enrol(character, record, team, isBot);
        character.AssignLvlAccordingToCrowns(crowns);
        Network.Server.Spawn(node, owner);
    }

    private Node Place(OwnedCharacterDTO record, Vector3 localPosition)
    {
        var node = Network.Instantiate(MatchTemplates.CharacterOf(record.characterId));
        node.SetParent(Node, keepWorldPose: false);
        node.LocalPosition = localPosition;
        node.LookAt(Centre);
        if (Match is not null)
            node.Get<NetworkMatch>().GroupId = Match.MatchId.ToGuid();

        return node;
    }

    private void Enrol(Character character, OwnedCharacterDTO record, int team, bool isBot)
    {
        var properties = character.CharacterProperties;
        var skins = properties.Definition.Skins.Length;
        properties.ApplySkin(record.skinId >= 0 && record.skinId < skins ? record.skinId : 0);
        properties.Lvl = Math.Max(1, record.level);
        properties.Crowns = record.crowns;
        character.AssignRank(record.crowns, record.rank);
        character.IsBot = isBot;
        character.MatchId = Match?.MatchId ?? "";
        character.TeamNumber = team;
        character.MatchManager = this;
    }

    /// <summary>A sanction card whose effect runs ends with the goal.</summary>
    partial void EndSanctionCards();

    /// <summary>The results, their upload and the after-match screens; or, on a draw, the shoot-out.</summary>
    partial void FinishMatch();
}
