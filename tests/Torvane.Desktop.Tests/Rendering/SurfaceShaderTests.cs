/*
 * Tests custom shaders by drawing with them in the shared window. Each test gives Run its shader
 * files and a body. Run writes the files into this instance's folder, then lets the studio run the
 * body in a fresh world that reads its content from there. The bodies build a Set and judge what
 * its photographs show or throw.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Graphics;
using Torvane.Engine.Platform;
using Torvane.Testing;
using static Torvane.Desktop.Tests.Rendering.Set;

namespace Torvane.Desktop.Tests.Rendering;

public sealed class SurfaceShaderTests(Studio studio) : IDisposable
{
    private readonly TempFolder content = new();

    [Fact]
    public Task A_shader_moves_instances_and_compares_world_positions_on_a_far_pitch() => Run(
        [
            ("hop.vert", "void displace(inout Vertex v) { v.push.y = v.data.x; }"),
            ("hop.frag", """
                uniform vec4 _Hit;
                uniform vec3 _Mark;
                void paint(inout Surface s) { s.color.rgb = distance(s.world, _Hit.xyz) < 0.3 ? _Mark : s.color.rgb; }
                """),
        ],
        test =>
        {
            var set = new Set(studio, test);
            set.Root.LocalPosition = new Vector3(24_900, 0, 0);
            var material = new Material { Shading = Shading.Unlit, Shader = "hop" };
            MeshInstance[] copies =
            [
                new(Matrix4x4.CreateTranslation(-3, 0, 0), Red),
                new(Matrix4x4.CreateTranslation(3, 0, 0), Blue, new Vector4(3)),
            ];
            set.Put(new InstancedMeshRenderer(Square, material, copies));
            var globals = test.World.GetSystem<Stage>().Globals;
            globals.Set("_Hit", new Vector4(24_897, 0, 0, 0));
            globals.Set("_Mark", Color.White);
            material.Values.Set("_Mark", Green);

            // The first copy is centred on _Hit (24,900 - 3), so its middle is marked, while the
            // point 0.5 to its left lies beyond 0.3 and stays red. Green shows that the material's
            // _Mark wins over the global white. The second copy's data of 3 lifts it from y = 0 to
            // y = 3, leaving the background where it stood.
            set.Shows((-3, 0, Green), (-3.5f, 0, Red), (3, 3, Blue), (3, 0, Color.Black));
        });

    [Theory]
    [InlineData("broken.vert", "void displace(inout Vertex v)\n{ v.nonsense = 1.0; }", "broken.vert: 0:2")]
    [InlineData("broken.frag", "void paint(inout Surface s) { nonsense }", "broken.frag: 0:1")]
    [InlineData("other.frag", "", "broken.frag: the file is missing")]
    public Task Warming_up_a_hidden_renderer_finds_a_bad_shader_and_names_its_file(string file, string text, string error) => Run(
        [(file, text)],
        test =>
        {
            var set = new Set(studio, test);
            set.Put(new ParticleSystem { Material = new Material { Shader = "broken" } }).Node.Active = false;
            // This one must pass: the node is inactive, so its bad shader is not needed for
            // drawing.
            set.Photograph();

            test.World.GetSystem<Stage>().WarmUp(set.Root);

            // WarmUp itself returns normally, and the error comes out of the next photograph
            // although the renderer is still hidden.
            Assert.StartsWith($"content/shaders/{error}", Assert.Throws<InvalidDataException>(set.Photograph).Message);
        });

    public void Dispose() => content.Dispose();

    private Task Run((string Name, string Text)[] shaders, Action<TestWorld> test)
    {
        Directory.CreateDirectory(content.File("shaders"));
        foreach (var (name, text) in shaders)
            File.WriteAllText(content.File($"shaders/{name}"), text);

        return studio.Run(test, new TestPlatform { Content = new ContentFiles(content.Path) });
    }
}
