using DoubleTake.Engine.Scene;
using Quarnet;

namespace DoubleTake.Game.Tests.Ads;

/// <summary>
/// A bridge whose readiness the test sets and whose ads end when the test says, behind a real facade: for the
/// facade's own rules without a network.
/// </summary>
internal sealed class FakeAdBridge : ADInstance
{
    public bool rewardReady;
    public bool interReady;
    public readonly List<string> calls = [];

    /// <summary>A facade with ads on and this bridge, started.</summary>
    public static (QuarnetADManager Facade, FakeAdBridge Bridge) Install(World world, Func<string, SceneObject, SceneObject?>? templates = null)
    {
        var bridge = new FakeAdBridge();
        var facade = world.CreateObject(nameof(QuarnetADManager)).AddComponent<QuarnetADManager>();
        facade.adsOn = true;
        facade.createBridge = () => bridge;
        if (templates is not null)
        {
            facade.templates = templates;
        }
        return (facade, bridge);
    }

    public override bool IsRewardReady(string scense) => rewardReady;

    public override bool IsInterReady(string scense) => interReady;

    public override string SceneState(string scense) =>
        (scense == QuarnetADManager.REWARD_DEFAULT ? rewardReady : interReady) ? "Ready" : "NoFill";

    public override void ShowReward(string scense) => calls.Add("show " + scense);

    public override void ShowInter(string scense) => calls.Add("show " + scense);

    public override void LoadInter(string scense) => calls.Add("load " + scense);

    public override void LoadReward(string scense) => calls.Add("load " + scense);

    /// <summary>The rewarded ad ends: complete or skipped, then closed.</summary>
    public void EndReward(bool earned)
    {
        FinishReward(earned);
        CloseReward();
    }

    /// <summary>The rewarded ad reports its end: the reward earned, or the video skipped.</summary>
    public void FinishReward(bool earned)
    {
        if (earned)
        {
            HandleAdRewarded(this, EventArgs.Empty);
        }
        else
        {
            HandleRewardSkip(this, EventArgs.Empty);
        }
    }

    public void CloseReward() => HandleRewardClose(this, EventArgs.Empty);

    public void CloseInter() => HandleAdInterClose(this, EventArgs.Empty);
}
