using ContentForge.Scenes;

namespace ContentForge.Differences;

/// <summary>A scene and the candidate differences planned on it, more than a level needs, so unfair ones can be left out.</summary>
internal sealed record DifferencePlan(Scene First, IReadOnlyList<PlannedDifference> Candidates)
{
    /// <summary>The second scene with only the chosen differences made.</summary>
    public Scene Apply(IEnumerable<PlannedDifference> chosen)
    {
        var props = First.Props.ToList();
        var added = new List<Prop>();
        foreach (var difference in chosen)
        {
            if (difference.Target < 0)
            {
                added.Add(difference.Result!);
            }
            else
            {
                props[difference.Target] = difference.Result ?? props[difference.Target] with { Size = 0 };
            }
        }

        return First with { Props = [.. props, .. added] };
    }
}
