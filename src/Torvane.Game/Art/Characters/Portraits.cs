using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Characters.Looks;
using Torvane.Game.Art.Characters.Painting;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Characters;

/// <summary>Pictures of the characters, taken from their models when first shown.</summary>
public static class Portraits
{
    private const float FieldOfView = 20;
    private const float Headroom = 0.05f;

    /// <summary>Where the top of a picture may be. The tallest crowns are cropped, so that no face comes out small.</summary>
    private const float LowestTop = 1.86f;
    private const float HighestTop = 2.06f;

    /// <summary>Head and shoulders on a clear ground; 256 by 256.</summary>
    public static Texture SquareSprite(SkinKey skin) =>
        new Snapshot($"portraits/square/{skin}", 256, 256, stage => Sit(stage, skin, from: 0.97f));

    /// <summary>From the hips up on a clear ground, in the shape of a card's frame; 320 by 400.</summary>
    public static Texture RectangleSprite(SkinKey skin) =>
        new Snapshot($"portraits/rectangle/{skin}", 320, 400, stage => Sit(stage, skin, from: 0.76f));

    /// <summary>The club's captain grinning before the club's colour, to the edges; 256 by 256.</summary>
    public static Texture AvatarImage(Club club) => new Snapshot($"avatars/{club}", 256, 256, stage =>
    {
        var content = stage.World.GetSystem<Wardrobe>().Content;
        var sitter = club == Club.NONE ? GameContent.StarterIds[^1] : content.CaptainOf(club).Id;
        var camera = Sit(stage, new SkinKey(sitter, 0), from: 1.05f, Expression.Grin);
        camera.Backdrop = Burst(content.TeamDescriptions[(int)club]);
        return camera;
    });

    /// <summary>Poses a model, lights it, and frames it from a height to the top of its hair or hat.</summary>
    private static Camera Sit(Diorama stage, SkinKey skin, float from, Expression expression = Expression.Neutral)
    {
        var model = stage.Add(new CharacterModel(skin) { Expression = expression, LocalRotation = Quaternion.Euler(0, 160, 0) });
        var bones = model.Skeleton;
        bones[Bone.Head].LocalRotation = Quaternion.Euler(-2, 7, skin.CharacterId % 2 == 0 ? 4 : -4);
        Relax(bones[Bone.RightUpperArm], bones[Bone.RightForearm], side: 1);
        Relax(bones[Bone.LeftUpperArm], bones[Bone.LeftForearm], side: -1);

        stage.Add(new Node("Light") { LocalRotation = Quaternion.Euler(24, 24, 0) }).Add(new DirectionalLight());
        var to = Math.Clamp(model.SkinnedMeshRenderers[^1].LocalBounds.Max.Y + Headroom, LowestTop, HighestTop);
        var distance = (to - from) / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        var tripod = stage.Add(new Node("Camera") { LocalPosition = new Vector3(0, (from + to) / 2, -distance) });
        return tripod.Attach(new Camera { FieldOfView = FieldOfView, ClearColor = Color.Clear });
    }

    private static void Relax(Node arm, Node forearm, int side)
    {
        arm.LocalRotation = Quaternion.Euler(8, 0, 16 * side);
        forearm.LocalRotation = Quaternion.Euler(-30, 0, -12 * side);
    }

    private static SvgDrawing Burst(TeamInfo team)
    {
        const float Side = 256;
        var color = Color.Parse(team.FirstColor);
        var glow = Color.Parse(team.SecondColor);
        var sketch = new Sketch(new Vector2(Side), 1);
        sketch.Fade(0, 0, Side, Side, color.Lighter(0.15f), Color.Lerp(color, Palette.Ink, 0.45f));
        sketch.Star(Side / 2, Side / 2, Side, Color.White.WithAlpha(0.16f), points: 14, waist: 0.25f);
        sketch.Haze(Side / 2, Side / 2, Side / 2, Side / 2, glow.Lighter(0.4f).WithAlpha(0.7f));
        return sketch.Finish();
    }
}
