using Ad;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Platform.MobileAds;

namespace Quarnet;

/// <summary>
/// The one object through which screens ask for ads. It drives the mediation bridge by fixed scene names and adds
/// four things of its own: a pause after any ad's close before the next interstitial (<see cref="interAdProtectTime"/>),
/// a short ad-break screen before an interstitial, a safety timer that releases a waiting interstitial callback, and
/// the event "quarnet_ad_event" for every readiness query, show and click. A rewarded callback runs at most once,
/// with true only for an earned reward, and never when no ad was ready; an interstitial callback runs exactly once.
/// With ads off (<see cref="adsOn"/> false) it starts no bridge, and no ad is ever ready.
/// </summary>
public sealed class QuarnetADManager : Component
{
    public const string INTER_DEFAULT = "main_inter";
    public const string REWARD_DEFAULT = "main_reward";
    public const string NATIVE_DEFAULT = "native";
    public const string CROSS_PROMO = "cross_promo";
    public const string AD_EVENT = "quarnet_ad_event";
    public const string AD_BREAK = "AD/adbreak";
    public const string DEFAULT_AD_BREAK = "default_adbreak";

    /// <summary>How long of game time an interstitial may stay open before its callback is released anyway.</summary>
    public const float INTER_PROTECT_SECONDS = 0.5f;

    private const string MUTE = "mute";

    private const string GAME_TYPE = "default";

    // The world whose ads have started: once per process, as a game runs one world (test hosts run one each).
    private static World? s_initedWorld;
    private static QuarnetADManager? s_instance;

    /// <summary>Placement of the last interstitial or rewarded ad shown; the position of click events.</summary>
    public string currentPosition = "";

    /// <summary>When installed, gives the "stage" of show events.</summary>
    public Func<int>? StageCallee;

    /// <summary>The mediation bridge; made at start-up (none while ads are off).</summary>
    public ADInstance? instance;

    public Action<bool>? rewardCallBack;

    public Action? interCallBack;

    /// <summary>The rewarded ad on screen has reported the reward as earned.</summary>
    public bool rewardComplete;

    /// <summary>The ad-break screen, made on first use and hidden between uses.</summary>
    public SceneObject? adBreak;

    /// <summary>Seconds after any ad's close during which no interstitial is ready; 0 means no pause.</summary>
    public int interAdProtectTime;

    /// <summary>Unix seconds of the last interstitial or rewarded close; 0 until then.</summary>
    public long lastAdCloseTimeStamp;

    /// <summary>Whether ads run at all; the start scene sets it from the ad settings and the command line.</summary>
    public bool adsOn;

    /// <summary>Makes the bridge at start-up.</summary>
    public Func<ADInstance> createBridge = () => new TrelvoBroker();

    /// <summary>Finds a UI template by resource path and makes a copy of it under the given parent, or answers null.</summary>
    public Func<string, SceneObject, SceneObject?> templates = (_, _) => null;

    public event EventHandler? OnRewardClose;

    public event EventHandler? OnRewardComplete;

    public event EventHandler? OnRewardSkip;

    public event EventHandler? OnRewardReady;

    public event EventHandler? OnRewardClick;

    public event EventHandler? OnInterClose;

    public event EventHandler? OnInterClick;

    public event EventHandler? OnNativeClick;

    public event EventHandler? OnCrossPromoClick;

    /// <summary>True once the ads of the running game have started (with ads off they never do).</summary>
    public static bool inited => s_initedWorld is not null;

    /// <summary>
    /// The facade of the running game: the start scene's, else one made on first use (which, with ads off, answers
    /// that nothing is ready).
    /// </summary>
    public static QuarnetADManager Instance
    {
        get
        {
            var world = ActiveWorld.Current;
            if (s_instance is { IsDestroyed: false } known && known.World == world)
            {
                return known;
            }
            if (world.FindObjectOfType<QuarnetADManager>() is { } found)
            {
                s_instance = found;
                return found;
            }
            var created = world.CreateObject(nameof(QuarnetADManager)).AddComponent<QuarnetADManager>();
            s_instance = created;
            return created;
        }
    }

