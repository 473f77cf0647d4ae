using DoubleTake.Engine.UI;
using RealTimeData;

/// <summary>The music and sound volume sliders that the settings and the pause share: how they are wired and shown.</summary>
public static class VolumeSliders
{
    /// <summary>Applies each change as the slider moves; <paramref name="onRelease"/> runs when the player lets go.</summary>
    public static void Wire(Slider? slider, Action<float> onChange, Action<float>? onRelease)
    {
        if (slider is null)
        {
            return;
        }
        slider.ValueChanged += onChange;
        if (onRelease is not null)
        {
            slider.Released += onRelease;
        }
    }

    /// <summary>Shows the stored volumes without applying or saving them again.</summary>
    public static void Show(Slider? music, Slider? sound, SettingsData settings)
    {
        music?.SetValueWithoutNotify(float.IsFinite(settings.musicVolume) ? settings.musicVolume : 1f);
        sound?.SetValueWithoutNotify(float.IsFinite(settings.soundVolume) ? settings.soundVolume : 1f);
    }
}
