using System.Reflection;
using Torvane.Engine.Networking;
using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Networking.Wire;
using Torvane.Game.Session;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Faults;

/// <summary>
/// What a hostile client puts on the wire from a seed: random bytes on either channel, messages of every kind with random
/// bodies, and well-formed commands of every networked class of the game, to objects that it has and to ones that it
/// only guesses, with wild arguments and at whatever moment it happens to be.
/// </summary>
internal sealed class HostileSender(TestWorld client, TappedTransport tap, int seed)
{
    /// <summary>Messages put in one reliable packet, as a batch of the game's own would hold several.</summary>
    private const int BatchSize = 16;

    /// <summary>Beyond the highest object id seen, ids are guessed this far.</summary>
    private const int GuessedIds = 64;

    private const int LongestRandomMessage = 96;

    /// <summary>Commands that ask to leave, which the server grants; they would end the flood at once, so they are not sent.</summary>
    private static readonly HashSet<string> Leaving = ["CmdDisconnectGame", "CmdExitPrivateMatch"];

    private static readonly Dictionary<Type, (RemoteCall Call, ParameterInfo[] Parameters)[]> CommandsOf = [];
    private static readonly (RemoteCall Call, ParameterInfo[] Parameters)[] AllCommands = FindAllCommands();

    private readonly Random dice = new(seed);
    private readonly NetworkWriter message = new();
    private readonly NetworkWriter batch = new();
    private readonly List<NetworkComponent> known = [];
    private uint highestId;
    private int batched;

    /// <summary>Messages put on the wire so far.</summary>
    public long Sent { get; private set; }

    public long OwnedCommands { get; private set; }

    /// <summary>The server has let it go, or thrown it out.</summary>
    public bool IsThrownOut => tap.IsCut;

    /// <summary>Sends that many messages now; none while there is no connection.</summary>
    public void Send(int count)
    {
        if (tap.Peer is not { } peer)
            return;

        LookAround();
        for (var i = 0; i < count; i++)
        {
            var roll = dice.Next(100);
            if (roll < 10)
            {
                // A pose or garbage on the unreliable channel, which has no batches.
                peer.Send(RandomBytes(dice.Next(1, LongestRandomMessage)), Channel.Unreliable);
                Sent++;
                continue;
            }

            message.Clear();
            if (roll < 20)
                WriteRandomBytes(message, dice.Next(0, LongestRandomMessage));
            else if (roll < 35)
                WriteAnyKind();
            else
                WriteCommand();

            Add(peer);
            Sent++;
        }

        Flush(peer);
    }

