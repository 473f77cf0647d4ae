namespace ContentForge.Fairness;

/// <summary>
/// How much of a difference's clickable rectangle a tap still reaches: the share no clickable rectangle of a
/// difference in front of it covers, and the difference in front that covers its centre (−1 when it is free).
/// </summary>
internal readonly record struct Exposure(float Share, int CentreCoveredBy)
{
    public bool CentreFree => CentreCoveredBy < 0;
}
