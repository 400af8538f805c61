/*
 * Photographs pages of character pictures, and fails when one is blank or matches an earlier
 * picture of the same set. A test chooses its subjects, makes textures of them through Figure,
 * InAction, Face or Portraits, and passes them to Sheets, which does the paging, the photographs
 * and the assertions. Figure, InAction and Face build their scenes alike: Stand puts a posed model
 * on the stage and Look adds the camera. The tests run inside studio.Run, which gives them their
 * world.
 */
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
    /// <summary>
    /// Points taken along each side of a picture, so 24 * 24 = 576 in all.
    /// </summary>
    private const int Samples = 24;

    /// <summary>
    /// The background of the sheets and also the measure of emptiness: a sample of exactly this
    /// colour counts as blank.
    /// </summary>
    private static readonly Color Paper = Color.Hex(0x5F6FB8);

    /// <summary>
    /// Local rotations in degrees, which Stand applies bone by bone. A bone that is not listed
    /// keeps the rotation it was built with.
    /// </summary>
    private static readonly (Bone Bone, Vector3 Angles)[] AtEase =
    [
        (Bone.RightUpperArm, new(0, 0, 16)), (Bone.LeftUpperArm, new(10, 0, -22)), (Bone.LeftForearm, new(-70, 0, 0)),
        (Bone.RightThigh, new(0, 12, 5)), (Bone.LeftThigh, new(0, -12, -5)),
    ];

    /// <summary>A kick, a keeper's reach and a lunge, which bend the joints as far as they go.</summary>
    private static readonly (Bone Bone, Vector3 Angles)[][] Poses =
    [
        [
            (Bone.RightThigh, new(-95, 0, 10)), (Bone.LeftThigh, new(30, 0, 0)), (Bone.LeftShin, new(100, 0, 0)),
            (Bone.Chest, new(-10, 30, 0)), (Bone.LeftUpperArm, new(0, 0, -90)), (Bone.RightUpperArm, new(50, 0, 30)),
        ],
        [
            (Bone.LeftUpperArm, new(0, 0, -150)), (Bone.RightUpperArm, new(-160, 0, 20)), (Bone.Spine, new(0, 0, 18)),
            (Bone.LeftThigh, new(0, 0, -45)), (Bone.RightShin, new(60, 0, 0)),
        ],
        [
            (Bone.Spine, new(25, 0, 0)), (Bone.LeftThigh, new(-80, 0, -15)), (Bone.LeftShin, new(120, 0, 0)),
            (Bone.RightThigh, new(40, 0, 0)), (Bone.RightUpperArm, new(-50, 0, 15)), (Bone.RightForearm, new(-115, 0, 0)),
        ],
    ];

    [Fact]
    public Task All_characters_differ() => studio.Run(world =>
    {
        // The first skin alone, so that a character appears once on a set of sheets.
        var firstSkins = Skins(world, (_, index) => index == 0);
        Sheets(world, "characters", firstSkins.Select(skin => Figure(skin)), columns: 5, rows: 2);
        // A yaw of 40 in place of Figure's usual 158 turns the figures to show their backs.
        Sheets(world, "characters-behind", firstSkins.Select(skin => Figure(skin, yaw: 40)), columns: 10, rows: 3);
        Sheets(world, "portraits", firstSkins.Select(Portraits.SquareSprite), columns: 5, rows: 3);
    });

    [Fact]
    public Task All_costumes_differ() => studio.Run(world =>
    {
        // Plain skins are left out: one counts here if it has a theme or is a season uniform.
        var costumes = Skins(world, (skin, _) => skin.Theme is not null || skin.Rarity == Rarity.UNIFORM_SEASSON);
        Sheets(world, "skins", costumes.Select(skin => Figure(skin)), columns: 8, rows: 3);
    });

    [Fact]
    public Task All_uniforms_differ() => studio.Run(world =>
    {
        var uniforms = Skins(world, (skin, _) => skin.Rarity == Rarity.UNIFORM);
        Sheets(world, "uniforms", uniforms.Select(Portraits.RectangleSprite), columns: 15, rows: 6);
    });

    [Fact]
    public Task Bodies_show_in_action_near_and_far() => studio.Run(world =>
    {
        SkinKey[] cast = [new(5, 0), new(16, 0), new(10, 3), new(6, 0), new(9, 2), new(20, 3), new(1, 0), new(23, 0)];
        // Five characters in three poses make 15 pictures, one full sheet with a pose to each row.
        Sheets(world, "joints", Poses.SelectMany(pose => cast[..5].Select(skin => InAction(skin, pose, 140, 8, 256))), 5, 3);

        // From the match camera a character is about 110 pixels tall.
        var far = Enumerable.Range(0, 40).Select(i => InAction(cast[i % 8], Poses[i % Poses.Length], 70 + i / 8 * 55, 40, 144));
        // Rows differ in yaw: 70, 125, 180, 235 and 290. Picture 9, for example, is cast[1] in
        // pose 9 % 3 = 0 at yaw 70 + 55 = 125.
        Sheets(world, "match-distance", far, columns: 8, rows: 5);
    });

    [Fact]
    public Task All_avatars_and_expressions_differ() => studio.Run(world =>
    {
        Sheets(world, "avatars", Enum.GetValues<Club>().Select(Portraits.AvatarImage), columns: 5, rows: 3);
        // Characters 4, 5 and 6, each with all expressions open-eyed and then a neutral face with
        // its eyes shut.
        var faces = Enumerable.Range(4, 3).SelectMany(id => Enum.GetValues<Expression>()
            .Select(expression => Face(id, expression, eyesShut: false))
            .Append(Face(id, Expression.Neutral, eyesShut: true)));
        Sheets(world, "expressions", faces, columns: 5, rows: 3);
    });

    /// <summary>
    /// The filter sees a skin and its position among its character's skins, and that position goes
    /// into the SkinKey. Sorting by theme runs across characters and is stable, so skins of one
    /// theme stay in character order, and those without a theme come first.
    /// </summary>
    private static List<SkinKey> Skins(TestWorld world, Func<Skin, int, bool> wanted) =>
    [
        .. from character in world.World.GetSystem<Wardrobe>().Content.Characters
           from skin in character.Skins.Index()
           where wanted(skin.Item, skin.Index)
           orderby skin.Item.Theme
           select new SkinKey(character.Id, skin.Index),
    ];

    private static Snapshot Figure(SkinKey skin, float yaw = 158) => new($"{skin} {yaw}", 256, 384, stage =>
    {
        Stand(stage, skin, yaw, AtEase);
        return Look(stage, height: 1.05f, distance: 6.4f);
    });

    /// <summary>
    /// The first bone of the pose is enough to tell the pictures' names apart, as the three poses
    /// begin with different bones.
    /// </summary>
    private static Snapshot InAction(SkinKey skin, (Bone, Vector3)[] pose, float yaw, float pitch, int size) =>
        new($"{skin} {pose[0]} {yaw}", size, size, stage =>
        {
            Stand(stage, skin, yaw, pose).HasOutline = false;
            return Look(stage, height: 1, distance: 6, pitch);
        });

    private static Snapshot Face(int id, Expression expression, bool eyesShut) =>
        new($"{id} {expression} {eyesShut}", 256, 256, stage =>
        {
            var model = Stand(stage, new SkinKey(id, 0), yaw: 170, AtEase);
            (model.Expression, model.AreEyesShut) = (expression, eyesShut);
            // Aimed at the head: from 2.1 away, a view of 20 degrees spans about 2 * 2.1 *
            // tan(10°) = 0.74 units.
            return Look(stage, height: 1.52f, distance: 2.1f);
        });

    /// <summary>
    /// The model is returned so that callers can still change its outline, expression or eyes. The
    /// angles replace a bone's rotation and are not added to it.
    /// </summary>
    private static CharacterModel Stand(Diorama stage, SkinKey skin, float yaw, (Bone, Vector3)[] pose)
    {
        var model = stage.Add(new CharacterModel(skin) { LocalRotation = Quaternion.Euler(0, yaw, 0) });
        foreach (var (bone, angles) in pose)
            model.Skeleton[bone].LocalRotation = Quaternion.Euler(angles);

        return model;
    }

    private static Camera Look(Diorama stage, float height, float distance, float pitch = 0)
    {
        var tripod = stage.Add(new Node { LocalRotation = Quaternion.Euler(pitch, 0, 0) });
        // Backing away from the point at the given height, along the view, keeps that point in the
        // middle whatever the pitch. The rotation must be set already, because Forward follows
        // from it.
        tripod.LocalPosition = height * Vector3.UnitY - distance * tripod.Forward;
        // The clear background lets the sheet's paper show through, and Sheets needs that to
        // recognise an empty picture.
        return tripod.Attach(new Camera { FieldOfView = 20, ClearColor = Color.Clear });
    }

    private void Sheets(TestWorld world, string name, IEnumerable<Texture> pictures, int columns, int rows)
    {
        // Kept across pages, so a picture is compared with those on earlier sheets of this call
        // too, but not with other calls.
        var seen = new HashSet<string>();
        // The last page may hold fewer pictures; its unused cells are not checked.
        foreach (var (page, textures) in pictures.Chunk(columns * rows).Index())
        {
            var grid = new Grid(Canvas.DesignSize / new Vector2(columns, rows)) { Columns = columns };
            var images = Array.ConvertAll(
                textures, texture => grid.Add(new Image(texture) { Anchor = Anchor.Fill, Fit = ImageFit.Contain }));
            var canvas = world.Add(new Canvas { new Panel(new BoxStyle(Paper)) { Anchor = Anchor.Fill }, grid });
            // The step comes before the photograph and before ScreenRect is read, so that both
            // find the new page laid out.
            world.Step();
            var sheet = studio.Photograph(world, $"{name}-{page + 1}");
            foreach (var image in images)
            {
                var area = image.ScreenRect;
                // Samples lie in the middle of their squares: i = 25 is column 1, row 1, at 1.5 /
                // 24 of the width and height. The photograph's rows run against the screen's y, so
                // y = 0 reads row Height - 1.
                var colors = Enumerable.Range(0, Samples * Samples)
                    .Select(i => area.Min + area.Size * new Vector2(i % Samples + 0.5f, i / Samples + 0.5f) / Samples)
                    .Select(pixel => sheet[(int)pixel.X, sheet.Height - 1 - (int)pixel.Y].ToHex())
                    .ToList();
                // More than 576 / 12 = 48 samples must differ from the paper, so a few stray
                // pixels do not pass for a figure.
                Assert.True(colors.Count(color => color != Paper.ToHex()) > colors.Count / 12, $"{image.Texture} is empty.");
                // The colours joined in order are the picture's fingerprint. Two pictures count as
                // alike when all 576 samples agree, and one different sample is enough to pass.
                Assert.True(seen.Add(string.Concat(colors)), $"{image.Texture} looks like another.");
            }

            // Takes this page out of the world, or it would still be there when the next one is
            // photographed.
            canvas.Destroy();
        }
    }
}
