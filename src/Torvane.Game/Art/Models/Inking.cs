using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Ui;

namespace Torvane.Game.Art.Models;

/// <summary>Draws a line round a prop, as the icons have.</summary>
internal static class Inking
{
    /// <summary>The line has a mesh of its own with smoothed normals; along sharp edges it would otherwise tear open.</summary>
    public static Node Inked(this Mesh mesh, string name, float width) => new(name)
    {
        new MeshRenderer(mesh),
        new MeshRenderer(mesh with { Normals = mesh.SmoothedNormals(), Colors = [] }, Material.Outline(Theme.Ink, width)),
    };
}
