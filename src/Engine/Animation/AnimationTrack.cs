using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// One animated property of one object below the animated one: key frames of up to four numbers and a
/// binding that, given the object at <see cref="Path"/>, returns the setter the values go to. Bindings are
/// resolved once when a clip starts on an object, so the per-frame work is a curve lookup and a delegate call.
/// A binding that finds nothing (no such child, no such component) leaves that track silent.
/// </summary>
public sealed class AnimationTrack
{
    private readonly float[] _times;
    private readonly Vector4[] _values;
    private readonly Func<GameObject, Action<Vector4>?> _bind;

    private AnimationTrack(string path, string property, Interpolation interpolation, float[] times, Vector4[] values, Func<GameObject, Action<Vector4>?> bind)
    {
        if (times.Length == 0) throw new ArgumentException($"The track '{property}' of '{path}' needs at least one key.");
        for (int i = 1; i < times.Length; i++)
            if (times[i] < times[i - 1]) throw new ArgumentException($"The keys of the track '{property}' of '{path}' are not in time order.");
        Path = path;
        Property = property;
        Interpolation = interpolation;
        _times = times;
        _values = values;
        _bind = bind;
    }

    /// <summary>Slash-separated path from the animated object to the target; empty for the animated object itself.</summary>
    public string Path { get; }
    public string Property { get; }
    public Interpolation Interpolation { get; }
    public int KeyCount => _times.Length;

    /// <summary>Time of the last key.</summary>
    public float EndTime => _times[^1];

    // ---- factories ----

    public static AnimationTrack LocalPosition(string path, Interpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        Vec3(path, "LocalPosition", interpolation, keys, static go => { var t = go.Transform; return v => t.LocalPosition = new Vector3(v.X, v.Y, v.Z); });

    public static AnimationTrack LocalScale(string path, Interpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        Vec3(path, "LocalScale", interpolation, keys, static go => { var t = go.Transform; return v => t.LocalScale = new Vector3(v.X, v.Y, v.Z); });

    /// <summary>Rotation in degrees about the axis out of the screen, counter-clockwise.</summary>
    public static AnimationTrack LocalRotation(string path, Interpolation interpolation, params (float Time, float Degrees)[] keys) =>
        Scalar(path, "LocalRotation", interpolation, keys, static go => { var t = go.Transform; return v => t.LocalRotation = v.X; });

    /// <summary>The target's own active flag; always held from key to key.</summary>
    public static AnimationTrack Active(string path, params (float Time, bool Active)[] keys)
    {
        var times = new float[keys.Length];
        var values = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++) { times[i] = keys[i].Time; values[i] = new Vector4(keys[i].Active ? 1 : 0, 0, 0, 0); }
        return new AnimationTrack(path, "Active", Interpolation.Step, times, values,
            static go => v => { bool on = v.X > 0.5f; if (go.ActiveSelf != on) go.SetActive(on); });
    }

    /// <summary>Any number of the target: <paramref name="bind"/> returns its setter, or null when the target has none.</summary>
    public static AnimationTrack Float(string path, string property, Func<GameObject, Action<float>?> bind, Interpolation interpolation, params (float Time, float Value)[] keys) =>
        Scalar(path, property, interpolation, keys, go => bind(go) is { } set ? v => set(v.X) : null);

    /// <summary>A number of the target's component of type <typeparamref name="T"/> (for example an image's fill).</summary>
    public static AnimationTrack Float<T>(string path, string property, Action<T, float> set, Interpolation interpolation, params (float Time, float Value)[] keys) where T : class =>
        Float(path, property, go => go.GetComponent<T>() is { } c ? v => set(c, v) : null, interpolation, keys);

    /// <summary>The opacity of the target's <see cref="IFadeable"/> component.</summary>
    public static AnimationTrack Alpha(string path, Interpolation interpolation, params (float Time, float Alpha)[] keys) =>
        Float<IFadeable>(path, "Alpha", static (f, a) => f.Alpha = a, interpolation, keys);

    /// <summary>A colour of the target: <paramref name="bind"/> returns its setter, or null when the target has none.</summary>
    public static AnimationTrack Color(string path, string property, Func<GameObject, Action<Color>?> bind, Interpolation interpolation, params (float Time, Color Value)[] keys)
    {
        var times = new float[keys.Length];
        var values = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var c = keys[i].Value;
            times[i] = keys[i].Time;
            values[i] = new Vector4(c.R, c.G, c.B, c.A);
        }
        return new AnimationTrack(path, property, interpolation, times, values,
            go => bind(go) is { } set ? v => set(new Color(v.X, v.Y, v.Z, v.W)) : null);
    }

    public static AnimationTrack Color<T>(string path, string property, Action<T, Color> set, Interpolation interpolation, params (float Time, Color Value)[] keys) where T : class =>
        Color(path, property, go => go.GetComponent<T>() is { } c ? v => set(c, v) : null, interpolation, keys);

    private static AnimationTrack Scalar(string path, string property, Interpolation interpolation, (float Time, float Value)[] keys, Func<GameObject, Action<Vector4>?> bind)
    {
        var times = new float[keys.Length];
        var values = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++) { times[i] = keys[i].Time; values[i] = new Vector4(keys[i].Value, 0, 0, 0); }
        return new AnimationTrack(path, property, interpolation, times, values, bind);
    }

    private static AnimationTrack Vec3(string path, string property, Interpolation interpolation, (float Time, Vector3 Value)[] keys, Func<GameObject, Action<Vector4>?> bind)
    {
        var times = new float[keys.Length];
        var values = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++) { times[i] = keys[i].Time; values[i] = new Vector4(keys[i].Value, 0); }
        return new AnimationTrack(path, property, interpolation, times, values, bind);
    }

    // ---- evaluation ----

    /// <summary>The value at <paramref name="time"/>: the first key's before it, the last key's after the end.</summary>
    public Vector4 Evaluate(float time)
    {
        if (time <= _times[0]) return _values[0];
        int last = _times.Length - 1;
        if (time >= _times[last]) return _values[last];
        int i = 1;
        while (_times[i] < time) i++;
        float t0 = _times[i - 1], t1 = _times[i];
        if (Interpolation == Interpolation.Step) return time >= t1 ? _values[i] : _values[i - 1];
        float u = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
        if (Interpolation == Interpolation.Smooth) u = u * u * (3f - 2f * u);
        return Vector4.Lerp(_values[i - 1], _values[i], u);
    }

    public float EvaluateFloat(float time) => Evaluate(time).X;
    public Vector3 EvaluateVector3(float time) { var v = Evaluate(time); return new Vector3(v.X, v.Y, v.Z); }
    public Color EvaluateColor(float time) { var v = Evaluate(time); return new Color(v.X, v.Y, v.Z, v.W); }

    internal Action<Vector4>? Bind(GameObject animated)
    {
        GameObject? target = Path.Length == 0 ? animated : animated.Transform.Find(Path)?.GameObject;
        return target == null || target.IsDestroyed ? null : _bind(target);
    }
}
