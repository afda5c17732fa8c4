/*
 * Draws the slicing game's pictures in code, layer by layer, with later calls painting over
 * earlier ones, so the order of lines is part of each picture. Register only pairs names with
 * drawing methods and draws nothing itself. One Splash method serves all the splats, told apart by
 * colour and seed. Splash and Explosion take their randomness from fixed seeds, so drawing one
 * again gives the same shape.
 */
using System.Numerics;
using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

/// <summary>The fruit-slice game: fruit to throw, one juice splash per fruit, the bomb and its explosion.</summary>
internal static class SliceArt
{
    // Juice colours, index for index with ArtNames.SliceFruits.
    private static readonly PixelColor[] Juice =
    [
        PixelColor.Hex(0xFF3B5C), PixelColor.Hex(0xFF9A1F), PixelColor.Hex(0xF6E58D),
        PixelColor.Hex(0xFFD23F), PixelColor.Hex(0xE8173A), PixelColor.Hex(0xFFEA4A),
    ];

    public static void Register(ArtRegistry r)
    {
        r.Item(ArtNames.SliceWatermelon, FruitArt.Watermelon);
        r.Item(ArtNames.SliceOrange, FruitArt.Orange);
        r.Item(ArtNames.SliceApple, FruitArt.Apple);
        r.Item(ArtNames.SlicePineapple, FruitArt.Pineapple);
        r.Item(ArtNames.SliceStrawberry, FruitArt.Strawberry);
        r.Item(ArtNames.SliceLemon, FruitArt.Lemon);
        for (int i = 0; i < ArtNames.Splashes.Length; i++)
        {
            // Colour and seed are copied into locals of the loop body because the lambda may run
            // after the loop has moved on; capturing i itself would then give its final value.
            // Juice needs at least as many entries as Splashes, or this lookup throws.
            PixelColor juice = Juice[i];
            int seed = i + 11;
            r.Item(ArtNames.Splashes[i], c => Splash(c, juice, seed));
        }
        r.Item(ArtNames.Bomb, Bomb);
        r.Item(ArtNames.Explosion, Explosion);
    }

    /// <summary>A splat: an irregular blob with droplets thrown around it, lighter in the middle.</summary>
    public static void Splash(PixelCanvas c, PixelColor juice, int seed)
    {
        var rnd = new Random(seed);
        const int lobes = 11;
        var pts = new Vector2[lobes * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = MathF.Tau * i / pts.Length;
            // Even points lie 72 to 96 from the centre and odd ones 54 to 64. The two ranges never
            // meet, which keeps the eleven lobes distinct. An added or reordered random draw
            // changes this blob and the droplets after it.
            float r = i % 2 == 0 ? 72 + (float)rnd.NextDouble() * 24 : 54 + (float)rnd.NextDouble() * 10;
            pts[i] = V(128 + MathF.Cos(a) * r, 128 + MathF.Sin(a) * r);
        }
        var blob = Blob(pts);
        c.Fill(blob, new RadialGradient(128, 128, 100, (0f, juice.Lighter(0.35f)), (0.6f, juice), (1f, juice.Darker(0.15f))));
        for (int i = 0; i < 9; i++)
        {
            float a = (float)(rnd.NextDouble() * MathF.Tau);
            float d = 92 + (float)rnd.NextDouble() * 26, r = 5 + (float)rnd.NextDouble() * 9;
            c.FillCircle(128 + MathF.Cos(a) * d, 128 + MathF.Sin(a) * d, r, juice);
        }
        c.FillEllipse(104, 100, 18, 10, PixelColor.White.WithAlpha(0.35f), -0.6f);
    }

    public static void Bomb(PixelCanvas c)
    {
        PixelColor body = PixelColor.Hex(0x34344A);
        c.Line(168, 64, 196, 40, 10, PixelColor.Hex(0xC9A27A));
        c.Stroke(Curve(V(196, 40), V(206, 26), V(222, 30)), PixelColor.Hex(0xC9A27A), 6);
        // The neck turns about its own centre, (168, 73), about 89 from the ball's centre and so
        // almost on its rim of 90. The ball, drawn next, hides the neck's inner end.
        Shape(c, Shapes.RoundedRect(146, 56, 44, 34, 8).Rotated(0.75f, V(168, 73)), PixelColor.Hex(0x5A5A72), 6, 0);
        var ball = Shapes.Circle(120, 148, 90);
        Shape(c, ball, body, Line, 0.7f);
        // The burning spark on the fuse: warns before a child can read anything.
        c.Fill(Shapes.Star(224, 30, 26, 10, 8), PixelColor.Hex(0xFFB020));
        c.Fill(Shapes.Star(224, 30, 15, 6, 8), PixelColor.Hex(0xFFF27A));
        // Angry little eyes so it reads as "do not touch".
        c.Line(78, 124, 110, 136, 9, PixelColor.Hex(0xFF5252));
        c.Line(162, 124, 130, 136, 9, PixelColor.Hex(0xFF5252));
        c.FillCircle(96, 152, 10, PixelColor.White);
        c.FillCircle(144, 152, 10, PixelColor.White);
    }

    public static void Explosion(PixelCanvas c)
    {
        var rnd = new Random(21);
        (PixelColor Color, float Outer, float Inner)[] layers =
        [
            (PixelColor.Hex(0xE8412C), 124, 80),
            (PixelColor.Hex(0xFF8A1F), 98, 62),
            (PixelColor.Hex(0xFFD23A), 70, 44),
            (PixelColor.Hex(0xFFF8C0), 40, 26),
        ];
        // Largest first, or the outer layers would cover the inner ones.
        foreach (var (color, outer, inner) in layers)
        {
            const int tips = 14;
            var pts = new Vector2[tips * 2];
            for (int i = 0; i < pts.Length; i++)
            {
                float a = MathF.Tau * i / pts.Length + 0.1f;
                // The factor runs from 0.85 to 1 and so only shrinks: outer tips of 124 land
                // between 105 and 124, within the 128 from centre to edge.
                float r = (i % 2 == 0 ? outer : inner) * (0.85f + 0.15f * (float)rnd.NextDouble());
                pts[i] = V(128 + MathF.Cos(a) * r, 128 + MathF.Sin(a) * r);
            }
            c.Fill(Shapes.Polygon(pts), color);
        }
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.Tau * i / 6 + 0.4f;
            c.FillCircle(128 + MathF.Cos(a) * 112, 128 + MathF.Sin(a) * 112, 9, PixelColor.Hex(0x5A5A72));
        }
    }
}
