using ContentForge.Levels;
using SkiaSharp;

namespace ContentForge.Differences;

/// <summary>
/// The rules a level's differences keep beyond each one's fairness: few in the sky strip at the top, a few
/// changes at most to objects of one kind, and no difference whose area takes in a second object as big as
/// the one it changed (so a tap on that neighbour never finds it, and a moved object never lands on another).
/// The generator plans by them and "check" judges every level made with a record by them.
/// </summary>
internal static class DifferenceRules
{
    /// <summary>The strip at the top of a picture, in pixels, where only a few differences may lie.</summary>
    public const float TopStrip = 200;

    public const float MaxTopShare = 0.2f;

    public const int MaxPerKind = 3;

    /// <summary>An area takes in another object when it covers this share of the object's rectangle...</summary>
    public const float StraddleCover = 0.5f;

    /// <summary>...and the object is at least this big beside the changed one.</summary>
    public const float StraddleSize = 0.25f;

    /// <summary>How many of <paramref name="count"/> differences may lie in the top strip.</summary>
    public static int TopAllowance(int count) => (int)MathF.Floor(count * MaxTopShare);

    /// <summary>Whether an area's centre lies in the top strip, or within <paramref name="margin"/> of it (for zones planned before their area is known).</summary>
    public static bool InTopStrip(SKRect zone, float margin = 0) => zone.MidY < TopStrip + margin;

    /// <summary>
    /// Whether an area takes in an object other than <paramref name="subject"/> (the changed object's
    /// rectangles, before and after) that is comparable in size.
    /// </summary>
    public static bool Straddles(SKRect area, IReadOnlyList<SKRect> subject, IEnumerable<SKRect> others)
    {
        var size = subject.Max(r => r.Width * r.Height);
        foreach (var other in others)
        {
            var otherSize = other.Width * other.Height;
            if (otherSize < size * StraddleSize || subject.Any(s => s == other))
            {
                continue;
            }

            var shared = SKRect.Intersect(area, other);
            if (!shared.IsEmpty && shared.Width * shared.Height >= StraddleCover * otherSize)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The problems of a generated level's declared areas (in slot order) against its record; a package made
    /// elsewhere (imported, without a record) is judged by the fairness rules alone.
    /// </summary>
    public static IReadOnlyList<string> Check(IReadOnlyList<DiffArea> areas, LevelRecord? record)
    {
        var problems = new List<string>();
        if (record is null)
        {
            return problems;
        }

        var top = areas.Count(a => InTopStrip(a.Bounds));
        if (top > TopAllowance(areas.Count))
        {
            problems.Add($"{top} of {areas.Count} differences lie in the top {TopStrip:0} pixels (at most {TopAllowance(areas.Count)})");
        }

        if (record.Differences.Count != areas.Count)
        {
            problems.Add($"the record lists {record.Differences.Count} differences, the description {areas.Count}");
            return problems;
        }

        foreach (var crowded in record.Differences.GroupBy(d => d.Kind).Where(g => g.Count() > MaxPerKind))
        {
            problems.Add($"{crowded.Count()} differences change a {crowded.Key} (at most {MaxPerKind})");
        }

        foreach (var i in Breakers(areas, record))
        {
            var note = record.Differences[i];
            problems.Add($"difference {i + 1} ({note.Change} {note.Kind}) takes in a second object");
        }

        return problems;
    }

    /// <summary>The differences (slot indices) whose area takes in a second object.</summary>
    public static IReadOnlyList<int> Breakers(IReadOnlyList<DiffArea> areas, LevelRecord record)
    {
        var breakers = new List<int>();
        var standing = record.Objects.Select(o => o.Rect).ToList();
        for (var i = 0; i < Math.Min(areas.Count, record.Differences.Count); i++)
        {
            var note = record.Differences[i];
            var subject = new List<SKRect>();
            if (note.Object >= 0 && note.Object < standing.Count)
            {
                subject.Add(standing[note.Object]);
            }

            if (note.Placed is not null)
            {
                subject.Add(note.Placed.Rect);
            }

            if (subject.Count > 0 && Straddles(areas[i].Bounds, subject, standing))
            {
                breakers.Add(i);
            }
        }

        return breakers;
    }
}
