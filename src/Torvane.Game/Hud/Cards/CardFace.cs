using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Match.Cards;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Cards;

/// <summary>
/// A secret-weapon card as the player holds it: its back, or its face with the card's name on the face's plate. It
/// turns over on its upright axis.
/// </summary>
public sealed class CardFace : Widget
{
    /// <summary>The size of the card's art, which the plate's place is measured in.</summary>
    public static readonly Vector2 ArtSize = new(300, 420);

    private const float PlateSide = 22;
    private const float PlateTop = 320;
    private const float PlateBottom = 398;
    private const float NameSize = 34;
    private const float HalfTurn = 0.14f;
    private const float SecondHalfTurn = 0.24f;

    private readonly Image back;
    private readonly Image face = new() { Anchor = Anchor.Fill, Active = false };
    private readonly Label name;

    /// <param name="width">On the canvas; the height follows the art.</param>
    /// <param name="backTexture">What the card shows face down.</param>
    public CardFace(float width, Texture backTexture)
    {
        var scale = width / ArtSize.X;
        Size = ArtSize * scale;
        back = Add(new Image(backTexture) { Anchor = Anchor.Fill });
        var plateMiddle = 1 - ((PlateTop + PlateBottom) / 2 / ArtSize.Y);
        name = face.Add(new Label(Theme.Subheading.Sized(NameSize * scale))
        {
            Anchor = Anchor.At(0.5f, plateMiddle),
            Size = new Vector2(ArtSize.X - (2 * PlateSide), PlateBottom - PlateTop) * scale,
        });
        Add(face);
    }

    public bool FaceUp => face.Active;

    /// <summary>The back that it shows face down: the player's own or the rival's colour.</summary>
    public Texture? BackTexture
    {
        get => back.Texture;
        set => back.Texture = value;
    }

    /// <summary>Takes the face and the name of that card.</summary>
    public void Show(TorvaneCard card)
    {
        face.Texture = card.Art?.Face;
        name.Key = card.NameTag;
    }

    /// <summary>Whether its face is that card's.</summary>
    public bool Shows(TorvaneCard card) => face.Texture == card.Art?.Face;

    /// <summary>Shows one side at once.</summary>
    public void SetFaceUp(bool up)
    {
        face.Active = up;
        back.Active = !up;
    }

    /// <summary>A half turn to the edge, then the other side comes round; played on the card or on what holds it.</summary>
    public Motion TurnOver(bool up) => new Motion()
        .Drive((widget, t) => widget.LocalScale = new Vector3(1 - t, 1, 1), HalfTurn, Ease.In)
        .Then()
        .Drive((widget, t) => Turned(widget, t, up), SecondHalfTurn, Ease.OutBack);

    private void Turned(Widget widget, float t, bool up)
    {
        SetFaceUp(up);
        widget.LocalScale = new Vector3(t, 1, 1);
    }
}
