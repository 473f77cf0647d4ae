namespace TemplateData;

/// <summary>One translated text; the value may hold "{0}" for a number the caller formats in.</summary>
public class LanguageData
{
    public string key = null!;
    public string value = null!;
}
