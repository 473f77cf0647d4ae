using DoubleTake.Engine.Scene;

/// <summary>
/// Marks the label on the same object as translatable: the panel that holds it writes the current language's text
/// for <see cref="key"/> into it when it is initialised and after every change of language.
/// </summary>
public class LanguageText : Component
{
    public string key = "";
}
