using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Platform;

namespace Quarnet;

/// <summary>
/// The one object through which screens ask for ads. This stand-in has no ad network: it answers from
/// <see cref="StandInAdSettings"/> (no ad ready by default), and a shown ad closes at once. It keeps the callers'
/// guarantees: a rewarded callback runs at most once and never when no ad was ready; an interstitial callback
/// runs exactly once; no interstitial is ready within <see cref="interAdProtectTime"/> seconds of an ad's close.
/// </summary>
public sealed class QuarnetADManager
{
    public const string INTER_DEFAULT = "main_inter";
    public const string REWARD_DEFAULT = "main_reward";
    private const string MUTE = "mute";

    private StandInAdSettings m_settings = StandInAdSettings.NoAds;

    private QuarnetADManager()
    {
    }

    public static QuarnetADManager Instance { get; } = new();

    /// <summary>Seconds after any ad's close during which no interstitial is ready; 0 means no pause.</summary>
    public int interAdProtectTime { get; set; }

    /// <summary>Unix seconds of the last interstitial or rewarded close; 0 until then.</summary>
    public long lastAdCloseTimeStamp { get; private set; }

    /// <summary>Placement of the last ad shown.</summary>
    public string currentPosition { get; private set; } = "";

    /// <summary>Sets how the stand-in answers from now on.</summary>
    public void Configure(StandInAdSettings settings) => m_settings = settings;

    public bool IsRewardReady(string position, string gameType)
    {
        if (position != MUTE)
        {
            LogAdEvent(REWARD_DEFAULT, position, "is_ready", gameType);
        }
        return m_settings.adsReady;
    }

    /// <summary>
    /// Shows a rewarded video; <paramref name="callback"/> gets true only when the reward was earned. Without a
    /// ready ad nothing is shown and the callback is never called.
    /// </summary>
    public void ShowReward(string position, Action<bool>? callback, string gameType)
    {
        if (!m_settings.adsReady)
        {
            return;
        }
        currentPosition = position;
        LogAdEvent(REWARD_DEFAULT, position, "show", gameType);
        lastAdCloseTimeStamp = StatisticsController.UTCCurrent();
        Invoke(() => callback?.Invoke(m_settings.rewardEarned));
    }

    public bool IsInterReady(string position, string gameType)
    {
        if (InPause())
        {
            return false;
        }
        LogAdEvent(INTER_DEFAULT, position, "is_ready", gameType);
        return m_settings.adsReady;
    }

    /// <summary>
    /// Shows an interstitial; <paramref name="callback"/>, when given, runs exactly once: at once when none can be
    /// shown, else when it closes. The stand-in has no ad-break screen and its ads close at once.
    /// </summary>
    public void ShowInter(string position, Action? callback, bool withAdBreak, float adBreakDuration, string gameType)
    {
        if (!InPause() && m_settings.adsReady)
        {
            currentPosition = position;
            LogAdEvent(INTER_DEFAULT, position, "show", gameType);
            lastAdCloseTimeStamp = StatisticsController.UTCCurrent();
        }
        Invoke(() => callback?.Invoke());
    }

    /// <summary>Back to the state of a fresh process. For tests.</summary>
    internal void Reset()
    {
        m_settings = StandInAdSettings.NoAds;
        interAdProtectTime = 0;
        lastAdCloseTimeStamp = 0;
        currentPosition = "";
    }

    private bool InPause() =>
        interAdProtectTime >= 1 && StatisticsController.UTCCurrent() < lastAdCloseTimeStamp + interAdProtectTime;

    private void LogAdEvent(string adType, string position, string eventType, string gameType)
    {
        StatisticsController.Instance.LogEventWithParam("quarnet_ad_event", new Dictionary<string, object>
        {
            ["position"] = position,
            ["game_type"] = gameType,
            ["event_type"] = eventType,
            ["ad_type"] = adType == INTER_DEFAULT ? "inter" : "reward",
            ["ready"] = m_settings.adsReady,
        });
    }

    // A caller's failing callback must not break the facade's state.
    private static void Invoke(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error("ad callback failed: " + e);
        }
    }
}
