/*
 * Drives the ad facade by hand from a developer panel. The OnClick methods pass button presses to
 * the facade, Update toggles the panel, and Start subscribes to the facade's close, complete and
 * skip events until OnDestroy removes them. Outcomes are seen in the log, not through callbacks.
 */
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform.MobileAds;

namespace Quarnet;

/// <summary>
/// The ad test panel for developers, opened and closed with Ctrl+Shift+A: its buttons load and show every kind of ad
/// through the facade with the placement "AdSample", and it logs the facade's ends of ads.
/// </summary>
public sealed class AdSample : Component
{
    public const string POSITION = "AdSample";
    private const string GAME_TYPE = "default";

    /// <summary>The panel the key shows and hides.</summary>
    public SceneObject? panel;

    /// <summary>Where a cross-promotion would show.</summary>
    public RectTransform? container;

    /// <summary>Run before an interstitial load, when set.</summary>
    public Action? onFinished;

    /// <summary>
    /// The facade subscribed to in Start, kept so that OnDestroy unsubscribes from that same
    /// object; asking for Instance again could find or create another.
    /// </summary>
    private QuarnetADManager? m_facade;

    private static QuarnetADManager Ads => QuarnetADManager.Instance;

    public void OnClickLoadInter()
    {
        onFinished?.Invoke();
        Ads.LoadInter();
    }

    public void OnClickLoadReward()
    {
        Log.Info("AdSample-LoadReward");
        Ads.LoadReward();
    }

    public void OnClickShowBanner()
    {
        Log.Info("AdSample-showBanner");
        Ads.ShowBanner();
    }

    public void OnClickHideBanner()
    {
        Log.Info("AdSample-hideBanner");
        Ads.HideBanner();
    }

    public void OnClickShowInter()
    {
        // False without a bridge or during the pause after an ad's close. With a bridge and no
        // pause, the query also sends an "is_ready" event.
        var ready = Ads.IsInterReady(POSITION, GAME_TYPE);
        Log.Info("AdSample-showInter:" + ready);
        if (ready)
        {
            // No callback is passed; the close shows up through LogInterClose instead.
            Ads.ShowInter(POSITION, null, true, PanelBase.AD_BREAK_SECONDS, GAME_TYPE);
        }
    }

    public void OnClickShowReward()
    {
        Log.Info("AdSample-showReward");
        // Needs no readiness test here, since the facade returns without showing when no rewarded
        // ad is ready. The empty callback ignores the result, which LogRewarded or LogSkip
        // reports.
        Ads.ShowReward(POSITION, _ => { }, GAME_TYPE);
    }

    public void OnClickShowCrossPromo()
    {
        if (container is not null)
        {
            Ads.ShowCrossPromo(container, POSITION, GAME_TYPE);
        }
    }

    public void OnClickHideCrossPromo() => Ads.HideCrossPromo();

    public void OnClickAdInspector()
    {
        Log.Info("Show AdInspector");
        MobileAds.OpenAdInspector(error =>
        {
            if (error is not null)
            {
                Log.Info("error:" + error);
            }
        });
    }

    protected override void Start()
    {
        m_facade = Ads;
        m_facade.OnInterClose += LogInterClose;
        m_facade.OnRewardComplete += LogRewarded;
        m_facade.OnRewardSkip += LogSkip;
        m_facade.OnRewardClose += LogRewardClose;
    }

    protected override void Update()
    {
        var input = World!.Input;
        // GetKeyDown on A gives one toggle per press, while either Ctrl and either Shift need only
        // be held.
        if (panel is not null && input.GetKeyDown(Key.A)
            && (input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl))
            && (input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift)))
        {
            panel.SetActive(!panel.ActiveSelf);
        }
    }

    protected override void OnDestroy()
    {
        // Still null if Start never ran, in which case there is nothing to unsubscribe.
        if (m_facade is null)
        {
            return;
        }
        m_facade.OnInterClose -= LogInterClose;
        m_facade.OnRewardComplete -= LogRewarded;
        m_facade.OnRewardSkip -= LogSkip;
        m_facade.OnRewardClose -= LogRewardClose;
    }

    /// <summary>
    /// The "AdSample" prefix matters: ADGUILogUtils drops messages that start with neither it nor
    /// "simulated ad", so without it this line would be missing from the on-screen box.
    /// </summary>
    private static void LogInterClose(object? sender, EventArgs e) => Log.Info("AdSample-HandleAdInterClose");

    private static void LogRewarded(object? sender, EventArgs e) => Log.Info("AdSample-HandleAdRewarded");

    private static void LogSkip(object? sender, EventArgs e) => Log.Info("AdSample-HandleRewardSkip");

    private static void LogRewardClose(object? sender, EventArgs e) => Log.Info("AdSample-HandleRewardClose");
}
