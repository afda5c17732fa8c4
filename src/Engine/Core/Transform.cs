/*
 * Links scene objects into a tree and turns their local placement into world placement and back.
 * Edits travel down: a local setter calls MarkDirty, which flags the whole subtree. Reads travel
 * up: Refresh asks the parent for its matrix first, and so on to the nearest clean ancestor. World
 * setters only convert their value through the parent and store it as a local one. X and Y go
 * through a 2D matrix, while Z and the angle are plain sums along the parent chain.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation about the axis out of the screen (degrees, counter-clockwise) and scale of a
/// scene object, relative to its parent, and the parent and ordered children. World values are
/// computed on demand and cached until this transform or one above it changes.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// List order is sibling order. An entry here must match that child's _parent, so both are
    /// changed together.
    /// </summary>
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// This and the next two fields hold good only while _dirty is false; call Refresh before
    /// reading them.
    /// </summary>
    private Matrix3x2 _world = Matrix3x2.Identity;
    private float _worldZ;
    private float _worldRotation;
    private bool _dirty = true;

    /// <summary>Bumped whenever this transform's world placement may have changed (its own or a parent's edit).</summary>
    public int Version { get; private set; }

    public Transform? Parent => _parent;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    /// <summary>
    /// A live view, not a copy: re-parenting a child inside a foreach over it makes the enumeration
    /// throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;
    public Transform Root => _parent == null ? this : _parent.Root;

    /// <summary>Virtual so that a widget's rectangle can keep its anchored position in step with it.</summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    /// <summary>Degrees about the axis out of the screen, relative to the parent.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get { Refresh(); return new Vector3(_world.M31, _world.M32, _worldZ); }
        set
        {
            if (_parent == null) { LocalPosition = value; return; }
            var p = _parent.InverseTransformPoint(value);
            LocalPosition = p;
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get { Refresh(); return _worldRotation; }
        // Angles are subtracted without wrapping: under a parent at 90, setting 30 stores -60.
        set => LocalRotation = _parent == null ? value : value - _parent.Rotation;
    }

    /// <summary>Scale relative to the world, assuming no skew (as sprites and widgets never have).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            // Multiplies the local scales up to the root on each call; nothing is cached and
            // rotation is ignored.
            for (var p = _parent; p != null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Matrix3x2 LocalToWorld { get { Refresh(); return _world; } }

    public Vector3 Right { get { var m = LocalToWorld; return Vector3.Normalize(new Vector3(m.M11, m.M12, 0)); } }
    public Vector3 Up { get { var m = LocalToWorld; return Vector3.Normalize(new Vector3(m.M21, m.M22, 0)); } }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        // The matrix applies scale, rotation and translation to X and Y; Z is only offset, never
        // scaled.
        var p = Vector2.Transform(new Vector2(local.X, local.Y), _world);
        return new Vector3(p, _worldZ + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        Matrix3x2.Invert(_world, out var inv);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p, world.Z - _worldZ);
    }

    public Vector3 TransformDirection(Vector3 local)
    {
        Refresh();
        // TransformNormal leaves out the translation but keeps rotation and scale, so the length
        // can change.
        var d = Vector2.TransformNormal(new Vector2(local.X, local.Y), _world);
        return new Vector3(d, local.Z);
    }

    public Vector3 InverseTransformDirection(Vector3 world)
    {
        Refresh();
        Matrix3x2.Invert(_world, out var inv);
        return new Vector3(Vector2.TransformNormal(new Vector2(world.X, world.Y), inv), world.Z);
    }

    public void Translate(Vector3 delta) => Position += delta;

    public void SetPositionAndRotation(Vector3 position, float rotation)
    {
        // Either order gives the same result, because rotation turns the object about its own
        // position.
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the object keeps its world placement.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        // The walk starts at the new parent itself, so parenting to itself is refused too, before
        // anything has changed.
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own descendant.");

        Vector3 worldPos = default, lossy = default;
        float worldRot = 0;
        if (worldPositionStays)
        {
            // Must be read before the links change, since these values come through the old
            // parent.
            worldPos = Position;
            worldRot = Rotation;
            lossy = LossyScale;
        }

        var oldScene = GameObject.Scene;
        _parent?._children.Remove(this);
        _parent = parent;
        // A re-parented child becomes the last sibling.
        parent?._children.Add(this);

        if (worldPositionStays)
        {
            if (parent == null)
            {
                LocalPosition = worldPos;
                _localRotation = worldRot;
                _localScale = lossy;
            }
            else
            {
                // Position goes through the virtual property so that overrides see it; rotation
                // and scale are written straight to their fields and rely on the MarkDirty below.
                LocalPosition = parent.InverseTransformPoint(worldPos);
                _localRotation = worldRot - parent.Rotation;
                var ps = parent.LossyScale;
                _localScale = new Vector3(Div(lossy.X, ps.X), Div(lossy.Y, ps.Y), Div(lossy.Z, ps.Z));
            }
        }
        MarkDirty();
        GameObject.OnParentChanged(oldScene);
    }

    /// <summary>
    /// Undoes the parent's scale: world 6 under parent 2 gives 3. A zero parent scale keeps the
    /// world value instead of dividing by zero.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex() => _parent == null ? GameObject.Scene?.RootIndexOf(GameObject) ?? 0 : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) { GameObject.Scene?.SetRootIndex(GameObject, index); return; }
        _parent._children.Remove(this);
        // Clamped after the removal, so the index counts the other siblings only. Moving A to 2 in
        // A, B, C leaves B, C and gives B, C, A.
        index = Math.Clamp(index, 0, _parent._children.Count);
        _parent._children.Insert(index, this);
        MarkDirty();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Finds a descendant by name or by a slash-separated path below this transform.
    /// Inactive objects are found too.
    /// </summary>
    public Transform? Find(string path) => Find(path.AsSpan());

    /// <inheritdoc cref="Find(string)"/>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        // Each part is matched against direct children only, taking the first of that name without
        // backtracking. Empty parts are skipped, so "a//b" equals "a/b" and an empty path returns
        // this transform.
        Transform? current = this;
        while (true)
        {
            int slash = path.IndexOf('/');
            var part = slash < 0 ? path : path[..slash];
            if (part.Length > 0)
            {
                Transform? next = null;
                var children = current!._children;
                for (int i = 0; i < children.Count; i++)
                    if (part.SequenceEqual(children[i].GameObject.Name)) { next = children[i]; break; }
                if (next == null) return null;
                current = next;
            }
            if (slash < 0) return current;
            path = path[(slash + 1)..];
        }
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t._parent) if (t == other) return true;
        return false;
    }

    internal void DetachFromParentForDestroy()
    {
        // Cuts the links only: local values stay as they are, and neither MarkDirty nor
        // OnParentChanged is called.
        _parent?._children.Remove(this);
        _parent = null;
    }

    protected internal void MarkDirty()
    {
        _dirty = true;
        Version++;
        // Recurses even into children already dirty, so each edit raises Version throughout the
        // subtree.
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    /// <summary>The placement of this transform's own frame relative to its parent; widgets override it.</summary>
    protected virtual Matrix3x2 ComputeLocalMatrix()
    {
        // Row vectors apply the left factor first. With scale 2, rotation 90 and position (5, 0),
        // point (1, 0) becomes (2, 0), then (0, 2), then (5, 2).
        return Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
             * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
             * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = ComputeLocalMatrix();
        if (_parent == null)
        {
            _world = local;
            _worldZ = _localPosition.Z;
            _worldRotation = _localRotation;
        }
        else
        {
            // Must come first: LocalToWorld refreshes the parent, which makes its two fields read
            // below current.
            _world = local * _parent.LocalToWorld;
            _worldZ = _parent._worldZ + _localPosition.Z;
            _worldRotation = _parent._worldRotation + _localRotation;
        }
        _dirty = false;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (Transform)source;
        // Copies local values only, not parent or children, and writes the field directly, so a
        // LocalPosition override does not run.
        _localPosition = s._localPosition;
        _localRotation = s._localRotation;
        _localScale = s._localScale;
        MarkDirty();
    }
}
