using System.Numerics;

namespace Engine.Platform;

/// <summary>
/// Where the design picture sits in a window of another shape: scaled uniformly to fit, centred, with
/// bars on the two sides that are left over. Converts window pixels (y down) to design pixels (y up).
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float DesignWidth, float DesignHeight)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, float designWidth, float designHeight)
    {
        float scale = MathF.Min(windowWidth / designWidth, windowHeight / designHeight);
        if (!(scale > 0)) scale = 1f;
        return new Letterbox(scale, (windowWidth - designWidth * scale) * 0.5f, (windowHeight - designHeight * scale) * 0.5f, designWidth, designHeight);
    }

    /// <summary>The picture's rectangle in the window: left, top, width, height (y down).</summary>
    public (float X, float Y, float Width, float Height) Destination => (OffsetX, OffsetY, DesignWidth * Scale, DesignHeight * Scale);

    public Vector2 WindowToDesign(Vector2 window) =>
        new((window.X - OffsetX) / Scale, DesignHeight - (window.Y - OffsetY) / Scale);
}
