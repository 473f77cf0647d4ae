using System.Globalization;
using System.Net;
using System.Text.Json;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Platform;
using DoubleTake.Game.Platform;
using Korrin.Core;

namespace Quarnet;

/// <summary>
/// Opens the player's mail program with a support message that carries the device facts support needs and a short
/// support identifier; the same identifier goes to analytics as "s_id", so a mail can be matched with its sender's
/// events.
/// </summary>
public static class FeedbackUtils
{
    /// <summary>The settings resource that names the fallback support address, "defaultSupportEmail".</summary>
    public const string SETTINGS_RESOURCE = "Settings/feedback";

    public const string SUPPORT_ID_PROPERTY = "s_id";

    private const int SUPPORT_ID_LENGTH = 5;

    /// <summary>Composes the support mail to <paramref name="email"/> and asks the desktop to open it.</summary>
    public static void SendEmail(string email)
    {
        if (Platform is not { } platform)
        {
            Log.Warning("The feedback mail cannot be written before the game's platform is set.");
            return;
        }
        var link = MailLink(email, platform.application, platform.device, platform.deviceId);
        // Not the link itself: its body carries the support identifier, a piece of the install's identifier.
        Log.Info("Feedback mail to " + email);
        platform.links.Open(link);
        FirebaseManager.DirectSetUserProperty(SUPPORT_ID_PROPERTY, SupportIdOf(platform.deviceId));
    }

    /// <summary>Writes to the fallback support address of the settings, with a warning that it was used.</summary>
    public static void SendEmail()
    {
        var email = DefaultEmail(Platform?.ReadTextResource(SETTINGS_RESOURCE));
        Log.Warning("Your Used The Default Support Email(" + email + "), Plaese Confirm!!!");
        SendEmail(email);
    }

    /// <summary>The first five characters of the install's identifier; all of a shorter one; empty without one.</summary>
    public static string getSupportId() => SupportIdOf(Platform?.deviceId);

    /// <summary>The text escaped for a URL, spaces as "%20" (never "+"), a "+" itself as "%2B".</summary>
    public static string myEscapeURL(string url) =>
        WebUtility.UrlEncode(url).Replace("+", "%20", StringComparison.Ordinal);

    /// <summary>The "mailto:" link of the support mail; the address goes in as it is, the subject and body escaped.</summary>
    internal static string MailLink(string email, ApplicationInfo application, DeviceInfo device, string? deviceId)
    {
        var subject = myEscapeURL("Feedback/Suggestion/" + application.ProductName);
        var body = myEscapeURL(
            "Please Enter your message here\n\n\n\n\n~~~~~~~~\n\nPlease Do Not Modify This\n\nModel: " + device.Model
            + "\n\nOS: " + device.OperatingSystem
            + "\n\nLanguage: " + LanguageName(device.Locale)
            + "\n\nSupport ID: " + SupportIdOf(deviceId)
            + "\n\nVersion: " + application.Version
            + "\n\n~~~~~~~~");
        return "mailto:" + email + "?subject=" + subject + "&body=" + body;
    }

    internal static string SupportIdOf(string? deviceId) =>
        string.IsNullOrEmpty(deviceId) ? "" : deviceId[..Math.Min(SUPPORT_ID_LENGTH, deviceId.Length)];

    /// <summary>The English name of the locale's language ("en_US" → "English"), or "Unknown".</summary>
    internal static string LanguageName(string locale)
    {
        var language = locale.Split('_')[0];
        // The system makes up a culture for any name; only the languages it really knows count.
        var known = CultureInfo.GetCultures(CultureTypes.NeutralCultures)
            .FirstOrDefault(c => c.Name.Length > 0 && string.Equals(c.Name, language, StringComparison.OrdinalIgnoreCase));
        return known?.EnglishName ?? "Unknown";
    }

    /// <summary>"defaultSupportEmail" of the settings text, or "" (logged) when it names none.</summary>
    internal static string DefaultEmail(string? settings)
    {
        try
        {
            using var document = JsonDocument.Parse(settings ?? "");
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("defaultSupportEmail", out var email)
                && email.ValueKind == JsonValueKind.String)
            {
                return email.GetString()!;
            }
        }
        catch (JsonException)
        {
        }
        Log.Error($"The feedback settings \"{SETTINGS_RESOURCE}\" name no \"defaultSupportEmail\".");
        return "";
    }

    private static GamePlatform? Platform => CoreMain.Instance.platform;
}
