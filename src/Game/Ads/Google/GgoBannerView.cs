using Ad;
using DoubleTake.Game.Platform.MobileAds;

namespace Quarnet;

/// <summary>
/// A banner unit of the Google channel: its view is made hidden at the bottom and loads at once; it shows only
/// when the engine asks for the banner.
/// </summary>
public sealed class GgoBannerView : ADUnitBase
{
    public BannerView? bannerView;

    public string AdUnitId = "";

    public static GgoBannerView GenUint(AdUnitRawData info)
    {
        var unit = new GgoBannerView();
        unit.InitUint(info);
        unit.Build();
        unit.AdUnitId = info.code;
        return unit;
    }

    /// <summary>
    /// The banner's size: on a screen shaped like a common phone (height over width between 1.7 and 1.85) 80 % of
    /// its width in density-independent units, else the whole width.
    /// </summary>
    public static AdSize BannerSize(int screenWidth, int screenHeight, float deviceScale)
    {
        var ratio = screenWidth > 0 ? (float)screenHeight / screenWidth : 0f;
        return ratio is > 1.7f and < 1.85f
            ? AdSize.AnchoredAdaptive((int)(screenWidth * 0.8f / deviceScale))
            : AdSize.FullWidthAdaptive;
    }

    public void Init(AdUnitRawData info)
    {
        InitUint(info);
        Build();
    }

    public override void LoadAd()
    {
        if (bannerView is null)
        {
            return;
        }
        base.LoadAd();
        bannerView.Load(GgoAdBroker.CreateAdRequest());
    }

    public override void ShowBanner()
    {
        if (bannerView is null)
        {
            Build();
        }
        bannerView!.Show();
    }

    public override void HideBanner() => bannerView?.Hide();

    public override void Show()
    {
        base.Show();
        ShowBanner();
    }

    public override void Dispose()
    {
        bannerView?.Destroy();
        bannerView = null;
        base.Dispose();
    }

    public override void DisposeRawUnit()
    {
        base.DisposeRawUnit();
        bannerView?.Destroy();
        bannerView = null;
    }

    public override void RebuildRawUnit()
    {
        base.RebuildRawUnit();
        Build();
    }

    private void Build()
    {
        bannerView?.Destroy();
        var (width, height, dpi) = ADUtil.screen;
        var view = new BannerView(unitId, BannerSize(width, height, dpi > 0 ? dpi / ADUtil.standDpi : 1f), AdPosition.Bottom);
        view.Loaded += OnBannerLoaded;
        view.LoadFailed += error => OnError(error?.message ?? "");
        view.Paid += value => GgoAdBroker.LogRevenue(value, "banner");
        view.ImpressionRecorded += OnImpression;
        view.Clicked += OnClick;
        view.Closed += OnClose;
        bannerView = view;
        view.SetPosition(AdPosition.Bottom);
        view.Hide();
        LoadAd();
    }

    private void OnBannerLoaded()
    {
        bannerView?.SetPosition(AdPosition.Bottom);
        OnLoaded();
        base.Show();
    }
}
