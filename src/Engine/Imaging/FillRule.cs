namespace Engine.Imaging;

/// <summary>Which points a path with several or self-crossing contours covers.</summary>
public enum FillRule
{
    /// <summary>Covered where the contours wind around the point a non-zero number of times.</summary>
    NonZero,

    /// <summary>Covered where a ray from the point crosses the contours an odd number of times.</summary>
    EvenOdd,
}
