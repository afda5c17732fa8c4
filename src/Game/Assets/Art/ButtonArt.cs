/*
 * Registers push buttons that share one body and differ in colour and symbol. Register passes a
 * colour and a symbol painter to Add, which wraps them in a single painter: Base first, then the
 * symbol on top. Most symbols are built as one path around the face's centre at (96, 92) and
 * handed to Symbol for the white fill and dark edge; the coin paints itself, and the blank button
 * has no symbol.
 */
using System.Numerics;
using Engine.Imaging;
using static Game.Assets.Art.Cartoon;

namespace Game.Assets.Art;

/// <summary>Round push buttons with white symbols, 192 x 192; the colour says what kind of action it is.</summary>
internal static class ButtonArt
{
    /// <summary>
    /// Go marks play, next and yes, Menu marks pause, home and restart, Stop marks close, and
    /// Setting marks sound and the two arrows.
    /// </summary>
    private static readonly PixelColor Go = PixelColor.Hex(0x4CC25A);
    private static readonly PixelColor Menu = PixelColor.Hex(0xFF9A2E);
    private static readonly PixelColor Stop = PixelColor.Hex(0xEF4B4B);
    private static readonly PixelColor Setting = PixelColor.Hex(0x3D8BE8);
    /// <summary>
    /// Symbols and Base use fixed coordinates for a 192 box, so a new value here would not scale
    /// them.
    /// </summary>
    private const int Size = 192;

    public static void Register(ArtRegistry r)
    {
        Add(r, ArtNames.ButtonPause, Menu, Pause);
        Add(r, ArtNames.ButtonHome, Menu, c => Home(c, Menu));
        Add(r, ArtNames.ButtonRestart, Menu, Restart);
        Add(r, ArtNames.ButtonNext, Go, Next);
        Add(r, ArtNames.ButtonPlay, Go, Play);
        Add(r, ArtNames.ButtonClose, Stop, Close);
        Add(r, ArtNames.ButtonSoundOn, Setting, SoundOn);
        Add(r, ArtNames.ButtonSoundOff, Setting, SoundOff);
        Add(r, ArtNames.ButtonLeft, Setting, c => Arrow(c, -1));
        Add(r, ArtNames.ButtonRight, Setting, c => Arrow(c, 1));
        Add(r, ArtNames.ButtonCoin, PixelColor.Hex(0x9B59D0), CoinSymbol);
        // The tick is a line turned into an outline path, because Symbol needs an area to fill.
        Add(r, ArtNames.ButtonYes, Go, c => Symbol(c, Stroker.Polyline(30, V(56, 96), V(84, 124), V(138, 64))));
        Add(r, ArtNames.ButtonBlank, PixelColor.Hex(0xFFD23A), _ => { });
    }

    private static void Add(ArtRegistry r, string name, PixelColor color, Action<PixelCanvas> symbol) =>
        r.Add(name, Size, Size, c =>
        {
            Base(c, color);
            symbol(c);
        });

    /// <summary>The round button: a darker rim below for depth, a shaded face and a shine.</summary>
    public static void Base(PixelCanvas c, PixelColor color)
    {
        // The three discs step upwards: the face ends at y = 170, the rim at 182 and the outline
        // at 190, which leaves the thick lower edge.
        c.FillCircle(96, 104, 86, OutlineOf(color));
        c.FillCircle(96, 102, 80, color.Darker(0.3f));
        var face = Shapes.Circle(96, 92, 78);
        c.Fill(face, Shaded(face, color));
        using (c.PushClip(face)) c.FillEllipse(96, 44, 56, 24, PixelColor.White.WithAlpha(0.3f));
    }

    /// <summary>Fills a symbol in white with a soft dark edge so it stands out on any colour.</summary>
    private static void Symbol(PixelCanvas c, VectorPath p)
    {
        // The stroke must come before the fill, which covers its inner half and the seams between
        // joined parts, leaving an edge about 4 wide.
        c.Stroke(p, Ink.WithAlpha(0.35f), 8);
        c.Fill(p, PixelColor.White);
    }

    private static void Pause(PixelCanvas c) =>
        Symbol(c, Shapes.RoundedRect(62, 56, 24, 72, 8).Add(Shapes.RoundedRect(106, 56, 24, 72, 8)));

