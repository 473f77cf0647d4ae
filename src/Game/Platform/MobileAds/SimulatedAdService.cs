using System.Globalization;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Platform;

namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>
/// The ad network of the desktop build, in place of a real one: a load gets an ad at the configured fill rate after
/// the configured delay (real time), and its ads show in the game window through <see cref="screen"/>, with a
/// simulated revenue for every impression. Nothing leaves the machine.
/// </summary>
public sealed class SimulatedAdService(SimulatedNetworkSettings settings, IMainThread mainThread, AdScreen screen, int seed)
{
    public const string SOURCE_NAME = "Double Take simulated network";

    private readonly Random m_random = new(seed);
    private int m_responses;

    public SimulatedNetworkSettings settings { get; set; } = settings;

    /// <summary>Tells whether the machine is online; an offline network answers every load with a network error.</summary>
    public INetworkMonitor network { get; set; } = new SystemNetworkMonitor();

    public AdScreen screen { get; } = screen;

    public bool initialized { get; private set; }

    /// <summary>Counts the withdrawals: an ad loaded before the latest one can no longer be shown.</summary>
    internal int generation { get; private set; }

    /// <summary>Deliver every answer and ad event on the main thread; without it they arrive on a worker thread.</summary>
    public bool eventsOnMainThread { get; set; }

    /// <summary>Asked of the service on iOS; a desktop always pauses the game under a full-screen ad.</summary>
    public bool iosAppPauseOnBackground { get; set; }

    /// <summary>Starts the service; it answers at the next frame with its one ad source ready.</summary>
    public void Initialize(Action<InitializationStatus> done)
    {
        mainThread.Post(() =>
        {
            initialized = true;
            var status = new InitializationStatus(new Dictionary<string, AdapterStatus>
            {
                [SOURCE_NAME] = new(true, "Simulated: every load is answered on this machine.", 0),
            });
            Deliver(() => done(status));
        });
    }

    /// <summary>
    /// Loads an ad of <paramref name="format"/>: after the delay, <paramref name="done"/> gets a creative or the reason
    /// why not, on the main thread; the caller hands the answer on with <see cref="Deliver"/>.
    /// </summary>
    internal void Load(AdFormat format, string unitId, Action<AdCreative?, ResponseInfo?, AdError?> done)
    {
        var delay = settings.loadDelaySeconds * (0.75 + (m_random.NextDouble() * 0.5));
        var filled = m_random.NextDouble() < settings.fillRate;
        var response = new ResponseInfo(string.Create(CultureInfo.InvariantCulture, $"sim-{++m_responses}"), SOURCE_NAME);
        mainThread.PostAfter(() =>
        {
            var error = network.Reachability == NetworkReachability.NotReachable ? AdError.Offline
                : filled ? null
                : AdError.NoFill;
            Log.Info($"simulated ad network: {format} {unitId} {(error is null ? "filled" : error.message)}");
            done(error is null ? AdCreative.Demo(format) : null, error is null ? response : null, error);
        }, delay);
    }

    /// <summary>Withdraws every ad loaded so far, as a network does when its ads expire: none of them can be shown any more.</summary>
    internal void WithdrawAds() => generation++;

    /// <summary>What one impression of <paramref name="format"/> earned: the configured amount, give or take a third.</summary>
    internal AdValue Revenue(AdFormat format)
    {
        var amount = format switch
        {
            AdFormat.Rewarded => settings.rewardRevenue,
            AdFormat.Banner => settings.bannerRevenue,
            _ => settings.interRevenue,
        };
        var spread = 0.67 + (m_random.NextDouble() * 0.66);
        return new AdValue((long)Math.Round(amount * spread * 1_000_000), settings.currency);
    }

    /// <summary>
    /// Runs an answer where the service's events go: on the main thread at the next frame (never inside the call
    /// that caused it, as a real network answers), or on a worker thread.
    /// </summary>
    internal void Deliver(Action answer)
    {
        if (eventsOnMainThread)
        {
            mainThread.Post(() => Run(answer));
        }
        else
        {
            ThreadPool.QueueUserWorkItem(_ => Run(answer));
        }
    }

    /// <summary>The service's state for the ad inspector.</summary>
    internal IEnumerable<string> Describe()
    {
        yield return $"service: {(initialized ? "started" : "not started")}, events on the main thread: {eventsOnMainThread}";
        yield return string.Create(CultureInfo.InvariantCulture, $"fill rate {settings.fillRate:0.##}, load {settings.loadDelaySeconds:0.#} s");
        yield return string.Create(CultureInfo.InvariantCulture, $"interstitial {settings.interstitialSeconds:0} s (close after {settings.interstitialCloseAfterSeconds:0} s), rewarded {settings.rewardedSeconds:0} s");
        yield return $"network: {network.Reachability}";
    }

    private static void Run(Action answer)
    {
        try
        {
            answer();
        }
        catch (Exception e)
        {
            Log.Error("an ad event handler failed: " + e);
        }
    }
}
