namespace RealTimeData;

/// <summary>
/// Rewards that the player has earned but whose collect effect has not finished yet. Each is written together with
/// what earned it (a spin counted, a card turned, a box filled), so a reward interrupted by the game's end is paid at
/// the next start instead of being lost.
/// </summary>
public class OwedRewards : SerializeAble<OwedRewards>
{
    public int nextTicket = 1;
    public List<OwedReward> rewards = [];
}
