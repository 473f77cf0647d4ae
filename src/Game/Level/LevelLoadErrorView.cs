using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

/// <summary>
/// The notice over the loading mask when a level cannot be played: what happened in the player's words, the reason
/// for whoever made the level, and a button back to the main screen. Nothing of the player's progress has moved.
/// </summary>
public class LevelLoadErrorView : Component
{
    public const string TITLE_KEY = "level_load_failed_title";
    public const string DESCRIPTION_KEY = "level_load_failed_description";
    public const string HOME_KEY = "common_home";

    public Label? m_title;
    public Label? m_description;
    public Label? m_detail;
    public Label? m_home;
    public Button? m_homeBtn;

    public bool isShown => Owner.ActiveSelf;

    /// <summary>The level that failed, while the notice is up.</summary>
    public string? failedLevel { get; private set; }

    /// <summary>The reason shown, while the notice is up.</summary>
    public string? reason { get; private set; }

    public void Initialize()
    {
        if (m_homeBtn is not null)
        {
            m_homeBtn.Clicked += OnClickHome;
        }
    }

    public void Show(string gid, string why)
    {
        failedLevel = gid;
        reason = why;
        // Translated here: the notice sits outside every panel, so no panel re-translates it.
        var data = DataCenter.Instance;
        SetText(m_title, data.GetLanguageText(TITLE_KEY));
        SetText(m_description, data.GetLanguageText(DESCRIPTION_KEY));
        SetText(m_home, data.GetLanguageText(HOME_KEY));
        SetText(m_detail, $"{gid}: {why}");
        // Above everything on the canvas, the loading mask included.
        Owner.SetAsLastSibling();
        Owner.SetActive(true);
    }

    public void Hide()
    {
        failedLevel = null;
        reason = null;
        Owner.SetActive(false);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void OnClickHome()
    {
        var game = GameController.Instance;
        game.PlaySound("tap");
        Hide();
        // A next level asked for from the victory leaves the victory open until that level is ready; it never will be.
        game.CloseVictoryPanel();
        game.OpenMainPanel();
    }
}
