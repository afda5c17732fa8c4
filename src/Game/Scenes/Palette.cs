/*
 * Fixed colours that the scene builders pass to their widgets for pictures, blocks and text. Cards
 * repeats six of them in the order of MiniGames.All, so the two lists must change together. Static
 * fields initialise in textual order, so Cards must stay below the colours it reads.
 */
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>The bright, friendly colours the hub and the shell are drawn in.</summary>
public static class Palette
{
    public static readonly Color Sky = new(0.55f, 0.82f, 0.98f);
    public static readonly Color Grass = new(0.48f, 0.80f, 0.36f);
    public static readonly Color Sun = new(1f, 0.84f, 0.20f);
    public static readonly Color Cream = new(1f, 0.97f, 0.88f);
    public static readonly Color Berry = new(0.93f, 0.30f, 0.48f);
    public static readonly Color Orange = new(1f, 0.60f, 0.18f);
    public static readonly Color Go = new(0.30f, 0.78f, 0.35f);
    public static readonly Color Ocean = new(0.22f, 0.55f, 0.93f);
    public static readonly Color Grape = new(0.60f, 0.40f, 0.85f);
    public static readonly Color Ink = new(0.25f, 0.18f, 0.35f);
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color StarGold = new(1f, 0.80f, 0.10f);
    public static readonly Color StarGrey = new(0.78f, 0.78f, 0.82f);
    /// <summary>
    /// Alpha 0.5 leaves the game half visible behind the pop-up and win-screen backdrops.
    /// </summary>
    public static readonly Color Dim = new(0.06f, 0.10f, 0.28f, 0.5f);

    /// <summary>One colour per mini-game card, in hub order.</summary>
    public static readonly Color[] Cards = [Orange, Go, Grape, Ocean, Berry, Sun];
}
