/*
 * Supplies the networked components that the tests build their templates from, and a diary in each
 * world where they write what happens to them. Diarist records starts and stops, and the classes
 * derived from it add synchronised properties and remote calls whose handlers write a line, raise
 * a counter or keep a value. A handler such as OnCmdAsk is reached by calling CmdAsk. Tests can
 * set actions that run inside a hook or a server callback.
 */
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Tests.Networking.Support;

/// <summary>What happened to the networked components of one world, in order.</summary>
public sealed class Diary : WorldSystem
{
    public List<string> Lines { get; } = [];
}

/// <summary>Writes its life in the diary, and is a class level without synchronised properties.</summary>
public abstract class Diarist : NetworkComponent
{
    public Action? WhenStartedOnServer { get; set; }

    public Action? WhenStoppedOnServer { get; set; }

    /// <summary>
    /// Uses the concrete type's name, so a change of team written by Piece reads "Pawn team -1 to
    /// 1".
    /// </summary>
    protected void Note(string what) => World.GetSystem<Diary>().Lines.Add($"{GetType().Name} {what}");

    protected override void OnStartServer() => WhenStartedOnServer?.Invoke();

    protected override void OnStopServer()
    {
        // Noted before the action runs, so the line is there even when the action stops the
        // network.
        Note("stops on server");
        WhenStoppedOnServer?.Invoke();
    }

    protected override void OnStartClient() => Note(IsLocalPlayer ? "starts as mine" : "starts");

    protected override void OnStopClient() => Note("stops");
}

public enum Mood
{
    /// <summary>
    /// Calm follows -1 and so is 0; the values are negative, zero and far from the others.
    /// </summary>
    Glum = -1,
    Calm,
    Wild = 121,
}

public sealed record Kit(string? Name, List<short> Numbers)
{
    public Mood Mood { get; init; }

    public int Size => Numbers.Count;
}

[NetworkMessage]
public readonly partial record struct Notice(string Text, Kit? Kit);

public sealed partial class Avatar : Diarist
{
    [Synced]
    public partial Piece? Favourite { get; set; }

    public Kit? Worn { get; private set; }

    [Command]
    private void OnCmdWear(Kit kit) => Worn = kit;

    [Command]
    private void OnCmdAsk(int question)
    {
        // In a host, question and answer land in the same diary; otherwise the first line is the
        // server's and the second the owner's.
        Note($"asked {question}");
        TargetAnswer(question);
    }

    [TargetCall]
    private void OnTargetAnswer(int answer) => Note($"answered {answer}");

    [Command]
    private void OnCmdTrip() => throw new InvalidOperationException("Tripped.");
}

public abstract partial class Piece : Diarist
{
    /// <summary>
    /// Starts at -1, so that setting 0 is a change too.
    /// </summary>
    [Synced(Hook = nameof(UpdateTeam))]
    public partial int Team { get; set; } = -1;

    [Synced]
    public partial string? Label { get; set; }

    public Action? WhenTeamChanges { get; set; }

    private void UpdateTeam(int oldValue, int newValue)
    {
        Note($"team {oldValue} to {newValue}");
        WhenTeamChanges?.Invoke();
    }

    [ClientCall]
    private void OnRpcSay(string? text) => Note($"says {text}");

    [ClientCall]
    private void OnRpcSay(int number, Mood mood = Mood.Wild) => Note($"says {number} {mood}");
}

public sealed partial class Pawn : Piece
{
    [Synced(Gradual = true)]
    public partial float Energy { get; set; }

    [Synced]
    public partial List<Kit>? Kits { get; set; }

    [Synced]
    public partial int Score { get; set; }

    public int Kicks { get; private set; }

    public int KicksSeen { get; private set; }

    [Command]
    private void OnCmdKick(Vector3 direction, Mood mood)
    {
        // The server counts the kick here, and each client copy that receives the call counts it
        // in KicksSeen.
        Kicks++;
        RpcKick(direction, mood);
    }

    [ClientCall]
    private void OnRpcKick(Vector3 direction, Mood mood) => KicksSeen++;

    [TargetCall]
    private void OnWhisper() => Note("hears a whisper");

    [ServerOnly]
    private bool OnTryCopy(Piece other, List<int> numbers, out int team)
    {
        team = Team = other.Team;
        return true;
    }

    /// <summary>
    /// This is an iterator, so calling it notes nothing; the line is written once the result is
    /// enumerated.
    /// </summary>
    [ClientOnly]
    private IEnumerable<Wait> OnCheer()
    {
        Note("cheers");
        yield break;
    }
}

public sealed partial class Card : Diarist
{
    [Synced(Hook = nameof(UpdateUsed))]
    public partial bool Used { get; set; }

    /// <summary>
    /// Takes the new value only, unlike the hook for Team, which takes the old one too.
    /// </summary>
    private void UpdateUsed(bool used) => Note($"used {used}");

    [ClientCall]
    private void OnRpcShuffle()
    {
    }
}
