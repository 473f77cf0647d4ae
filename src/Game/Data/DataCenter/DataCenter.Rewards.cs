using DoubleTake.Engine.Diagnostics;
using RealTimeData;

public partial class DataCenter
{
    /// <summary>The record of the rewards earned and not yet paid.</summary>
    public const string KEY_OWED_REWARDS = "OwedRewards";

    public const string OWED_SPIN = "spin";
    public const string OWED_LUCKY_DRAW = "lucky_draw";
    public const string OWED_BOX = "box";
    public const string OWED_BONUS = "bonus";

    private OwedRewards m_owedRewards = new();

    /// <summary>The rewards earned and not yet paid, oldest first.</summary>
    public IReadOnlyList<OwedReward> owedRewards => m_owedRewards.rewards;

    /// <summary>Starts an atomic batch of the preference store: the records saved until it is disposed land together or not at all.</summary>
    public IDisposable BeginBatch() => Store.BeginBatch();

    /// <summary>Credits a claimed task's gold and marks the task claimed, in one write: a claim is never lost nor paid twice.</summary>
    public void ClaimTask(int id, int gold)
    {
        using (BeginBatch())
        {
            GoldChange(gold);
            TaskOverChange(id);
        }
    }

    /// <summary>Counts a spin of the wheel and owes its reward, in one write; pay it with <see cref="PayReward"/>.</summary>
    public int CountSpin(int gold, int hint)
    {
        using (BeginBatch())
        {
            AddSpinCount();
            return OweReward(OWED_SPIN, gold, hint);
        }
    }

    /// <summary>Uses today's lucky draw and owes its gold, in one write; pay it with <see cref="PayReward"/>.</summary>
    public int UseLuckyDraw(int gold)
    {
        using (BeginBatch())
        {
            LuckyDraw();
            return OweReward(OWED_LUCKY_DRAW, gold, 0);
        }
    }

    /// <summary>Records a reward earned and not yet paid; the answer is its ticket.</summary>
    public int OweReward(string source, int gold, int hint)
    {
        var ticket = m_owedRewards.nextTicket++;
        m_owedRewards.rewards.Add(new OwedReward { ticket = ticket, source = source, gold = gold, hint = hint });
        SaveOwedRewards();
        return ticket;
    }

    /// <summary>Raises what an owed reward pays should the game end before it is paid (a claim doubled by a video).</summary>
    public void RaiseOwedReward(int ticket, int gold, int hint)
    {
        if (m_owedRewards.rewards.Find(r => r.ticket == ticket) is { } owed)
        {
            owed.gold = gold;
            owed.hint = hint;
            SaveOwedRewards();
        }
    }

    /// <summary>The oldest owed reward from <paramref name="source"/>, or null.</summary>
    public OwedReward? FindOwedReward(string source) => m_owedRewards.rewards.Find(r => r.source == source);

    /// <summary>
    /// Credits <paramref name="gold"/> and <paramref name="hint"/> and settles the owed reward <paramref name="ticket"/>
    /// (0 when none was owed), in one write. A ticket already settled pays nothing.
    /// </summary>
    public void PayReward(int ticket, int gold, int hint)
    {
        if (ticket != 0 && m_owedRewards.rewards.RemoveAll(r => r.ticket == ticket) == 0)
        {
            Log.Warning($"The reward {ticket} was already paid; it is not paid again.");
            return;
        }
        using (BeginBatch())
        {
            GoldChange(gold);
            HintChange(hint);
            if (ticket != 0)
            {
                SaveOwedRewards();
            }
        }
    }

    private void SaveOwedRewards() => RecordStore.Save(Store, KEY_OWED_REWARDS, m_owedRewards);

    // Rewards whose effect the game's last run did not finish are paid now, each in one write with its settling.
    private void PayOwedRewards()
    {
        m_owedRewards = RecordStore.Load(Store, KEY_OWED_REWARDS, () => new OwedRewards());
        foreach (var owed in m_owedRewards.rewards.ToArray())
        {
            Log.Info($"Paying the {owed.source} reward of the last run: {owed.gold} gold, {owed.hint} hints.");
            PayReward(owed.ticket, owed.gold, owed.hint);
        }
    }
}
