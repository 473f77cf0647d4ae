/*
 * Each button leads out of the dialog: continuing only closes it, while skipping and quitting
 * close it before the game controller takes over.
 */
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

/// <summary>Asks before the player leaves a level: stay, skip the level with a video, or quit to the main screen.</summary>
public class ConfirmPanel : DialogPanel
{
    public const string SKIP_BUTTON = "Root/SkipLevel";

    public Label? m_description;

    private SceneObject? m_skipButton;

    public override void Initialize()
    {
        base.Initialize();
        WireButton("Root/ContinueBtn", OnClickClose);
        // Kept so that Show and the skip tap pass the ad methods the same object; null if no
        // button was wired.
        m_skipButton = WireButton(SKIP_BUTTON, OnClickSkipLevel)?.Owner;
        WireButton("Root/QuitBtn", OnClickQuit);
    }

    public override void Show(bool show)
    {
        base.Show(show);
        if (show)
        {
            OfferRewardedAd("skip_level", m_skipButton);
        }
    }

    /// <summary>
    /// ProgressText picks the wording: 0 or less gives the none-found text, 40 puts "40" in place
    /// of {0}.
    /// </summary>
    public void SetPercent(int percent)
    {
        if (m_description is not null)
        {
            m_description.Text = ProgressText(percent);
        }
    }

    private void OnClickSkipLevel()
    {
        PlayTap();
        // Closing and skipping wait in the callback, so until it runs the dialog stays open.
        ShowRewardedAd("skip_level", m_skipButton, () =>
        {
            Show(false);
            GameController.Instance.SkipLevel();
            DataCenter.Instance.WatchAd();
        });
    }

    private void OnClickQuit()
    {
        ShowInterstitialAd("game_quit");
        Show(false);
        GameController.Instance.OpenMainPanel();
    }
}
