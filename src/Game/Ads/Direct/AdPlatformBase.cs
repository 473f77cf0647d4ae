/*
 * Base of an ad network: a subclass's Init calls the one here to copy the configured identifiers
 * and size the unit arrays, then must fill every slot, since the loops and queries here use the
 * units without a null check. Load requests go through LoadAll, which starts all units together or
 * hands over to LoadFrom for one at a time. Shows take the first ready unit in configured order,
 * so the order of identifiers is a priority. Paid impressions come back from the units through
 * OnPaidEvent.
 */
using DoubleTake.Engine.Diagnostics;

namespace Quarnet;

/// <summary>
/// The units of one network per kind: loads them (all at once, or one after another), shows the first ready one,
/// reports readiness and shows as "quarnet_ad_event", turns paid impressions into revenue, and lets the watchdog
/// retry failed loads.
/// </summary>
public abstract class AdPlatformBase : AdNetworkProtocol
{
    public const string SDK_VERSION = "1.0.0";

    public List<string> interIdList = [];
    public List<string> rewardIdList = [];
    public List<string> bannerIdList = [];

    public AdUnitBase[] interAdArr = [];
    public AdUnitBase[] rewardAdArr = [];
    public AdUnitBase[] bannerViewArr = [];

    public bool loadByDefault = true;

    /// <summary>
    /// True makes each unit wait for the answer of the one before it; AdmobImpl also holds its
    /// rewarded loads back until the interstitials have answered.
    /// </summary>
    public bool gentleLoad;

    public virtual void WatchDogKick(long timestamp)
    {
        // Each unit decides for itself: AdUnitBase ignores the kick unless its last load failed
        // and its wait has passed. The timestamp is in Unix seconds, like LoadFinishTime.
        foreach (var unit in interAdArr.Concat(bannerViewArr).Concat(rewardAdArr))
        {
            unit.WatchDogLoading(timestamp);
        }
    }

    public abstract string GetDebugInfo();

    public abstract string GetMediationPlatform();

    public virtual void Init(AdNetworkConfig config)
    {
        interIdList = [.. config.inter];
        rewardIdList = [.. config.reward];
        bannerIdList = [.. config.banner];
        // The new slots are null until the subclass fills them, one per identifier at the same
        // index.
        interAdArr = new AdUnitBase[interIdList.Count];
        rewardAdArr = new AdUnitBase[rewardIdList.Count];
        bannerViewArr = new AdUnitBase[bannerIdList.Count];
        loadByDefault = config.loadByDefault;
        gentleLoad = config.gentleLoad;
    }

    public virtual bool IsInterReady(string position) => IsReady(interAdArr, "inter", position);

    public virtual bool IsRewardReady(string position) => IsReady(rewardAdArr, "reward", position);

    public virtual void LoadBanner(Action<bool>? callback) => LoadAll(bannerViewArr, callback);

    public virtual void LoadInter(Action<bool>? callback) => LoadAll(interAdArr, callback);

    public virtual void LoadReward(Action<bool>? callback) => LoadAll(rewardAdArr, callback);

    public virtual void OnAdStatusChanged(AdType type, AdUnitBase.UnitStatus status) =>
        Log.Warning("OnAdStatusChanged is not implemented.");

    /// <summary>
    /// The amount is already in currency units (PaidEvent turns 2500 micros into 0.0025) and is
    /// narrowed to float here. The placement is not passed on, and the type is logged by its enum
    /// name, such as "Inter".
    /// </summary>
    public virtual void OnPaidEvent(AdType type, string network, string biddingNetwork, string placementId, string currency, double amount) =>
        StatisticsController.Instance.LogAdRevenue((float)amount, currency, type.ToString(), network, biddingNetwork);

    public virtual void ShowBanner(Action<bool>? callback)
    {
        // For AdmobBanner, ready means that its view exists, so a banner still loading can be
        // chosen. With none ready the answer is false and no load starts here.
        if (bannerViewArr.FirstOrDefault(u => u.IsReady()) is { } unit)
        {
            unit.Show(callback);
        }
        else
        {
            callback?.Invoke(false);
        }
    }

    public virtual void HideBanner()
    {
        foreach (var unit in bannerViewArr)
        {
            unit.Hide(null);
        }
    }

    public virtual void ShowInter(string position, Action<bool>? callback) => Show(interAdArr, "inter", position, callback);

    public virtual void ShowReward(string position, Action<bool>? callback) => Show(rewardAdArr, "reward", position, callback);

    private bool IsReady(AdUnitBase[] units, string adType, string position)
    {
        var ready = units.Any(u => u.IsReady());
        // Logged on every query, ready or not, so a caller that polls sends one event per call.
        StatisticsController.Instance.LogEvent(QuarnetADManager.AD_EVENT, new Dictionary<string, object>
        {
            ["ad_type"] = adType,
            ["netstat"] = NetworkUtils.GetNetstate(),
            ["event_type"] = "is_ready",
            ["sdk_ver"] = SDK_VERSION,
            ["position"] = position,
            ["ready"] = ready,
            ["platform"] = GetMediationPlatform(),
        });
        return ready;
    }

    private void Show(AdUnitBase[] units, string adType, string position, Action<bool>? callback)
    {
        if (units.FirstOrDefault(u => u.IsReady()) is not { } unit)
        {
            callback?.Invoke(false);
            return;
        }
        // Sent before the unit is asked to show, so it counts attempts, including those that then
        // fail; a request that finds no ready unit logs nothing.
        StatisticsController.Instance.LogEvent(QuarnetADManager.AD_EVENT, new Dictionary<string, object>
        {
            ["ad_type"] = adType,
            ["event_type"] = "show",
            ["netstat"] = NetworkUtils.GetNetstate(),
            ["position"] = position,
            ["sdk_ver"] = SDK_VERSION,
            ["unit"] = unit.UnitId,
            ["platform"] = GetMediationPlatform(),
        });
        unit.Show(callback);
    }

    /// <summary>Loads every unit of a kind; the callback gets whether any loaded, once the last has answered. A kind without units never answers.</summary>
    private void LoadAll(AdUnitBase[] units, Action<bool>? callback)
    {
        if (units.Length == 0)
        {
            return;
        }
        if (gentleLoad)
        {
            LoadFrom(units, 0, false, callback);
            return;
        }
        // Both variables are shared by the callbacks of this one call. The count is compared with
        // the full number of units, so a unit that answers at once, while others are not yet
        // started, cannot end the wait early. Answers of false, true, false give one
        // callback(true) at the third.
        var answers = 0;
        var any = false;
        foreach (var unit in units)
        {
            unit.Load(success =>
            {
                any |= success;
                if (++answers == units.Length)
                {
                    callback?.Invoke(any);
                }
            });
        }
    }

    private static void LoadFrom(AdUnitBase[] units, int index, bool any, Action<bool>? callback)
    {
        if (index >= units.Length)
        {
            callback?.Invoke(any);
            return;
        }
        // The next load starts inside the previous answer, and a success does not stop the chain.
        // With two units answering false then true, the calls carry (0, false), (1, false), (2,
        // true), and the last reports true.
        units[index].Load(success => LoadFrom(units, index + 1, any || success, callback));
    }
}
