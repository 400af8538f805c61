using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.Game.Tests.Backend;

public sealed class RestJsonTests
{
    [Fact]
    public void A_record_goes_out_compact_in_order_and_with_nothing_absent()
    {
        Assert.Equal(
            """{"productId":"gift_1","purchaseToken":"","platform":"","receipt":""}""",
            RestJson.Write<object>(new PurchaseProductDTO { productId = "gift_1", receipt = null! }));
        Assert.Equal("""{"winner":0,"users":[]}""", RestJson.Write(new EndMatchStatsDTO()));
    }

    [Fact]
    public void A_reply_may_leave_keys_out_or_unquote_a_number_but_not_hide_a_null_in_a_list()
    {
        Assert.Equal(MessageCode.Accepted, RestJson.Read<MessageCode>("""{"id":"7"}""").messageCode);
        Assert.Equal("7777", RestJson.Read<ServerResponse>("""{"port":7777}""").port);
        Assert.False(RestJson.TryRead<RankingListDTO>("""{"rankingItems":[null]}""", out _));
    }
}
