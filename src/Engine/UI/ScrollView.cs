using System.Numerics;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.UI;

/// <summary>
/// Shows part of a <see cref="Content"/> rectangle through a <see cref="Viewport"/> (its own rectangle unless set) and
/// lets the player drag it, vertically, horizontally or both, fling it with inertia, and turn the wheel over it. Past an
/// edge it stretches and springs back (<see cref="ScrollMovement.Elastic"/>) or stops. The viewport gets a
/// <see cref="Mask"/> when it has none, so the content is clipped to it; give it a graphic (a <see cref="RaycastArea"/>
/// if nothing should show) so drags between the items reach it. Movement happens in the late update, on unscaled time;
/// <see cref="PositionChanged"/> then reports the normalized position whenever the content or the view moved.
/// </summary>
public class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float RubberResistance = 0.55f;
    private Vector2 _pointerStart;
    private Vector2 _dragStart;
    private Rectangle? _lastBounds;
    private Rectangle _lastView;

    /// <summary>The rectangle that scrolls; usually a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The window onto the content; null is the scroll view's own rectangle.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>About the seconds an elastic view takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content glides on after a fling.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units the content moves per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    /// <summary>The content's speed in the viewport's units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Whether a pointer is dragging the content now.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Called with <see cref="NormalizedPosition"/> in the late update of each frame in which the content or the view moved.</summary>
    public event Action<Vector2>? PositionChanged;

    /// <summary>
    /// Where the view is over the content, from 0 to 1 on each axis: x 0 shows the left edge and 1 the right; y 0 the
    /// bottom and 1 the top. Setting it moves the content (values are clamped to 0 … 1; an axis whose content fits is left alone).
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>The x of <see cref="NormalizedPosition"/>.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>The y of <see cref="NormalizedPosition"/>: 1 at the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    private RectTransform View => Viewport ?? Rect;

    /// <summary>A scroll view ready to fill: this object, a stretched "Viewport" with a mask and a "Content" pinned to its top edge (vertical) or left edge.</summary>
    public static ScrollView Create(SceneObject parent, string name, bool vertical = true)
    {
        var root = new SceneObject(name, parent);
        root.AddComponent<RaycastArea>();
        var viewport = new SceneObject("Viewport", root);
        viewport.Rect.Stretch();
        viewport.AddComponent<Mask>();
        var content = new SceneObject("Content", viewport).Rect;
        content.AnchorMin = vertical ? new Vector2(0f, 1f) : Vector2.Zero;
        content.AnchorMax = vertical ? Vector2.One : new Vector2(0f, 1f);
        content.Pivot = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        content.SizeDelta = Vector2.Zero;
        var view = root.AddComponent<ScrollView>();
        view.Viewport = viewport.Rect;
        view.Content = content;
        view.Horizontal = !vertical;
        view.Vertical = vertical;
        return view;
    }

    /// <summary>Stops any gliding.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled || !PointerInView(eventData, out var local))
        {
            return;
        }
        _pointerStart = local;
        _dragStart = ContentBounds().Min;
        IsDragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || !IsActiveAndEnabled || !PointerInView(eventData, out var local))
        {
            return;
        }
        var bounds = ContentBounds();
        var move = Masked(_dragStart + (local - _pointerStart) - bounds.Min);
        var offset = Offset(bounds, move);
        move += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var view = View.LocalRect;
            move -= new Vector2(Rubber(offset.X, view.Width), Rubber(offset.Y, view.Height));
        }
        MoveContent(move);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    /// <summary>The wheel moves the content a step and stops any gliding; it never pulls past an edge.</summary>
    public virtual void OnScroll(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled)
        {
            return;
        }
        // Wheel y is positive away from the player: towards the top, or the left edge in a horizontal-only view.
        var wheel = eventData.ScrollDelta * ScrollSensitivity;
        var move = Horizontal && !Vertical ? new Vector2(wheel.Y - wheel.X, 0f) : Masked(new Vector2(-wheel.X, -wheel.Y));
        var bounds = ContentBounds();
        if (Movement != ScrollMovement.Unrestricted)
        {
            move += Offset(bounds, move);
        }
        Velocity = Vector2.Zero;
        MoveContent(move);
        eventData.Use();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (View.Owner.GetComponent<Mask>() is null)
        {
            View.Owner.AddComponent<Mask>();
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>Glides, springs back and reports the position; a view that scrolls by itself overrides this and calls it.</summary>
    protected override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }
        var dt = Time.UnscaledDeltaTime;
        var bounds = ContentBounds();
        if (!IsDragging && dt > 0f)
        {
            Glide(bounds, dt);
        }
        var moved = ContentBounds();
        if (IsDragging && Inertia && dt > 0f && _lastBounds is { } last)
        {
            Velocity = Vector2.Lerp(Velocity, (moved.Min - last.Min) / dt, MathF.Min(1f, dt * 10f));
        }
        var view = View.LocalRect;
        if (_lastBounds != moved || _lastView != view)
        {
            var first = _lastBounds is null;
            _lastBounds = moved;
            _lastView = view;
            if (!first)
            {
                PositionChanged?.Invoke(NormalizedPosition);
            }
        }
    }

    private void Glide(Rectangle bounds, float dt)
    {
        var offset = Offset(bounds, Vector2.Zero);
        if (offset == Vector2.Zero && Velocity == Vector2.Zero)
        {
            return;
        }
        var velocity = Velocity;
        var move = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var speed = Along(velocity, axis);
            var over = Along(offset, axis);
            float step;
            if (Movement == ScrollMovement.Elastic && over != 0f)
            {
                step = SpringStep(over, ref speed, Elasticity, dt);
                if (MathF.Abs(speed) < 1f)
                {
                    // Nearly there: rest on the edge itself rather than creep towards it for ever.
                    speed = 0f;
                    step = over;
                }
            }
            else if (Inertia)
            {
                speed *= MathF.Pow(DecelerationRate, dt);
                speed = MathF.Abs(speed) < 1f ? 0f : speed;
                step = speed * dt;
            }
            else
            {
                speed = 0f;
                step = 0f;
            }
            velocity = axis == 0 ? velocity with { X = speed } : velocity with { Y = speed };
            move = axis == 0 ? move with { X = step } : move with { Y = step };
        }
        Velocity = Masked(velocity);
        move = Masked(move);
        if (Movement == ScrollMovement.Clamped)
        {
            move += Offset(bounds, move);
        }
        MoveContent(move);
    }

    // The content's rectangle in the viewport's space; an axis on which it is smaller than the view is grown to the
    // view's size about the content's pivot, so short content stays pinned where its pivot says (a list to the top).
    private Rectangle ContentBounds()
    {
        var content = Content!;
        var local = content.LocalRect;
        var toView = content.WorldMatrix * (Matrix3x2.Invert(View.WorldMatrix, out var inverse) ? inverse : Matrix3x2.Identity);
        var a = Vector2.Transform(local.Min, toView);
        var b = Vector2.Transform(local.Max, toView);
        var c = Vector2.Transform(new Vector2(local.X, local.YMax), toView);
        var d = Vector2.Transform(new Vector2(local.XMax, local.Y), toView);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var view = View.LocalRect;
        var excess = view.Size - (max - min);
        for (var axis = 0; axis < 2; axis++)
        {
            var extra = Along(excess, axis);
            if (extra > 0f)
            {
                var pivot = Along(content.Pivot, axis);
                var low = Along(min, axis) - (extra * pivot);
                min = axis == 0 ? min with { X = low } : min with { Y = low };
                max = axis == 0 ? max with { X = low + view.Width } : max with { Y = low + view.Height };
            }
        }
        return Rectangle.FromMinMax(min, max);
    }

    // The shift that brings content moved by `move` back inside the view's edges; zero where it is inside or the axis is free.
    private Vector2 Offset(Rectangle bounds, Vector2 move)
    {
        if (Movement == ScrollMovement.Unrestricted)
        {
            return Vector2.Zero;
        }
        var view = View.LocalRect;
        var min = bounds.Min + move;
        var max = bounds.Max + move;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            offset.X = min.X > view.XMin ? view.XMin - min.X : max.X < view.XMax ? view.XMax - max.X : 0f;
        }
        if (Vertical)
        {
            offset.Y = max.Y < view.YMax ? view.YMax - max.Y : min.Y > view.YMin ? view.YMin - min.Y : 0f;
        }
        return offset;
    }

    private float Normalized(int axis)
    {
        if (Content is null)
        {
            return 0f;
        }
        var bounds = ContentBounds();
        var view = View.LocalRect;
        var hidden = Along(bounds.Size, axis) - Along(view.Size, axis);
        var past = Along(view.Min, axis) - Along(bounds.Min, axis);
        return hidden <= 0f ? (past > 0f ? 1f : 0f) : past / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || float.IsNaN(value))
        {
            return;
        }
        var bounds = ContentBounds();
        var view = View.LocalRect;
        var hidden = Along(bounds.Size, axis) - Along(view.Size, axis);
        if (hidden <= 0f)
        {
            return;
        }
        var target = Along(view.Min, axis) - (Math.Clamp(value, 0f, 1f) * hidden);
        var shift = target - Along(bounds.Min, axis);
        MoveContent(axis == 0 ? new Vector2(shift, 0f) : new Vector2(0f, shift));
    }

    // Moves the content by a vector of the viewport's space, through the space of the content's parent.
    private void MoveContent(Vector2 move)
    {
        if (move == Vector2.Zero || Content is not { } content)
        {
            return;
        }
        if (content.Parent is { } parent && parent != View && Matrix3x2.Invert(parent.WorldMatrix, out var fromWorld))
        {
            // Content that is not the view's own child moves through world space into its parent's.
            move = Vector2.TransformNormal(Vector2.TransformNormal(move, View.WorldMatrix), fromWorld);
        }
        content.AnchoredPosition += move;
    }

    private bool PointerInView(PointerEventData eventData, out Vector2 local)
    {
        local = default;
        var space = eventData.PressRaycast?.Canvas ?? Rect.ScreenSpace;
        return space is not null && View.TryScreenToLocal(eventData.Position, space, out local);
    }

    private Vector2 Masked(Vector2 value) => new(Horizontal ? value.X : 0f, Vertical ? value.Y : 0f);

    private static float Along(Vector2 value, int axis) => axis == 0 ? value.X : value.Y;

    // How far content pulled `over` past an edge shows: ever less as it is pulled further, never more than the view.
    private static float Rubber(float over, float viewSize) =>
        over == 0f || viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(over) * RubberResistance / viewSize) + 1f))) * viewSize * MathF.Sign(over);

    // One step of a critically damped spring that closes `distance` in about `smoothTime`; returns how far it moves.
    private static float SpringStep(float distance, ref float velocity, float smoothTime, float dt)
    {
        var omega = 2f / MathF.Max(1e-4f, smoothTime);
        var x = omega * dt;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = -distance;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * decay;
        var left = (change + temp) * decay;
        // Never overshoot the rest position.
        if (MathF.Sign(left) != MathF.Sign(change) && left != 0f)
        {
            left = 0f;
            velocity = 0f;
        }
        return distance + left;
    }
}