    public void LoadInter() => instance?.LoadInter(INTER_DEFAULT);

    public void LoadReward() => instance?.LoadReward(REWARD_DEFAULT);

    public void LoadNative() => instance?.LoadNative(NATIVE_DEFAULT);

    public bool IsInterReady(string position, string gameType)
    {
        if (InPause() || instance is null)
        {
            return false;
        }
        LogAdEvent(INTER_DEFAULT, position, "is_ready", gameType);
        return instance.IsInterReady(INTER_DEFAULT);
    }

    /// <summary>
    /// Shows an interstitial, after an ad-break screen of <paramref name="adBreakDuration"/> seconds when
    /// <paramref name="withAdBreak"/>; <paramref name="callback"/>, when given, runs once: at once when none can be
    /// shown, else when it closes or the safety timer fires.
    /// </summary>
    public void ShowInter(string position, Action? callback, bool withAdBreak, float adBreakDuration, string gameType)
    {
        if (InPause())
        {
            Invoke(callback);
            return;
        }
        interCallBack = callback;
        if (instance?.IsInterReady(INTER_DEFAULT) != true)
        {
            ReleaseInterCallback();
            return;
        }
        if (!withAdBreak || EnsureAdBreak() is not { } screen)
        {
            ShowInter(position, gameType);
            return;
        }
        screen.SetActive(true);
        StartRoutine(AdBreakSequence(screen, position, adBreakDuration, gameType));
    }

    public bool IsRewardReady(string position, string gameType)
    {
        if (instance is null)
        {
            return false;
        }
        if (position != MUTE)
        {
            LogAdEvent(REWARD_DEFAULT, position, "is_ready", gameType);
        }
        return instance.IsRewardReady(REWARD_DEFAULT);
    }

    /// <summary>Shows a rewarded video; <paramref name="callback"/> gets true exactly when the reward was earned. Without a ready ad nothing shows and it is never called.</summary>
    public void ShowReward(string position, Action<bool>? callback, string gameType)
    {
        rewardCallBack = callback;
        rewardComplete = false;
        ShowReward(position, gameType);
    }

    /// <summary>The show alone, for the callback already stored.</summary>
    public void ShowReward(string position, string gameType)
    {
        if (instance?.IsRewardReady(REWARD_DEFAULT) != true)
        {
            return;
        }
        currentPosition = position;
        LogAdEvent(REWARD_DEFAULT, position, "show", gameType);
        instance.ShowReward(REWARD_DEFAULT);
    }

    public void ShowBanner() => instance?.ShowBanner();

    public void HideBanner() => instance?.HideBanner();

    public bool IsNativeAdReady(string position, string gameType)
    {
        LogAdEvent(NATIVE_DEFAULT, position, "is_ready", gameType);
        return false;
    }

    public void ShowNative(string position, SceneObject? template)
    {
        if (instance is null)
        {
            return;
        }
        if (instance.IsNativeReady(NATIVE_DEFAULT))
        {
            LogAdEvent(NATIVE_DEFAULT, position, "show", GAME_TYPE);
        }
        instance.ShowNative(template);
    }

    public void HideNative() => instance?.HideNative();

    public bool IsCrossPromoReady(string position, string gameType)
    {
        if (instance is null)
        {
            return false;
        }
        LogAdEvent(CROSS_PROMO, position, "is_ready", gameType);
        return instance.IsCrossPromoReady();
    }

    public void ShowCrossPromo(RectTransform container, string position, string gameType)
    {
        LogAdEvent(CROSS_PROMO, position, "show", gameType);
        instance?.ShowCrossPromo(container);
    }

    public void HideCrossPromo() => instance?.HideCrossPromo();

