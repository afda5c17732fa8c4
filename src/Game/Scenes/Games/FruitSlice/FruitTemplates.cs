using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Slicing;

namespace Game.Scenes.Games.FruitSlice;

/// <summary>
/// The templates the launcher throws: each fruit and the bomb carries a sprite, a rigid body and a
/// collider of its kind's shape, and the tag the shatter reacts to.
/// </summary>
public static class FruitTemplates
{
    public const string FruitTag = "Fruits";
    public const string BombTag = "Bomb";

    /// <summary>Every thrown thing weighs the same, so one throwing force suits them all.</summary>
    public const float Mass = 2f;

    public const int FruitSortingOrder = 10;

    // Thrown things pass through each other (their shapes are triggers); only pieces knock into pieces.
    public static GameObject Fruit(FruitKind kind)
    {
        var fruit = Build(kind, FruitTag);
        // Its pieces show the fruit's inside along their cuts.
        fruit.AddComponent<CutFaces>().flesh = kind.Juice;
        return fruit;
    }

    public static GameObject Bomb() => Build(FruitKinds.Bomb, BombTag);

    private static GameObject Build(FruitKind kind, string tag)
    {
        const float ppu = FruitSprites.FruitPixelsPerUnit;
        var go = GameObject.CreateTemplate(kind.Name);
        go.Tag = tag;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = FruitSprites.Get(kind.Art, ppu);
        renderer.SortingOrder = FruitSortingOrder;

        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = Mass;
        body.AngularDrag = 0.05f;

        Collider2D collider;
        switch (kind.Shape)
        {
            case FruitShape.Circle:
                var circle = go.AddComponent<CircleCollider2D>();
                circle.Radius = kind.Radius / ppu;
                collider = circle;
                break;
            case FruitShape.Box:
                var box = go.AddComponent<BoxCollider2D>();
                box.Size = kind.Size / ppu;
                collider = box;
                break;
            default:
                var polygon = go.AddComponent<PolygonCollider2D>();
                polygon.Points = CounterClockwise(kind.Outline.Select(p => FruitKinds.ToLocal(p, ppu)).ToArray());
                collider = polygon;
                break;
        }
        collider.IsTrigger = true;
        go.AddComponent<FruitSpin>();
        return go;
    }

    private static Vector2[] CounterClockwise(Vector2[] points)
    {
        float twiceArea = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            twiceArea += a.X * b.Y - b.X * a.Y;
        }
        if (twiceArea < 0) Array.Reverse(points);
        return points;
    }
}
