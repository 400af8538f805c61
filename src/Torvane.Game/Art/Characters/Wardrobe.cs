using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Characters.Looks;
using Torvane.Game.Art.Characters.Painting;
using Torvane.Game.Art.Characters.Sculpting;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Characters;

/// <summary>Makes each skin's meshes and materials when it is first worn, and keeps them.</summary>
public sealed class Wardrobe : WorldSystem
{
    private readonly Dictionary<SkinKey, Costume> costumes = [];

    private Task<LookTable>? ordered;

    // A character's football kits differ only in their print, so they share one body and one head.
    private readonly Dictionary<(int Character, SkinTheme? Theme), (Mesh Body, Mesh Head)> figures = [];

    /// <summary>The tables that it was stocked from, or else those of the content folder.</summary>
    public GameContent Content
    {
        get => field ??= GameContent.Load(World.Platform.Content.Folder);
        private set;
    }

    private LookTable Looks
    {
        get => field ??= LookTable.Load(World.Platform.Content.Folder, Content);
        set;
    }

    public Costume this[SkinKey key]
    {
        get
        {
            if (!costumes.TryGetValue(key, out var costume))
                costumes[key] = costume = Tailor(Content.Characters[key.CharacterId], key.SkinId);

            return costume;
        }
    }

    /// <summary>Each club's plain kit, from the first club on. It fits any body in a football kit.</summary>
    public IReadOnlyList<Material> Uniforms =>
        field ??= [.. Content.TeamDescriptions.Skip(1).Select(team => Print(Looks.KitOf(team)))];

    /// <summary>Starts reading the looks on another thread, so that the first picture need not wait for them.</summary>
    public void Order() => ordered = Task.Run(() => LookTable.Read(World.Platform.Content.Folder));

    /// <summary>Takes in the looks of these characters now, rather than when the first is dressed.</summary>
    /// <exception cref="InvalidDataException">The table of looks is bad.</exception>
    public void Stock(GameContent content)
    {
        var folder = World.Platform.Content.Folder;
        var looks = ordered?.GetAwaiter().GetResult() ?? LookTable.Read(folder);
        (Content, Looks, ordered) = (content, looks.Checked(folder, content), null);
    }

    private Costume Tailor(CharacterDefinition character, int skinId)
    {
        var skin = character.Skins[skinId];
        var who = Looks.AppearanceOf(character, skin, Content.TeamDescriptions[(int)skin.Club]);
        if (!figures.TryGetValue((character.Id, skin.Theme), out var figure))
            figures[(character.Id, skin.Theme)] = figure = (new BodySculptor(who).Sculpt(), new HeadSculptor(who).Sculpt());

        return new Costume(who, figure.Body, figure.Head, Print(who.Kit));
    }

    private Material Print(Kit kit)
    {
        var crest = World.Platform.Content.ReadText(((SvgFile)Icons.Of(kit.Club)).Path);
        return Costume.Surface(new KitPainter(kit, crest).Paint());
    }
}
