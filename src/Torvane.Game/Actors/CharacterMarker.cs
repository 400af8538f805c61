using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Actors;

/// <summary>
/// Holds a character's floating indicators: the spot under it in the colour of its side as the local player sees it, the
/// ring and the chevron of its side's controlled character, the arrow of the way it faces, the bars over its head (a
/// keeper's energy, the local player's controlled character's technique). Once the character
/// starts on a client the marker lies on the pitch and follows the character over the ground. Clients only.
/// </summary>
public sealed class CharacterMarker : Component, ILateUpdatable
{
    /// <summary>The spot of a character that its side does not control.</summary>
    public const float UncontrolledAlpha = 0.6f;

    /// <summary>The spot of a local player's character before its side first takes control.</summary>
    public const float WaitingAlpha = 0.5f;

    /// <summary>Degrees a second that the control ring turns.</summary>
    private const float RingTurn = 40;

    /// <summary>Seconds of the ring's pop as a character takes control, and how large it starts.</summary>
    private const float PopTime = 0.25f;

    private const float PopScale = 1.45f;

    /// <summary>How far the chevron over the head bobs, and how often.</summary>
    private const float BobHeight = 0.08f;

    private const float BobRate = 5;

    /// <summary>An empty keeper's bar swells and shrinks this much, this often.</summary>
    private const float EmptyPulse = 0.18f;

    private const float EmptyPulseRate = 9;

    /// <summary>A segment that fills flashes white for this long; a sprint refused for want of technique blinks red.</summary>
    private const float FlashTime = 0.3f;

    private const float RefusalTime = 0.45f;

    private readonly float[] segmentFlashes = new float[TechniqueBar.SegmentCount];

    private float popLeft;
    private float refusalLeft;
    private float ringAngle;
    private bool isEmpty;
    private TechniqueBar? listened;

    /// <summary>Whose indicators these are; set on the template.</summary>
    public Character? Character { get; set; }

    /// <summary>The ring round the side's controlled character, with its chevron over the head.</summary>
    public Node? ControlIndicator { get; init; }

    /// <summary>The arrow that shows which way the character faces; its renderer's alpha shows or hides it.</summary>
    public Node? DirectionIndicator { get; init; }

    /// <summary>The control ring's picture: its first child's renderer.</summary>
    public SpriteRenderer? ControlRing { get; init; }

    public SpriteRenderer? DirectionArrow { get; init; }

    /// <summary>The chevrons over the head, tinted allied or enemy.</summary>
    public IReadOnlyList<SpriteRenderer> TargetIndicators { get; init; } = [];

    /// <summary>The spot under the character.</summary>
    public SpriteRenderer? GroundIndicator { get; init; }

    public Texture? GroundAlliedSprite { get; init; }

    /// <summary>The spot of the local player's own controlled character.</summary>
    public Texture? GroundSelfSprite { get; init; }

    public Texture? GroundEnemySprite { get; init; }

    /// <summary>A keeper's energy bar over its head; none for an outfield character.</summary>
    public MarkerBar? GoalKeeperEnergyBar { get; init; }

    /// <summary>The three segments of the technique bar over an outfield character's head; none for a keeper.</summary>
    public IReadOnlyList<MarkerBar> FillTechniqueBars { get; init; } = [];

    /// <summary>What holds the technique bar; it shows over the local player's controlled character only.</summary>
    public Node? TechniqueBarHolder { get; init; }

    /// <summary>The spot's tint before its alpha: the side's colour, or the local player's own.</summary>
    public Color GroundColor { get; private set; } = Color.White;

    public float GroundAlpha { get; private set; } = 1;

    public float DirectionAlpha => DirectionArrow?.Color.A ?? 0;

    /// <summary>The side's colour of the ring and the chevrons.</summary>
    public Color TopColor { get; private set; } = Color.White;

