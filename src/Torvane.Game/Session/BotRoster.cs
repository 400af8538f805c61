using System.Globalization;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;

namespace Torvane.Game.Session;

/// <summary>
/// The bots, the trainers of the fifth tutorial and the tutorial trainer: player objects that sit in the lobby of every
/// end and are never spawned, so a bot's index means the same everywhere. Each has a full line-up made from the content,
/// and an id of the range that no account has, its own among them, so a result names it without booking it to anyone.
/// </summary>
public sealed class BotRoster : Component
{
    private const int Bots = 8;
    private const int Trainers = 3;
    private const int BotLevel = 1;

    private readonly List<MirrorPlayer> bots = [];
    private readonly List<MirrorPlayer> trainers = [];

    public static BotRoster? Instance => World.Current.Singleton<BotRoster>();

    /// <summary>The holder of the bots, a child for each.</summary>
    public Node AvailableBots { get; } = new("AvailableBots");

    public Node AvailableTrainers { get; } = new("AvailableTrainers");

    /// <summary>The trainer of the first tutorials, and the substitute who takes a leaver's seat in many matches at once.</summary>
    public MirrorPlayer TutorialTrainer { get; private set; } = null!;

    public int BotCount => bots.Count;

    public int TrainerCount => trainers.Count;

    public MirrorPlayer? Bot(int index) => bots.ElementAtOrDefault(index);

    public MirrorPlayer? Trainer(int index) => trainers.ElementAtOrDefault(index);

    protected override void OnCreate()
    {
        World.SetSingleton(this);
        var content = StaticData.Instance.Content;
        Node.Add(AvailableBots);
        Node.Add(AvailableTrainers);
        for (int i = 0; i < Bots; i++)
            bots.Add(Seat(AvailableBots, content, i, $"BOT {i + 1}"));
        for (int i = 0; i < Trainers; i++)
            trainers.Add(Seat(AvailableTrainers, content, Bots + i, "TRAINER"));

        TutorialTrainer = Seat(Node, content, Bots + Trainers, "TRAINER");
    }

    /// <summary>The n-th bot takes the n-th character of each position, with the n-th club's avatar and stadium.</summary>
    private static MirrorPlayer Seat(Node holder, GameContent content, int n, string name)
    {
        var player = new MirrorPlayer
        {
            IsBot = true,
            PlayerName = name,
            PlayerDatabaseId = (BotIds.First + n).ToString(CultureInfo.InvariantCulture),
            AvatarIndex = n % content.Avatars.Length,
            StadiumIndex = n % content.Stadiums.Length,
            EquipedCharacters = [.. LineUp().Select(position => Pick(content, position, n))],
        };
        holder.Add(new Node(name) { player });
        return player;
    }

    private static IEnumerable<Position> LineUp() => [Position.GOAL_KEEPER, Position.DEFENSE, Position.CENTRAL, Position.ATTACKER];

    private static OwnedCharacterDTO? Pick(GameContent content, Position position, int n)
    {
        var choices = content.Characters.Where(character => character.Position == position).ToList();
        if (choices.Count == 0)
            return null;

        var character = choices[n % choices.Count];
        return new OwnedCharacterDTO(character.Id)
        {
            equipedPosition = (int)position,
            level = BotLevel,
            type = character.Type,
        };
    }
}
