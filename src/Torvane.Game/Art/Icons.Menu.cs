/*
 * Gives the menus their pictures as static properties, each set once when Icons is initialised and
 * returning the same Texture on every read. Their initialisers call Art, which turns a name such
 * as "menu/back" into the path "art/menu/back.svg". They depend on no other static member, so
 * their order among themselves and among the class's other initialisers does not matter. As the
 * instances are shared, a change made to one would show wherever that picture is used.
 */
using Torvane.Engine.Graphics;

namespace Torvane.Game.Art;

// The glyphs of the menus.
public static partial class Icons
{
    /// <summary>
    /// The string is the only tie between a property and its picture, and the compiler does not
    /// check it: renaming the drawing means changing the string too.
    /// </summary>
    public static Texture Back { get; } = Art("menu/back");

    public static Texture Close { get; } = Art("menu/close");

    public static Texture Previous { get; } = Art("menu/previous");

    public static Texture Next { get; } = Art("menu/next");

    public static Texture Expand { get; } = Art("menu/expand");

    public static Texture Tick { get; } = Art("menu/tick");

    public static Texture Plus { get; } = Art("menu/plus");

    public static Texture Lock { get; } = Art("menu/lock");

    public static Texture Info { get; } = Art("menu/info");

    public static Texture Settings { get; } = Art("menu/settings");

    public static Texture Clock { get; } = Art("menu/clock");

    public static Texture Home { get; } = Art("menu/home");

    public static Texture Team { get; } = Art("menu/team");

    public static Texture Profile { get; } = Art("menu/profile");

    public static Texture Store { get; } = Art("menu/store");

    public static Texture Ranking { get; } = Art("menu/ranking");

    public static Texture Collection { get; } = Art("menu/collection");

    public static Texture Stadium { get; } = Art("menu/stadium");

    public static Texture Calendar { get; } = Art("menu/calendar");

    public static Texture Training { get; } = Art("menu/training");

    public static Texture Ball { get; } = Art("menu/ball");

    public static Texture Shirt { get; } = Art("menu/shirt");

    public static Texture Upgrade { get; } = Art("menu/upgrade");

    public static Texture Swap { get; } = Art("menu/swap");

    public static Texture Filter { get; } = Art("menu/filter");

    public static Texture Edit { get; } = Art("menu/edit");

    public static Texture Delete { get; } = Art("menu/delete");

    public static Texture Mail { get; } = Art("menu/mail");

    public static Texture Sound { get; } = Art("menu/sound");

    public static Texture Mute { get; } = Art("menu/mute");

    public static Texture Music { get; } = Art("menu/music");

    public static Texture Vibration { get; } = Art("menu/vibration");

    public static Texture Notifications { get; } = Art("menu/notifications");

    public static Texture Language { get; } = Art("menu/language");

    /// <summary>
    /// Words in a picture's name are joined by hyphens, so the name is not simply the property's in
    /// lower case.
    /// </summary>
    public static Texture LogOut { get; } = Art("menu/log-out");

    public static Texture Eye { get; } = Art("menu/eye");

    public static Texture EyeClosed { get; } = Art("menu/eye-closed");

    /// <summary>The fingertip is 44% of the way across and 5% of the way down.</summary>
    public static Texture PointingHand { get; } = Art("menu/pointing-hand");

    /// <summary>
    /// The four connection pictures are separate properties rather than a Family array, so no enum
    /// value indexes them and they can be reordered freely. Crests and Classes, by contrast, depend
    /// on the order of their names.
    /// </summary>
    public static Texture ConnectionGood { get; } = Art("menu/connection-good");

    public static Texture ConnectionFair { get; } = Art("menu/connection-fair");

    public static Texture ConnectionPoor { get; } = Art("menu/connection-poor");

    public static Texture ConnectionLost { get; } = Art("menu/connection-lost");

    public static Texture Warning { get; } = Art("menu/warning");

    public static Texture Maintenance { get; } = Art("menu/maintenance");

    public static Texture Download { get; } = Art("menu/download");
}
