/*
 * Fetches tuning from a backend by running a windowless game for as long as one request takes. The
 * handlers reach Ask directly or through AskForTitleData; it starts the game, sends the request,
 * steps the world until a callback has run, and returns the answer for a ContentEditor to store. A
 * failed request throws, so it yields nothing to store.
 */
using System.CommandLine;
using Torvane.Engine.Scenes;
using Torvane.Game;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Shared.Content;

namespace Torvane;

// These copy a backend's title data into the content, so that the next build ships the tuning that is live.
internal sealed partial class DevCommand
{
    /// <summary>
    /// Used both as the pause and as the time stepped, so the world's clock keeps roughly to real
    /// time at no more than 100 steps a second.
    /// </summary>
    private static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(10);

    private readonly BackendOption backend = new();
    private readonly Option<bool> isInternal = new("--internal") { Description = "Read the internal title data." };

    private void AddTitleDataCommands()
    {
        var id = new Option<int?>("--character")
        {
            Description = "Only this character, from the internal title data.",
            HelpName = "ID",
        };
        Add("sync-stats", "Gives the characters the stats of the title data.", [id, content, backend, isInternal], arguments =>
        {
            var editor = EditorFor(arguments);
            // The nullable id keeps "--character 0" apart from no option: 0 edits that one
            // character, null goes on to them all.
            if (arguments.GetValue(id) is { } one)
            {
                editor.EditCharacter(one, character => Ask<CharacterDefinition>(arguments, (received, failed) =>
                    WebRequestManager.Instance.GetPlayfabCharacterStatsData(character, received, failed)));
            }
            else
            {
                // AskForTitleData runs once, before Select goes through the characters, so a
                // single request serves them all.
                editor.WriteCharacters(editor.ReadCharacters().Select(AskForTitleData(arguments).Retune));
            }

            return 0;
        });
        Add("sync-match", "Takes the match tuning from the title data.", [content, backend, isInternal], arguments =>
        {
            if (!AskForTitleData(arguments).TryReadMatchTuning(out var tuning, out string? badKey))
                throw new InvalidDataException($"The title data has no sound value for {badKey}.");

            EditorFor(arguments).WriteMatchTuning(tuning);
            return 0;
        });
    }

    private TitleData AskForTitleData(ParseResult arguments) =>
        Ask<TitleData>(arguments, (received, failed) => WebRequestManager.Instance.GetPlayfabMatchData(received, failed));

    /// <summary>Makes one request from a windowless game, and waits for what it brings.</summary>
    private T Ask<T>(ParseResult arguments, Action<Action<T?>, Action> request)
        where T : class
    {
        T? answer = null;
        using var connection = new BackendConnection(arguments.GetValue(backend));
        var options = new LaunchOptions { Backend = connection.Access };
        WithGame(Path.Combine(DataFolders.Home, "dev"), options, Run, connection.Transport);
        // WithGame's exit code is not looked at, because WorldRunner.Run catches what is thrown
        // inside it. A crash before the reply, a failed request and a null reply all leave answer
        // null and end here.
        return answer ?? throw new IOException("The title data could not be read.");

        void Run(World world)
        {
            bool isAnswered = false;
            DevelopperSettings.Instance.IsInternalApk = arguments.GetValue(isInternal);
            request(reply => (answer, isAnswered) = (reply, true), () => isAnswered = true);
            // The request must end in one of its two callbacks, as nothing else but an exception
            // leaves this loop.
            while (!isAnswered)
            {
                Thread.Sleep(FrameTime);
                world.Step((float)FrameTime.TotalSeconds);
            }
        }
    }
}
