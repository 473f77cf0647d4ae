using System.Text.Json;
using DoubleTake.Engine.Diagnostics;

namespace RealTimeData;

/// <summary>The game's global constants.</summary>
public static class Const
{
    /// <summary>The resource of the store settings, which name the game's store package.</summary>
    public const string STORE_SETTINGS = "Settings/store";

    /// <summary>The store package identifier, which opens the game's store page; set from the store settings at start-up.</summary>
    public static string ANDROID_PACKAGE_NAME { get; private set; } = "";

    /// <summary>The host of the store's web pages ("storeHost" of the store settings); empty when they name none.</summary>
    public static string STORE_HOST { get; private set; } = "";

    public const string ASSET_BUNDLE_EX_NAME = ".ab";
    public const string MAIN_LEVEL_PATH = "Levels/MainLevels";
    public const string SPECIAL_LEVEL_PATH = "Levels/SpecialLevels";
    public const string COLLECTION_PATH = "Collections";
    public const int MAX_DIFF_IN_LEVEL = 20;
    /// <summary>Above this many differences the progress flags are drawn smaller.</summary>
    public const int MAX_DIFF_FOR_SCALE = 16;
    public const int MAX_LIVE_IN_LEVEL = 8;
    /// <summary>Seconds without progress before the hint hand points at the hint button.</summary>
    public const float HINT_HAND_TIME = 8.0f;
    public const int MIN_GOLD_EFFECT_COUNT = 10;
    public const int MAX_GOLD_EFFECT_COUNT = 20;
    /// <summary>Level info texts are enciphered.</summary>
    public const bool NEED_DECRYPT = true;
    public const string NEW_PICTURE_SAVE_KEY = "NewPicture";
    public const string EVALUATE_SAVE_KEY = "Evaluate";
    public const string JOURNEY_DATE_SAVE_KEY = "Journey_date_";

    /// <summary>Takes the store package identifier from the text of the store settings; a missing or broken file leaves it empty.</summary>
    public static void ApplyStoreSettings(string? text)
    {
        ANDROID_PACKAGE_NAME = "";
        STORE_HOST = "";
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            if (document.RootElement.ValueKind == JsonValueKind.Object)
            {
                ANDROID_PACKAGE_NAME = Text(document.RootElement, "packageName");
                STORE_HOST = Text(document.RootElement, "storeHost");
            }
        }
        catch (JsonException)
        {
        }
        if (ANDROID_PACKAGE_NAME.Length == 0 || STORE_HOST.Length == 0)
        {
            Log.Warning($"The store settings \"{STORE_SETTINGS}\" name no \"packageName\" or \"storeHost\"; the store page cannot be opened.");
        }
    }

    private static string Text(JsonElement settings, string name) =>
        settings.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
}
