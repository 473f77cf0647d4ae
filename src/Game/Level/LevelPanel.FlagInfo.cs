using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Scene;

public partial class LevelPanel
{
    /// <summary>One flag of the row above the boards: each find raises the next one.</summary>
    public sealed class FlagInfo(SceneObject flag)
    {
        public readonly SceneObject obj = flag;
        public readonly SceneObject normal = Child(flag, "Normal");
        public readonly SceneObject normalGot = Child(flag, "Normal/Got");
        public readonly SceneObject reward = Child(flag, "Reward");
        public readonly SceneObject rewardGot = Child(flag, "Reward/Got");
        public readonly SceneObject finishEffect = Child(flag, "FinishEff");

        /// <summary>Shows the flag in its normal or its reward look, not yet got.</summary>
        public void Ready(bool isReward)
        {
            obj.SetActive(true);
            normal.SetActive(!isReward);
            reward.SetActive(isReward);
            normalGot.SetActive(false);
            rewardGot.SetActive(false);
            finishEffect.SetActive(false);
        }

        /// <summary>The star has arrived: the "Got" mark of the look shown.</summary>
        public void Got() => (normal.ActiveSelf ? normalGot : rewardGot).SetActive(true);

        public void PlayFinished()
        {
            finishEffect.SetActive(true);
            obj.GetComponent<AnimationController>()?.Play(LEVEL_FINISHED_STATE);
        }
    }

    private static SceneObject Child(SceneObject parent, string path) =>
        parent.Find(path) ?? throw new InvalidOperationException($"\"{parent.Path}\" has no \"{path}\".");
}
