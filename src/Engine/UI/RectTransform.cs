using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A widget's rectangle, placed relative to its parent's rectangle. The anchors (normalised points of
/// the parent rectangle) fix where the corners follow the parent; the pivot is the point of this
/// rectangle that <see cref="AnchoredPosition"/> places, measured from the pivot's own point between
/// the anchors; <see cref="SizeDelta"/> is how much larger the rectangle is than the span between its
/// anchors. On a canvas world coordinates are screen pixels, so <see cref="Transform.Position"/> is the
/// pivot's point on the screen.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _pivot = new(0.5f);
    private RectF _cachedRect;
    private int _cachedRectVersion = -1;

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin == value) return; _anchorMin = value; MarkDirty(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax == value) return; _anchorMax = value; MarkDirty(); } }
    public Vector2 Pivot { get => _pivot; set { if (_pivot == value) return; _pivot = value; MarkDirty(); } }

    /// <summary>The pivot's offset from its reference point between the anchors, in the parent's units.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { if (_anchoredPosition == value) return; _anchoredPosition = value; MarkDirty(); } }

    /// <summary>The rectangle's size minus the span between its anchors; equal to the size when both anchors meet.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta == value) return; _sizeDelta = value; MarkDirty(); } }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - OffsetMin;
            _sizeDelta -= d;
            _anchoredPosition += d * (Vector2.One - _pivot);
            MarkDirty();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - OffsetMax;
            _sizeDelta += d;
            _anchoredPosition += d * _pivot;
            MarkDirty();
        }
    }

    /// <summary>The rectangle in its own local space: the pivot is at the origin.</summary>
    public RectF Rect
    {
        get
        {
            if (_cachedRectVersion == Version) return _cachedRect;
            var size = Size;
            _cachedRect = new RectF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
            _cachedRectVersion = Version;
            return _cachedRect;
        }
    }

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size => ParentRect().Size * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>The position of the pivot relative to the parent's origin; writing it moves the anchored position.</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            var p = AnchorReference() + _anchoredPosition;
            return new Vector3(p, base.LocalPosition.Z);
        }
        set
        {
            _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            base.LocalPosition = value;
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parent = ParentRect().Size;
        int i = (int)axis;
        var sd = _sizeDelta;
        if (i == 0) sd.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        else sd.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = sd;
    }

    /// <summary>The four corners in world space, in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = new Vector3(Vector2.Transform(new Vector2(r.X, r.Y), m), 0);
        corners[1] = new Vector3(Vector2.Transform(new Vector2(r.X, r.YMax), m), 0);
        corners[2] = new Vector3(Vector2.Transform(new Vector2(r.XMax, r.YMax), m), 0);
        corners[3] = new Vector3(Vector2.Transform(new Vector2(r.XMax, r.Y), m), 0);
    }

    public void GetWorldCorners(Vector3[] corners) => GetWorldCorners(corners.AsSpan());

    /// <summary>The axis-aligned box around the world corners: on a canvas, the screen rectangle the widget covers.</summary>
    public RectF WorldRect
    {
        get
        {
            var r = Rect;
            var m = LocalToWorld;
            var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
            var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
            var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
            var d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return RectF.FromMinMax(min, max);
        }
    }

    /// <summary>True when the screen point (design pixels, y up) lies inside the rectangle, rotation and scale included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (!Matrix3x2.Invert(LocalToWorld, out var inv)) return false;
        return Rect.Contains(Vector2.Transform(screenPoint, inv));
    }

    /// <summary>
    /// The parent's rectangle in the parent's local space. A canvas object, or an object with no parent,
    /// offers the whole design resolution; a parent that is not a widget offers a point at its origin.
    /// </summary>
    internal RectF ParentRect()
    {
        var parent = Parent;
        if (parent is RectTransform rt) return rt.Rect;
        if (parent == null || parent.GameObject.GetComponent<IScreenSpaceRoot>() != null)
        {
            var screen = ScreenSize();
            return new RectF(0, 0, screen.X, screen.Y);
        }
        return default;
    }

    private Vector2 ScreenSize() =>
        (GameObject.Scene?.Runtime ?? Runtime.Current)?.ScreenSize ?? new Vector2(1920, 1080);

    private Vector2 AnchorReference()
    {
        var pr = ParentRect();
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return pr.Min + pr.Size * anchor;
    }

    protected override Matrix3x2 ComputeLocalMatrix()
    {
        var p = AnchorReference() + _anchoredPosition;
        var s = LocalScale;
        return Matrix3x2.CreateScale(s.X, s.Y)
             * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f)
             * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not RectTransform s) return;
        _anchorMin = s._anchorMin;
        _anchorMax = s._anchorMax;
        _anchoredPosition = s._anchoredPosition;
        _sizeDelta = s._sizeDelta;
        _pivot = s._pivot;
        MarkDirty();
    }

    public enum Axis { Horizontal = 0, Vertical = 1 }
}

public static class RectTransformUtility
{
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) => rect.ContainsScreenPoint(screenPoint);
}