    /// <summary>Each networked class's commands and the parameters of their bodies.</summary>
    private static (RemoteCall, ParameterInfo[])[] FindAllCommands()
    {
        var all = new List<(RemoteCall, ParameterInfo[])>();
        foreach (var type in typeof(MirrorPlayer).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(NetworkComponent))))
        {
            var commands = new List<(RemoteCall, ParameterInfo[])>();
            for (var level = type; level is not null && level != typeof(NetworkComponent); level = level.BaseType)
            {
                if (level.GetNestedType("GeneratedNetworkCode", BindingFlags.Public | BindingFlags.NonPublic) is not { } generated)
                    continue;

                foreach (var field in generated.GetFields(BindingFlags.Public | BindingFlags.Static))
                {
                    if (field.GetValue(null) is not RemoteCall { Kind: CallKind.Command } call || Leaving.Contains(call.Name))
                        continue;

                    var body = level.GetMethod("On" + call.Name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
                    if (body is not null)
                        commands.Add((call, body.GetParameters()));
                }
            }

            CommandsOf[type] = [.. commands];
            all.AddRange(commands);
        }

        return [.. all];
    }

    /// <summary>Learns the objects that this client has been shown.</summary>
    private void LookAround()
    {
        var network = client.Network;
        if (!network.Client.IsActive)
            return;

        known.Clear();
        for (uint id = 1; id <= highestId + GuessedIds; id++)
        {
            if (network.Client.Find(id) is not { } identity)
                continue;

            highestId = Math.Max(highestId, id);
            known.AddRange(identity.Node.FindBelow<NetworkComponent>().Where(part => part.NetId == id));
        }
    }

    private void WriteCommand()
    {
        // Mostly to what it was shown, sometimes to an object that it only guesses at, with anybody's command.
        if (known.Count > 0 && dice.Next(4) > 0)
        {
            var target = known[dice.Next(known.Count)];
            if (target.IsOwned)
                OwnedCommands++;
            var commands = CommandsOf.GetValueOrDefault(target.GetType(), []);
            var (call, parameters) = commands.Length > 0 && dice.Next(8) > 0 ? commands[dice.Next(commands.Length)] : AllCommands[dice.Next(AllCommands.Length)];
            message.WriteUInt16((ushort)MessageKindCall);
            message.WriteUInt32(target.NetId);
            message.WriteByte(dice.Next(10) == 0 ? (byte)dice.Next(256) : target.ComponentIndex);
            message.WriteUInt16(call.Id);
            WriteArguments(parameters);
        }
        else
        {
            var (call, parameters) = AllCommands[dice.Next(AllCommands.Length)];
            message.WriteUInt16((ushort)MessageKindCall);
            message.WriteUInt32((uint)dice.Next(0, (int)highestId + GuessedIds));
            message.WriteByte((byte)dice.Next(8));
            message.WriteUInt16(call.Id);
            WriteArguments(parameters);
        }

        // Now and then a command comes with more than it takes, or less.
        if (dice.Next(20) == 0)
            WriteRandomBytes(message, dice.Next(1, 8));
    }

    /// <summary>Any message kind that a client might send, or not, with a random body.</summary>
    private void WriteAnyKind()
    {
        message.WriteUInt16((ushort)dice.Next(0, 20));
        WriteRandomBytes(message, dice.Next(0, LongestRandomMessage));
    }

    private void WriteArguments(ParameterInfo[] parameters)
    {
        foreach (var parameter in parameters)
            WriteWild(parameter.ParameterType);
    }

    private void WriteWild(Type type)
    {
        if (type == typeof(bool))
            message.WriteByte(dice.Next(8) == 0 ? (byte)dice.Next(2, 256) : (byte)dice.Next(2));
        else if (type == typeof(byte))
            message.WriteByte((byte)dice.Next(256));
        else if (type == typeof(short))
            message.WriteInt16((short)WildInt(short.MinValue, short.MaxValue));
        else if (type == typeof(ushort))
            message.WriteUInt16((ushort)WildInt(0, ushort.MaxValue));
        else if (type == typeof(int) || type.IsEnum)
            message.WriteInt32(WildInt(int.MinValue, int.MaxValue));
        else if (type == typeof(float))
            message.WriteSingle(WildFloat());
        else if (type == typeof(double))
            message.WriteDouble(WildFloat());
        else if (type == typeof(string))
            message.WriteString(WildText());
        else if (type == typeof(DateTime))
            message.WriteDouble(dice.Next(4) == 0 ? double.NaN : dice.NextDouble() * 1e7 - 5e6);
        else if (type == typeof(Vector3))
            message.WriteVector3(new Vector3(WildFloat(), WildFloat(), WildFloat()));
        else if (type == typeof(Quaternion))
            message.WriteQuaternion(new Quaternion(WildFloat(), WildFloat(), WildFloat(), WildFloat()));
        else if (type.IsSubclassOf(typeof(NetworkComponent)))
            WriteWildReference();
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            WriteWildList(type.GetGenericArguments()[0]);
        else
            WriteRandomBytes(message, dice.Next(0, 24));
    }

    private void WriteWildReference()
    {
        if (dice.Next(4) == 0)
        {
            message.WriteUInt32(0);
            return;
        }

        if (known.Count > 0 && dice.Next(2) == 0)
        {
            var part = known[dice.Next(known.Count)];
            message.WriteUInt32(part.NetId);
            message.WriteByte(part.ComponentIndex);
            return;
        }

        message.WriteUInt32((uint)dice.Next(1, (int)highestId + GuessedIds));
        message.WriteByte((byte)dice.Next(8));
    }

    private void WriteWildList(Type item)
    {
        var roll = dice.Next(6);
        if (roll == 0)
        {
            message.WriteVarUInt(0);
            return;
        }

        // A count that the bytes that follow do not bear out.
        if (roll == 1)
        {
            message.WriteVarUInt((ulong)dice.Next(1000, 1 << 25));
            return;
        }

        var count = dice.Next(0, roll == 2 ? 200 : 12);
        message.WriteVarUInt((ulong)count + 1);
        for (var i = 0; i < count; i++)
            WriteWild(item);
    }

    private int WildInt(int least, int most) => dice.Next(6) switch
    {
        0 => least,
        1 => most,
        2 => -1,
        3 => dice.Next(-3, 12),
        4 => 0,
        _ => (int)Math.Clamp((long)dice.Next() - int.MaxValue / 2, least, most),
    };

    private float WildFloat() => dice.Next(8) switch
    {
        0 => float.NaN,
        1 => dice.Next(2) == 0 ? float.PositiveInfinity : float.NegativeInfinity,
        2 => dice.Next(2) == 0 ? float.MaxValue : -float.MaxValue,
        3 => 0,
        4 => float.Epsilon,
        _ => (dice.NextSingle() - 0.5f) * MathF.Pow(10, dice.Next(0, 8)),
    };

    private string? WildText() => dice.Next(6) switch
    {
        0 => null,
        1 => "",
        2 => new string((char)dice.Next(32, 0xD7FF), dice.Next(1, 20000)),
        3 => "\u0000\n\r\t\"'<>{}%s%n",
        _ => Convert.ToHexString(RandomBytes(dice.Next(1, 24))),
    };

    private byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        dice.NextBytes(bytes);
        return bytes;
    }

    private void WriteRandomBytes(NetworkWriter writer, int count)
    {
        Span<byte> bytes = stackalloc byte[count];
        dice.NextBytes(bytes);
        writer.WriteBytes(bytes);
    }

    /// <summary>Puts the message in the batch, under its length, which is sometimes a lie.</summary>
    private void Add(IPeer peer)
    {
        var body = message.Written;
        var lies = dice.Next(200) == 0;
        batch.WriteVarUInt(lies ? (ulong)dice.Next(0, 1 << 20) : (ulong)body.Count);
        batch.WriteBytes(body);
        if (++batched >= BatchSize || batch.Length > ITransport.LongestReliablePacket / 2)
            Flush(peer);
    }

    private void Flush(IPeer peer)
    {
        if (batched == 0)
            return;

        peer.Send(batch.Written, Channel.Reliable);
        batch.Clear();
        batched = 0;
    }

    /// <summary>The kind of a remote call, as the wire numbers message kinds.</summary>
    private const int MessageKindCall = 7;
}
