/*
 * Initialize fills in the price and wires the buttons, and Show offers the video anew at each
 * opening. Retry closes the dialog unconditionally, whereas the gold and video choices close it
 * only once they have succeeded.
 */
using System.Globalization;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using TemplateData;
using Korrin.Core;

/// <summary>Out of lives: retry, continue for gold, or skip the level with a video.</summary>
public class FailedPanel : DialogPanel
{
    public Label? m_costGold;
    public Label? m_completedText;

    private SceneObject? m_skipButton;

    public override void Initialize()
    {
        base.Initialize();
        if (m_costGold is not null)
        {
            // A missing record gives 0, so the label reads "0". This value is only displayed:
            // LevelContinue is not handed a price.
            var cost = TemplateDataManager.Instance.GetModelValue<StaticValue>("continue_cost_gold")?.intValue ?? 0;
            m_costGold.Text = cost.ToString(CultureInfo.InvariantCulture);
        }
        WireButton("Root/RetryBtn", OnClickRetry);
        WireButton("Root/ContinueGoldBtn", OnClickContinueGold);
        // The path is shared with ConfirmPanel, so both dialogs need their skip button at the same
        // place in the scene tree.
        m_skipButton = WireButton(ConfirmPanel.SKIP_BUTTON, OnClickContinueAds)?.Owner;
    }

    public override void Show(bool show)
    {
        base.Show(show);
        if (show)
        {
            OfferRewardedAd("skip_level", m_skipButton);
        }
    }

    public void SetPercent(int percent)
    {
        if (m_completedText is not null)
        {
            m_completedText.Text = ProgressText(percent);
        }
    }

    private void OnClickRetry()
    {
        PlayTap();
        ShowInterstitialAd("game_retry");
        Show(false);
        GameController.Instance.LevelRetry();
    }

    private void OnClickContinueGold()
    {
        PlayTap();
        // On false the dialog stays open, leaving retry and the video still to choose from.
        if (GameController.Instance.LevelContinue(true))
        {
            Show(false);
        }
    }

    private void OnClickContinueAds()
    {
        PlayTap();
        // The level is skipped in the callback, not by the tap itself.
        ShowRewardedAd("skip_level", m_skipButton, () =>
        {
            Show(false);
            GameController.Instance.SkipLevel();
            DataCenter.Instance.WatchAd();
        });
    }
}
