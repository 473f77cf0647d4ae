namespace RealTimeData;

/// <summary>Journey progress.</summary>
public class JourneyData : SerializeAble<JourneyData>
{
    /// <summary>Row of the current stage in the journey table.</summary>
    public int journeyIndex;
    /// <summary>Main-level wins counted in the current stage.</summary>
    public int journeyProgress;
    /// <summary>A stage was completed and its reward screen has not been shown yet.</summary>
    public bool showGet;
    /// <summary>Completed stages whose reward screen has been shown; the next one to show is this row.</summary>
    public int showedCount;

    public override string? OutOfRange() => FirstOutOfRange(
        (nameof(journeyIndex), journeyIndex, 0, int.MaxValue), (nameof(journeyProgress), journeyProgress, 0, int.MaxValue),
        (nameof(showedCount), showedCount, 0, int.MaxValue));
}
