namespace Torvane.Shared;

/// <summary>
/// The club of a character, skin or stadium. The value is also the index of its description, stadium and avatar.
/// </summary>
public enum Club
{
    NONE,
    VELMORA,
    ZENTH,
    ALDERWAY,
    DORAN,
    SOLTERRA,
    GALVEN,
    TROVIA,
    CORVIDS,
    BRAMBLE,
    QUILLON,
    LARKE,
    ZOMARA,
    SOVRAN,
    ELDRA,
}
