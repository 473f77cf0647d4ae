namespace RealTimeData;

/// <summary>The player's settings.</summary>
public class SettingsData : SerializeAble<SettingsData>
{
    public bool musicMute;
    public bool soundMute;
    public bool vibrateMute;
    /// <summary>Language code: selects the table "Tables/Language" + code and the text font.</summary>
    public string language = "En";
}
