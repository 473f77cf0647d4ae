using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Platform.MobileAds;

namespace Quarnet;

/// <summary>One banner unit of the direct manager's network: a full-width banner at the bottom, hidden until shown.</summary>
public sealed class AdmobBanner(string unitId, AdNetworkProtocol adNetwork) : AdUnitBase(unitId, adNetwork)
{
    public BannerView? bannerView;

    public override bool IsReady() => bannerView is not null;

    public override void Load(Action<bool>? callback)
    {
        if (status == UnitStatus.Loading)
        {
            callback?.Invoke(false);
            return;
        }
        bannerView?.Destroy();
        var view = new BannerView(UnitId, AdSize.FullWidthAdaptive, AdPosition.Bottom);
        view.Loaded += () =>
        {
            Log.Info("BannerAd Loaded");
            status = UnitStatus.Loaded;
            LoadFinishTime = Now;
            callback?.Invoke(true);
        };
        view.LoadFailed += _ =>
        {
            Log.Info("BannerAd Failed");
            status = UnitStatus.LoadFailed;
            LoadFinishTime = Now;
            callback?.Invoke(false);
        };
        view.Paid += value => PaidEvent.Report(this, AdType.Banner, view.GetResponseInfo(), value);
        bannerView = view;
        view.Hide();
        // Loading before the request goes out, so that an answer that comes at once is not overwritten.
        status = UnitStatus.Loading;
        LoadStartTime = Now;
        view.Load(AdmobImpl.genAdRequest());
    }

    /// <summary>Shows the banner and answers true, or, without one, starts a load whose success shows it and answers false.</summary>
    public override void Show(Action<bool>? callback)
    {
        if (bannerView is { } view)
        {
            view.Show();
            callback?.Invoke(true);
            return;
        }
        Load(success =>
        {
            if (success)
            {
                bannerView?.Show();
            }
        });
        callback?.Invoke(false);
    }

    public override void Hide(Action<bool>? callback)
    {
        if (bannerView is { } view)
        {
            view.Hide();
            callback?.Invoke(true);
            return;
        }
        callback?.Invoke(false);
    }
}
