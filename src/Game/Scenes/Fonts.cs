using Engine.Rendering;

namespace Game.Scenes;

/// <summary>The game's typeface for every label; null draws with the window's built-in font.</summary>
public static class Fonts
{
    public static Font? Main => null;
}
