using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Controls;

/// <summary>The round, coloured face of a match control with the picture of its action, which the aim tints.</summary>
public static class ControlFace
{
    /// <summary>The picture's share of the face.</summary>
    private const float IconShare = 0.6f;

    /// <summary>The action's colour in the look of the game's buttons, as a disc.</summary>
    public static BoxStyle Disc(Color color) => Theme.Block(color) with { Radius = BoxStyle.Round };

    /// <summary>Puts the picture in the middle of a face of that size.</summary>
    public static Image AddIcon(Panel face, Texture icon, float size) =>
        face.Add(new Image(icon, size * IconShare) { IgnoreLayout = true, BlocksTouches = false });

    /// <summary>Multiplies the face and its picture by the colour: white for rest, darker pressed, faint disabled.</summary>
    public static void Tint(Widget face, Color tint)
    {
        face.Color = tint;
        foreach (var child in face.Widgets)
        {
            if (child is not KeyCap)
                Tint(child, tint);
        }
    }
}
