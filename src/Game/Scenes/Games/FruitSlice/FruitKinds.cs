using System.Numerics;
using Engine.Rendering;
using Game.Assets.Art;

namespace Game.Scenes.Games.FruitSlice;

/// <summary>How a fruit's collision shape is made; the slicing service cuts each kind differently.</summary>
public enum FruitShape { Circle, Box, Polygon }

/// <summary>
/// One kind of fruit: its picture, its collision shape and the colour of its juice. Outlines and sizes
/// are in pixels of the 256-pixel picture, y down as the picture is painted, measured around the fruit
/// itself so that a piece shows exactly the part of the picture it covers.
/// </summary>
public sealed record FruitKind(string Name, string Art, FruitShape Shape, Vector2 Size, Vector2[] Outline, Color Juice)
{
    public float Radius => Size.X / 2f;
}

public static class FruitKinds
{
    public const float PictureSize = 256f;

    public static readonly FruitKind Watermelon = new("Watermelon", ArtNames.SliceWatermelon, FruitShape.Polygon, Vector2.Zero,
        Ellipse(128, 132, 116, 98, 10), new Color(1f, 0.23f, 0.36f));

    public static readonly FruitKind Orange = new("Orange", ArtNames.SliceOrange, FruitShape.Circle, new Vector2(204, 204), [],
        new Color(1f, 0.6f, 0.12f));

    public static readonly FruitKind Apple = new("Apple", ArtNames.SliceApple, FruitShape.Polygon, Vector2.Zero,
        [
            new(62, 58), new(105, 52), new(152, 52), new(198, 60), new(226, 100), new(226, 160),
            new(200, 212), new(152, 232), new(104, 232), new(58, 212), new(32, 160), new(32, 100),
        ], new Color(0.97f, 0.9f, 0.55f));

    // Boxes are cut as presets that reach beyond the box's sides, so the box is drawn a little larger
    // than the fruit and its presets still cover the picture.
    public static readonly FruitKind Pineapple = new("Pineapple", ArtNames.SlicePineapple, FruitShape.Box, new Vector2(200, 260), [],
        new Color(1f, 0.82f, 0.25f));

    public static readonly FruitKind Strawberry = new("Strawberry", ArtNames.SliceStrawberry, FruitShape.Polygon, Vector2.Zero,
        [
            new(40, 80), new(75, 50), new(128, 46), new(181, 50), new(216, 80), new(224, 122),
            new(202, 170), new(162, 214), new(128, 240), new(94, 214), new(54, 170), new(32, 122),
        ], new Color(0.91f, 0.09f, 0.23f));

    public static readonly FruitKind Lemon = new("Lemon", ArtNames.SliceLemon, FruitShape.Box, new Vector2(240, 200), [],
        new Color(1f, 0.92f, 0.29f));

    public static readonly FruitKind[] All = [Watermelon, Orange, Apple, Pineapple, Strawberry, Lemon];

    /// <summary>The bomb: a circle round its ball.</summary>
    public static readonly FruitKind Bomb = new("Bomb", ArtNames.Bomb, FruitShape.Circle, new Vector2(196, 196), [],
        new Color(0.2f, 0.2f, 0.28f));

    /// <summary>A picture outline point as a point of the fruit's own space, the picture's centre at the origin.</summary>
    public static Vector2 ToLocal(Vector2 picturePixel, float pixelsPerUnit) =>
        new((picturePixel.X - PictureSize / 2f) / pixelsPerUnit, (PictureSize / 2f - picturePixel.Y) / pixelsPerUnit);

    private static Vector2[] Ellipse(float cx, float cy, float rx, float ry, int corners)
    {
        var points = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            // Counter-clockwise on screen, which with y down is clockwise in picture pixels.
            float a = -MathF.Tau * i / corners;
            points[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return points;
    }
}
