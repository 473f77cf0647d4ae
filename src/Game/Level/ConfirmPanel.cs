using DoubleTake.Engine.UI;

/// <summary>Asks before the player leaves a level: keep playing, skip the level with a video, or quit home.</summary>
public class ConfirmPanel : SkipOfferPanel
{
    public Label? m_description;

    public override void Initialize()
    {
        base.Initialize();
        WireButton("Root/ContinueBtn", OnClickClose);
        WireButton("Root/QuitBtn", OnClickQuit);
    }

    public void SetPercent(int percent)
    {
        EnsureBuilt();
        ShowProgress(m_description, percent);
    }

    // The level is abandoned; entering it again loads it afresh.
    private void OnClickQuit()
    {
        ShowInterstitialAd("game_quit");
        Show(false);
        GameController.Instance.OpenMainPanel();
    }
}
