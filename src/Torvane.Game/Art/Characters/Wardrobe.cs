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

    // A character's football kits differ only in their print, so they share one body and one head.
    private readonly Dictionary<(int Character, SkinTheme? Theme), (Mesh Body, Mesh Head)> figures = [];

    /// <exception cref="InvalidDataException">The table is bad.</exception>
    public LookTable Looks => field ??= LookTable.Load(World.Platform.Content.Folder, Content);

    public GameContent Content => field ??= GameContent.Load(World.Platform.Content.Folder);

    public Costume this[SkinKey key]
    {
        get
        {
            if (!costumes.TryGetValue(key, out var costume))
                costumes[key] = costume = Tailor(Content.Characters[key.CharacterId], key.SkinId);

            return costume;
        }
    }

    /// <summary>A club's kit with that number, which fits any body that wears a football kit.</summary>
    public Material Uniform(Club club, int number) => Print(Looks.KitOf(Content.TeamDescriptions[(int)club]) with { Number = number });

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
