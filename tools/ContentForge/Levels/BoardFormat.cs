namespace ContentForge.Levels;

/// <summary>
/// The size of a board picture: 1080 × 720 (height / width 0.667). Two boards of the full canvas width
/// take 1440 of the 1920 reference units, which leaves 480 for the title, the flag row, the lives and the
/// bottom buttons; 1080 pixels across also give one picture pixel per canvas unit at full width.
/// </summary>
internal static class BoardFormat
{
    public const int Width = 1080;
    public const int Height = 720;

    public static float AspectRatio => Height / (float)Width;

    public const string Base1 = "base1.jpg";
    public const string Base2 = "base2.jpg";
    public const string InfoFile = "info.json";
}
