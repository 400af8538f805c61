using Torvane.Desktop.Rendering;
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Testing;

namespace Torvane.Desktop.Tests.Rendering;

/// <summary>A camera ten units before the origin of a node, for putting things in front of and checking their colours.</summary>
internal sealed class Set
{
    private readonly Studio studio;
    private readonly TestWorld test;

    public Set(Studio studio, TestWorld test)
    {
        (this.studio, this.test) = (studio, test);
        Root = test.Add(new Node());
        Camera = Put(new Camera(), z: -10);
    }

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    /// <summary>Two units wide and high, facing the camera.</summary>
    public static Mesh Square { get; } = new MeshBuilder().Quad(Vector3.Zero, new Vector2(2)).Build();

    public Node Root { get; }

    public Camera Camera { get; }

    public T Put<T>(T component, float x = 0, float y = 0, float z = 0, Node? under = null) where T : Component =>
        (under ?? Root).Add(new Node { LocalPosition = new Vector3(x, y, z) }).Attach(component);

    public MeshRenderer PutSquare(Color color, float x = 0, float y = 0, float z = 0, Node? under = null) =>
        Put(new MeshRenderer(Square, Material.Unlit()) { Color = color }, x, y, z, under);

    public Picture Photograph() => studio.Photograph(test);

    /// <summary>Checks what the picture shows at points of the upright plane through the root.</summary>
    public void Shows(params (float X, float Y, Color Color)[] expected)
    {
        var picture = Photograph();
        foreach (var (x, y, color) in expected)
        {
            var point = Camera.WorldToScreen(Root.ToWorld(new Vector3(x, y, 0)));
            var shown = picture[(int)point.X, picture.Height - 1 - (int)point.Y];
            Assert.True(
                Vector4.Distance(color.ToVector(), shown.ToVector()) < 0.03f,
                $"At ({x}, {y}) is {shown.ToHex()}, not {color.ToHex()}.");
        }
    }
}
