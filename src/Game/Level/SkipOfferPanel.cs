using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

/// <summary>
/// A level-end dialog with the offer to skip the level for a video ("Root/SkipLevel"): the skip reveals the
/// remaining differences and wins the level, reward included. It also shows how much of the level was found.
/// </summary>
public abstract class SkipOfferPanel : DialogPanel
{
    public const string SKIP_BUTTON = "Root/SkipLevel";
    public const string AD_SCENE = "skip_level";

    private SceneObject? m_skipButton;

    public override void Initialize()
    {
        base.Initialize();
        m_skipButton = WireButton(SKIP_BUTTON, OnClickSkipLevel)?.Owner;
    }

    public override void Show(bool show)
    {
        base.Show(show);
        if (show)
        {
            OfferRewardedAd(AD_SCENE, m_skipButton);
        }
    }

    /// <summary>Writes the share of differences found into <paramref name="label"/>.</summary>
    protected static void ShowProgress(Label? label, int percent)
    {
        if (label is not null)
        {
            label.Text = ProgressText(percent);
        }
    }

    private void OnClickSkipLevel()
    {
        PlayTap();
        ShowRewardedAd(AD_SCENE, m_skipButton, () =>
        {
            Show(false);
            GameController.Instance.SkipLevel();
            DataCenter.Instance.WatchAd();
        });
    }
}
