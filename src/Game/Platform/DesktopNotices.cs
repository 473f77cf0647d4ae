using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Scene;
using Korrin.Core.UGUI;

namespace DoubleTake.Game.Platform;

/// <summary>
/// Tells the player, in a floating message, what the desktop did without a word: an address it had nothing to
/// open with (no browser, no mail program), with the address to type in elsewhere, and a screenshot saved with
/// F12, with its file's name. Lives on the message area.
/// </summary>
public sealed class DesktopNotices : Component
{
    public const string LINK_FAILED_KEY = "msg_link_failed";
    public const string MAIL_FAILED_KEY = "msg_mail_failed";
    public const string SCREENSHOT_SAVED_KEY = "msg_screenshot_saved";

    public GamePlatform? platform;

    private (World World, MainThreadDispatcher MainThread)? m_home;

    /// <summary>Says that F12 saved <paramref name="path"/>.</summary>
    public static void ScreenshotSaved(World world, string path) =>
        Show(world, SCREENSHOT_SAVED_KEY, Path.GetFileName(path));

    protected override void OnEnable()
    {
        m_home = World is { } world ? (world, MainThreadDispatcher.Of(world)) : null;
        if (platform is not null)
        {
            platform.links.LaunchFailed += OnLaunchFailed;
        }
    }

    protected override void OnDisable()
    {
        if (platform is not null)
        {
            platform.links.LaunchFailed -= OnLaunchFailed;
        }
    }

    // Raised on the opener's thread: the message is shown on the main thread.
    private void OnLaunchFailed(Uri address)
    {
        if (m_home is not var (world, mainThread))
        {
            return;
        }
        var mail = address.Scheme == Uri.UriSchemeMailto;
        // A mail link carries a subject and a body; the player needs the address only.
        var shown = mail ? MailAddress(address) : address.AbsoluteUri;
        mainThread.Post(() => Show(world, mail ? MAIL_FAILED_KEY : LINK_FAILED_KEY, shown));
    }

    private static string MailAddress(Uri mailto)
    {
        var to = mailto.AbsoluteUri[(Uri.UriSchemeMailto.Length + 1)..];
        var query = to.IndexOf('?', StringComparison.Ordinal);
        return Uri.UnescapeDataString(query < 0 ? to : to[..query]);
    }

    private static void Show(World world, string key, string argument)
    {
        var messages = world.FindObjectOfType<UGUIMidMsg>();
        var data = world.FindObjectOfType<DataCenter>();
        if (messages is null || data is null)
        {
            Log.Info($"No message area yet for \"{key}\" ({argument}).");
            return;
        }
        messages.ShowMsg(data.GetLanguageText(key).Replace("{0}", argument, StringComparison.Ordinal));
    }
}
