using System.Globalization;

/// <summary>One level the autoplayer went through: its name, how it ended, and how long it took in frames and wall time.</summary>
public sealed record AutoplayLevel(string Level, string Result, int Frames, long Milliseconds, int Failures)
{
    /// <summary>The line printed for it: "level=main 3 result=won frames=402 ms=6712 failures=0".</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level={Level} result={Result} frames={Frames} ms={Milliseconds} failures={Failures}");
}
