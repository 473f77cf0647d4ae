using System.Numerics;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Engine.UI;
using Korrin.Core.UGUI;

/// <summary>
/// Zoom and pan of the two boards, always together: one finger pans, two fingers zoom, the mouse wheel zooms about
/// the cursor. Each board is covered by an invisible event mask that takes every touch; real taps are passed on to
/// what lies beneath it (a difference point, a hint ring, the picture), and a drag never counts as a tap.
/// </summary>
public class MainBoardCtrl : Component
{
    /// <summary>How much one notch of the mouse wheel changes the zoom.</summary>
    public const float WHEEL_STEP = 0.25f;

    /// <summary>The largest zoom.</summary>
    public float m_scaleMax = 2f;

    /// <summary>Screen pixels the distance between two fingers must change to change the zoom by 1.</summary>
    public int m_pixelsForScale = 300;

    /// <summary>Told about the end of every drag.</summary>
    public LevelPanel? m_levelPanel;

    private readonly SceneObject[] m_boards = new SceneObject[2];
    private UGUIEventListener? m_listener1;
    private UGUIEventListener? m_listener2;
    private float m_scaleFactor = 1f;
    private float m_scale = 1f;
    private bool m_dragMoving;
    private bool m_dragScaling;
    private Vector2 m_dragStartLocalPosition;
    private Vector2 m_dragStartLocalScale = Vector2.One;
    private readonly List<PointerEventData> m_touchers = [];

    // Where each finger of m_touchers was at its last event: a finger's first moves stay under the drag threshold
    // and bring no event, and they count all the same.
    private readonly List<Vector2> m_lastPositions = [];
    private readonly List<RaycastHit> m_raycastResults = [];
    private float m_maxLocalOffsetX;
    private float m_maxLocalOffsetY;
    private RectTransform? m_ctrlRect;

    public float scale => m_scale;

    public bool dragMoving => m_dragMoving;

    public bool dragScaling => m_dragScaling;

    public int touchCount => m_touchers.Count;

    public Vector2 maxLocalOffset => new(m_maxLocalOffsetX, m_maxLocalOffsetY);

    /// <summary>Takes the two board roots and the listeners of their event masks, and wires the masks' events.</summary>
    public void Initialize(SceneObject board1, SceneObject board2, UGUIEventListener listener1, UGUIEventListener listener2)
    {
        m_boards[0] = board1;
        m_boards[1] = board2;
        m_listener1 = listener1;
        m_listener2 = listener2;
        ReadScaleFactor();
        foreach (var listener in new[] { listener1, listener2 })
        {
            listener.onClick = OnMainEventClick;
            listener.onDown = OnMainEventDown;
            listener.onUp = OnMainEventUp;
            listener.onDrag = OnMainEventDrag;
            listener.onDragEnd = OnMainEventDragEnd;
            listener.onScroll = OnMainEventScroll;
        }
    }

    /// <summary>Back to zoom 1 at the centre, at once (<paramref name="time"/> 0) or gliding there in <paramref name="time"/> seconds.</summary>
    public void Reset(float time)
    {
        m_scale = 1f;
        m_dragMoving = false;
        m_dragScaling = false;
        m_maxLocalOffsetX = 0f;
        m_maxLocalOffsetY = 0f;
        m_touchers.Clear();
        m_lastPositions.Clear();
        foreach (var board in m_boards)
        {
            if (board is null)
            {
                continue;
            }
            if (time <= 0f)
            {
                board.Rect.KillTweens();
                board.Rect.LocalScale = Vector3.One;
                board.Rect.LocalPosition = Vector3.Zero;
            }
            else
            {
                board.Rect.TweenScale(1f, time).SetEase(Ease.Linear);
                board.Rect.TweenLocalPosition(Vector3.Zero, time).SetEase(Ease.Linear);
            }
        }
    }

    /// <summary>Zooms by <paramref name="notches"/> wheel notches about the boards' centre (the + and − keys).</summary>
    public void ZoomBy(float notches)
    {
        if (m_boards[0] is not { } board)
        {
            return;
        }
        ZoomAbout(-Vector2Of(board.Rect.LocalPosition), m_scale + (notches * WHEEL_STEP));
    }

    public void OnMainEventDown(SceneObject go, EventData data)
    {
        if (data is not PointerEventData pointer || m_touchers.Count >= 2)
        {
            return;
        }
        m_touchers.Add(pointer);
        m_lastPositions.Add(pointer.Position);
        ReadScaleFactor();
        if (m_touchers.Count == 1)
        {
            m_dragMoving = true;
            m_ctrlRect = (go == m_listener1?.Owner ? m_listener1 : m_listener2)?.Rect;
        }
        else
        {
            m_dragMoving = false;
            m_dragScaling = true;
        }
        var first = m_boards[0].Rect;
        m_dragStartLocalPosition = Vector2Of(first.LocalPosition);
        m_dragStartLocalScale = new Vector2(first.LocalScale.X, first.LocalScale.Y);
    }

    public void OnMainEventDrag(SceneObject go, EventData data)
    {
        if (FindToucher(data) is not var (index, pointer))
        {
            return;
        }
        m_touchers[index] = pointer;
        if (m_dragMoving)
        {
            var moved = (pointer.Position - pointer.PressPosition) / m_scaleFactor;
            SetBoards(m_scale, Clamp(m_dragStartLocalPosition + moved));
        }
        if (m_dragScaling && m_touchers.Count == 2)
        {
            Pinch(index, pointer.Position - m_lastPositions[index]);
        }
        m_lastPositions[index] = pointer.Position;
    }

