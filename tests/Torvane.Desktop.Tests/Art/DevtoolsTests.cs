/*
 * Clicks through the character test scene to check that its labels fit, and sends a painted
 * texture to Base64 and back to check that nothing is lost.
 */
using Torvane.Desktop.Rendering;
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Graphics;
using Torvane.Game;
using Torvane.Game.Hud.Devtools;
using Torvane.Testing;

namespace Torvane.Desktop.Tests.Art;

public sealed class DevtoolsTests(Studio studio)
{
    [Fact]
    public Task The_characters_scene_shows_a_skin_and_clips_no_text() => studio.Run(world =>
    {
        GameApp.StartCharacterTests(world.World);
        world.Run(0.5f);
        var scene = world.World.Scenes.Active.Root.FindBelow<CharacterTestsController>().Single();

        world.Click(scene.CharacterButtons[1]);
        // Counts only the skin buttons that are active after the character is chosen, so at least
        // four must be.
        world.Click(scene.SkinButtons.Where(button => button.Active).ElementAt(3));
        world.Run(0.7f);
        studio.Photograph(world, "characters-scene");

        Assert.DoesNotContain(world.ShownLabels(), label => label.IsClipped);
    });

    [Fact]
    public Task A_texture_survives_the_way_to_text_and_back() => studio.Run(_ =>
    {
        // The left half varies in colour and the right half is half transparent, so lost gradients
        // or lost alpha would both show up in the comparison.
        var texture = PixelTexture.Paint(300, 200, at => at.X < 0.5f ? new Color(at.X, at.Y, 1) : new Color(1, 0, 0, 0.5f));

        var copy = TextureToBase64Tool.Base64ToTexture2D(TextureToBase64Tool.Texture2DToBase64(texture, studio.Window));

        Assert.Equal((300, 200), (copy.Width, copy.Height));
        Assert.Equal(texture.Pixels, copy.Pixels);
        // Text that holds no picture must raise exactly this exception type; a derived one would
        // fail too.
        Assert.Throws<FormatException>(() => TextureToBase64Tool.Base64ToTexture2D("bm90IGEgcGljdHVyZQ=="));
    });
}