    /// <summary>Back to the state of a fresh process: the start-up may run again. For tests.</summary>
    internal static void ResetProcess()
    {
        s_initedWorld = null;
        if (s_instance is { IsDestroyed: false } facade)
        {
            facade.instance = null;
        }
        s_instance = null;
        ADUtil.Reset();
        CrossPromoView.Reset();
        MobileAds.service = null;
        AdScreen.Forget();
    }

    protected override void Awake()
    {
        if (s_instance is { IsDestroyed: false } other && other != this && other.World == World)
        {
            Owner.Destroy();
            return;
        }
        s_instance = this;
        Owner.DontDestroyOnLoad();
        _ = MainThreadDispatcher.Of(World!);
    }

    protected override void OnEnable()
    {
        OnRewardClose += OwnRewardClose;
        OnRewardComplete += OwnRewardComplete;
        OnRewardSkip += OwnRewardSkip;
        OnInterClose += OwnInterClose;
    }

    protected override void OnDisable()
    {
        OnRewardClose -= OwnRewardClose;
        OnRewardComplete -= OwnRewardComplete;
        OnRewardSkip -= OwnRewardSkip;
        OnInterClose -= OwnInterClose;
    }

    protected override void Start()
    {
        if (!adsOn)
        {
            Log.Info("ads are off: no ad will be loaded or shown.");
            return;
        }
        if (s_initedWorld == World)
        {
            return;
        }
        s_initedWorld = World;
        var bridge = createBridge();
        instance = bridge;
        bridge.InitAd(Owner);
        bridge.OnInterClose += BridgeInterClose;
        bridge.OnRewardComplete += BridgeRewardComplete;
        bridge.OnRewardSkip += BridgeRewardSkip;
        bridge.OnRewardClose += BridgeRewardClose;
        bridge.LoadInter(INTER_DEFAULT);
        bridge.LoadReward(REWARD_DEFAULT);
        bridge.OnRewardReady += BridgeRewardReady;
        bridge.OnCrossPromoClick += BridgeCrossPromoClick;
        NetworkUtils.ReportNetState();
    }

    protected override void Update() => ADUtil.OnUpdate(Time.RealtimeSinceStartup);

