using System.Collections.Immutable;
using Torvane.Shared.Content;

namespace Torvane.Game.Data.Authoring;

/// <summary>
/// Changes the tables of a content folder. An edit after which the game could not load them is undone, and is an
/// <see cref="InvalidDataException"/> that says why.
/// </summary>
public sealed class ContentEditor(string folder)
{
    /// <summary>Read without the game's rules, so that an edit can mend what breaks them.</summary>
    public ImmutableArray<CharacterDefinition> ReadCharacters() =>
        new ContentFile(folder, GameContent.CharactersFile).Read<ImmutableArray<CharacterDefinition>>();

    public void WriteCharacters(IEnumerable<CharacterDefinition> characters) => Write(GameContent.CharactersFile, characters);

    public void WriteMatchTuning(MatchTuning tuning) => Write(GameContent.MatchTuningFile, tuning);

    public void EditCharacter(int id, Func<CharacterDefinition, CharacterDefinition> edit)
    {
        var characters = ReadCharacters();
        var file = new ContentFile(folder, GameContent.CharactersFile);
        file.Require(id >= 0 && id < characters.Length, $"there is no character {id}");
        WriteCharacters(characters.SetItem(id, edit(characters[id])));
    }

    /// <summary>Rebuilds the trophy road, from a new authoring text if one is given.</summary>
    public ImmutableArray<TrophyRoadDto> SyncTrophyRoadJson(string? json) => Import(GameContent.TrophyRoadFile, json).TrophyRoad;

    /// <summary>Rebuilds the season pass, from a new authoring text if one is given.</summary>
    public ImmutableArray<SeassonPassDto> SyncSeassonPassJson(string? json) =>
        Import(GameContent.SeasonPassFile, json).SeassonPass;

    private void Write<T>(string name, T table) => Replace(name, _ => new ContentFile(folder, name).Write(table));

    private GameContent Import(string name, string? json) =>
        json is null ? GameContent.Load(folder) : Replace(name, path => File.WriteAllText(path, json));

    private GameContent Replace(string name, Action<string> write)
    {
        string path = Path.Combine(folder, name);
        new ContentFile(folder, name).Require(File.Exists(path), "the file is missing");
        byte[] before = File.ReadAllBytes(path);
        try
        {
            write(path);
            return GameContent.Load(folder);
        }
        catch (InvalidDataException)
        {
            File.WriteAllBytes(path, before);
            throw;
        }
    }
}
