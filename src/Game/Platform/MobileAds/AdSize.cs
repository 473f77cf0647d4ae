namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>
/// A banner's size in density-independent units (160 a inch). An anchored adaptive banner takes the width it is
/// given and a height that suits it: 15 % of the width, from 50 to 90 units. <see cref="FULL_WIDTH"/> stands for
/// the screen's whole width, known only when the banner is shown.
/// </summary>
public readonly record struct AdSize(int width, int height)
{
    public const int FULL_WIDTH = -1;

    public bool isFullWidth => width == FULL_WIDTH;

    /// <summary>The anchored adaptive size for a banner <paramref name="width"/> units wide.</summary>
    public static AdSize AnchoredAdaptive(int width) => new(width, HeightFor(width));

    /// <summary>The anchored adaptive size across the whole screen.</summary>
    public static AdSize FullWidthAdaptive => new(FULL_WIDTH, 0);

    /// <summary>This size on a screen <paramref name="screenWidth"/> units wide.</summary>
    public AdSize On(int screenWidth) => isFullWidth ? AnchoredAdaptive(screenWidth) : this;

    private static int HeightFor(int width) => Math.Clamp((int)MathF.Round(width * 0.15f), 50, 90);
}
