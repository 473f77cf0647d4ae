using System.Globalization;
using DoubleTake.Engine.Diagnostics;

namespace Quarnet;

/// <summary>
/// One ad unit of the direct manager's network: its status, its last load's times, and the wait before the watchdog
/// retries a failed load, which doubles with every failure (from 1 to at most 120 seconds) and is 2 after a success.
/// </summary>
public abstract class AdUnitBase(string unitId, AdNetworkProtocol adNetwork)
{
    public enum UnitStatus
    {
        Init = 0,
        Loading = 1,
        Loaded = 2,
        LoadFailed = 3,
        Showing = 4,
        Showed = 5,
    }

    public const int MAX_WATCHDOG_INTERVAL = 120;

    private UnitStatus m_status = UnitStatus.Init;

    /// <summary>The network's identifier of the unit.</summary>
    public string UnitId { get; } = unitId;

    /// <summary>The network the unit belongs to; it receives the unit's paid events.</summary>
    public AdNetworkProtocol AdNetwork { get; } = adNetwork;

    public long LoadStartTime;

    public long LoadFinishTime;

    /// <summary>Seconds after a failed load before the watchdog retries it.</summary>
    public int watchDogLoadInterval = 1;

    /// <summary>Loaded resets the watchdog's wait to 2; a failed load doubles it.</summary>
    public UnitStatus status
    {
        get => m_status;
        set
        {
            m_status = value;
            if (value == UnitStatus.Loaded)
            {
                ResetWatchDogLoadInterval();
            }
            else if (value == UnitStatus.LoadFailed)
            {
                IncreaseWatchDogLoadInterval();
            }
        }
    }

    public bool IsLoaded => status == UnitStatus.Loaded;

    protected static long Now => AdTimeUtils.GetTimestampSeconds();

    /// <summary>Retries a failed load once its wait has passed, and reports how the retry went.</summary>
    public virtual void WatchDogLoading(long timestamp)
    {
        if (status != UnitStatus.LoadFailed || timestamp - LoadFinishTime <= watchDogLoadInterval)
        {
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "ad_watchdog_load start {0} {1}", UnitId, watchDogLoadInterval));
        Load(success =>
        {
            StatisticsController.Instance.LogEvent("ad_watchdog_load", new Dictionary<string, object>
            {
                ["unit"] = UnitId,
                ["sucess"] = success,
                ["interval"] = watchDogLoadInterval,
            });
            Log.Info(string.Format(CultureInfo.InvariantCulture, "ad_watchdog_load finish {0} {1} {2}", UnitId, success, watchDogLoadInterval));
        });
    }

    public abstract bool IsReady();

    public abstract void Load(Action<bool>? callback);

    public abstract void Show(Action<bool>? callback);

    /// <summary>Only a banner can be hidden.</summary>
    public virtual void Hide(Action<bool>? callback)
    {
        Log.Warning(GetType().Name + ".Hide is not implemented.");
        callback?.Invoke(false);
    }

    /// <summary>"I: …, L: …, S: …, t1: … t2: … t3: … d: …": the identifier's last five characters, loaded, status, the load's start and end (UTC+8), its seconds and the watchdog's wait.</summary>
    public string GetDebugInfo() => string.Format(CultureInfo.InvariantCulture, "I: {0}, L: {1}, S: {2}, t1: {3}, t2: {4} t3: {5} d: {6}\n",
        UnitId.Length > 5 ? UnitId[^5..] : UnitId, IsLoaded, status, AdTimeUtils.getHHMMSS(LoadStartTime), AdTimeUtils.getHHMMSS(LoadFinishTime),
        LoadFinishTime - LoadStartTime, watchDogLoadInterval);

    public void ResetWatchDogLoadInterval() => watchDogLoadInterval = 2;

    public void IncreaseWatchDogLoadInterval() => watchDogLoadInterval = Math.Min(watchDogLoadInterval * 2, MAX_WATCHDOG_INTERVAL);
}
