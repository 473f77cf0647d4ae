using DoubleTake.Engine.UI;

/// <summary>
/// The level's pause: the music, sound and vibration switches (on means muted) and the music and sound volumes (saved on
/// closing, and only when one changed), back to the level, home through the confirmation, the support mail and the
/// privacy policy.
/// </summary>
public class PausePanel : DialogPanel
{
    /// <summary>The share of the level's differences found when it was paused, in whole percent; the game controller sets it.</summary>
    public int m_percent;

    public Toggle? m_musicToggle;
    public Toggle? m_soundToggle;
    public Toggle? m_vibrateToggle;
    public Slider? m_musicVolume;
    public Slider? m_soundVolume;

    private bool m_settingChanged;

    /// <summary>True once a switch changed since the panel last saved the settings.</summary>
    public bool settingChanged => m_settingChanged;

    public override void Initialize()
    {
        base.Initialize();
        Wire(m_musicToggle, OnSetMusic);
        Wire(m_soundToggle, OnSetSound);
        Wire(m_vibrateToggle, OnSetVibrate);
        VolumeSliders.Wire(m_musicVolume, volume =>
        {
            m_settingChanged = true;
            GameController.Instance.SetMusicVolume(volume);
        }, null);
        VolumeSliders.Wire(m_soundVolume, volume =>
        {
            m_settingChanged = true;
            GameController.Instance.SetSoundVolume(volume);
        }, _ => PlayTap());
        WireButton("Root/ContinueBtn", OnClickClose);
        WireButton("Root/HomeBtn", OnClickHome);
        WireButton("Root/ContactUsBtn", OnClickContactUs);
        WireButton("Root/PrivacyPolicyBtn", OnClickPrivacyPolicy);
    }

    public override void Show(bool show)
    {
        base.Show(show);
        if (show)
        {
            var settings = DataCenter.Instance.GetSettingsData();
            m_musicToggle?.SetWithoutNotify(settings.musicMute);
            m_soundToggle?.SetWithoutNotify(settings.soundMute);
            m_vibrateToggle?.SetWithoutNotify(settings.vibrateMute);
            VolumeSliders.Show(m_musicVolume, m_soundVolume, settings);
        }
        else if (m_settingChanged)
        {
            DataCenter.Instance.SaveSettingsData();
            m_settingChanged = false;
        }
    }

    public void OnSetMusic(bool isOn)
    {
        m_settingChanged = true;
        GameController.Instance.SetMusicMute(isOn);
    }

    public void OnSetSound(bool isOn)
    {
        m_settingChanged = true;
        GameController.Instance.SetSoundMute(isOn);
    }

    public void OnSetVibrate(bool isOn)
    {
        m_settingChanged = true;
        GameController.Instance.SetVibrateMute(isOn);
    }

    private void OnClickHome()
    {
        PlayTap();
        Show(false);
        GameController.Instance.OpenConfirmPanel(m_percent);
    }

    private void OnClickContactUs()
    {
        PlayTap();
        SupportLinks.WriteToSupport();
    }

    private void OnClickPrivacyPolicy() => SupportLinks.OpenPrivacyPolicy();

    private static void Wire(Toggle? toggle, Action<bool> onChange)
    {
        if (toggle is not null)
        {
            toggle.ValueChanged += onChange;
        }
    }
}
