using DoubleTake.Engine.UI;

/// <summary>
/// The settings: music, sound and vibration (a switch that is on mutes its channel), the music and sound volumes, the
/// language, the support mail and the privacy policy. Opening shows the stored settings and writes nothing; each switch
/// is saved the moment the player flips it and each volume when the player lets go of its slider, so that nothing
/// waits for the panel to close.
/// </summary>
public class SettingsPanel : DialogPanel
{
    public const string CONTACT_BUTTON = "Root/ContactUsBtn";
    public const string PRIVACY_BUTTON = "Root/PrivacyPolicyBtn";

    /// <summary>The key of the language's name in the language table is this followed by its code in lower case.</summary>
    public const string LANGUAGE_NAME_KEY = "language_name_";

    public Toggle? m_musicToggle;
    public Toggle? m_soundToggle;
    public Toggle? m_vibrateToggle;
    public Slider? m_musicVolume;
    public Slider? m_soundVolume;
    public Dropdown? m_languageDropdown;

    public override void Initialize()
    {
        base.Initialize();
        Wire(m_musicToggle, OnSetMusic);
        Wire(m_soundToggle, OnSetSound);
        Wire(m_vibrateToggle, OnSetVibrate);
        VolumeSliders.Wire(m_musicVolume, GameController.Instance.SetMusicVolume, _ => DataCenter.Instance.SaveSettingsData());
        VolumeSliders.Wire(m_soundVolume, GameController.Instance.SetSoundVolume, _ =>
        {
            DataCenter.Instance.SaveSettingsData();
            PlayTap();
        });
        WireButton(CONTACT_BUTTON, OnClickContactUs);
        WireButton(PRIVACY_BUTTON, SupportLinks.OpenPrivacyPolicy);
        if (m_languageDropdown is { } languages)
        {
            var data = DataCenter.Instance;
            languages.SetOptions(data.languages.Select(code => data.GetLanguageText(LANGUAGE_NAME_KEY + code.ToLowerInvariant())));
            // The data center has applied the stored language already: showing it must not apply and save it again.
            languages.SetValueWithoutNotify(data.GetCurLanguageIndex());
            languages.ValueChanged += OnLanguageChanged;
        }
    }

    public override void Show(bool show)
    {
        base.Show(show);
        if (!show)
        {
            return;
        }
        var settings = DataCenter.Instance.GetSettingsData();
        m_musicToggle?.SetWithoutNotify(settings.musicMute);
        m_soundToggle?.SetWithoutNotify(settings.soundMute);
        m_vibrateToggle?.SetWithoutNotify(settings.vibrateMute);
        VolumeSliders.Show(m_musicVolume, m_soundVolume, settings);
        m_languageDropdown?.SetValueWithoutNotify(DataCenter.Instance.GetCurLanguageIndex());
    }

    public void OnSetMusic(bool isOn)
    {
        GameController.Instance.SetMusicMute(isOn);
        DataCenter.Instance.SaveSettingsData();
    }

    public void OnSetSound(bool isOn)
    {
        GameController.Instance.SetSoundMute(isOn);
        DataCenter.Instance.SaveSettingsData();
    }

    public void OnSetVibrate(bool isOn)
    {
        GameController.Instance.SetVibrateMute(isOn);
        DataCenter.Instance.SaveSettingsData();
    }

    /// <summary>Switches the game to language <paramref name="index"/>; the game controller saves the choice.</summary>
    public void OnLanguageChanged(int index) => GameController.Instance.ChangeLanguage(index);

    private void OnClickContactUs()
    {
        PlayTap();
        SupportLinks.WriteToSupport();
    }

    private static void Wire(Toggle? toggle, Action<bool> onChange)
    {
        if (toggle is not null)
        {
            toggle.ValueChanged += onChange;
        }
    }
}
