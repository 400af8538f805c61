namespace Torvane.Game.Session;

public sealed partial class MirrorPlayersController
{
    /// <summary>What bot opponents are called on the clients: tags of 5 to 8 letters and digits.</summary>
    private static readonly string[] BotNames =
    [
        "Bolyto24", "Botezu70", "Boweda64", "Bozuqi53", "Bozuro78", "Damivi", "Daviqi", "Fehagu", "Felyri66", "Femigu",
        "Fetoxa56", "Fevo22", "Guro5", "Guzo69", "Guzupa", "Habosa", "Hafelo26", "Halyka", "Jikaly", "Jipavi29",
        "Kafesa68", "Kamixa44", "Kari80", "Katozu36", "Lobomi80", "Lomuqi", "Lopami", "Loqi73", "Loqiji", "Lotoly",
        "Lyfe41", "Lygufe", "Lyrida90", "Lyvo47", "Lyvo78", "Mifegu", "Miha12", "Mikaro", "Miri31", "Mupasa",
        "Muriri64", "Muyoha76", "Muzopa12", "Muzovi52", "Muzuvi98", "Nejiji56", "Nerine", "Neroro48", "Newevi54", "Neyote",
        "Pajily15", "Parily", "Qilofe", "Qilovo", "Qito8", "Qitofe", "Rife6", "Risa9", "Rito75", "Rizu82",
        "Rizuji90", "Roly2", "Roro31", "Rote34", "Sazopa18", "Tehaha1", "Telyvo23", "Tene84", "Tepaji", "Tete6",
        "Tobovi", "Toha13", "Tohaji", "Tomu66", "Tovi46", "Towevi", "Tozote67", "Vilyvi", "Vobori25", "Vone45",
        "Vovika", "Weka53", "Werowe", "Wevipa60", "Weyo83", "Xakada87", "Xavika11", "Xavo61", "Yoguyo27", "Yoha76",
        "Yori38", "Zobo88", "Zoyoxa15", "Zuda58", "Zuguzo64", "Zukato27", "Zumu52", "Zutoly61", "Zuzo61", "Zuzuzu82",
    ];
}
