using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Ui;

/// <summary>
/// Shows what a camera sees, pixel for pixel at the widget's size. The view takes the camera over: it runs only while the
/// view is on show. With a transparent clear colour, a model stands directly on whatever is behind the view.
/// </summary>
public class ModelView : Image
{
    public ModelView(Camera camera)
    {
        Camera = camera;

        // A camera without a target would draw over the window until the view is first shown.
        Texture = camera.Target = new RenderTexture(1, 1);
        camera.Enabled = false;
        Add(new Operator(this));
    }

    public Camera Camera { get; }

    private void Refit()
    {
        Camera.Enabled = IsShown;
        if (!Camera.Enabled)
            return;

        var pixels = Vector2.Max(Vector2.Round(Size * Canvas!.PixelsPerUnit), Vector2.One);
        if (pixels != Camera.PixelSize)
            Texture = Camera.Target = new RenderTexture((int)pixels.X, (int)pixels.Y);
    }

    private sealed class Operator(ModelView view) : Component, ILateUpdatable
    {
        public void LateUpdate() => view.Refit();

        protected override void OnEnable() => view.Refit();

        protected override void OnDisable() => view.Camera.Enabled = false;
    }
}
