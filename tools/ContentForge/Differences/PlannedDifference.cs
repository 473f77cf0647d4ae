using ContentForge.Scenes;
using SkiaSharp;

namespace ContentForge.Differences;

/// <summary>
/// A difference as planned: its kind, the object it changes (an index into the first scene's objects, or −1
/// for an added one), what takes that object's place in the second scene (none when removed), the detail
/// slot it flips (for a detail change, else −1), and the zone where its change can show.
/// </summary>
internal sealed record PlannedDifference(DifferenceKind Kind, int Target, Prop? Result, SKRect Zone, int Slot = -1)
{
    public string Subject => Result?.Kind.Name ?? "object";
}
