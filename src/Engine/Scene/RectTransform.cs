using System.Numerics;

namespace DoubleTake.Engine.Scene;

/// <summary>
/// The rectangle of a scene object inside its parent's rectangle: anchors (fractions of the parent's size),
/// a pivot (a fraction of its own size), a size delta and an anchored position, plus scale and rotation about z.
/// Y grows upwards. A root object's parent rectangle is a point at the origin, so its size is its size delta.
/// The local rectangle and the local and world matrices are cached: a change to a setting, or a new parent, marks
/// this rectangle and everything below it for recomputing, so a UI walk does not climb the tree for every object.
/// </summary>
public sealed class RectTransform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;

    // Valid while _dirty is false. A dirty rectangle's descendants are all dirty too, so marking can stop at one.
    private bool _dirty = true;
    private Rectangle _localRect;
    private Vector2 _anchorReference;
    private Matrix3x2 _localMatrix;
    private Matrix3x2 _worldMatrix;

    internal RectTransform(SceneObject owner) => Owner = owner;

    /// <summary>The object this rectangle belongs to.</summary>
    public SceneObject Owner { get; }

    /// <summary>The parent's rectangle, or null for a root object.</summary>
    public RectTransform? Parent => Owner.Parent?.Rect;

    /// <summary>Lower-left anchor, as a fraction of the parent's size.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>Upper-right anchor, as a fraction of the parent's size.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point the rectangle is placed, scaled and rotated about, as a fraction of its own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The size minus the distance between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The pivot's position relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>Depth; kept for code that works with three-component positions, it has no effect on drawing.</summary>
    public float LocalZ { get; set; }

    /// <summary>Scale about the pivot; only x and y act.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set => Set(ref _localScale, value);
    }

    /// <summary>Rotation about z, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set => Set(ref _localRotation, value);
    }

    /// <summary>Sets both anchors to one point.</summary>
    public Vector2 Anchor
    {
        set
        {
            AnchorMin = value;
            AnchorMax = value;
        }
    }

    /// <summary>The size of the rectangle; setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => LocalRect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set
        {
            var shift = value - OffsetMin;
            SizeDelta -= shift;
            AnchoredPosition += shift * (Vector2.One - Pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set
        {
            var shift = value - OffsetMax;
            SizeDelta += shift;
            AnchoredPosition += shift * Pivot;
        }
    }

    /// <summary>The pivot's position in the parent's space (z is <see cref="LocalZ"/>).</summary>
    public Vector3 LocalPosition
    {
        get
        {
            Refresh();
            var p = _anchorReference + _anchoredPosition;
            return new Vector3(p.X, p.Y, LocalZ);
        }
        set
        {
            Refresh();
            AnchoredPosition = new Vector2(value.X, value.Y) - _anchorReference;
            LocalZ = value.Z;
        }
    }

    /// <summary>The rectangle in its own space, with the pivot at the origin.</summary>
    public Rectangle LocalRect
    {
        get
        {
            Refresh();
            return _localRect;
        }
    }

    /// <summary>The rectangle in the parent's space, before scale and rotation.</summary>
    public Rectangle RectInParent
    {
        get
        {
            var local = LocalRect;
            var p = LocalPosition;
            return local with { X = local.X + p.X, Y = local.Y + p.Y };
        }
    }

    /// <summary>From own space to the parent's space: scale, then rotate, then move to the local position.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            Refresh();
            return _localMatrix;
        }
    }

    /// <summary>From own space to world (canvas reference) space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            Refresh();
            return _worldMatrix;
        }
    }

    /// <summary>The pivot in world space; z is the sum of the depths up the tree. Setting it keeps z out of play.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, WorldMatrix);
            var z = 0f;
            for (var r = this; r is not null; r = r.Parent)
            {
                z += r.LocalZ;
            }
            return new Vector3(p, z);
        }
        set
        {
            var world = new Vector2(value.X, value.Y);
            var inParent = Parent is { } parent && Matrix3x2.Invert(parent.WorldMatrix, out var inverse)
                ? Vector2.Transform(world, inverse)
                : world;
            LocalPosition = new Vector3(inParent, LocalZ);
        }
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector2[] WorldCorners
    {
        get
        {
            var r = LocalRect;
            var m = WorldMatrix;
            return
            [
                Vector2.Transform(new Vector2(r.XMin, r.YMin), m),
                Vector2.Transform(new Vector2(r.XMin, r.YMax), m),
                Vector2.Transform(new Vector2(r.XMax, r.YMax), m),
                Vector2.Transform(new Vector2(r.XMax, r.YMin), m),
            ];
        }
    }

    /// <summary>The axis-aligned bounds of the world corners.</summary>
    public Rectangle WorldRect
    {
        get
        {
            var corners = WorldCorners;
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            return Rectangle.FromMinMax(min, max);
        }
    }

    /// <summary>The centre of the rectangle in world space.</summary>
    public Vector2 WorldCenter => Vector2.Transform(LocalRect.Center, WorldMatrix);

    /// <summary>The nearest screen space up the tree (the canvas), or null when the object is not under one.</summary>
    public IScreenSpace? ScreenSpace => Owner.GetComponentInParent<IScreenSpace>(includeInactive: true);

    /// <summary>Converts a world point into this rectangle's own space; false when the rectangle is scaled to nothing.</summary>
    public bool TryWorldToLocal(Vector2 worldPoint, out Vector2 localPoint)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inverse))
        {
            localPoint = default;
            return false;
        }
        localPoint = Vector2.Transform(worldPoint, inverse);
        return true;
    }

    /// <summary>Converts a point of this rectangle's own space into world space.</summary>
    public Vector2 LocalToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>Converts a screen point into this rectangle's own space through <paramref name="space"/>.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, IScreenSpace space, out Vector2 localPoint) =>
        TryWorldToLocal(space.ScreenToWorld(screenPoint), out localPoint);

    /// <summary>Converts a point of this rectangle's own space into a screen point through <paramref name="space"/>.</summary>
    public Vector2 LocalToScreen(Vector2 localPoint, IScreenSpace space) => space.WorldToScreen(LocalToWorld(localPoint));

    /// <summary>True when the screen point falls inside the rectangle, whatever its scale and rotation.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint, IScreenSpace space) =>
        TryScreenToLocal(screenPoint, space, out var local) && LocalRect.Contains(local);

    /// <summary>Copies every setting from another rectangle.</summary>
    public void CopyFrom(RectTransform other)
    {
        AnchorMin = other.AnchorMin;
        AnchorMax = other.AnchorMax;
        Pivot = other.Pivot;
        SizeDelta = other.SizeDelta;
        AnchoredPosition = other.AnchoredPosition;
        LocalZ = other.LocalZ;
        LocalScale = other.LocalScale;
        LocalRotation = other.LocalRotation;
    }

    /// <summary>Sets anchors to the parent's corners and the offsets to zero, so the rectangle fills its parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets local position, rotation and scale so that the world placement equals <paramref name="world"/>.</summary>
    internal void SetWorldMatrix(Matrix3x2 world)
    {
        var local = world;
        if (Parent is { } parent && Matrix3x2.Invert(parent.WorldMatrix, out var inverse))
        {
            local = world * inverse;
        }
        var scaleX = MathF.Sqrt((local.M11 * local.M11) + (local.M12 * local.M12));
        var scaleY = MathF.Sqrt((local.M21 * local.M21) + (local.M22 * local.M22));
        var determinant = (local.M11 * local.M22) - (local.M12 * local.M21);
        if (determinant < 0f)
        {
            scaleY = -scaleY;
        }
        LocalRotation = MathF.Atan2(local.M12, local.M11) * (180f / MathF.PI);
        LocalScale = new Vector3(scaleX, scaleY, LocalScale.Z);
        LocalPosition = new Vector3(local.Translation, LocalZ);
    }

    /// <summary>Marks the cached rectangle and matrices of this rectangle and everything below it as stale (its parent changed).</summary>
    internal void MarkDirty()
    {
        if (_dirty)
        {
            return;
        }
        _dirty = true;
        var children = Owner.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Rect.MarkDirty();
        }
    }

    private Vector2 AnchorSpan => (_anchorMax - _anchorMin) * (Parent?.LocalRect.Size ?? Vector2.Zero);

    private void Set<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            MarkDirty();
        }
    }

    // Parents first: a clean parent is what makes this one's numbers right.
    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }
        var parent = Parent;
        var parentRect = parent?.LocalRect ?? default;
        var span = (_anchorMax - _anchorMin) * parentRect.Size;
        var size = span + _sizeDelta;
        _localRect = new Rectangle(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        _anchorReference = parentRect.Min + (parentRect.Size * _anchorMin) + (span * _pivot);
        var position = _anchorReference + _anchoredPosition;
        _localMatrix = _localRotation == 0f && _localScale.X == 1f && _localScale.Y == 1f
            ? Matrix3x2.CreateTranslation(position)
            : Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(position);
        _worldMatrix = parent is null ? _localMatrix : _localMatrix * parent.WorldMatrix;
        _dirty = false;
    }
}
