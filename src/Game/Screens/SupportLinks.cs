using DoubleTake.Engine.Diagnostics;
using Korrin.Core;
using Quarnet;

/// <summary>The two ways to reach the game's makers from the settings and the pause: the support mail and the privacy policy.</summary>
public static class SupportLinks
{
    /// <summary>Opens a support mail to "contact_us_email".</summary>
    public static void WriteToSupport() => FeedbackUtils.SendEmail(StaticValues.Text("contact_us_email"));

    /// <summary>Opens "privacy_policy_url" in the browser: a web page only, never a configured mail or any other kind of address.</summary>
    public static void OpenPrivacyPolicy()
    {
        var address = StaticValues.Text("privacy_policy_url");
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("The privacy policy address is not a web address and was not opened.");
            return;
        }
        CoreMain.Instance.platform?.links.Open(address);
    }
}
