namespace RealTimeData;

/// <summary>Counter arithmetic that stops at the ends of the integer range instead of wrapping round to the other end.</summary>
public static class Saturating
{
    public static int Add(int value, int change) => (int)Math.Clamp((long)value + change, int.MinValue, int.MaxValue);
}
