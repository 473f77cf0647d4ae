using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

public partial class LevelPanel
{
    private LevelScreenLayout? m_builtLayout;
    private LevelScreenLayout? m_screenLayout;
    private float m_bottomRoom;
    private Canvas? m_fittedCanvas;
    private Vector2 m_builtBorderOffset;
    private float m_builtBorderScale;
    private readonly List<Vector2> m_builtEffectPlaces = [];

    /// <summary>The screen the level is laid out for now: the window's shape chose it.</summary>
    public LevelScreenShape screenShape => m_screenLayout?.Shape ?? LevelScreenShape.Portrait;

    /// <summary>Where the level's parts stand now; null before the panel has first been shown.</summary>
    public LevelScreenLayout? screenLayout => m_screenLayout;

    /// <summary>
    /// Keeps <paramref name="room"/> canvas units free along the window's lower edge (a banner there), on either
    /// screen: the band of lives and the hint button rises by as much and the boards give way above it.
    /// </summary>
    public void LeaveRoomAtBottom(float room)
    {
        room = MathF.Max(0f, room);
        if (room != m_bottomRoom)
        {
            m_bottomRoom = room;
            LayOutScreen();
        }
    }

    /// <summary>
    /// The point of the other board that shows the same spot of the picture as <paramref name="worldPoint"/> on a
    /// board, whatever the screen, zoom and pan; false when the point is on neither board.
    /// </summary>
    public bool TryMapToOtherBoard(Vector2 worldPoint, out Vector2 other)
    {
        other = default;
        foreach (var (from, to) in new[] { (m_mainAnchor1, m_mainRoot2), (m_mainAnchor2, m_mainRoot1) })
        {
            if (from.Rect.TryWorldToLocal(worldPoint, out var local) && from.Rect.LocalRect.Contains(local))
            {
                var root = from == m_mainAnchor1 ? m_mainRoot1 : m_mainRoot2;
                if (root.Rect.TryWorldToLocal(worldPoint, out var onPicture))
                {
                    other = to.Rect.LocalToWorld(onPicture);
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The first screen is laid out as the panel opens, and again whenever the canvas is fitted anew.</summary>
    protected override void OnEnable()
    {
        if (World is null)
        {
            return;
        }
        m_fittedCanvas = m_canvas ?? Owner.GetComponentInParent<Canvas>(includeInactive: true);
        if (m_fittedCanvas is not null)
        {
            m_fittedCanvas.Refitted += OnCanvasRefitted;
        }
        LayOutScreen();
    }

    protected override void OnDisable()
    {
        if (m_fittedCanvas is not null)
        {
            m_fittedCanvas.Refitted -= OnCanvasRefitted;
            m_fittedCanvas = null;
        }
    }

    private void OnCanvasRefitted(Canvas canvas) => LayOutScreen();

    /// <summary>
    /// Lays the screen out for the window as the canvas last fitted it. A tall window gets the portrait screen as
    /// built (larger boards when it is narrower than 1080 × 2200); a wide one the boards side by side. Only places
    /// and scales change, never the boards' own size, so a level in play keeps all it shows.
    /// </summary>
    private void LayOutScreen()
    {
        var canvas = m_fittedCanvas ?? m_canvas ?? Owner.GetComponentInParent<Canvas>(includeInactive: true);
        var frame = Owner.Find("Frame");
        if (canvas is null || frame is null)
        {
            return;
        }
        var built = m_builtLayout ??= CaptureBuiltLayout(frame);
        var visible = canvas.VisibleRect;
        m_bigMode = visible.Height > 0 && visible.Width / visible.Height < BIG_MODE_RATIO;
        var board = m_frame1.Rect.SizeDelta;
        var area = InPanel(canvas.SafeRect);
        area = area with { Y = area.Y + m_bottomRoom, Height = MathF.Max(0f, area.Height - m_bottomRoom) };
        var layout = LevelScreenLayout.ShapeOf(visible) == LevelScreenShape.Wide
            ? LevelScreenLayout.Wide(area, board, m_builtBorderOffset.X, built)
            : Portrait(built, board);
        Apply(layout, frame);
        m_screenLayout = layout;
    }

    // The portrait screen as built, with the larger boards of narrow screens and the room kept at the bottom: the
    // band rises by the room and the boards shrink from below by as much, their top edge staying where it was.
    private LevelScreenLayout Portrait(LevelScreenLayout built, Vector2 board)
    {
        var scale = m_bigMode ? BIG_MODE_SCALE : 1f;
        var flagsY = m_bigMode ? 820f : 762f;
        var bottomY = (m_bigMode ? -888f : -821f) + m_bottomRoom;
        var frameCenter = built.FrameCenter;
        var frameHeight = (Owner.Find("Frame")?.Rect.SizeDelta.Y ?? 0f) * scale;
        if (m_bottomRoom > 0 && frameHeight > 0)
        {
            var shrink = MathF.Max(0.5f, (frameHeight - m_bottomRoom) / frameHeight);
            frameCenter += new Vector2(0f, frameHeight * (1f - shrink) / 2f);
            scale *= shrink;
        }
        var pictures = new Vector2(board.X, (2 * board.Y) + 10f) * scale;
        return built with
        {
            FrameCenter = frameCenter,
            FrameScale = scale,
            Flags = built.Flags with { Y = flagsY },
            Bottom = (built.Bottom.Center with { Y = bottomY }, built.Bottom.Width),
            Pictures = new Rectangle(frameCenter.X - (pictures.X / 2f), frameCenter.Y - (pictures.Y / 2f), pictures.X, pictures.Y),
        };
    }

    private void Apply(LevelScreenLayout layout, SceneObject frame)
    {
        frame.Rect.AnchoredPosition = layout.FrameCenter;
        frame.Rect.LocalScale = new Vector3(layout.FrameScale, layout.FrameScale, 1f);
        PlaceBoard(m_frame1, layout.Board1, layout.BorderScale);
        PlaceBoard(m_frame2, layout.Board2, layout.BorderScale);

        var top = m_pauseBtn.Owner.Parent!;
        top.Rect.AnchoredPosition = top.Rect.AnchoredPosition with { X = layout.Top.Center.X };
        top.Rect.SizeDelta = top.Rect.SizeDelta with { X = layout.Top.Width };
        SetX(m_pauseBtn.Owner, layout.PauseX);
        SetX(m_goldBtn.Owner, layout.GoldX);
        m_flagNode.Rect.AnchoredPosition = layout.Flags;
        m_bottomNode.Rect.AnchoredPosition = layout.Bottom.Center;
        m_bottomNode.Rect.SizeDelta = m_bottomNode.Rect.SizeDelta with { X = layout.Bottom.Width };
        SetX(m_hintBtn, layout.HintX);
        PlaceLevelEndEffects(layout);
    }

    // The winning frame wraps both pictures; the sparkles stand at its corners and the confetti over the boards,
    // as far in as they were built.
    private void PlaceLevelEndEffects(LevelScreenLayout layout)
    {
        var pictures = layout.Pictures;
        if (m_frameEffectForComplete.Count > 0)
        {
            var glow = m_frameEffectForComplete[0];
            var unit = glow.Rect.SizeDelta;
            glow.Rect.AnchoredPosition = pictures.Center;
            glow.Rect.LocalScale = unit.X > 0 && unit.Y > 0
                ? new Vector3(pictures.Width / unit.X, pictures.Height / unit.Y, 0f)
                : glow.Rect.LocalScale;
        }
        var built = m_builtLayout!.Pictures;
        var corners = m_frameEffectForComplete.Skip(1).Select(e => e.Rect).Concat(m_winEffect.Children.Select(c => c.Rect)).ToList();
        for (var i = 0; i < corners.Count && i < m_builtEffectPlaces.Count; i++)
        {
            // A place kept in proportion to the pictures' rectangle, from the same corner.
            var t = (m_builtEffectPlaces[i] - built.Center) / (built.Size / 2f);
            corners[i].AnchoredPosition = pictures.Center + (t * (pictures.Size / 2f));
        }
    }

    private void PlaceBoard(SceneObject board, (Vector2 Pivot, Vector2 Position) place, float borderScale)
    {
        board.Rect.Pivot = place.Pivot;
        board.Rect.AnchoredPosition = place.Position;
        if (board.Find("Border") is { } border)
        {
            border.Rect.OffsetMin = -m_builtBorderOffset * borderScale;
            border.Rect.OffsetMax = m_builtBorderOffset * borderScale;
            if (border.GetComponent<Image>() is { } image)
            {
                image.BorderScale = m_builtBorderScale * borderScale;
            }
        }
    }

    // The portrait screen as the scene built it: the wide screen keeps its distances from the edges.
    private LevelScreenLayout CaptureBuiltLayout(SceneObject frame)
    {
        var top = m_pauseBtn.Owner.Parent!;
        if (m_frame1.Find("Border") is { } border)
        {
            m_builtBorderOffset = border.Rect.OffsetMax;
            m_builtBorderScale = border.GetComponent<Image>()?.BorderScale ?? 1f;
        }
        var board = m_frame1.Rect.SizeDelta;
        var pictures = new Vector2(board.X, (2 * board.Y) + 10f);
        var layout = new LevelScreenLayout(
            LevelScreenShape.Portrait,
            frame.Rect.AnchoredPosition,
            1f,
            (m_frame1.Rect.Pivot, m_frame1.Rect.AnchoredPosition),
            (m_frame2.Rect.Pivot, m_frame2.Rect.AnchoredPosition),
            1f,
            (top.Rect.AnchoredPosition, top.Rect.SizeDelta.X),
            m_pauseBtn.Owner.Rect.AnchoredPosition.X,
            m_goldBtn.Owner.Rect.AnchoredPosition.X,
            m_flagNode.Rect.AnchoredPosition,
            (m_bottomNode.Rect.AnchoredPosition, m_bottomNode.Rect.SizeDelta.X),
            m_hintBtn.Rect.AnchoredPosition.X,
            new Rectangle(frame.Rect.AnchoredPosition.X - (pictures.X / 2f), frame.Rect.AnchoredPosition.Y - (pictures.Y / 2f), pictures.X, pictures.Y));
        m_builtEffectPlaces.Clear();
        m_builtEffectPlaces.AddRange(m_frameEffectForComplete.Skip(1).Select(e => e.Rect.AnchoredPosition));
        m_builtEffectPlaces.AddRange(m_winEffect.Children.Select(c => c.Rect.AnchoredPosition));
        return layout;
    }

    // A rectangle of the canvas in the panel's own coordinates.
    private Rectangle InPanel(Rectangle canvasRect)
    {
        Rect.TryWorldToLocal(canvasRect.Min, out var min);
        Rect.TryWorldToLocal(canvasRect.Max, out var max);
        return Rectangle.FromMinMax(min, max);
    }

    private static void SetX(SceneObject obj, float x) => obj.Rect.AnchoredPosition = obj.Rect.AnchoredPosition with { X = x };
}
