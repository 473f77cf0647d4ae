using System.Text.Json;

namespace Quarnet;

/// <summary>The game's identifiers at TikTok's business service, from the resource "TiktokBusiness/TiktokSettings".</summary>
public sealed class QuarnetTiktokSettings
{
    public const string RESOURCE = "TiktokBusiness/TiktokSettings";

    public string tiktokAndroidAppId = "";
    public string tiktokIOSAppId = "";

    public string TiktokAndroidAppId => tiktokAndroidAppId;

    public string TiktokIOSAppId => tiktokIOSAppId;

    /// <summary>The settings in <paramref name="text"/>, or null when there is none or it is no JSON object.</summary>
    public static QuarnetTiktokSettings? Parse(string? text)
    {
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return null;
            }
            return new QuarnetTiktokSettings
            {
                tiktokAndroidAppId = Text(document.RootElement, "tiktokAndroidAppId"),
                tiktokIOSAppId = Text(document.RootElement, "tiktokIOSAppId"),
            };
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Text(JsonElement owner, string name) =>
        owner.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
}
