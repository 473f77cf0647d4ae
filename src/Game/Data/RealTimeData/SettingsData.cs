namespace RealTimeData;

/// <summary>The player's settings.</summary>
public class SettingsData : SerializeAble<SettingsData>
{
    public bool musicMute;
    public bool soundMute;
    public bool vibrateMute;
    /// <summary>The music's volume, 0 to 1, under its mute switch.</summary>
    public float musicVolume = 1f;
    /// <summary>The sound effects' volume, 0 to 1, under their mute switch.</summary>
    public float soundVolume = 1f;
    /// <summary>Language code: selects the table "Tables/Language" + code and the text font.</summary>
    public string language = "En";
}
