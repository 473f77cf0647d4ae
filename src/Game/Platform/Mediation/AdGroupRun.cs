namespace Ad;

/// <summary>A group at run time: its units in order, how it loads them, and when it last showed.</summary>
internal sealed class AdGroupRun(AdGroupRawData raw, GROUP_POLICY policy, IReadOnlyList<(ADUnitBase Unit, int ShowRatio)> units, Func<DateOnly> today)
{
    private readonly Dictionary<ADUnitBase, (DateOnly Day, int Count)> m_shownToday = [];
    private double m_lastShow = double.NegativeInfinity;
    private bool m_refused;

    public AdGroupRawData raw { get; } = raw;

    public GROUP_POLICY policy { get; } = policy;

    public IReadOnlyList<(ADUnitBase Unit, int ShowRatio)> units { get; } = units;

    private bool Waterfall => policy is GROUP_POLICY.NONE or GROUP_POLICY.SEQUENCE or GROUP_POLICY.DAILY_CNT_LIMIT;

    public AD_GROUP_STATE State(double now)
    {
        if (units.Count == 0 || policy == GROUP_POLICY.END)
        {
            return AD_GROUP_STATE.Uninit;
        }
        if (now - m_lastShow < raw.cooldown)
        {
            return AD_GROUP_STATE.NotReady;
        }
        if (ShowCandidates().Any())
        {
            return AD_GROUP_STATE.Ready;
        }
        if (units.Any(u => u.Unit.state == AD_UNIT_STATE.LOADING && !u.Unit.timedOut))
        {
            return AD_GROUP_STATE.Loading;
        }
        if (m_refused)
        {
            return AD_GROUP_STATE.Loadfrequently;
        }
        if (units.Any(u => u.Unit.state == AD_UNIT_STATE.LOADING))
        {
            return AD_GROUP_STATE.TimeOut;
        }
        var failed = units.Where(u => u.Unit.state == AD_UNIT_STATE.ERROR).Select(u => u.Unit.lastFailure).ToList();
        if (failed.Count > 0)
        {
            return failed.Contains("network error") ? AD_GROUP_STATE.NetError
                : failed.Contains("timeout") ? AD_GROUP_STATE.TimeOut
                : AD_GROUP_STATE.NoFill;
        }
        return AD_GROUP_STATE.NotReady;
    }

    /// <summary>
    /// Asks for ads as the policy says: a waterfall asks its first unit that may ask (unless one is loaded or still
    /// loading in time); the others ask with every unit. <paramref name="quietly"/> skips units still cooling down
    /// instead of having them refuse, for the engine's own retries.
    /// </summary>
    public void Load(bool quietly)
    {
        if (policy == GROUP_POLICY.END)
        {
            return;
        }
        m_refused = false;
        if (!Waterfall)
        {
            foreach (var (unit, _) in units)
            {
                Ask(unit, quietly);
            }
            return;
        }
        if (units.Any(u => u.Unit.IsUnitAvaiable() || (u.Unit.state == AD_UNIT_STATE.LOADING && !u.Unit.timedOut)))
        {
            return;
        }
        AskFrom(0, quietly);
    }

    /// <summary>A waterfall moves on past a unit that failed or timed out.</summary>
    public void MoveOn(ADUnitBase failed)
    {
        if (!Waterfall)
        {
            return;
        }
        var index = IndexOf(failed);
        if (index >= 0 && !units.Any(u => u.Unit.IsUnitAvaiable()))
        {
            AskFrom(index + 1, quietly: true);
        }
    }

    /// <summary>The unit to show: among the ready ones (by weight in a parallel group), the first that its show ratio picks, else the first.</summary>
    public ADUnitBase? PickForShow(Random random)
    {
        var candidates = ShowCandidates().ToList();
        if (!Waterfall)
        {
            candidates = [.. candidates.OrderByDescending(c => c.Unit.info.weight)];
        }
        foreach (var (unit, ratio) in candidates)
        {
            if (random.Next(100) < ratio)
            {
                return unit;
            }
        }
        return candidates.Count > 0 ? candidates[0].Unit : null;
    }

    public void Shown(ADUnitBase unit, double now)
    {
        m_lastShow = now;
        var day = today();
        var (last, count) = m_shownToday.GetValueOrDefault(unit);
        m_shownToday[unit] = (day, last == day ? count + 1 : 1);
    }

    public bool Contains(ADUnitBase unit) => IndexOf(unit) >= 0;

    private IEnumerable<(ADUnitBase Unit, int ShowRatio)> ShowCandidates() =>
        units.Where(u => u.Unit.IsUnitAvaiable() && WithinDailyLimit(u.Unit));

    private bool WithinDailyLimit(ADUnitBase unit)
    {
        if (policy != GROUP_POLICY.DAILY_CNT_LIMIT || unit.info.weight <= 0)
        {
            return true;
        }
        var (day, count) = m_shownToday.GetValueOrDefault(unit);
        return day != today() || count < unit.info.weight;
    }

    private void AskFrom(int start, bool quietly)
    {
        for (var i = start; i < units.Count; i++)
        {
            var unit = units[i].Unit;
            if (WithinDailyLimit(unit) && Ask(unit, quietly))
            {
                return;
            }
        }
    }

    private bool Ask(ADUnitBase unit, bool quietly)
    {
        if (quietly && !unit.CanRequest())
        {
            return false;
        }
        if (unit.Request())
        {
            return true;
        }
        m_refused |= !unit.CanRequest();
        return false;
    }

    private int IndexOf(ADUnitBase unit)
    {
        for (var i = 0; i < units.Count; i++)
        {
            if (ReferenceEquals(units[i].Unit, unit))
            {
                return i;
            }
        }
        return -1;
    }
}
