using TemplateData;

public partial class DataCenter
{
    private readonly List<string> m_languages = [];

    /// <summary>One font per language, in the order of the language list; set on the scene object.</summary>
    public string[] m_allFonts = [];

    private string? m_curLanguageFont;

    public string? curLanguageFont => m_curLanguageFont;

    public List<string> languages => m_languages;

    /// <summary>Loads the text table of the current language, replacing the previous one.</summary>
    /// <exception cref="Korrin.Core.TemplateLoadException">The language's table is missing or not valid JSON.</exception>
    public void LoadLanguage()
    {
        SelectLanguageFont(m_languages.IndexOf(m_settingsData.language));
        LoadTable<LanguageData>("Tables/Language" + m_settingsData.language, true);
    }

    /// <summary>The text under <paramref name="key"/> in the current language, or the key itself when it has none.</summary>
    public string GetLanguageText(string key) => m_tables.GetModelValue<LanguageData>(key)?.value ?? key;

    private void SelectLanguageFont(int index)
    {
        // A language without a font of its own keeps the one it had.
        if (index >= 0 && index < m_allFonts.Length)
        {
            m_curLanguageFont = m_allFonts[index];
        }
    }

    public int GetCurLanguageIndex() => m_languages.IndexOf(m_settingsData.language);

    /// <summary>Switches to the language at <paramref name="index"/>; the caller saves the settings.</summary>
    public void ChangeLanguage(int index)
    {
        m_settingsData.language = m_languages[index];
        LoadLanguage();
    }
}
