using System.Globalization;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Routines;
using RealTimeData;

public partial class DataCenter
{
    /// <summary>The stage being travelled, or null once the journey is finished.</summary>
    public TemplateData.JourneyData? GetCurJourneyData() => GetJourneyStage(m_journeyData);

    /// <summary>The stage completed last, or null before the first completion.</summary>
    public TemplateData.JourneyData? GetPrevJourneyData() =>
        m_tables.GetModelValue<TemplateData.JourneyData>(m_journeyData.journeyIndex - 1);

    public int GetCurJourneyIndex() => m_journeyData.journeyIndex;

    public int GetCurJourneyProgress() => m_journeyData.journeyProgress;

    /// <summary>
    /// Counts one won main level towards the current stage; a finished journey stays as it is. The journey step of
    /// a recorded win is this one (the victory hands it out).
    /// </summary>
    public void AddJourney()
    {
        if (m_win is { journey: true } win)
        {
            win.journey = false;
            ForgetSettledWin();
        }
        if (GetCurJourneyData() is not { } stage)
        {
            return;
        }
        Store.SetString(Const.JOURNEY_DATE_SAVE_KEY + stage.id, ShortDate(Now));
        AdvanceJourney(m_journeyData, stage);
        SaveJourneyData();
    }

    private TemplateData.JourneyData? GetJourneyStage(RealTimeData.JourneyData journey) =>
        m_tables.GetModelValue<TemplateData.JourneyData>(journey.journeyIndex);

    private static void AdvanceJourney(RealTimeData.JourneyData journey, TemplateData.JourneyData stage)
    {
        journey.journeyProgress = Saturating.Add(journey.journeyProgress, 1);
        if (journey.journeyProgress >= stage.levelCount)
        {
            journey.showGet = true;
            journey.journeyIndex = Saturating.Add(journey.journeyIndex, 1);
            journey.journeyProgress = 0;
        }
    }

    public bool JourneyNeedShowGet() => m_journeyData.showGet;

    /// <summary>
    /// The completed stage whose reward screen comes next, or null when none waits. Usually the stage completed
    /// last; a save that completed several stages without showing them shows them in order.
    /// </summary>
    public TemplateData.JourneyData? GetShowJourneyData()
    {
        if (!m_journeyData.showGet)
        {
            return null;
        }
        var row = Math.Clamp(m_journeyData.showedCount, 0, Math.Max(0, m_journeyData.journeyIndex - 1));
        return m_tables.GetModelValue<TemplateData.JourneyData>(row);
    }

    /// <summary>The reward screen of <see cref="GetShowJourneyData"/> has been shown: saved at once, so it is shown only once.</summary>
    public void JourneyShowed()
    {
        var completed = m_journeyData.journeyIndex;
        m_journeyData.showedCount = Math.Clamp(m_journeyData.showedCount + 1, 0, completed);
        m_journeyData.showGet = m_journeyData.showedCount < completed;
        SaveJourneyData();
    }

    /// <summary>The date of the latest win counted in stage <paramref name="id"/>, or "" before any.</summary>
    public string GetJourneyDate(string id) => Store.GetString(Const.JOURNEY_DATE_SAVE_KEY + id, "");

    /// <summary>
    /// Loads the picture of journey stage <paramref name="id"/> and hands it to <paramref name="callback"/>, or null
    /// when it cannot be loaded. A routine: run it on the framework root, which outlives the panels. Stopped before
    /// the picture arrives, it drops the request and never calls back.
    /// </summary>
    public IEnumerator<Wait> LoadJourneyPicture(string id, Action<ITexture?> callback)
    {
        var request = Services.Addressables.LoadTexture("Assets/Addressable/Journey/" + id + ".png");
        try
        {
            while (!request.IsDone)
            {
                yield return Wait.NextFrame;
            }
        }
        finally
        {
            if (!request.IsDone)
            {
                request.Release();
            }
        }
        callback(request.Succeeded ? request.Result : null);
    }

    /// <summary>Stores the day the special level just won entered its album (call before <see cref="AddLevel"/>).</summary>
    public void NewPictureDate(string date) =>
        Store.SetString(Const.NEW_PICTURE_SAVE_KEY + m_levelData.curSpecialLevelIndex.ToString(CultureInfo.InvariantCulture), date);

    /// <summary>The day special level <paramref name="index"/> was collected, or "" when it has not been.</summary>
    public string GetPictureDate(int index) =>
        Store.GetString(Const.NEW_PICTURE_SAVE_KEY + index.ToString(CultureInfo.InvariantCulture), "");

    /// <summary>A date as the player reads it (the current culture's short date); shown, never parsed.</summary>
    public static string ShortDate(DateTime date) => date.ToString("d", CultureInfo.CurrentCulture);
}
