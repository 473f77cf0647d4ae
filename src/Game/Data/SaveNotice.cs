using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Storage;
using DoubleTake.Engine.UI;
using Korrin.Core;
using TemplateData;

/// <summary>
/// A banner across the top of the screen that tells the player about their save: while the disk will not take it
/// ("progress cannot be saved until there is space", until it can again), and, for a while after the start, that a
/// damaged save was replaced by what could be read of it.
/// </summary>
public class SaveNotice : Component
{
    public const string NOT_SAVED_KEY = "save_not_saved";
    public const string RECOVERED_KEY = "save_recovered";

    /// <summary>How long the recovered-save notice stays, in seconds.</summary>
    public const float RECOVERED_SECONDS = 8f;

    public SceneObject? m_banner;
    public Label? m_text;

    private IPreferenceStore? m_store;
    private float m_shownFor;

    /// <summary>The store whose condition the banner follows.</summary>
    public void Bind(IPreferenceStore store) => m_store = store;

    /// <summary>The notice on screen, or null.</summary>
    public string? shownKey { get; private set; }

    protected override void Update()
    {
        if (m_store is null || m_banner is null)
        {
            return;
        }
        m_shownFor += Time.UnscaledDeltaTime;
        var key = m_store.Condition == SaveCondition.NotSaved ? NOT_SAVED_KEY
            : m_store.Recovered && m_shownFor < RECOVERED_SECONDS ? RECOVERED_KEY
            : null;
        if (key != shownKey)
        {
            shownKey = key;
            m_banner.SetActive(key is not null);
        }
        // Set while shown: the text table loads after the first frames.
        if (key is not null && m_text is not null && TemplateDataManager.Instance.GetModelValue<LanguageData>(key)?.value is { } text)
        {
            m_text.Text = text;
        }
    }
}
