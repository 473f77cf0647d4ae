using DoubleTake.Engine.Content;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Framework.Net;

namespace DoubleTake.Game.Tests.Level;

/// <summary>
/// Levels from a content server behind a hotel network's login page: every address answers 200 with HTML. Nothing
/// of it may enter the download cache, so that back on the real server the same levels play.
/// </summary>
[Collection(SingletonState.Name)]
public sealed class CaptivePortalTests : IDisposable
{
    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("dt-portal-cache-");
    private volatile bool _portal = true;

    public void Dispose() => _cache.Delete(recursive: true);

    [Fact]
    public void A_login_page_answering_for_every_level_is_never_cached_and_the_real_server_is_asked_again()
    {
        using var server = new LoopbackHttpServer(Answer);
        var store = new LevelEnd.PlayerSeed(MainLevel: 11).Store();
        using (var behindThePortal = Game(server, store))
        {
            // The pre-fetch has asked for the next levels by now, and the level itself cannot be had.
            behindThePortal.Controller.EnterLevel();
            Assert.True(behindThePortal.StepUntilLoaded(() => behindThePortal.Controller.m_levelPanel.m_loadError.isShown));
            Assert.Contains("not what it should be", behindThePortal.Controller.m_levelPanel.m_loadError.reason, StringComparison.Ordinal);
        }
        Assert.Empty(Directory.EnumerateFiles(_cache.FullName, "info.json", SearchOption.AllDirectories));

        _portal = false;
        using var home = Game(server, store);
        home.Controller.EnterLevel();
        home.StepUntilLevelShown();
        Assert.True(home.Controller.m_levelPanel.diffCount > 0);
        Assert.False(home.Controller.m_levelPanel.m_loadError.isShown);
    }

    private GameFixture Game(LoopbackHttpServer server, Engine.Storage.MemoryPreferenceStore store) =>
        new GameFixture(store, new HttpContentRoot(new Uri(server.Address), _cache.FullName)).Start();

    private async Task Answer(System.Net.HttpListenerContext context)
    {
        var response = context.Response;
        var file = Path.Combine(GameFixture.ContentFolder, Uri.UnescapeDataString(context.Request.Url!.AbsolutePath.TrimStart('/')));
        byte[] body;
        if (_portal)
        {
            response.ContentType = "text/html";
            body = "<html><body><h1>Welcome!</h1><p>Please log in to use the hotel Wi-Fi.</p></body></html>"u8.ToArray();
        }
        else if (File.Exists(file))
        {
            body = await File.ReadAllBytesAsync(file);
        }
        else
        {
            response.StatusCode = 404;
            body = [];
        }
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body);
        response.Close();
    }
}
