/*
 * Builds the dev operations that rewrite a content folder: two that make tables from JSON, and a
 * family that edits one character's skins. A handler makes a ContentEditor on the folder that
 * --content names, lets it do the work, and prints the outcome through List, whose 0 becomes the
 * exit code. The content option is a single object shared with the title data commands, and a
 * handler looks its value up by that object.
 */
using System.Collections.Immutable;
using System.CommandLine;
using Torvane.Game.Data.Authoring;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane;

internal sealed partial class DevCommand
{
    private readonly Option<string> content = new("--content")
    {
        Description = "The content folder to work on.",
        HelpName = "FOLDER",
        DefaultValueFactory = _ => "content",
    };

    /// <summary>
    /// The roster is the folder's whole list of characters, for edits that depend on more than the
    /// character they change.
    /// </summary>
    private delegate ImmutableArray<Skin> SkinEdit(CharacterDefinition character, IEnumerable<CharacterDefinition> roster);

    private ContentEditor EditorFor(ParseResult arguments) => new(arguments.GetRequiredValue(content));

    private void AddTableCommands()
    {
        var source = new Option<string>("--from")
        {
            Description = "An authoring file to take in place of the current one.",
            HelpName = "FILE",
        };
        Add("sync-trophy-road", "Builds the trophy road from its JSON, and lists it.", [source, content], arguments =>
            List(
                EditorFor(arguments).SyncTrophyRoadJson(Read(arguments)),
                cell => $"{cell.Cups} crowns, {Describe(cell.Reward)}"));
        Add("sync-season-pass", "Builds the season pass from its JSON, and lists it.", [source, content], arguments =>
            List(
                EditorFor(arguments).SyncSeassonPassJson(Read(arguments)),
                level => $"{level.Xp} xp, free {Describe(level.Free)}, paid {Describe(level.Pay)}"));

        // Without --from this gives null, which stands for the current authoring file. A missing
        // file throws an IOException, which Add reports in one line with exit code 1.
        string? Read(ParseResult arguments) => arguments.GetValue(source) is { } path ? File.ReadAllText(path) : null;
    }

    private void AddSkinCommands()
    {
        AddSkinCommand("fix-raritys", "Renumbers a character's skin rarities from the order that had the uniforms first.",
            (character, _) => SkinEdits.FixRaritys(character));
        AddSkinCommand("apply-default-club", "Gives all of a character's skins the character's club.",
            (character, _) => SkinEdits.ApplyDefaultClubToSkins(character));
        AddSkinCommand("apply-default-names", "Gives all of a character's skins the name of the first.",
            (character, _) => SkinEdits.ApplyDefaultNamesToSkins(character));
        AddSkinCommand("apply-default-effects", "Clears the effect overrides of a character's skins, but for the tackles.",
            (character, _) => SkinEdits.ApplyDefaultEffects(character));
        AddSkinCommand("apply-default-sync-effects", "Gives a character's skins the standard effects for tricks and menus.",
            (character, _) => SkinEdits.ApplyDefaultSyncEffectAnimator(character));
        AddSkinCommand("add-uniforms", "Adds the club uniforms that a generic character lacks.", SkinEdits.AddUniforms);
        AddSkinCommand("remove-useless-skins", "Removes the uniforms that a generic character can never wear.",
            SkinEdits.RemoveUselessSkins);
    }

    private void AddSkinCommand(string name, string description, SkinEdit edit)
    {
        var id = new Argument<int>("character") { Description = "The character's id." };
        Add(name, description, [id, content], arguments =>
        {
            var editor = EditorFor(arguments);
            int chosen = arguments.GetValue(id);
            // The edit replaces Skins alone; the record's other values are carried over.
            editor.EditCharacter(chosen, character => character with { Skins = edit(character, editor.ReadCharacters()) });
            // The characters are read again, so the list shows what the folder now holds and not
            // what the edit returned. The id serves as an index here.
            return List(editor.ReadCharacters()[chosen].Skins, skin => $"{skin.Name}, {skin.Rarity}, {skin.Club}");
        });
    }

    /// <summary>
    /// An empty table prints nothing and still gives 0. The numbers printed are positions from 0.
    /// </summary>
    private static int List<T>(ImmutableArray<T> rows, Func<T, string> describe)
    {
        foreach (var (index, row) in rows.Index())
            Console.WriteLine($"{index}: {describe(row)}");

        return 0;
    }

    /// <summary>
    /// A CURRENCY reward of 50 reads "50". Other rewards read as type and element id, and TrimEnd
    /// drops the space left over when there is no id.
    /// </summary>
    private static string Describe(Reward reward) =>
        reward.RewardType == RewardType.CURRENCY ? reward.Amount.ToString() : $"{reward.RewardType} {reward.ElementId}".TrimEnd();
}
