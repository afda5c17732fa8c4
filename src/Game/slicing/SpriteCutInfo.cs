using System.Numerics;
using Engine;

namespace Game.Slicing;

/// <summary>
/// What one cut made of one sprite: the sprite (kept only when the caller did not ask for it to be
/// destroyed), where the cut line entered and left its collision shape in world space, and the
/// pieces in the order they were made. A shatter leaves both positions at zero.
/// </summary>
public class SpriteCutInfo
{
    private List<GameObject> m_ChildObjects = new();

    public GameObject? SlicedObject { get; set; }

    public Vector2 SliceEnterWorldPosition { get; set; }

    public Vector2 SliceExitWorldPosition { get; set; }

    public List<GameObject> ChildObjects
    {
        get => m_ChildObjects;
        set => m_ChildObjects = value;
    }
}
