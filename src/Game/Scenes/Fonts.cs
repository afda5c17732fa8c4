using Engine.Rendering;
using Game.Assets;

namespace Game.Scenes;

/// <summary>The game's typeface for every label, read once; null (the window's own font) when the file is missing.</summary>
public static class Fonts
{
    private static Font? s_main;
    private static bool s_tried;

    public static Font? Main
    {
        get
        {
            if (!s_tried)
            {
                s_tried = true;
                if (GameFont.TryReadBytes() is { } bytes) s_main = new Font("Comfortaa", bytes, ".ttf");
            }
            return s_main;
        }
    }
}
