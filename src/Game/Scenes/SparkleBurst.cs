/*
 * Builds a canvas-filling layer of ten hidden star images and hands them to the layer's
 * SpotSparkle as its stars.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Assets.Art;
using Game.UI;

namespace Game.Scenes;

/// <summary>"Sparkles": the layer of little stars that burst from a spot when a thing reaches it.</summary>
public static class SparkleBurst
{
    private const int Stars = 10;
    private static readonly Color[] Tints = [Color.White, new(1f, 0.75f, 0.85f), new(0.8f, 0.95f, 1f)];

    public static GameObject Build(Transform canvas)
    {
        var layer = Widgets.Fill(canvas, "Sparkles");
        var images = new Image[Stars];
        for (int i = 0; i < Stars; i++)
        {
            var image = Widgets.Picture(layer.Transform, "Star" + i, ArtNames.StarFilled, Palette.StarGold, Widgets.Center, Vector2.Zero, new Vector2(80, 80));
            // Replaces the colour Picture chose, gold fallback included; the remainder cycles
            // three tints, so star 3 is white like star 0.
            image.Color = Tints[i % Tints.Length];
            // All stars start stacked at the layer's centre, so they stay unseen until activated.
            image.GameObject.SetActive(false);
            images[i] = image;
        }
        layer.AddComponent<SpotSparkle>().stars = images;
        return layer;
    }
}