    /// <summary>
    /// The corners' average is about (95, 92), so the triangle balances on the face's centre
    /// although its box lies further right.
    /// </summary>
    private static void Play(PixelCanvas c) =>
        Symbol(c, RoundedTriangle(V(74, 52), V(138, 92), V(74, 132)));

    private static void Next(PixelCanvas c) =>
        Symbol(c, RoundedTriangle(V(60, 56), V(114, 92), V(60, 128)).Add(Shapes.RoundedRect(118, 56, 20, 72, 7)));

    private static void Home(PixelCanvas c, PixelColor face)
    {
        Symbol(c, RoundedTriangle(V(96, 40), V(150, 90), V(42, 90)).Add(Shapes.RoundedRect(62, 80, 68, 56, 6)));
        // Painted in nearly the face colour, the door looks like a hole through the white house;
        // hence the face parameter.
        c.FillRoundedRect(84, 102, 24, 34, 6, face.Darker(0.1f));
    }

    private static void Restart(PixelCanvas c)
    {
        // Three quarters of a circle running clockwise, with the arrow head at its end.
        const float cx = 96, cy = 92, r = 36, from = 0.9f, to = 5.5f;
        var arrow = Shapes.Arc(cx, cy, r, 18, from, to, false);
        (float s, float co) = MathF.SinCos(to);
        // y grows downwards, so growing angles run clockwise and ahead, the radial turned a
        // quarter, points along the motion. At 5.5 radians the end is about (121.5, 66.6) and the
        // head's tip, 26 further on, about (140, 85).
        Vector2 end = V(cx + co * r, cy + s * r), radial = V(co, s), ahead = V(-s, co);
        arrow.Add(Shapes.Polygon(end + radial * 24, end + ahead * 26, end - radial * 24));
        Symbol(c, arrow);
    }

    private static void Close(PixelCanvas c)
    {
        var cross = Shapes.Capsule(64, 60, 128, 124, 26).Add(Shapes.Capsule(128, 60, 64, 124, 26));
        Symbol(c, cross);
    }

    private static VectorPath Speaker() =>
        Shapes.Polygon(V(46, 76), V(66, 76), V(96, 50), V(96, 134), V(66, 108), V(46, 108));

    private static void SoundOn(PixelCanvas c)
    {
        // Both waves centre on the middle of the speaker's mouth and open 0.8 radians above and
        // below the horizontal.
        Symbol(c, Speaker()
            .Add(Shapes.Arc(96, 92, 22, 11, -0.8f, 0.8f))
            .Add(Shapes.Arc(96, 92, 44, 11, -0.8f, 0.8f)));
    }

    private static void SoundOff(PixelCanvas c)
    {
        Symbol(c, Speaker().Add(Shapes.Capsule(112, 72, 146, 112, 14)).Add(Shapes.Capsule(146, 72, 112, 112, 14)));
    }

    private static void Arrow(PixelCanvas c, int dir)
    {
        // Drawn pointing left. Its box runs from x = 42 to 146, so mirroring about 94 turns it
        // right without shifting it.
        var arrow = Shapes.Polygon(V(42, 92), V(96, 44), V(96, 72), V(146, 72), V(146, 112), V(96, 112), V(96, 140));
        if (dir > 0) arrow = arrow.Scaled(-1, 1, V(94, 92));
        Symbol(c, arrow);
    }

    private static void CoinSymbol(PixelCanvas c)
    {
        // The inner translation applies first: it moves (128, 128), the middle of a 256 box, to
        // (96, 92), the point the scaling leaves fixed.
        using (c.PushScale(0.52f, 0.52f, 96, 92))
        using (c.PushTranslate(-32, -36))
            StoreArt.Coin(c);
    }

    public static VectorPath RoundedTriangle(Vector2 a, Vector2 b, Vector2 d)
    {
        // Rounded by stroking a slightly smaller triangle: corners become arcs of the stroke radius.
        Vector2 centre = (a + b + d) / 3;
        const float r = 8;
        Vector2 Shrink(Vector2 p) => centre + (p - centre) * 0.85f;
        var inner = Shapes.Polygon(Shrink(a), Shrink(b), Shrink(d));
        // The stroke adds 8 around the shrunken triangle, and adding inner fills the middle. For
        // Play, the left side moves from 74 to about 77 and then out to 69.
        return Stroker.Stroke(inner, r * 2).Add(inner);
    }
}
