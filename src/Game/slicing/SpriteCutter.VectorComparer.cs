using System.Numerics;

namespace Game.Slicing;

public static partial class SpriteCutter
{
    /// <summary>Orders vertices by x alone; vertices of equal x compare as equal.</summary>
    public class VectorComparer : IComparer<Vector2>
    {
        public int Compare(Vector2 vectorA, Vector2 vectorB)
        {
            if (vectorA.X > vectorB.X) return 1;
            if (vectorA.X < vectorB.X) return -1;
            return 0;
        }
    }
}
