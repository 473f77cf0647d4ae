using RealTimeData;

public partial class DataCenter
{
    /// <summary>The preference that names the version of the save's format.</summary>
    public const string SAVE_VERSION_KEY = "SaveVersion";

    /// <summary>1: the journey counts the stages it has shown, and the rating request is the real one.</summary>
    public const int SAVE_VERSION = 1;

    // Saves made while the journey reward and the rating request were stand-ins: the stand-in spent the one rating
    // request of the install and never marked a stage as shown, so every completed stage still waits for its screen.
    private void UpgradeSave()
    {
        if (Store.GetInt(SAVE_VERSION_KEY) >= SAVE_VERSION)
        {
            return;
        }
        if (Store.GetInt(Const.EVALUATE_SAVE_KEY) != 0)
        {
            Store.SetInt(Const.EVALUATE_SAVE_KEY, 0);
        }
        var journey = m_journeyData;
        var showed = journey.showGet ? 0 : journey.journeyIndex;
        if (journey.showedCount != showed)
        {
            journey.showedCount = showed;
            SaveJourneyData();
        }
        Store.SetInt(SAVE_VERSION_KEY, SAVE_VERSION);
    }
}