    public void OnMainEventUp(SceneObject go, EventData data)
    {
        if (FindToucher(data) is not var (index, _))
        {
            return;
        }
        m_touchers.RemoveAt(index);
        m_lastPositions.RemoveAt(index);
        if (m_touchers.Count == 1)
        {
            // The finger left behind does nothing until every finger is up and one goes down again.
            m_dragScaling = false;
            UpdateOffsets();
        }
        else if (m_touchers.Count == 0)
        {
            m_dragMoving = false;
        }
    }

    /// <summary>A tap on a mask goes to the first thing beneath it that takes taps; one that dragged goes nowhere.</summary>
    public void OnMainEventClick(SceneObject go, EventData data)
    {
        if (data is not PointerEventData pointer || pointer.IsDragging || World is not { } world)
        {
            return;
        }
        if (UiWorld.Of(world).EventSystem is not { } events)
        {
            return;
        }
        events.RaycastAll(pointer.Position, m_raycastResults);
        foreach (var hit in m_raycastResults)
        {
            if (hit.Object == go)
            {
                continue;
            }
            if (EventSystem.FindHandler<IPointerClickHandler>(hit.Object) is { } handler && handler != go)
            {
                foreach (var target in handler.GetComponents<IPointerClickHandler>())
                {
                    if (target is Component { IsActiveAndEnabled: true })
                    {
                        target.OnPointerClick(pointer);
                    }
                }
                break;
            }
        }
        m_raycastResults.Clear();
    }

    public void OnMainEventDragEnd(SceneObject go, EventData data) => m_levelPanel?.GuideContinue();

    /// <summary>The mouse wheel over a board: zoom about the cursor, within the same limits as a pinch.</summary>
    public void OnMainEventScroll(SceneObject go, EventData data)
    {
        if (data is not PointerEventData pointer || pointer.ScrollDelta.Y == 0 || m_dragScaling || m_boards[0] is null)
        {
            return;
        }
        var mask = (go == m_listener1?.Owner ? m_listener1 : m_listener2)?.Rect;
        if (mask is null || mask.ScreenSpace is not { } space || !mask.TryScreenToLocal(pointer.Position, space, out var cursor))
        {
            return;
        }
        ZoomAbout(cursor, m_scale + (pointer.ScrollDelta.Y * WHEEL_STEP));
    }

    // A finger that went down on a mask while fewer than two were down; any other is ignored.
    private (int Index, PointerEventData Pointer)? FindToucher(EventData data)
    {
        if (data is not PointerEventData pointer)
        {
            return null;
        }
        var index = m_touchers.FindIndex(t => t.PointerId == pointer.PointerId);
        return index < 0 ? null : (index, pointer);
    }

    // Two fingers: the zoom follows the change of their distance; the boards move so that the zoom centre stays put.
    private void Pinch(int moved, Vector2 delta)
    {
        var p0 = m_touchers[0].Position;
        var p1 = m_touchers[1].Position;
        var previous = moved == 0
            ? Vector2.Distance(p0 - delta, p1)
            : Vector2.Distance(p0, p1 - delta);
        m_scale = Math.Clamp(m_scale + ((Vector2.Distance(p0, p1) - previous) / m_pixelsForScale), 1f, m_scaleMax);
        UpdateOffsets();
        var centre = Vector2.Zero;
        if (m_ctrlRect is { ScreenSpace: { } space } rect && rect.TryScreenToLocal((p0 + p1) / 2, space, out var local))
        {
            centre = local;
        }
        SetBoards(m_scale, Clamp(m_dragStartLocalPosition - (centre * (m_scale - m_dragStartLocalScale.X))));
    }

    // Keeps the picture point under `centre` (mask coordinates) where it is while the zoom changes.
    private void ZoomAbout(Vector2 centre, float zoom)
    {
        var board = m_boards[0].Rect;
        board.KillTweens();
        var position = Vector2Of(board.LocalPosition);
        var before = m_scale;
        m_scale = Math.Clamp(zoom, 1f, m_scaleMax);
        UpdateOffsets();
        var pictureUnderCentre = (centre - position) / before;
        SetBoards(m_scale, Clamp(centre - (pictureUnderCentre * m_scale)));
    }

    private void UpdateOffsets()
    {
        var size = m_boards[0]?.Rect.Size ?? Vector2.Zero;
        m_maxLocalOffsetX = (m_scale - 1f) * size.X * 0.5f;
        m_maxLocalOffsetY = (m_scale - 1f) * size.Y * 0.5f;
    }

    private Vector2 Clamp(Vector2 position) => new(
        Math.Clamp(position.X, -m_maxLocalOffsetX, m_maxLocalOffsetX),
        Math.Clamp(position.Y, -m_maxLocalOffsetY, m_maxLocalOffsetY));

    private void SetBoards(float zoom, Vector2 position)
    {
        foreach (var board in m_boards)
        {
            board.Rect.KillTweens();
            board.Rect.LocalScale = new Vector3(zoom, zoom, 1f);
            board.Rect.LocalPosition = new Vector3(position, 0f);
        }
    }

    // Screen pixels per board unit: the canvas's factor times the scale of what holds the boards (larger boards on
    // narrow and wide screens), so that a drag moves the picture with the pointer. Read again at every press,
    // because a desktop window can be resized mid-game.
    private void ReadScaleFactor()
    {
        if (Owner.GetComponentInParent<Canvas>(includeInactive: true) is { ScaleFactor: > 0f } canvas)
        {
            var holder = m_boards[0]?.Parent?.Rect.WorldMatrix ?? Matrix3x2.Identity;
            var boardScale = new Vector2(holder.M11, holder.M12).Length();
            m_scaleFactor = canvas.ScaleFactor * (boardScale > 0f ? boardScale : 1f);
        }
    }

    private static Vector2 Vector2Of(Vector3 v) => new(v.X, v.Y);
}
