using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Art.Characters;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Testing;

namespace Torvane.Desktop.Tests.Art;

/// <summary>Saves contact sheets of the characters, and checks that every picture on them shows somebody of its own.</summary>
public sealed class CharacterSheetTests(Studio studio)
{
    private const int Samples = 24;

    private static readonly Color Paper = Color.Hex(0x5F6FB8);

    [Fact]
    public Task All_characters_differ() => studio.Run(world =>
    {
        var firstSkins = Skins(world, (_, index) => index == 0);
        Sheets(world, "characters", firstSkins.Select(skin => Figure(skin)), columns: 5, rows: 2);
        Sheets(world, "characters-behind", firstSkins.Select(skin => Figure(skin, yaw: 40)), columns: 10, rows: 3);
        Sheets(world, "portraits", firstSkins.Select(Portraits.SquareSprite), columns: 5, rows: 3);
    });

    [Fact]
    public Task All_costumes_differ() => studio.Run(world =>
    {
        var costumes = Skins(world, (skin, _) => skin.Theme is not null || skin.Rarity == Rarity.UNIFORM_SEASSON);
        Sheets(world, "skins", costumes.Select(skin => Figure(skin)), columns: 8, rows: 3);
    });

    [Fact]
    public Task All_uniforms_differ() => studio.Run(world =>
        Sheets(world, "uniforms", Skins(world, (skin, _) => skin.Rarity == Rarity.UNIFORM).Select(Portraits.RectangleSprite), 15, 6));

    [Fact]
    public Task All_avatars_and_expressions_differ() => studio.Run(world =>
    {
        Sheets(world, "avatars", Enum.GetValues<Club>().Select(Portraits.AvatarImage), columns: 5, rows: 3);
        var faces = Enumerable.Range(4, 3).SelectMany(id => Enum.GetValues<Expression>()
            .Select(expression => Face(id, expression, eyesShut: false))
            .Append(Face(id, Expression.Neutral, eyesShut: true)));
        Sheets(world, "expressions", faces, columns: 5, rows: 3);
    });

    private static List<SkinKey> Skins(TestWorld world, Func<Skin, int, bool> wanted) =>
    [
        .. from character in world.World.GetSystem<Wardrobe>().Content.Characters
           from skin in character.Skins.Index()
           where wanted(skin.Item, skin.Index)
           orderby skin.Item.Theme
           select new SkinKey(character.Id, skin.Index),
    ];

    private static Snapshot Figure(SkinKey skin, float yaw = 158) => new($"figure {skin} {yaw}", 256, 384, stage =>
    {
        var bones = stage.Add(new CharacterModel(skin) { LocalRotation = Quaternion.Euler(0, yaw, 0) }).Skeleton;
        bones[Bone.RightUpperArm].LocalRotation = Quaternion.Euler(0, 0, 16);
        bones[Bone.LeftUpperArm].LocalRotation = Quaternion.Euler(10, 0, -22);
        bones[Bone.LeftForearm].LocalRotation = Quaternion.Euler(-70, 0, 0);
        bones[Bone.RightThigh].LocalRotation = Quaternion.Euler(0, 12, 5);
        bones[Bone.LeftThigh].LocalRotation = Quaternion.Euler(0, -12, -5);
        return Look(stage, height: 1.02f, distance: 6.3f);
    });

    private static Snapshot Face(int id, Expression expression, bool eyesShut) => new($"{id} {expression} {eyesShut}", 256, 256, stage =>
    {
        var model = stage.Add(new CharacterModel(new SkinKey(id, 0)) { Expression = expression, AreEyesShut = eyesShut });
        model.LocalRotation = Quaternion.Euler(0, 170, 0);
        return Look(stage, height: 1.5f, distance: 2.1f);
    });

    private static Camera Look(Diorama stage, float height, float distance) => stage
        .Add(new Node { LocalPosition = new Vector3(0, height, -distance) })
        .Attach(new Camera { FieldOfView = 20, ClearColor = Color.Clear });

    private void Sheets(TestWorld world, string name, IEnumerable<Texture> pictures, int columns, int rows)
    {
        var seen = new HashSet<string>();
        foreach (var (page, textures) in pictures.Chunk(columns * rows).Index())
        {
            var grid = new Grid(Canvas.DesignSize / new Vector2(columns, rows)) { Columns = columns };
            var images = textures.Select(texture => grid.Add(new Image(texture) { Anchor = Anchor.Fill, Fit = ImageFit.Contain })).ToList();
            var canvas = world.Add(new Canvas { new Panel(new BoxStyle(Paper)) { Anchor = Anchor.Fill }, grid });
            world.Step();
            var sheet = studio.Photograph(world, $"{name}-{page + 1}");
            foreach (var image in images)
            {
                var area = image.ScreenRect;
                var colors = Enumerable.Range(0, Samples * Samples)
                    .Select(i => area.Min + area.Size * new Vector2(i % Samples + 0.5f, i / Samples + 0.5f) / Samples)
                    .Select(pixel => sheet[(int)pixel.X, sheet.Height - 1 - (int)pixel.Y].ToHex())
                    .ToList();
                Assert.True(colors.Count(color => color != Paper.ToHex()) > colors.Count / 8, $"{image.Texture} is empty.");
                Assert.True(seen.Add(string.Concat(colors)), $"{image.Texture} looks like another.");
            }

            canvas.Destroy();
        }
    }
}
