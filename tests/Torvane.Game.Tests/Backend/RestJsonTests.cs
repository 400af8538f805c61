/*
 * Pins the JSON that RestJson writes and the looseness it allows when reading, using literal texts
 * as the measure. The last test writes the game's real tables, so a change of key, order or amount
 * shows up here.
 */
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.Game.Tests.Backend;

public sealed class RestJsonTests
{
    [Fact]
    public void A_record_goes_out_compact_in_order_and_with_nothing_absent()
    {
        // The null receipt is written as an empty text, and going through object still writes the
        // fields of the actual record.
        Assert.Equal(
            """{"productId":"gift_1","purchaseToken":"","platform":"","receipt":""}""",
            RestJson.Write<object>(new PurchaseProductDTO { productId = "gift_1", receipt = null! }));
        Assert.Equal("""{"winner":0,"users":[],"resultId":""}""", RestJson.Write(new EndMatchStatsDTO()));
    }

    [Fact]
    public void A_reply_may_leave_keys_out_or_unquote_a_number_but_not_hide_a_null_in_a_list()
    {
        // A missing messageCode counts as Accepted, so a reply without one is a success.
        Assert.Equal(MessageCode.Accepted, RestJson.Read<MessageCode>("""{"id":"7"}""").messageCode);
        // The port is a text in the record but may arrive as a bare number.
        Assert.Equal("7777", RestJson.Read<ServerResponse>("""{"port":7777}""").port);
        Assert.False(RestJson.TryRead<RankingListDTO>("""{"rankingItems":[null]}""", out _));
    }

    [Fact]
    public void The_tables_upload_with_the_keys_amounts_and_blanks_that_the_backend_reads()
    {
        var tables = TestBackend.Content.ToStaticDataDTO();

        // Only the start of the long text is compared. The literal is split for reading, and its
        // line breaks are removed because the written JSON has none.
        Assert.StartsWith(
            """
            {"name":"Selene","team":"VELMORA","idInGame":0,"fire":42,"pass":55,"tackle":33,"sprint":50,"type":1,"position":2,
            "skins":[{"name":"Selene","rarity":0,"idInGame":0,"team":"VELMORA"},{"name":"Vinyl Selene","rarity":1,"idInGame":1,
            """.ReplaceLineEndings(""),
            RestJson.Write(tables.characters[0]));
        Assert.Equal(
            """{"indexToUnlock":4,"crownsToUnlock":180,"type":"TROPHY","amount":1000,"stadiumIndex":0}""",
            RestJson.Write(tables.trophyRoad[4]));
        // Free and paid prizes share one flat row. A blank element id is written as empty text,
        // while the skin prize carries "6_4".
        Assert.Equal(
            """
            {"lvlToUnlock":1,"indexToUnlock":0,"typeFree":"COINS","amountFree":150,"elementIdFree":"",
            "typePay":"SKIN","amountPay":1000,"elementIdPay":"6_4","xpRequired":100,"gemsRequired":0}
            """.ReplaceLineEndings(""),
            RestJson.Write(tables.seasonPass[0]));
        Assert.Contains(""","characterRoad":[],"dailyRewards":[{"indexToUnlock":0,"type":"COINS","amount":500,""", RestJson.Write(tables));
    }
}
