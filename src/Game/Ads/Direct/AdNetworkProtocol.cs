namespace Quarnet;

/// <summary>What the direct manager asks of an ad network implementation.</summary>
public interface AdNetworkProtocol
{
    void Init(AdNetworkConfig config);

    void LoadInter(Action<bool>? callback);

    bool IsInterReady(string position);

    void ShowInter(string position, Action<bool>? callback);

    void LoadReward(Action<bool>? callback);

    bool IsRewardReady(string position);

    void ShowReward(string position, Action<bool>? callback);

    void LoadBanner(Action<bool>? callback);

    void ShowBanner(Action<bool>? callback);

    /// <summary>About once a second: units whose load failed long enough ago try again.</summary>
    void WatchDogKick(long timestamp);

    void HideBanner();

    void OnAdStatusChanged(AdType type, AdUnitBase.UnitStatus status);

    void OnPaidEvent(AdType type, string network, string biddingNetwork, string placementId, string currency, double amount);

    string GetDebugInfo();
}
