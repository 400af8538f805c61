/*
 * Checks what a character looks like: the meshes of its skins, its outlines, its blinking eyes and
 * the errors raised for a bad look table. Each test opens its own TestWorld, takes the Wardrobe
 * system from it and disposes of the world at the end, so no state passes between tests. The tests
 * that need a living character go through Instantiate, which puts the first character of the
 * wardrobe's content on a new node.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Characters.Looks;
using Torvane.Game.Data;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Testing;

namespace Torvane.Game.Tests.Art;

public sealed class CharacterModelTests
{
    [Fact]
    public void Every_skin_is_a_sound_mesh_within_its_budget()
    {
        using var test = new TestWorld();
        var wardrobe = test.World.GetSystem<Wardrobe>();
        foreach (var character in wardrobe.Content.Characters)
        {
            foreach (var (index, skin) in character.Skins.Index())
            {
                // A skin is looked up by character id and by its position in the list, and its
                // parts are gathered so that the budget applies to their sum.
                var meshes = wardrobe[new SkinKey(character.Id, index)].MeshRendererChanges.Select(part => part.Mesh).ToList();
                var triangles = meshes.Sum(mesh => mesh.TriangleCount);
                // A skin without a theme may use 4400 triangles in all, a themed one 5200.
                Assert.True(triangles <= (skin.Theme is null ? 4400 : 5200), $"{skin.Name} has {triangles} triangles.");
                // Normals share the limit with vertices. A component that is not a number fails
                // too, since its length never compares as less than 3.
                Assert.True(
                    meshes.All(mesh => mesh.Vertices.Concat(mesh.Normals).All(vector => vector.Length() < 3)),
                    $"{skin.Name} has a stray vertex.");
            }
        }
    }

    [Fact]
    public void A_skin_is_outlined_until_a_match_hides_the_outlines()
    {
        using var test = new TestWorld();
        var character = Instantiate(test, skinId: 1);
        var first = character.SkinnedMeshRenderers[0].Mesh;
        // The outline has to be the last material of each renderer.
        Assert.All(character.SkinnedMeshRenderers, renderer => Assert.Equal(Shading.Outline, renderer.Materials[^1].Shading));

        // Hiding comes before the change of skin and expression, so the single material expected
        // below shows that neither brings the outline back.
        character.HideOutlines();
        character.ApplySkin(2);
        character.Model!.Expression = Expression.Effort;

        Assert.Equal(2, character.SkinId);
        Assert.NotSame(first, character.SkinnedMeshRenderers[0].Mesh);
        Assert.All(character.SkinnedMeshRenderers, renderer => Assert.Single(renderer.Materials));
    }

    [Fact]
    public void A_dedicated_server_builds_only_the_skeleton()
    {
        var platform = new TestPlatform();
        // The platform is altered before the world is made from it.
        platform.App = platform.App with { IsBatchMode = true };
        using var test = new TestWorld(platform);
        var character = Instantiate(test, skinId: 3);

        Assert.Equal(3, character.SkinId);
        Assert.Empty(character.Node.FindBelow<Renderer>());
        Assert.Empty(character.Node.FindBelow<BlinkController>());
    }

    [Fact]
    public void Eyes_blink_and_open_again_even_if_the_character_is_hidden_meanwhile()
    {
        using var test = new TestWorld();
        var model = Instantiate(test, skinId: 0).Model!;
        // The last renderer is the one that blinks, and closed eyes show as a different material
        // on it.
        var head = model.SkinnedMeshRenderers[^1];
        var open = head.Material;

        test.RunUntil(() => head.Material != open);
        test.RunUntil(() => head.Material == open, patience: 0.3f);

        test.RunUntil(() => head.Material != open);
        // Switched off and on with closed eyes and no frame between, the model must still get its
        // open material back within the same patience.
        model.Active = false;
        model.Active = true;
        test.RunUntil(() => head.Material == open, patience: 0.3f);
    }

    [Theory]
    [InlineData("\"name\": \"Bruno\"", "\"name\": \"Brunhild\"", "Bruno")]
    [InlineData("\"Galaxy\":", "\"Beach\":", "Selene has no Galaxy outfit")]
    [InlineData("\"#F5C542\"", "\"gold\"", "characters[0].favourite")]
    public void A_bad_look_names_its_file_and_entry(string sound, string bad, string entry)
    {
        using var folder = new TempFolder();
        var table = ContentFiles.Shipped.ReadText(LookTable.FileName);
        File.WriteAllText(Path.Combine(folder.Path, LookTable.FileName), table.Replace(sound, bad, StringComparison.Ordinal));
        using var test = new TestWorld(new TestPlatform { Content = new ContentFiles(folder.Path) });
        var content = GameContent.Load(ContentFiles.Shipped.Folder);
        var wardrobe = test.World.GetSystem<Wardrobe>();

        // The table is read on another thread while the other tables are, and its fault comes out where it is taken in.
        wardrobe.Order();
        // Stocking must throw for the replaced text. If the shipped table no longer held the sound
        // text, the replacement would change nothing and this would fail.
        var error = Assert.Throws<InvalidDataException>(() => wardrobe.Stock(content));

        Assert.Contains(LookTable.FileName, error.Message);
        Assert.Contains(entry, error.Message);
    }

    private static CharacterProperties Instantiate(TestWorld test, int skinId) =>
        test.World.GetSystem<Wardrobe>().Content.Characters[0].Instantiate(test.Add(new Node()), skinId);
}