    /// <summary>The energy bar's fill, 0 to 1.</summary>
    public float EnergyFill => GoalKeeperEnergyBar?.Value ?? 0;

    /// <summary>
    /// On a client as its character starts: the marker leaves the body to lie on the pitch, turned round for a player of
    /// team 1, who sees the pitch from the other touchline.
    /// </summary>
    public void PlaceOnPitch(Node pitch, bool turned)
    {
        Node.SetParent(pitch, keepWorldPose: false);
        Node.Rotation = turned ? Quaternion.Around(Vector3.UnitY, 180) : Quaternion.Identity;
        LateUpdate();
    }

    /// <summary>The spot takes its side's picture and colour, and the ring and the chevrons their side's colour.</summary>
    public void ShowSide(bool allied, Color groundColor, Color topColor)
    {
        GroundIndicator?.Sprite = allied ? GroundAlliedSprite : GroundEnemySprite;
        GroundColor = groundColor;
        TopColor = topColor;
        ControlRing?.Color = topColor;
        foreach (var chevron in TargetIndicators)
            chevron.Color = topColor;

        GoalKeeperEnergyBar?.Tint(topColor);
        SetGroundAlpha(GroundAlpha);
    }

    /// <summary>The local player's own controlled character stands on a spot of its own, in the player's colour.</summary>
    public void ShowSelf(bool self, Color color)
    {
        if (GroundIndicator is not { } spot)
            return;

        spot.Sprite = self ? GroundSelfSprite : GroundAlliedSprite;
        GroundColor = color;
        SetGroundAlpha(GroundAlpha);
    }

    public void SetGroundAlpha(float alpha)
    {
        GroundAlpha = alpha;
        GroundIndicator?.Color = GroundColor.WithAlpha(GroundColor.A * alpha);
    }

    public void SetDirectionAlpha(float alpha) => DirectionArrow?.Color = DirectionArrow.Color.WithAlpha(alpha);

    /// <summary>The ring shows round the controlled character; as it comes it pops in.</summary>
    public void ShowControlRing(bool shown)
    {
        if (ControlIndicator is not { } ring)
            return;

        if (shown && !ring.Active)
            popLeft = PopTime;

        ring.Active = shown;
    }

    public bool IsControlRingShown => ControlIndicator?.Active == true;

    /// <summary>The technique bar shows over the local player's controlled character.</summary>
    public void ShowTechniqueBar(bool shown) => TechniqueBarHolder?.Active = shown;

    public bool IsTechniqueBarShown => TechniqueBarHolder?.Active == true;

    /// <summary>
    /// A keeper's energy: the bar fills to the value; at exactly 0 it pulses until the value rises again, when it returns
    /// to its size.
    /// </summary>
    public void ShowEnergy(float oldValue, float newValue)
    {
        if (GoalKeeperEnergyBar is not { } bar)
            return;

        bar.Value = newValue;
        if (newValue == 0)
            isEmpty = true;
        else if (oldValue == 0)
            StopEmptyPulse();
    }

    /// <summary>Whether the empty energy bar is pulsing.</summary>
    public bool IsEnergyPulsing => isEmpty;

    public void ShowEnergyBar(bool shown) => GoalKeeperEnergyBar?.Holder.Active = shown;

    public void LateUpdate()
    {
        if (Character is not { Node.IsDestroyed: false } character || Node.Parent is not { } pitch)
            return;

        var delta = Time.UnscaledDelta;
        if (pitch != character.Node)
            Node.Position = character.Node.Position with { Y = pitch.Position.Y };

        AnimateRing(delta);
        AnimateEnergy();
        if (character is CharacterController outfield)
            DrawTechnique(outfield.TechniqueBar, delta);
    }

    private void StopEmptyPulse()
    {
        isEmpty = false;
        GoalKeeperEnergyBar?.Holder.LocalScale = Vector3.One;
    }

