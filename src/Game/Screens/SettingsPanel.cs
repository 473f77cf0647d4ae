/// <summary>Settings; a placeholder until the settings screen is built.</summary>
public class SettingsPanel : DialogPanel
{
}
