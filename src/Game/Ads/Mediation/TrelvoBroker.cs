using Ad;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using Korrin.Core;

namespace Quarnet;

/// <summary>
/// The ad bridge on the mediation engine: starts the engine with the game's services and the ad configuration,
/// asks it for ads by scene name, and turns its callbacks into the bridge's events (a rewarded video ends as
/// complete or skip, then close). The engine's unit events arrive at <see cref="CollectAdData"/>.
/// </summary>
public sealed class TrelvoBroker : ADInstance
{
    public const string AD_CONFIG = "Json/cfg/AdCfg";
    public const string BANNER_SCENE = "banner";
    public const string NATIVE_SCENE = "native";

    /// <summary>The native ad the engine delivered last; once held, it is only disposed, never replaced.</summary>
    public INativeWrapper? nativeWrapper;

    /// <summary>The game's template for native ads.</summary>
    public SceneObject? NativeTemplate;

    /// <summary>A rewarded ad is known to be ready.</summary>
    public bool isRewardReady;

    /// <summary>The last scene asked for while no rewarded ad was ready.</summary>
    public string rewardName = "";

    // Whether the game wants a banner on screen: a failing banner is asked for again only then.
    private bool m_bannerWanted;

    public override void InitAd(SceneObject root)
    {
        ADUtil.logHandle = StatisticsController.Instance.LogEventWithParam;
        ADUtil.networkState = NetworkUtils.GetNetstate;
        ADUtil.platform = new ADPlatformImp();
        var screen = root.World?.Screen ?? ScreenMetrics.Full(1080, 1920);
        var mainThread = root.World is { } world ? MainThreadDispatcher.Of(world) : null;
        ADUtil.Init(root, screen.Width, screen.Height, screen.Dpi, action => Post(mainThread, action), () => MainCamera(root), CollectAdData,
            GetCountryCode(), GetStandDpi(), false);
        ADUtil.calleeVideoStateChange = OnVideoStateChange;
        ADUtil.calleeDelayAction = (action, delay) => PostAfter(mainThread, action, delay);
        StatisticsController.mediationVersion = () => ADUtil.version;
        ADTrader.Instance.Deploy(CoreMain.Instance.platform?.ReadTextResource(AD_CONFIG));
        CrossPromoView.Init();
        CrossPromoView.OnClick += HandleCrossPromoClick;
    }

    public override void LoadInter(string scense) => ADTrader.Instance.Load(scense);

    public override void LoadReward(string scense) => ADTrader.Instance.Load(scense);

    public override void LoadNative(string scense) => ADTrader.Instance.Load(scense);

    public override bool IsInterReady(string scense) => ADTrader.Instance.IsAvaiable(scense);

    public override bool IsRewardReady(string scense)
    {
        isRewardReady = ADTrader.Instance.IsAvaiable(scense);
        if (!isRewardReady)
        {
            rewardName = scense;
        }
        return isRewardReady;
    }

    public override bool IsNativeReady(string scense) => ADTrader.Instance.IsAvaiable(NATIVE_SCENE);

    public override string SceneState(string scense) => ADTrader.Instance.SceneState(scense);

    public override void ShowInter(string scense) => ADTrader.Instance.Show(scense, () => HandleAdInterClose(this, EventArgs.Empty));

    public override void ShowReward(string scense)
    {
        try
        {
            ADTrader.Instance.Show(scense, OnVideoClose);
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    public override void ShowBanner()
    {
        m_bannerWanted = true;
        try
        {
            ADTrader.Instance.ShowBanner(BANNER_SCENE);
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    public override void HideBanner()
    {
        m_bannerWanted = false;
        ADTrader.Instance.HideBanner(BANNER_SCENE);
    }

    public override void ShowNative(SceneObject? template)
    {
        NativeTemplate = template;
        if (nativeWrapper is null && ADTrader.Instance.IsAvaiable(NATIVE_SCENE))
        {
            ADTrader.Instance.ShowNative(NATIVE_SCENE, OnNativeShown);
        }
    }

    public override void HideNative() => nativeWrapper?.Dispose();

    public override bool IsCrossPromoReady() => CrossPromoView.IsReady();

    public override void ShowCrossPromo(RectTransform contrianer) => CrossPromoView.ShowCrossPromo(contrianer);

    public override void HideCrossPromo() => CrossPromoView.Hide();

    /// <summary>The device's country code in upper case.</summary>
    public static string GetCountryCode() => ISOLanguageCode.GetCountryCode();

    public static int GetStandDpi() => 160;

    /// <summary>The engine's unit events: a rewarded unit's first load raises <see cref="ADInstance.OnRewardReady"/>; a failing banner is asked for again.</summary>
    public void CollectAdData(string strEvent, string source, string unit, string reason, float loadSec, string game, int fcnt, int ftotal, string scene, string group)
    {
        Log.Info($"AdSample-CollectAdData:{strEvent} {source} {unit} {reason}");
        var name = unit.ToLowerInvariant();
        if (strEvent == "ad_loaded" && name.Contains("reward", StringComparison.Ordinal) && !isRewardReady)
        {
            Log.Info("AdSample-CollectAdData-reward ready:" + unit);
            isRewardReady = true;
            HandleRewardReady(this, EventArgs.Empty);
        }
        else if (strEvent == "ad_error" && name.Contains("banner", StringComparison.Ordinal) && m_bannerWanted)
        {
            ShowBanner();
        }
    }

    /// <summary>The engine says a rewarded video opened or failed to; nothing to do here.</summary>
    public void OnVideoStateChange(bool playing)
    {
    }

    private void OnVideoClose(bool isReward)
    {
        if (isReward)
        {
            HandleAdRewarded(this, EventArgs.Empty);
        }
        else
        {
            HandleRewardSkip(this, EventArgs.Empty);
        }
        HandleRewardClose(this, EventArgs.Empty);
    }

    private void OnNativeShown(INativeWrapper? unit)
    {
        if (unit is null)
        {
            return;
        }
        nativeWrapper = unit;
        if (unit.UseCustomUI() && NativeTemplate is null)
        {
            Log.Info("create ad panel fail");
        }
    }

    // Without a world (a bridge made outside the game) the engine's callbacks run at once.
    private static void Post(IMainThread? mainThread, Action action)
    {
        if (mainThread is null)
        {
            action();
        }
        else
        {
            mainThread.Post(action);
        }
    }

    private static void PostAfter(IMainThread? mainThread, Action action, float delay)
    {
        if (mainThread is null)
        {
            action();
        }
        else
        {
            mainThread.PostAfter(action, delay);
        }
    }

    // The game's own canvas stands for the engine's camera: the lowest of the canvases drawn.
    private static IScreenSpace? MainCamera(SceneObject root) =>
        root.World is { } world ? UiWorld.Of(world).Canvases.FirstOrDefault() : null;
}
