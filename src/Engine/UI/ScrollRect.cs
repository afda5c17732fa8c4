using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A scroll view: dragging moves its content inside the viewport along the allowed axes; let go, the
/// content keeps its speed and slows down (inertia), and past an end it springs back (elastic) or
/// stops there (clamped). The speed is readable and settable in <see cref="Velocity"/>, in the
/// content's units per second. Other components on the scroll view's object hear the begin and end
/// of each drag through their own drag handlers, since the drag is sent to the whole object.
/// Motion runs on real time, so a list still scrolls while the game is paused.
/// </summary>
public sealed class ScrollRect : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum Movement { Unrestricted, Elastic, Clamped }

    private RectTransform? _viewport;
    private Vector2 _pointerStart, _contentStart, _prevPosition;
    private bool _dragging, _hasPrev;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get => _viewport ?? Transform as RectTransform; set => _viewport = value; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public Movement MovementType { get; set; } = Movement.Elastic;

    /// <summary>About how many seconds the content takes to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the content keeps after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public Vector2 Velocity { get; set; }
    public bool IsDragging => _dragging;

    /// <summary>Called with the normalised position whenever dragging or gliding moves the content.</summary>
    public event Action<Vector2>? OnValueChanged;

    // ---- pointer ----

    public void OnPointerDown(PointerEventData e) => Velocity = Vector2.Zero; // a finger on a gliding list catches it

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content == null) return;
        _pointerStart = PointerInContentParent(e.Position);
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || Content == null) return;
        var pos = _contentStart + (PointerInContentParent(e.Position) - _pointerStart);
        if (!Horizontal) pos.X = Content.AnchoredPosition.X;
        if (!Vertical) pos.Y = Content.AnchoredPosition.Y;
        var offset = OffsetAt(pos - Content.AnchoredPosition);
        if (MovementType == Movement.Elastic)
        {
            var size = ViewSizeInContentParent();
            if (offset.X != 0) pos.X += offset.X - Rubber(offset.X, size.X);
            if (offset.Y != 0) pos.Y += offset.Y - Rubber(offset.Y, size.Y);
        }
        else if (MovementType == Movement.Clamped) pos += offset;
        Move(pos);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    // ---- motion ----

    protected override void LateUpdate()
    {
        if (Content == null) return;
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        var pos = Content.AnchoredPosition;
        if (!_dragging)
        {
            var offset = OffsetAt(Vector2.Zero);
            var v = Velocity;
            if (MathF.Abs(offset.X) > 0.01f || MathF.Abs(offset.Y) > 0.01f || v != Vector2.Zero)
            {
                for (int axis = 0; axis < 2; axis++)
                {
                    if (!AxisEnabled(axis)) { v[axis] = 0; continue; }
                    // Rounding leaves a content resting at an end a hair outside it; that is not past the end.
                    if (MovementType == Movement.Elastic && MathF.Abs(offset[axis]) > 0.01f)
                    {
                        float speed = v[axis];
                        pos[axis] = SpringTowards(pos[axis], pos[axis] + offset[axis], ref speed, Elasticity, dt);
                        v[axis] = MathF.Abs(speed) < 1 ? 0 : speed;
                    }
                    else if (Inertia)
                    {
                        float speed = v[axis] * MathF.Pow(DecelerationRate, dt);
                        if (MathF.Abs(speed) < 1) speed = 0;
                        v[axis] = speed;
                        pos[axis] += speed * dt;
                    }
                    else v[axis] = 0;
                }
                if (MovementType == Movement.Clamped) pos += OffsetAt(pos - Content.AnchoredPosition);
                Velocity = v;
                Move(pos);
            }
        }
        else if (Inertia && _hasPrev)
        {
            // Follow the finger's speed smoothly, so a flick's speed survives a jittery last frame.
            var measured = (Content.AnchoredPosition - _prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, Math.Clamp(dt * 10f, 0f, 1f));
        }
        _prevPosition = Content.AnchoredPosition;
        _hasPrev = true;
    }

    protected override void OnDisable()
    {
        _dragging = false;
        _hasPrev = false;
        Velocity = Vector2.Zero;
    }

    // ---- normalised position: 0 when the content's left (bottom) edge meets the viewport's ----

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { HorizontalNormalizedPosition = value.X; VerticalNormalizedPosition = value.Y; }
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    private float GetNormalized(int axis)
    {
        if (!TryBounds(out var cMin, out var cMax, out var vMin, out var vMax)) return 0;
        float travel = (cMax[axis] - cMin[axis]) - (vMax[axis] - vMin[axis]);
        if (MathF.Abs(travel) < 1e-4f) return vMin[axis] > cMin[axis] ? 1 : 0;
        return (vMin[axis] - cMin[axis]) / travel;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null || !TryBounds(out var cMin, out var cMax, out var vMin, out var vMax)) return;
        float travel = (cMax[axis] - cMin[axis]) - (vMax[axis] - vMin[axis]);
        float wantedMin = vMin[axis] - value * travel;
        var shift = Vector2.Zero;
        shift[axis] = wantedMin - cMin[axis];
        var pos = Content.AnchoredPosition + ViewToContentParent(shift);
        Move(pos);
    }

    // ---- geometry ----

    private bool AxisEnabled(int axis) => axis == 0 ? Horizontal : Vertical;

    private void Move(Vector2 pos)
    {
        if (Content == null || pos == Content.AnchoredPosition) return;
        Content.AnchoredPosition = pos;
        OnValueChanged?.Invoke(NormalizedPosition);
    }

    private Vector2 PointerInContentParent(Vector2 screen)
    {
        var parent = Content?.Parent;
        if (parent == null) return screen;
        var p = parent.InverseTransformPoint(new Vector3(screen, 0));
        return new Vector2(p.X, p.Y);
    }

    // Content and viewport bounds in the viewport's space.
    private bool TryBounds(out Vector2 cMin, out Vector2 cMax, out Vector2 vMin, out Vector2 vMax)
    {
        cMin = cMax = vMin = vMax = default;
        var view = Viewport;
        if (Content == null || view == null) return false;
        var vr = view.Rect;
        vMin = vr.Min;
        vMax = vr.Max;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        cMin = new Vector2(float.MaxValue);
        cMax = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = view.InverseTransformPoint(corners[i]);
            var q = new Vector2(p.X, p.Y);
            cMin = Vector2.Min(cMin, q);
            cMax = Vector2.Max(cMax, q);
        }
        return true;
    }

    /// <summary>The move (in the content's parent space) that would bring the content, shifted by <paramref name="delta"/>, back within its ends.</summary>
    private Vector2 OffsetAt(Vector2 delta)
    {
        if (MovementType == Movement.Unrestricted || Content == null) return Vector2.Zero;
        if (!TryBounds(out var cMin, out var cMax, out var vMin, out var vMax)) return Vector2.Zero;
        var shift = ContentParentToView(delta);
        cMin += shift;
        cMax += shift;
        var offset = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (!AxisEnabled(axis)) continue;
            float lo = cMin[axis], hi = cMax[axis];
            float room = (vMax[axis] - vMin[axis]) - (hi - lo);
            if (room > 0)
            {
                // Content shorter than the view: it rests where its pivot puts it within the view.
                float pivot = Content.Pivot[axis];
                lo -= room * pivot;
                hi += room * (1 - pivot);
            }
            if (lo > vMin[axis]) offset[axis] = vMin[axis] - lo;
            else if (hi < vMax[axis]) offset[axis] = vMax[axis] - hi;
        }
        return ViewToContentParent(offset);
    }

    private Vector2 ViewSizeInContentParent()
    {
        var view = Viewport;
        if (view == null) return Vector2.One;
        var s = ViewToContentParent(view.Rect.Size);
        return new Vector2(MathF.Max(1, MathF.Abs(s.X)), MathF.Max(1, MathF.Abs(s.Y)));
    }

    private Vector2 ContentParentToView(Vector2 d)
    {
        var parent = Content?.Parent;
        var view = Viewport;
        if (parent == null || view == null || parent == view) return d;
        var w = parent.TransformDirection(new Vector3(d, 0));
        var v = view.InverseTransformDirection(w);
        return new Vector2(v.X, v.Y);
    }

    private Vector2 ViewToContentParent(Vector2 d)
    {
        var parent = Content?.Parent;
        var view = Viewport;
        if (parent == null || view == null || parent == view) return d;
        var w = view.TransformDirection(new Vector3(d, 0));
        var v = parent.InverseTransformDirection(w);
        return new Vector2(v.X, v.Y);
    }

    /// <summary>How far past an end the content shows when dragged <paramref name="over"/> past it: less and less the further it goes.</summary>
    private static float Rubber(float over, float viewSize)
    {
        const float stiffness = 0.55f;
        return over * stiffness * viewSize / (viewSize + stiffness * MathF.Abs(over));
    }

    /// <summary>A critically damped spring: reaches the target in about <paramref name="time"/> seconds without overshooting.</summary>
    private static float SpringTowards(float current, float target, ref float velocity, float time, float dt)
    {
        time = MathF.Max(0.0001f, time);
        float omega = 2f / time;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = 0;
        }
        return result;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (ScrollRect)source;
        Content = map.Remap(s.Content);
        _viewport = map.Remap(s._viewport);
        Horizontal = s.Horizontal;
        Vertical = s.Vertical;
        MovementType = s.MovementType;
        Elasticity = s.Elasticity;
        Inertia = s.Inertia;
        DecelerationRate = s.DecelerationRate;
    }
}
