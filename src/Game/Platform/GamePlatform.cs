using DoubleTake.Engine.Audio;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Platform;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Storage;

namespace DoubleTake.Game.Platform;

/// <summary>
/// What the game needs to know of the machine it runs on: the player's data folder, the installed content folder
/// (its resources and UI sprites), the preference store, the device clock and the addressable loader. The host makes
/// one at start and hands it to the scenes.
/// </summary>
public sealed class GamePlatform(string dataFolder, string contentFolder, IPreferenceStore preferences, TimeProvider clock, AddressableLoader addressables)
{
    private readonly ResourceFolder m_resources = new(contentFolder);
    private readonly SpriteLibrary m_sprites = new(contentFolder);
    private DeviceInfo? m_device;
    private AdSettings? m_ads;
    private string? m_deviceId;

    /// <summary>The player's writable data folder.</summary>
    public string dataFolder { get; } = dataFolder;

    /// <summary>The read-only folder of files installed with the game.</summary>
    public string contentFolder { get; } = contentFolder;

    public IPreferenceStore preferences { get; } = preferences;

    public TimeProvider clock { get; } = clock;

    /// <summary>The loader of addressable content; the framework root pumps it once a frame.</summary>
    public AddressableLoader addressables { get; } = addressables;

    /// <summary>The game's name, version and store identifier.</summary>
    public ApplicationInfo application { get; init; } = ApplicationInfo.FromAssembly(typeof(GamePlatform).Assembly, "");

    /// <summary>Facts about the machine (model, system, locale), read when first asked for.</summary>
    public DeviceInfo device
    {
        get => m_device ??= DeviceInfo.Read();
        init => m_device = value;
    }

    /// <summary>This install's random identifier, kept in the data folder; made when first asked for.</summary>
    public string deviceId
    {
        get => m_deviceId ??= DeviceIdentifier.GetOrCreate(dataFolder);
        init => m_deviceId = value;
    }

    /// <summary>Opens web and mail addresses through the desktop (http, https and mailto only).</summary>
    public ExternalLinks links { get; init; } = new(new DesktopUrlLauncher());

    /// <summary>Sounds and music; silent unless the host gives the mixer a device. The framework root updates it once a frame.</summary>
    public AudioMixer audio { get; init; } = new(new SilentAudioBackend(), contentFolder);

    /// <summary>Turns ads off for this run, whatever the ad settings say (the command line's "--no-ads").</summary>
    public bool adsOff { get; init; }

    /// <summary>The ad settings, read from the content when first asked for unless given; off for the whole run with <see cref="adsOff"/>.</summary>
    public AdSettings ads
    {
        get => adsOff ? AdSettings.Off : m_ads ??= AdSettings.Parse(ReadTextResource(AdSettings.RESOURCE));
        init => m_ads = value;
    }

    /// <summary>The text of a resource such as "Tables/StaticValue", or null (logged) when it is missing or broken.</summary>
    public string? ReadTextResource(string name) => m_resources.LoadText(name);

    /// <summary>The picture of a resource such as "Levels/SpecialLevels/special_001/base1", or null (logged) when it is missing or broken.</summary>
    public DecodedTexture? ReadTextureResource(string name) => m_resources.LoadTexture(name);

    /// <summary>The content's UI sprite called <paramref name="name"/>, or null (logged) when there is none.</summary>
    public Sprite? GetSprite(string name) => m_sprites.Get(name);

    /// <summary>What the data center is bound to.</summary>
    public DataCenterServices DataCenterServices() => new(preferences, clock, ReadTextResource, addressables);
}
