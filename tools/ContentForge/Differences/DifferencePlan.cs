using ContentForge.Scenes;

namespace ContentForge.Differences;

/// <summary>A scene and the candidate differences planned on it, more than a level needs, so unfair ones can be left out.</summary>
internal sealed record DifferencePlan(Scene First, IReadOnlyList<PlannedDifference> Candidates)
{
    /// <summary>The second scene with only the chosen differences made.</summary>
    public Scene Apply(IEnumerable<PlannedDifference> chosen) => First with { Props = Changed(First.Props, chosen) };

    /// <summary>The objects of a scene with differences made; detail changes on one object add up.</summary>
    public static List<Prop> Changed(IReadOnlyList<Prop> props, IEnumerable<PlannedDifference> chosen)
    {
        var result = props.ToList();
        var added = new List<Prop>();
        foreach (var difference in chosen)
        {
            if (difference.Target < 0)
            {
                added.Add(difference.Result!);
            }
            else if (difference.Slot >= 0)
            {
                result[difference.Target] = result[difference.Target] with { Detail = result[difference.Target].Detail ^ (1 << difference.Slot) };
            }
            else
            {
                result[difference.Target] = difference.Result ?? result[difference.Target] with { Size = 0 };
            }
        }

        return [.. result, .. added];
    }
}