    private void AnimateRing(float delta)
    {
        if (ControlIndicator is not { Active: true } ring)
            return;

        ringAngle = (ringAngle + RingTurn * delta) % 360;
        popLeft = MathF.Max(0, popLeft - delta);
        var pop = 1 + (PopScale - 1) * (popLeft / PopTime) * (popLeft / PopTime);
        if (ControlRing is { } picture)
        {
            picture.Node.LocalRotation = Quaternion.Around(Vector3.UnitY, ringAngle);
            picture.Node.LocalScale = new Vector3(pop, 1, pop);
            picture.Color = TopColor.WithAlpha(TopColor.A * (1 - 0.6f * popLeft / PopTime));
        }

        var bob = MathF.Sin((float)Time.UnscaledNow * BobRate) * BobHeight;
        foreach (var chevron in TargetIndicators)
            chevron.Node.LocalPosition = chevron.Node.LocalPosition with { Y = ChevronHeight + bob };
    }

    private void AnimateEnergy()
    {
        if (!isEmpty || GoalKeeperEnergyBar is not { } bar)
            return;

        var swell = 1 + EmptyPulse * (0.5f + 0.5f * MathF.Sin((float)Time.UnscaledNow * EmptyPulseRate));
        bar.Holder.LocalScale = new Vector3(swell);
    }

    private void DrawTechnique(TechniqueBar bar, float delta)
    {
        if (!ReferenceEquals(listened, bar))
        {
            listened = bar;
            bar.Played += (segment, clip) =>
            {
                if (clip == TechniqueBar.ShowClip)
                    segmentFlashes[segment] = FlashTime;
            };
            bar.NotEnough += () => refusalLeft = RefusalTime;
        }

        if (TechniqueBarHolder is not { Active: true })
            return;

        refusalLeft = MathF.Max(0, refusalLeft - delta);
        var refused = refusalLeft > 0 && MathF.Sin(refusalLeft * 40) > 0;
        for (var segment = 0; segment < FillTechniqueBars.Count && segment < TechniqueBar.SegmentCount; segment++)
        {
            var fill = bar.FillOf(segment);
            segmentFlashes[segment] = MathF.Max(0, segmentFlashes[segment] - delta);
            var full = fill >= 1 ? TechniqueFull : TechniqueFilling;
            var color = refused ? TechniqueRefused : Color.Lerp(full, Color.White, segmentFlashes[segment] / FlashTime);
            FillTechniqueBars[segment].Value = fill;
            FillTechniqueBars[segment].Tint(color);
        }
    }

    /// <summary>How high over the pitch the chevron floats, and the bars.</summary>
    public const float ChevronHeight = Match.Pitch.CharacterHeight + 0.8f;

    public const float BarHeight = Match.Pitch.CharacterHeight + 0.32f;

    /// <summary>A full technique segment, one still filling, and the blink of a refused sprint.</summary>
    public static Color TechniqueFull => Ui.Theme.Self;

    public static Color TechniqueFilling => Ui.Theme.Self.Darker(0.35f).WithAlpha(0.85f);

    public static Color TechniqueRefused => Ui.Theme.Rival;
}

/// <summary>A bar over a head, of two pictures that face the camera: its well and, from its left end, its fill.</summary>
public sealed class MarkerBar
{
    public MarkerBar(Node holder, SpriteRenderer well, SpriteRenderer fill, Vector2 size)
    {
        (Holder, Well, Fill, Size) = (holder, well, fill, size);
        Value = 1;
    }

    /// <summary>The node that the bar hangs from, at its middle.</summary>
    public Node Holder { get; }

    public SpriteRenderer Well { get; }

    public SpriteRenderer Fill { get; }

    public Vector2 Size { get; }

    /// <summary>0 to 1: how much of the well the fill covers.</summary>
    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Fill.Size = new Vector2(MathF.Max(0.001f, Size.X * field), Size.Y);
            Fill.Node.Active = field > 0;
        }
    }

    public void Tint(Color color) => Fill.Color = color;
}
