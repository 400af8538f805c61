using Torvane.Engine.Graphics;

namespace Torvane.Game.Art;

// What a match shows: controls, mostly white to sit on coloured buttons, and the secret weapons.
public static partial class Icons
{
    private static readonly Texture[] Multipliers = Family("multipliers", "x1", "x2", "x4", "x8");

    public static Texture Move { get; } = Art("controls/move");

    public static Texture Shoot { get; } = Art("controls/shoot");

    public static Texture Pass { get; } = Art("controls/pass");

    public static Texture Lob { get; } = Art("controls/lob");

    public static Texture Clear { get; } = Art("controls/clear");

    public static Texture Tackle { get; } = Art("controls/tackle");

    public static Texture Sprint { get; } = Art("controls/sprint");

    public static Texture Technique { get; } = Art("controls/technique");

    public static Texture ChangeCharacter { get; } = Art("controls/change-character");

    public static Texture AutoDefend { get; } = Art("controls/auto-defend");

    public static Texture Cancel { get; } = Art("controls/cancel");

    public static Texture Tap { get; } = Art("controls/tap");

    public static Texture Overload { get; } = Art("controls/overload");

    /// <summary>A mouse with its left button picked out, for the caps that name the button of a control.</summary>
    public static Texture MouseLeft { get; } = Art("controls/mouse-left");

    public static Texture MouseRight { get; } = Art("controls/mouse-right");

    /// <summary>Marks a zone of the goal for the side that takes a penalty.</summary>
    public static Texture PenaltyAim { get; } = Art("controls/aim");

    /// <summary>Marks a zone of the goal for the side that faces a penalty.</summary>
    public static Texture PenaltySave { get; } = Art("controls/save");

    /// <summary>300 by 420, like every card.</summary>
    public static Texture CardBack { get; } = Art("cards/back");

    public static Texture OwnCardBack { get; } = Art("cards/back-own");

    public static Texture RivalCardBack { get; } = Art("cards/back-rival");

    public static CardArt DoubleGoalCard { get; } = Card("double-goal");

    public static CardArt SanctionCard { get; } = Card("sanction");

    public static CardArt PenaltyCard { get; } = Card("penalty");

    public static CardArt StarPlayerCard { get; } = Card("star-player");

    public static CardArt WildCard { get; } = Card("wildcard");

    /// <param name="goalValue">1, 2, 4 or 8.</param>
    public static Texture Multiplier(int goalValue) => Multipliers[int.Log2(goalValue)];

    private static CardArt Card(string name) => new(Art($"cards/{name}"), Art($"cards/{name}-badge"));
}
