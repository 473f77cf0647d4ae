/*
 * Checks how a deep link is split into query parameters and how a link that names a campaign
 * becomes the attribution of the install. Links go in through the statistics controller; the
 * results are read from the preference store and from the recorded analytics lines. The controller
 * is shared static state, so the class is in the singleton collection, whose tests do not run
 * beside each other.
 */
namespace DoubleTake.Game.Tests.Analytics;

[Collection(SingletonState.Name)]
public sealed class DeepLinkTests : IDisposable
{
    private readonly AnalyticsWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A repeated key joins its values with a comma, ";" separates like "&amp;", and empty pieces
    /// vanish. Only the first "=" splits, so k=v=w gives k the value v=w, and the fragment is cut
    /// off.
    /// </summary>
    [Theory]
    [InlineData("https://x.example/p?utm_campaign=x&a=1&a=2", "utm_campaign=x a=1,2")]
    [InlineData("fb123://open?a=1;b=2&&c=", "a=1 b=2 c=")]
    [InlineData("https://x.example/p?k=v=w&flag", "k=v=w flag=")]
    [InlineData("https://x.example/p?%20=a+b#frag=1", "%20=a+b")]
    [InlineData("https://x.example/p", "")]
    [InlineData("https://x.example/p?", "")]
    public void Query_parameters_are_split_grouped_and_never_decoded(string url, string expected) =>
        Assert.Equal(expected, string.Join(" ", NetworkUtils.ParseQueryParameters(url).Select(p => p.Key + "=" + p.Value)));

    [Fact]
    public void The_first_complete_link_is_the_install_s_attribution_and_later_ones_change_nothing()
    {
        _world.Statistics.OnDeepLink("");
        _world.Statistics.OnDeepLink("https://x.example/p?utm_source=ads");
        Assert.False(_world.Store.HasKey("campaign"));

        _world.Statistics.OnDeepLink("https://x.example/p?utm_campaign=spring&a=1&a=2");
        _world.Statistics.OnDeepLink("https://x.example/p?utm_campaign=autumn&medium=mail");

        // The first link names no medium and gets cpc; the second one's autumn and mail leave no
        // trace.
        Assert.Equal(("spring", "fb", "cpc"), (_world.Store.GetString("campaign"), _world.Store.GetString("source"), _world.Store.GetString("medium")));
        Assert.Equal(["property utm_campaign=spring", "property utm_source=fb", "property utm_medium=cpc"], _world.Analytics.Lines.Where(l => l.StartsWith("property", StringComparison.Ordinal)));
        var confirm = Assert.Single(_world.Analytics.Events, e => e.Id == "custom_attribution_confirm").Parameters;
        Assert.Equal(["campaign", "source", "medium", "delay"], confirm.Keys);
        Assert.IsType<double>(confirm["delay"]);
    }

    [Fact]
    public void A_link_that_names_its_medium_keeps_it()
    {
        _world.Statistics.OnDeepLink("https://x.example/p?campaign=c1&medium=mail&source=web");

        // The medium comes from the link, while the stored source is fb although the link says
        // web.
        Assert.Equal(("c1", "fb", "mail"), (_world.Store.GetString("campaign"), _world.Store.GetString("source"), _world.Store.GetString("medium")));
    }
}
