using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.UI;
using Korrin.Core;

/// <summary>
/// The reward of a completed journey stage: its name and picture. Opening it marks the stage as shown, at once and
/// saved, so that it is shown only once even if the game closes here; its continue button hands back to the home
/// screen, which reveals the next stage.
/// </summary>
public class GetJourneyPanel : PanelBase
{
    public const string OPEN_SOUND = "new_picture";

    public Button? m_continueBtn;
    public Label? m_description;
    public Image? m_pic;

    private RoutineHandle? m_picLoad;
    private bool m_continued;

    /// <summary>The stage this panel last presented.</summary>
    public TemplateData.JourneyData? journey { get; private set; }

    /// <summary>Esc goes on, as the continue button does.</summary>
    public override Button? escapeButton => m_continueBtn is { IsActiveAndEnabled: true } button ? button : null;

    public override void Initialize()
    {
        base.Initialize();
        if (m_continueBtn is not null)
        {
            m_continueBtn.Clicked += OnClickContinue;
        }
    }

    public override void Show(bool show)
    {
        base.Show(show);
        if (!show)
        {
            return;
        }
        m_continued = false;
        var data = DataCenter.Instance;
        var waiting = data.JourneyNeedShowGet();
        journey = waiting ? data.GetShowJourneyData() : data.GetPrevJourneyData();
        if (journey is null)
        {
            return;
        }
        if (m_description is not null)
        {
            m_description.Text = data.GetLanguageText("get_journey_description").Replace("{0}", journey.journey, StringComparison.Ordinal);
        }
        m_pic?.Owner.SetActive(false);
        m_picLoad?.Stop();
        m_picLoad = CoreMain.Instance.StartRoutine(ShowJourneyPic(journey.id));
        GameController.Instance.PlaySound(OPEN_SOUND);
        if (waiting)
        {
            data.JourneyShowed();
        }
    }

    /// <summary>Loads the stage's picture into the panel; a picture that cannot be loaded leaves the frame empty.</summary>
    public IEnumerator<Wait> ShowJourneyPic(string id) => DataCenter.Instance.LoadJourneyPicture(id, texture =>
    {
        if (m_pic is not null && texture is not null)
        {
            m_pic.Sprite = Sprite.FromTexture(id, texture);
            m_pic.Owner.SetActive(true);
        }
    });

    private void OnClickContinue()
    {
        // A second press while the panel closes must not start the home screen's sequence twice.
        if (m_continued)
        {
            return;
        }
        m_continued = true;
        PlayTap();
        Show(false);
        GameController.Instance.JourneyGetContinue();
    }
}
