using System.Globalization;
using System.Text.Json;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;

/// <summary>
/// Typed remote configuration values with local defaults (the resource "remoteconfig/defaults"). At start it hands
/// the defaults to the remote configuration, fetches and activates; until then a read gives the local default.
/// The game's own remote values are read through <see cref="FirebaseManager.GetRemoteConfigValue"/>.
/// </summary>
public sealed class RemoteConfigController : Component
{
    public const string DEFAULTS_RESOURCE = "remoteconfig/defaults";

    public GamePlatform? platform;

    /// <summary>The local defaults: key to a text, 64-bit integer, double or bool.</summary>
    public Dictionary<string, object> remoteConfigDefaults = [];

    public static RemoteConfigController? Instance { get; private set; }

    /// <summary>Raised with true once fetched values are active.</summary>
    public event Action<bool>? RemoteConfigFetched;

    /// <summary>True once fetched values are active.</summary>
    public bool remoteConfigFetched { get; private set; }

    public bool IsRemoteConfigFetched() => remoteConfigFetched;

    /// <summary>
    /// The value of <paramref name="key"/> as <typeparamref name="T"/> (text, integer, bool, float or double): once
    /// fetched, the value in force (the remote one, else the default); before, the local default; else T's default.
    /// </summary>
    public T? GetValue<T>(string key)
    {
        if (!remoteConfigFetched || FirebaseManager.remoteConfigService is not { } service)
        {
            Log.Warning("Remote config not fetched yet");
            return remoteConfigDefaults.TryGetValue(key, out var fallback) ? Convert<T>(RemoteConfigDocument.TextOf(fallback), key) : default;
        }
        return Convert<T>(service.GetValue(key).Text, key);
    }

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } other && !ReferenceEquals(other, this) && other.World == World)
        {
            DestroyImmediate();
            return;
        }
        Instance = this;
        Owner.DontDestroyOnLoad();
        var text = platform?.ReadTextResource(DEFAULTS_RESOURCE);
        if (text is null)
        {
            // The game goes on: values then come from the fetched document alone.
            Log.Error("remote config default asset is null");
            return;
        }
        remoteConfigDefaults = ReadDefaults(text);
    }

    protected override void Start() => FirebaseManager.Initialize(available =>
    {
        if (!available || FirebaseManager.remoteConfigService is not { } service)
        {
            return;
        }
        service.SetDefaults(remoteConfigDefaults, () =>
        {
            Log.Info("Default Remote Config values set.");
            service.Fetch(fetched =>
            {
                if (!fetched.Ok)
                {
                    Log.Error("Failed to fetch Remote Config values. " + fetched.Error);
                    return;
                }
                Log.Info("Remote Config fetched successfully.");
                service.Activate(activated =>
                {
                    if (!activated.Ok)
                    {
                        Log.Error(activated.Error!);
                    }
                    remoteConfigFetched = true;
                    RemoteConfigFetched?.Invoke(true);
                });
            });
        });
    });

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private static Dictionary<string, object> ReadDefaults(string text)
    {
        var defaults = new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind == JsonValueKind.Object)
            {
                foreach (var member in document.RootElement.EnumerateObject())
                {
                    if (RemoteConfigDocument.Scalar(member.Value) is { } value)
                    {
                        defaults[member.Name] = value;
                    }
                }
                return defaults;
            }
        }
        catch (JsonException)
        {
        }
        Log.Error($"the remote config defaults \"{DEFAULTS_RESOURCE}\" are not a JSON object; there are no defaults.");
        return defaults;
    }

    private static T? Convert<T>(string text, string key)
    {
        if (text.Length == 0 && typeof(T) != typeof(string))
        {
            return default; // the key has no value at all
        }
        object? value = typeof(T) switch
        {
            var t when t == typeof(string) => text,
            var t when t == typeof(long) => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l : null,
            var t when t == typeof(int) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : null,
            var t when t == typeof(bool) => bool.TryParse(text, out var b) ? b : null,
            var t when t == typeof(double) => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : null,
            var t when t == typeof(float) => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? (float)f : null,
            _ => null,
        };
        if (value is T typed)
        {
            return typed;
        }
        Log.Error(IsSupported(typeof(T)) ? $"remote config value of {key} is not a {typeof(T).Name}" : "Type not supported");
        return default;
    }

    private static bool IsSupported(Type type) =>
        type == typeof(string) || type == typeof(long) || type == typeof(int) || type == typeof(bool) || type == typeof(double) || type == typeof(float);
}
