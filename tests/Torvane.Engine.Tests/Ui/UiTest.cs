using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Engine.Ui.Text;
using Torvane.Testing;

namespace Torvane.Engine.Tests.Ui;

/// <summary>A canvas in a window of the design size, so that units are pixels, and plain styles to build with.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest()
    {
        Test.World.Platform.Display.Resize(Canvas.DesignSize);
        Screen = Test.Add(new Canvas());
    }

    protected static TextStyle Writing { get; } = new(Typeface.Bold, 40);

    protected static BoxStyle Box { get; } = new(Color.White);

    protected static ButtonStyle Plain { get; } = new(Box, Writing) { MinSize = new Vector2(200, 100) };

    protected TestWorld Test { get; } = new();

    protected Canvas Screen { get; }

    protected UiSystem Ui => Test.World.GetSystem<UiSystem>();

    /// <summary>What the handlers were told, in order.</summary>
    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        Test.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Widget Block(float width, float height) => new() { Size = new Vector2(width, height) };

    protected static void AssertCovers(Rect expected, Widget widget) =>
        Assert.Equal(expected, new Rect(Vector2.Round(widget.ScreenRect.Min), Vector2.Round(widget.ScreenRect.Size)));

    protected Button Announcing(string name) => new(Plain) { Name = name, Pressed = () => Heard.Add(name) };
}
