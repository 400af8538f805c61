using System.Globalization;
using Torvane.Engine.Scenes;
using Torvane.Game.Match.Cards;
using Torvane.Game.Session.Server;
using Torvane.Shared;

namespace Torvane.Game.Session;

/// <summary>
/// The match server's registry of matches, many of which run side by side in one process: it seats players, searches
/// by crowns, brings in bots and trainers, draws the cards, lets spectators watch and tidies up after leavers. Server only.
/// </summary>
public sealed partial class MatchMaker : Component
{
    /// <summary>Below these crowns a search widens only to half the largest gap.</summary>
    public const int NewcomerCrowns = 150;

    private const int MatchIdLength = 5;
    private const string IdCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    private const int PitchSlots = 250;

    /// <summary>The slots of the pitches; a started match's referee stands at x = slot × 100.</summary>
    public const float SlotSpacing = 100;

    public static MatchMaker? Instance => World.Current.Singleton<MatchMaker>();

    public List<Match> Matches { get; } = [];

    public List<string> MatchIds { get; } = [];

    /// <summary>Free pitch slots, the first used next and the last freed put back in front.</summary>
    public List<int> MatchmanagerPositions { get; } = [];

    /// <summary>The largest crowns gap of the public search; the configuration file may replace it.</summary>
    public int MaxMMRDifToMatch { get; set; } = CrownsGap.Default;

    /// <summary>Seconds that a hosted public match waits before a bot is tried.</summary>
    public int WaitTimeForBots { get; set; } = 4;

    /// <summary>The cards under a referee's card holder, from which the lobby draws.</summary>
    public int TorvaneCardsCount { get; set; } = CardTemplates.Count;

    private static BotRoster Bots => BotRoster.Instance ?? throw new InvalidOperationException("The lobby has no bots.");

    public Match? Find(string? matchId) => Matches.Find(match => match.MatchId == matchId);

    /// <summary>The match in which the player sits, watches or administers.</summary>
    public Match? MatchOf(MirrorPlayer player) => Matches.Find(match => match.Has(player));

    public string GetRandomMatchId()
    {
        string id;
        do
        {
            id = string.Concat(Enumerable.Range(0, MatchIdLength).Select(_ => IdCharacters[World.Random.Next(IdCharacters.Length)]));
        }
        while (MatchIds.Contains(id));

        return id;
    }

    public bool HostGame(
        string matchId, MirrorPlayer player, bool publicMatch, MatchMode matchType, out short playerIndex, bool isPlayer,
        int tournamentId)
    {
        playerIndex = -1;
        if (MatchIds.Contains(matchId))
        {
            Log.Info("Match ID already exists");
            return false;
        }

        var match = new Match(matchId, player, matchType, publicMatch, Match.Seats, isPlayer, tournamentId);
        MatchIds.Add(matchId);
        Matches.Add(match);
        Log.Info($"Match generated:{matchId}");
        player.CurrentMatch = match;
        player.PlayerState = PlayerState.IN_PREPARATION;
        if (isPlayer)
            playerIndex = 0;

        player.PlayerCountUpdated((ushort)match.Players.Count, (ushort)match.MatchMaxPlayers);
        return true;
    }

    public bool JoinGame(
        out MatchResult result, string matchId, MirrorPlayer player, out short playerIndex, out int tournamentId, bool publicMatch)
    {
        playerIndex = -1;
        tournamentId = -1;
        if (Find(matchId) is not { } match)
        {
            result = MatchResult.NotExists;
            return false;
        }

        if (match.InMatch || match.MatchFull || match.PublicMatch != publicMatch)
        {
            result = match.InMatch ? MatchResult.MatchStarted : MatchResult.MatchFull;
            return false;
        }

        Renumber(match);
        playerIndex = (short)match.Players.Count;
        if (!match.IsSeated(player))
            match.Players.Add(player);
        match.MatchFull = match.Players.Count == match.MatchMaxPlayers;
        player.CurrentMatch = match;
        player.PlayerState = PlayerState.IN_PREPARATION;
        player.SpectatorCountUpdated(match.Spectators.Count);
        TellPlayerCount(match);
        tournamentId = match.TournamentId;
        if (match.MatchFull)
            DrawCards(match, botTakesSeatOne: false);

        player.Spectator = false;
        Log.Info("Match joined");
        result = MatchResult.Success;
        return true;
    }

    public bool JoinGameAsSpectator(string matchId, MirrorPlayer player, out short playerIndex, out int tournamentId)
    {
        playerIndex = -1;
        tournamentId = -1;
        if (Find(matchId) is not { } match)
        {
            Log.Info($"Match ID: {matchId} does not exist");
            return false;
        }

        player.CurrentMatch = match;
        player.Spectator = true;
        tournamentId = match.TournamentId;
        if (!match.Spectators.Contains(player))
            match.Spectators.Add(player);

        foreach (var watcher in match.Audience)
            watcher.SpectatorCountUpdated(match.Spectators.Count);

        if (match.InMatch)
        {
            BeginGameLikeSpectator(player);
            Log.Info("Match started joined");
        }
        else
        {
            Log.Info("Match joined");
        }

        return true;
    }

    public bool SearchGameToSpectate(MirrorPlayer player, out short playerIndex, out string matchId, out int tournamentId)
    {
        playerIndex = -1;
        matchId = "";
        tournamentId = -1;
        foreach (var match in Matches.ToArray())
        {
            Log.Info(string.Format(
                CultureInfo.InvariantCulture, "Player {0} Checking match {1} | inMatch {2} | matchFull {3}",
                player.PlayerName, match.MatchId, match.InMatch, match.MatchFull));
            if (match is { InMatch: true, PublicMatch: true, MatchEnd: false, MatchFull: true }
                && JoinGameAsSpectator(match.MatchId, player, out playerIndex, out tournamentId))
            {
                matchId = match.MatchId;
                return true;
            }
        }

        return false;
    }

    protected override void OnCreate()
    {
        if (!World.TryClaimSingleton(this))
            return;

        MatchmanagerPositions.AddRange(Enumerable.Range(0, PitchSlots));
        if (AppConfiguration.Instance?.GetProperty(AppConfiguration.MaxCrownsGapKey) is not { } gap)
            return;

        // The search widens by a quarter of the gap: a gap under 4 would never widen, and one that is no multiple of 4
        // would widen beyond itself.
        if (int.TryParse(gap, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int maxGap) && CrownsGap.IsValid(maxGap))
            MaxMMRDifToMatch = maxGap;
        else
            Log.Warning($"{AppConfiguration.MaxCrownsGapKey} must be a multiple of {CrownsGap.Steps} from {CrownsGap.Steps} to {CrownsGap.Largest}; the search keeps a gap of {MaxMMRDifToMatch}.");
    }

    /// <summary>Seat order is team order: every seated player's index and team are its place in the list.</summary>
    private static void Renumber(Match match)
    {
        for (int seat = 0; seat < match.Players.Count; seat++)
        {
            if (match.Players[seat] is { } player)
                player.PlayerIndex = player.PlayerTeam = (short)seat;
        }
    }

    private static void TellPlayerCount(Match match)
    {
        foreach (var watcher in match.Audience)
            watcher.PlayerCountUpdated((ushort)match.Players.Count, (ushort)match.MatchMaxPlayers);
    }
}
