using System.Globalization;
using DoubleTake.Engine.UI;

/// <summary>Out of lives: retry the level, continue for gold with full lives, or skip it with a video.</summary>
public class FailedPanel : SkipOfferPanel
{
    public Label? m_costGold;
    public Label? m_completedText;

    public override void Initialize()
    {
        base.Initialize();
        if (m_costGold is not null)
        {
            m_costGold.Text = StaticValues.Int("continue_cost_gold").ToString(CultureInfo.InvariantCulture);
        }
        WireButton("Root/RetryBtn", OnClickRetry);
        WireButton("Root/ContinueGoldBtn", OnClickContinueGold);
    }

    public void SetPercent(int percent)
    {
        EnsureBuilt();
        ShowProgress(m_completedText, percent);
    }

    private void OnClickRetry()
    {
        PlayTap();
        ShowInterstitialAd("game_retry");
        Show(false);
        GameController.Instance.LevelRetry();
    }

    // With too little gold the controller opens the gold panel over this one, which stays.
    private void OnClickContinueGold()
    {
        PlayTap();
        if (GameController.Instance.LevelContinue(true))
        {
            Show(false);
        }
    }
}
