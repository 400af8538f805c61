/*
 * Draws small scenes with the real renderer and checks the colours that come out. Each test builds
 * its own Set, puts squares, lights or cameras into it, and then either names places with their
 * expected colours through Shows or examines the picture from Photograph. Places are given in the
 * scene's units, with x to the right, y up and z away from the camera. Many expected colours are
 * worked out by hand from the blending, so moving an object or changing its colour changes them
 * too.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using static Torvane.Desktop.Tests.Rendering.Set;

namespace Torvane.Desktop.Tests.Rendering;

public sealed class SceneTests(Studio studio)
{
    [Fact]
    public Task Space_is_left_handed_and_only_fronts_show() => studio.Run(test =>
    {
        var set = new Set(studio, test);
        set.PutSquare(Red, x: 4, y: 3);
        // Turned half round, this square shows its back and must vanish. The next one is mirrored
        // by a negative scale, which reverses its triangles' winding, yet it must still show its
        // front.
        set.PutSquare(Green, x: -4).Node.LocalRotation = Quaternion.Euler(0, 180, 0);
        set.PutSquare(Green, y: -3).Node.LocalScale = new Vector3(-1, 1, 1);
        set.PutSquare(Blue, z: -1);
        set.PutSquare(Red, z: 1);

        // Reads a pixel directly, right of the middle and near the top, so that right and up are
        // proved without Shows turning a place into a pixel.
        Assert.Equal(Red, set.Photograph()[890, 173]);
        set.Shows((4, 3, Red), (-4, 0, Color.Black), (0, -3, Green), (0, 0, Blue));
    });

    /// <summary>A wall of many triangles reads the shadow map only on those that a shadow may reach.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public Task A_shadow_falls_away_from_the_light_even_from_out_of_sight(int divisions) => studio.Run(test =>
    {
        var set = new Set(studio, test);
        var light = set.Put(new DirectionalLight { Color = Color.White, SkyAmbient = Blue, GroundAmbient = Blue });
        light.ShadowRange = 12;
        light.Node.LocalRotation = Quaternion.Looking(new Vector3(1, 0, 2));
        var wall = new MeshBuilder().Surface(divisions, divisions, (u, v) => new Vector3(2 * u - 1, 2 * v - 1, 0)).Build();
        set.Put(new MeshRenderer(wall, Material.Matte()) { ReceivesShadows = true }).Node.LocalScale = new Vector3(20);
        // The light moves 1 to the right for every 2 it goes deeper, so over the 12 units to the
        // wall the shadow shifts by 6, from x -3 to x 3. There only the blue ambient light is
        // left. The wall is white at (-3, 3), so the square itself is not in view.
        set.PutSquare(Red, x: -3, y: 3, z: -12).CastsShadows = true;

        set.Shows((3, 3, Blue), (3, -3, Color.White), (-3, 3, Color.White));
    });

    [Fact]
    public Task Bones_are_posed_only_for_what_is_drawn_and_bend_its_outline_too() => studio.Run(test =>
    {
        var set = new Set(studio, test);
        var bone = set.Root.Add(new Node { LocalPosition = Vector3.UnitX });
        set.Root.Add(new Swing(bone));
        var ball = new MeshBuilder { Bone = 1, Color = Red, Sides = 24 }.Sphere(new Vector3(4, 0, 0), 1).Build();
        set.Put(new SkinnedMeshRenderer(new BoneSet(set.Root, [set.Root, bone]), ball)).Materials =
            [Material.Unlit(), Material.Outline(Green, 0.4f)];

        // With the camera turned away the ball is out of view, so Swing must not be asked for a
        // pose and the bone keeps its rotation.
        set.Camera.Node.LocalRotation = Quaternion.Euler(0, 180, 0);
        set.Photograph();
        Assert.Equal(Quaternion.Identity, bone.LocalRotation);

        set.Camera.Node.LocalRotation = Quaternion.Identity;
        // The ball's centre lies 3 to the right of the bone at x 1; a quarter turn carries it to
        // (1, 3). Its radius is 1 and the outline adds 0.4, so x -0.2, at 1.2 from the centre, is
        // green. Its unposed place at (4, 0) is empty.
        set.Shows((1, 3, Red), (-0.2f, 3, Green), (4, 0, Color.Black));
    });

    [Fact]
    public Task Edges_are_softened_and_flat_colour_is_kept_out_to_the_borders() => studio.Run(test =>
    {
        var set = new Set(studio, test);
        set.Camera.ClearColor = Blue;
        set.PutSquare(Red).Node.LocalRotation = Quaternion.Euler(0, 0, 30);
        var picture = set.Photograph();

        var (right, top) = (picture.Width - 1, picture.Height - 1);
        Assert.All([picture[0, 0], picture[right, 0], picture[0, top], picture[right, top]], pixel => Assert.Equal(Blue, pixel));
        Assert.Equal(Red, picture[picture.Width / 2, picture.Height / 2]);
        // Neither the red square nor the blue background has both colours above 0.15, so only
        // blended pixels are counted. Too few would mean hard edges, too many a blur beyond them.
        var softened = 0;
        for (var y = 0; y <= top; y++)
        {
            for (var x = 0; x <= right; x++)
                softened += picture[x, y] is { R: > 0.15f, B: > 0.15f } ? 1 : 0;
        }

        Assert.InRange(softened, 100, 5000);
    });

    [Fact]
    public Task Cameras_draw_in_order_each_its_own_layers() => studio.Run(test =>
    {
        var set = new Set(studio, test);
        // Drawn after the set's own camera, and without a clear colour, so it adds to the picture
        // already there.
        var overlay = set.Put(new Camera { Order = 1, ClearColor = null, CullingMask = LayerMask.Of(3) }, z: -10);
        set.Camera.CullingMask = LayerMask.Of(0);
        set.Camera.Sky = Gradient.Through(Red, Red, Red, Blue, Blue, Blue, Blue, Blue);
        set.PutSquare(Red, z: -1);
        // Red is nearer, yet green covers it at x 0.5 because the overlay camera draws later; with
        // that camera off, red shows there. The square on layer 4 is in neither mask, which leaves
        // the sky at x -4.
        set.PutSquare(Green, x: 1).Node.Layer = 3;
        set.PutSquare(Green, x: -4).Node.Layer = 4;
        set.Shows((-0.5f, 0, Red), (0.5f, 0, Green), (-4, 0, Blue));

        overlay.Enabled = false;
        set.Shows((0.5f, 0, Red));
    });

    [Fact]
    public Task See_through_things_blend_from_far_to_near_and_fog_covers_them() => studio.Run(test =>
    {
        var set = new Set(studio, test);
        var near = set.Put(new SpriteRenderer { Color = Red.WithAlpha(0.5f) }, z: -1);
        set.Put(new SpriteRenderer { Color = Green });
        set.Put(new SpriteRenderer { Color = Blue, Material = Material.Additive() }, z: -2);
        // From far to near: green (0, 1, 0), half covered by red, gives (0.5, 0.5, 0), and the
        // additive blue makes it (0.5, 0.5, 1).
        set.Shows((0, 0, new Color(0.5f, 0.5f, 1)));

        // A lower sorting order draws red first in spite of its depth, so green covers it fully
        // and blue is added to that.
        near.SortingOrder = -1;
        set.Shows((0, 0, new Color(0, 1, 1)));

        set.Put(new Fog { Color = Red, End = 20 });
        // Fog mixes green half and half with red. The additive sprite is only dimmed, to 0.6 of
        // its blue, and takes on no red; otherwise the fog would be added twice.
        set.Shows((0, 0, new Color(0.5f, 0.5f, 0.6f)));
    });

    [Fact]
    public Task Textures_are_upright_on_backdrops_cutouts_lines_and_particles() => studio.Run(test =>
    {
        var set = new Set(studio, test);
        // Only the upper half is opaque. Each object is centred at y -3, so it must show at -2.5
        // and leave black at -3.5; an upside-down texture would swap the two.
        var topHalf = PixelTexture.Paint(16, 16, at => Color.White.WithAlpha(at.Y > 0.5f ? 1 : 0));
        set.Camera.Backdrop = PixelTexture.Paint(16, 16, at => at.Y > 0.5f ? Blue : Color.Clear);
        set.PutSquare(Red, x: -4, y: -3).Material = new() { Shading = Shading.Unlit, Blend = Blend.Cutout, Texture = topHalf };
        set.Put(new LineRenderer { Width = 2, Color = Green, Material = Material.Transparent(topHalf) })
            .SetPoints(new Vector3(-1, -3, 0), new Vector3(1, -3, 0));
        set.Put(new ParticleSystem { Size = 2, Material = Material.Additive(topHalf) }, x: 4, y: -3).Emit(1);

        set.Shows((0, 3, Blue), (-4, -2.5f, Red), (0, -2.5f, Green), (4, -2.5f, Color.White));
        set.Shows((-4, -3.5f, Color.Black), (0, -3.5f, Color.Black), (4, -3.5f, Color.Black));
    });

    [Theory]
    [InlineData(64, false)]
    [InlineData(700, false)]
    [InlineData(64, true)]
    public Task A_picture_of_a_diorama_is_upright_and_keeps_its_transparency(int side, bool isStill) => studio.Run(test =>
    {
        var set = new Set(studio, test);
        var arranged = 0;
        // A Snapshot calls Arrange itself, while the live picture has its camera arranged here and
        // pointed at a render texture.
        Texture picture = isStill
            ? new Snapshot(nameof(SceneTests), side, side, Arrange)
            : Arrange(set.Root.Add(new Diorama())).Target = new RenderTexture(side, side);
        set.Camera.ClearColor = Blue;
        set.Put(new SpriteRenderer(picture) { Size = new Vector2(6) }, x: -4);

        // At 2 units and 90 degrees the diorama's camera sees 2 units to each side, drawn 3 wide
        // on the sprite, so its (1, 1) lands at (-4 + 1.5, 1.5). Half-clear green lets half the
        // blue background through. The main camera sees blue at (1, 1), as the diorama's own
        // objects must stay out of its view.
        set.Shows((-2.5f, 1.5f, Red), (-5.5f, 1.5f, new Color(0, 0.5f, 0.5f)), (-2.5f, -1.5f, Blue), (1, 1, Blue));
        set.Photograph();
        // Even after a further photograph the scene has been arranged only once.
        Assert.Equal(1, arranged);

        Camera Arrange(Diorama diorama)
        {
            arranged++;
            set.PutSquare(Red, x: 1, y: 1, under: diorama);
            set.Put(new SpriteRenderer { Color = Green.WithAlpha(0.5f) }, x: -1, y: 1, under: diorama);
            return set.Put(new Camera { FieldOfView = 90, ClearColor = Color.Clear }, z: -2, under: diorama);
        }
    });

    [Fact]
    public Task Toon_shading_adds_a_highlight_where_it_is_glossy_and_a_rim_along_the_silhouette() => studio.Run(test =>
    {
        var set = new Set(studio, test);
        set.Put(new DirectionalLight { Color = Color.White, RimColor = Color.White });
        var ball = new MeshBuilder { Color = new Color(0.4f, 0.4f, 0.4f), Sides = 48 }.Sphere(Vector3.Zero, 2).Build();
        set.Put(new MeshRenderer(ball, new Material { Gloss = 1, Rim = 1 }), x: -3);
        set.Put(new MeshRenderer(ball, new Material { Gloss = 0, Rim = 0 }), x: 3);

        var picture = set.Photograph();
        float Brightness(float x, float y)
        {
            // The point is on the front of a ball of radius 2: at y 1.9 its z is about -0.62,
            // close to the silhouette. Screen points count up from the bottom and picture rows
            // down from the top, hence the flip.
            var point = set.Camera.WorldToScreen(set.Root.ToWorld(new Vector3(x, y, -MathF.Sqrt(4 - y * y))));
            var shown = picture[(int)point.X, picture.Height - 1 - (int)point.Y].ToVector();
            return shown.X + shown.Y + shown.Z;
        }

        // Head-on, the light is mirrored straight back at the camera; the silhouette is seen edge on.
        Assert.True(Brightness(-3, 0) > Brightness(3, 0) + 0.3f, "No highlight on the glossy ball.");
        Assert.True(Brightness(-3, 1.9f) > Brightness(3, 1.9f) + 0.1f, "No rim along the ball's silhouette.");
        // Between highlight and rim the two balls must look alike, so gloss and rim do not
        // brighten the whole surface.
        Assert.Equal(Brightness(-3, 1.3f), Brightness(3, 1.3f), 0.03f);
    });

    [Fact]
    public Task A_close_up_on_the_farthest_pitch_is_the_same_as_at_the_origin() => studio.Run(test =>
    {
        var set = new Set(studio, test);
        set.Camera.Node.LocalPosition = new Vector3(0.0133f, 0, -1.0007f);
        set.Put(new DirectionalLight { ShadowRange = 2 });
        set.Put(new MeshRenderer(new MeshBuilder().Sphere(Vector3.Zero, 0.4f).Build()) { CastsShadows = true }, x: 0.1009f);
        var atHome = set.Photograph().Pixels.ToArray();

        // This far out a float moves in steps of about 0.002, so the fine offsets of camera and
        // ball would be rounded, visibly so in a close-up, if they were added to the world
        // position before the camera's was taken away.
        set.Root.LocalPosition = new Vector3(24_900, 0, -24_900);

        var farAway = set.Photograph().Pixels.ToArray();
        // A few edge pixels may come out differently: up to 200 colour values may be more than 8
        // apart.
        Assert.InRange(atHome.Zip(farAway).Count(pair => Math.Abs(pair.First - pair.Second) > 8), 0, 200);
    });

    private sealed class Swing(Node bone) : Component, IPoseSource
    {
        /// <summary>
        /// Sets a fixed rotation instead of adding to it, so posing more than once changes nothing,
        /// and the bone's rotation tells whether it was posed at all.
        /// </summary>
        public void Pose() => bone.LocalRotation = Quaternion.Euler(0, 0, 90);
    }
}
