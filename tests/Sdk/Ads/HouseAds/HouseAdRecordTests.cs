/*
 * Checks how MyOpenAdsOb reads its "key:value,key:value" text and writes it back, including the
 * refusal of null.
 */
using Zerlith.Sdk.Ads.HouseAds;

namespace Zerlith.Tests.Sdk.Ads.HouseAds;

public class HouseAdRecordTests
{
    /// <summary>
    /// The refused rows have too few fields or an id that is no number. Fields may come in any
    /// order and unknown names are passed over, as in the last row; a value may itself contain
    /// colons, as the links do.
    /// </summary>
    [Theory]
    [InlineData("id:3,link:x,gid:y", false, 0, "", "")]
    [InlineData("id:3", false, 0, "", "")]
    [InlineData("id:x7,link:a,gid:b,img:c,name:d,kind:e", false, 0, "", "")]
    [InlineData("id:7,link:https://a.invalid/p,gid:com.x.y,img:https://b.invalid/q.png,name:N,kind:poster", true, 7, "https://a.invalid/p", "com.x.y")]
    [InlineData("name:N,link:L,other:1,more:2,id:12,tail:3", true, 12, "L", "")]
    public void A_record_is_taken_only_whole_and_with_a_numeric_id(string text, bool accepted, int id, string link, string game)
    {
        var ad = new MyOpenAdsOb();
        Assert.Equal(accepted, ad.fromString(text));
        // What a refused record leaves in the object is not checked.
        if (!accepted) return;
        Assert.Equal(id, ad.idOb);
        Assert.Equal(link, ad.linkAds);
        Assert.Equal(game, ad.gameId);
    }

    [Fact]
    public void The_text_form_names_the_game_only_when_there_is_one()
    {
        Assert.Equal("id:4,link:L", new MyOpenAdsOb { idOb = 4, linkAds = "L" }.ToString());
        Assert.Equal("id:4,link:L,gid:G", new MyOpenAdsOb { idOb = 4, linkAds = "L", gameId = "G" }.ToString());
        Assert.False(new MyOpenAdsOb().fromString(null));
    }
}