    private static void Invoke(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error("ad callback failed: " + e);
        }
    }

    private static void Invoke(Action<bool>? callback, bool value) => Invoke(callback is null ? null : () => callback(value));

    private bool InPause() =>
        interAdProtectTime >= 1 && StatisticsController.UTCCurrent() < lastAdCloseTimeStamp + interAdProtectTime;

    // The template "AD/adbreak", else "default_adbreak": one hidden copy, made once and kept.
    private SceneObject? EnsureAdBreak()
    {
        if (adBreak is { IsDestroyed: false })
        {
            return adBreak;
        }
        adBreak = templates(AD_BREAK, Owner) ?? templates(DEFAULT_AD_BREAK, Owner);
        if (adBreak is null)
        {
            Log.Warning("there is no ad-break screen; the interstitial shows at once.");
            return null;
        }
        adBreak.SetActive(false);
        return adBreak;
    }

    // The screen shows from the call on; the interstitial follows once its time is up.
    private IEnumerator<Wait> AdBreakSequence(SceneObject screen, string position, float seconds, string gameType)
    {
        yield return Wait.Seconds(seconds);
        screen.SetActive(false);
        ShowInter(position, gameType);
    }

    // The immediate show.
    private void ShowInter(string position, string gameType)
    {
        StartRoutine(InterProtect());
        currentPosition = position;
        LogAdEvent(INTER_DEFAULT, position, "show", gameType);
        instance?.ShowInter(INTER_DEFAULT);
    }

    private IEnumerator<Wait> InterProtect()
    {
        yield return Wait.Seconds(INTER_PROTECT_SECONDS);
        if (interCallBack is null)
        {
            yield break;
        }
        ReleaseInterCallback();
        StatisticsController.Instance.LogEventWithParam("inter_callback_protected", null);
        Log.Warning("inter callback called by protect, this should not happen");
    }

    private void ReleaseInterCallback()
    {
        var callback = interCallBack;
        interCallBack = null;
        Invoke(callback);
    }

    private void LogAdEvent(string adType, string position, string eventType, string gameType)
    {
        if (instance is not { } bridge)
        {
            return;
        }
        var attributes = new Dictionary<string, object>
        {
            ["netstate"] = NetworkUtils.GetNetstate(),
            ["position"] = position,
            ["reason"] = bridge.SceneState(adType),
            ["game_type"] = gameType,
            ["event_type"] = eventType,
        };
        if (eventType == "show" && StageCallee is { } stage)
        {
            attributes["stage"] = stage();
        }
        var (shortType, ready) = adType switch
        {
            INTER_DEFAULT => ("inter", (Func<bool>?)(() => bridge.IsInterReady(INTER_DEFAULT))),
            REWARD_DEFAULT => ("reward", () => bridge.IsRewardReady(REWARD_DEFAULT)),
            NATIVE_DEFAULT => ("native", () => bridge.IsNativeReady(NATIVE_DEFAULT)),
            CROSS_PROMO => ("cross_promo", bridge.IsCrossPromoReady),
            _ => ("", null),
        };
        if (ready is not null)
        {
            attributes["ad_type"] = shortType;
            attributes["ready"] = ready();
        }
        StatisticsController.Instance.LogEventWithParam(AD_EVENT, attributes);
    }

    private void BridgeInterClose(object? sender, EventArgs e)
    {
        lastAdCloseTimeStamp = StatisticsController.UTCCurrent();
        instance?.LoadInter(INTER_DEFAULT);
        OnInterClose?.Invoke(this, EventArgs.Empty);
    }

    private void BridgeRewardComplete(object? sender, EventArgs e) => OnRewardComplete?.Invoke(this, EventArgs.Empty);

    private void BridgeRewardSkip(object? sender, EventArgs e) => OnRewardSkip?.Invoke(this, EventArgs.Empty);

    private void BridgeRewardClose(object? sender, EventArgs e)
    {
        instance?.LoadReward(REWARD_DEFAULT);
        OnRewardClose?.Invoke(this, EventArgs.Empty);
    }

    private void BridgeRewardReady(object? sender, EventArgs e) => OnRewardReady?.Invoke(this, EventArgs.Empty);

    private void BridgeCrossPromoClick(object? sender, EventArgs e)
    {
        LogAdEvent(CROSS_PROMO, "crosspromo", "click", GAME_TYPE);
        OnCrossPromoClick?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>A click on a rewarded ad, for a bridge that reports one (this one does not).</summary>
    public void HandleRewardClick(object? sender, EventArgs e)
    {
        LogAdEvent(REWARD_DEFAULT, currentPosition, "click", GAME_TYPE);
        OnRewardClick?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>A click on an interstitial, for a bridge that reports one (this one does not).</summary>
    public void HandleInterClick(object? sender, EventArgs e)
    {
        LogAdEvent(INTER_DEFAULT, currentPosition, "click", GAME_TYPE);
        OnInterClick?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>A click on a native ad, for a bridge that reports one (this one does not).</summary>
    public void HandleNativeClick(object? sender, EventArgs e)
    {
        LogAdEvent(NATIVE_DEFAULT, "native", "click", GAME_TYPE);
        OnNativeClick?.Invoke(this, EventArgs.Empty);
    }

    private void OwnRewardComplete(object? sender, EventArgs e) => rewardComplete = true;

    private void OwnRewardSkip(object? sender, EventArgs e)
    {
        var callback = rewardCallBack;
        rewardCallBack = null;
        rewardComplete = false;
        Invoke(callback, false);
    }

    private void OwnRewardClose(object? sender, EventArgs e)
    {
        lastAdCloseTimeStamp = StatisticsController.UTCCurrent();
        var callback = rewardCallBack;
        var earned = rewardComplete;
        rewardCallBack = null;
        rewardComplete = false;
        Invoke(callback, earned);
    }

    private void OwnInterClose(object? sender, EventArgs e) => ReleaseInterCallback();
}
