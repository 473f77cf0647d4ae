using System.Numerics;
using DoubleTake.Engine.Scene;

/// <summary>
/// Where the parts of the level screen stand for one window, in the panel's coordinates (its centre is the origin,
/// y up). A tall window (height at least its width) gets the portrait screen as built, the boards one above the
/// other; a wide one gets the boards side by side, as large as the window lets them be, with the top bar across
/// the top, the flags under the title and the lives and the hint button below. The boards keep their own size in
/// both: the wide screen scales the "Frame" that holds them, so that differences, markers, hints, zoom and pan
/// keep their board units across a switch.
/// </summary>
/// <param name="Shape">Which of the two screens.</param>
/// <param name="FrameCenter">The centre of "Frame", which holds both boards.</param>
/// <param name="FrameScale">The scale of "Frame".</param>
/// <param name="Board1">The first board's pivot and position in "Frame"'s boards.</param>
/// <param name="Board2">The second board's pivot and position.</param>
/// <param name="BorderScale">How thick the boards' borders are, as a share of their thickness as built.</param>
/// <param name="Top">The top bar's centre and width; its height and vertical place are left as they are.</param>
/// <param name="PauseX">The pause button's place in the top bar.</param>
/// <param name="GoldX">The gold counter's place in the top bar.</param>
/// <param name="Flags">The centre of the flag row.</param>
/// <param name="Bottom">The centre of the band under the boards (lives and hint button), and its width.</param>
/// <param name="HintX">The hint button's place in that band.</param>
/// <param name="Pictures">The rectangle both boards' pictures cover together, gap included: the winning frame's place.</param>
public sealed record LevelScreenLayout(
    LevelScreenShape Shape,
    Vector2 FrameCenter,
    float FrameScale,
    (Vector2 Pivot, Vector2 Position) Board1,
    (Vector2 Pivot, Vector2 Position) Board2,
    float BorderScale,
    (Vector2 Center, float Width) Top,
    float PauseX,
    float GoldX,
    Vector2 Flags,
    (Vector2 Center, float Width) Bottom,
    float HintX,
    Rectangle Pictures)
{
    /// <summary>Space between the wide screen's outer borders and the window's side edges, in canvas units.</summary>
    public const float EDGE = 16f;

    /// <summary>Space between the two boards' borders on the wide screen, in canvas units.</summary>
    public const float BOARD_SPACING = 24f;

    /// <summary>The top bar's centre stands this far below the top of the window.</summary>
    public const float TOP_DROP = 65f;

    /// <summary>The flag row's centre stands this far below the top of the window on the wide screen.</summary>
    public const float FLAGS_DROP = 198f;

    /// <summary>The boards stay this far below the top of the window on the wide screen (the top bar and flags above).</summary>
    public const float BOARDS_TOP = 245f;

    /// <summary>The band of lives and the hint button stands this far above the window's lower edge on the wide screen.</summary>
    public const float BOTTOM_RISE = 139f;

    /// <summary>The boards stay this far above the window's lower edge on the wide screen (the band below them).</summary>
    public const float BOARDS_BOTTOM = 225f;

    /// <summary>The screen for a window whose visible part is <paramref name="visible"/> (any units; only its shape counts).</summary>
    public static LevelScreenShape ShapeOf(Rectangle visible) => visible.Width > visible.Height ? LevelScreenShape.Wide : LevelScreenShape.Portrait;

    /// <summary>
    /// The wide screen in <paramref name="area"/> (the window's safe part in panel coordinates, less any room kept
    /// at its bottom) for boards of <paramref name="board"/> units, each framed by a border <paramref name="border"/>
    /// canvas units thick; <paramref name="built"/> is the portrait screen as built, whose distances from the
    /// edges the wide one keeps.
    /// </summary>
    public static LevelScreenLayout Wide(Rectangle area, Vector2 board, float border, LevelScreenLayout built)
    {
        var aspect = board.X > 0 ? board.Y / board.X : 0f;
        var pictureGap = (2 * border) + BOARD_SPACING;
        var top = area.YMax - BOARDS_TOP;
        var bottom = area.YMin + BOARDS_BOTTOM;
        var byWidth = (area.Width - (2 * EDGE) - (4 * border) - BOARD_SPACING) / 2f;
        var byHeight = aspect > 0 ? (top - bottom - (2 * border)) / aspect : byWidth;
        var picture = MathF.Max(1f, MathF.Min(byWidth, byHeight));
        var scale = board.X > 0 ? picture / board.X : 1f;
        var center = new Vector2(area.Center.X, (top + bottom) / 2f);
        var half = pictureGap / 2f / scale;
        var builtHalfWidth = built.Top.Width / 2f;
        var pictures = new Rectangle(center.X - picture - (pictureGap / 2f), center.Y - (picture * aspect / 2f), (2 * picture) + pictureGap, picture * aspect);
        return new LevelScreenLayout(
            LevelScreenShape.Wide,
            center,
            scale,
            (new Vector2(1f, 0.5f), new Vector2(-half, 0f)),
            (new Vector2(0f, 0.5f), new Vector2(half, 0f)),
            1f / scale,
            (new Vector2(area.Center.X, built.Top.Center.Y), area.Width),
            -(area.Width / 2f) + (built.PauseX + builtHalfWidth),
            (area.Width / 2f) - (builtHalfWidth - built.GoldX),
            new Vector2(area.Center.X, area.YMax - FLAGS_DROP),
            (new Vector2(area.Center.X, area.YMin + BOTTOM_RISE), area.Width),
            // As far in from the right board's end as the built one is from the canvas's edge.
            MathF.Min(area.XMax, pictures.XMax + border + EDGE) - (builtHalfWidth - built.HintX) - area.Center.X,
            pictures);
    }
}
