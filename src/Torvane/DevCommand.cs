/*
 * Assembles the dev command and holds what its operations share. Add wraps an operation in a
 * subcommand and turns expected errors into an exit code, while WithSettings and WithGame run one
 * inside a started game. Exceptions thrown inside that game are already caught by WorldRunner.Run,
 * which logs them and returns 1, so they do not reach the handler in Add.
 */
using System.CommandLine;
using Torvane.Engine.Scenes;
using Torvane.Game;
using Torvane.Game.Data;

namespace Torvane;

/// <summary><c>torvane dev</c>: the designers' operations, on a content folder or on a profile's stored settings.</summary>
internal sealed partial class DevCommand : Command
{
    private readonly ProfileOption profile = new();

    public DevCommand()
        : base("dev", "The designers' operations.")
    {
        AddTableCommands();
        AddSkinCommands();
        AddTitleDataCommands();

        var stage = new Argument<int>("stage") { Description = "0 is a first start, 10 the end of the tutorial." };
        Add("skip-tutorial", "Makes a profile's next start begin at a tutorial stage.", [stage, profile], arguments =>
            WithSettings(arguments, settings =>
            {
                // SkipTutorial takes no argument, so the stage has to be set before the call.
                settings.TutorialToSkitpTo = arguments.GetValue(stage);
                settings.SkipTutorial();
            }));
        Add("delete-keys", "Deletes a profile's stored settings and password, as before a first start.", [profile], arguments =>
            WithSettings(arguments, settings => settings.DeleteKeys()));
    }

    /// <summary>Adds an operation whose bad input or content is reported in one line.</summary>
    private void Add(string name, string description, Symbol[] inputs, Func<ParseResult, int> run)
    {
        var command = new Command(name, description);
        // Arguments and options go to different overloads of Command.Add, hence the two passes.
        // Arguments keep the order of inputs, which is their order on the command line.
        foreach (var argument in inputs.OfType<Argument>())
            command.Add(argument);
        foreach (var option in inputs.OfType<Option>())
            command.Add(option);

        command.SetAction(arguments =>
        {
            // Exceptions of other kinds pass on to Program, which also ends with 1.
            try
            {
                return run(arguments);
            }
            catch (Exception error) when (error is InvalidDataException or IOException)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        // With one argument this is Command's own Add, not this method again.
        Add(command);
    }

    private int WithSettings(ParseResult arguments, Action<DevelopperSettings> operation) =>
        WithGame(
            DataFolders.Profile(arguments.GetRequiredValue(profile)),
            new LaunchOptions(),
            _ => operation(DevelopperSettings.Instance));

    /// <summary>Runs an operation in a game that has loaded its start scene, with no window and no login.</summary>
    private static int WithGame(
        string dataFolder, LaunchOptions options, Action<World> operation, HttpMessageHandler? transport = null) =>
        WorldRunner.Run(dataFolder, isBatchMode: true, world =>
        {
            GameApp.Start(world, options);
            // A step of no time lets the start scene load before the operation, without moving the
            // game's clock.
            world.Step(0);
            operation(world);
        }, transport);
}
