using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A ribbon left behind a moving object. Each frame, while <see cref="Emitting"/>, the object's world
/// position is added as a point once it is <see cref="MinVertexDistance"/> from the last one; points
/// older than <see cref="Time"/> seconds of game time drop off the tail. The ribbon narrows from
/// <see cref="StartWidth"/> at the head to <see cref="EndWidth"/> at the tail and its colour runs from
/// <see cref="StartColor"/> to <see cref="EndColor"/> the same way. Widths are in world units.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private Vector3[] _points = new Vector3[32];
    private float[] _times = new float[32];
    private int _first, _count;
    private float _now;

    // Drawing buffers, grown when a longer ribbon needs them and then reused.
    private Vector2[] _verts = Array.Empty<Vector2>();
    private Vector2[] _uvs = Array.Empty<Vector2>();
    private Color[] _colors = Array.Empty<Color>();
    private int[] _indices = Array.Empty<int>();
    private Vector2[] _screen = Array.Empty<Vector2>();

    /// <summary>Seconds a point stays.</summary>
    public float Time { get; set; } = 0.5f;
    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    public float MinVertexDistance { get; set; } = 0.05f;

    /// <summary>When false no new points are added; those there still age and drop off.</summary>
    public bool Emitting { get; set; } = true;

    public int PositionCount => _count;

    /// <summary>Point <paramref name="index"/> in world space, 0 being the oldest.</summary>
    public Vector3 GetPosition(int index) =>
        (uint)index < (uint)_count ? _points[(_first + index) % _points.Length] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Removes every point; the ribbon starts again from where the object is.</summary>
    public void Clear()
    {
        _first = 0;
        _count = 0;
    }

    public override Bounds Bounds
    {
        get
        {
            var p = Transform.Position;
            var b = new Bounds(p, Vector3.Zero);
            for (int i = 0; i < _count; i++) b.Encapsulate(GetPosition(i));
            return b;
        }
    }

    internal override bool Ticks => true;

    internal override void Tick(Timing.GameClock clock)
    {
        _now = clock.Time;
        while (_count > 0 && _now - _times[_first] > Time)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }
        if (!Emitting || Time <= 0) return;
        var p = Transform.Position;
        if (_count > 0 && Vector3.DistanceSquared(Newest, p) < MinVertexDistance * MinVertexDistance) return;
        Add(p, _now);
    }

    private Vector3 Newest => _points[(_first + _count - 1) % _points.Length];

    private void Add(Vector3 p, float time)
    {
        if (_count == _points.Length) Grow();
        int i = (_first + _count) % _points.Length;
        _points[i] = p;
        _times[i] = time;
        _count++;
    }

    private void Grow()
    {
        var points = new Vector3[_points.Length * 2];
        var times = new float[_points.Length * 2];
        for (int i = 0; i < _count; i++)
        {
            points[i] = _points[(_first + i) % _points.Length];
            times[i] = _times[(_first + i) % _points.Length];
        }
        _points = points;
        _times = times;
        _first = 0;
    }

    private protected override void OnBecameVisible() => _now = Runtime?.Time.Time ?? _now;

    internal override void Draw(in RenderContext context)
    {
        // The head follows the object between points, so the ribbon never lags behind it.
        var head = Transform.Position;
        bool withHead = Emitting && (_count == 0 || Vector3.DistanceSquared(Newest, head) > 1e-10f);
        int n = _count + (withHead ? 1 : 0);
        if (n < 2 || Time <= 0) return;
        EnsureCapacity(n);

        var map = context.For(this);
        for (int i = 0; i < _count; i++)
        {
            var p = GetPosition(i);
            _screen[i] = map.Map(new Vector2(p.X, p.Y));
        }
        if (withHead) _screen[n - 1] = map.Map(new Vector2(head.X, head.Y));

        var material = SharedMaterial;
        float pixelsPerUnit = map.PixelsPerUnit;
        for (int i = 0; i < n; i++)
        {
            // 0 at the head, 1 for a point about to drop off.
            float age = i < _count ? Math.Clamp((_now - _times[(_first + i) % _points.Length]) / Time, 0f, 1f) : 0f;
            float half = (StartWidth + (EndWidth - StartWidth) * age) * 0.5f * pixelsPerUnit;
            var color = Color.Lerp(StartColor, EndColor, age);
            var along = _screen[Math.Min(i + 1, n - 1)] - _screen[Math.Max(i - 1, 0)];
            float len = along.Length();
            var normal = len > 1e-6f ? new Vector2(-along.Y / len, along.X / len) : new Vector2(0, 1);
            _verts[2 * i] = _screen[i] + normal * half;
            _verts[2 * i + 1] = _screen[i] - normal * half;
            float u = i / (float)(n - 1);
            _uvs[2 * i] = new Vector2(u, 1);
            _uvs[2 * i + 1] = new Vector2(u, 0);
            _colors[2 * i] = color;
            _colors[2 * i + 1] = color;
        }
        for (int s = 0; s < n - 1; s++)
        {
            int v = 2 * s, k = 6 * s;
            _indices[k] = v; _indices[k + 1] = v + 1; _indices[k + 2] = v + 2;
            _indices[k + 3] = v + 1; _indices[k + 4] = v + 3; _indices[k + 5] = v + 2;
        }
        context.Draw.DrawTriangles(material?.MainTexture, _verts.AsSpan(0, 2 * n), _uvs.AsSpan(0, 2 * n),
            _colors.AsSpan(0, 2 * n), _indices.AsSpan(0, 6 * (n - 1)), material?.Color ?? Color.White);
    }

    private void EnsureCapacity(int n)
    {
        if (_screen.Length >= n) return;
        int cap = Math.Max(n, _screen.Length * 2);
        _screen = new Vector2[cap];
        _verts = new Vector2[2 * cap];
        _uvs = new Vector2[2 * cap];
        _colors = new Color[2 * cap];
        _indices = new int[6 * cap];
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (TrailRenderer)source;
        Time = s.Time;
        StartWidth = s.StartWidth;
        EndWidth = s.EndWidth;
        StartColor = s.StartColor;
        EndColor = s.EndColor;
        MinVertexDistance = s.MinVertexDistance;
        Emitting = s.Emitting;
    }
}
