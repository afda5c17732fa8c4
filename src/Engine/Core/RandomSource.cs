namespace Engine;

/// <summary>
/// The one source of random numbers: seedable, so runs and tests repeat. A real drawn from a range may
/// take either end; an integer drawn from a range never takes the upper end.
/// </summary>
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>Uniform in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        // 2^24 + 1 equally likely steps so both ends can come up, in single precision.
        const int steps = 1 << 24;
        return min + (max - min) * (_random.Next(steps + 1) / (float)steps);
    }

    /// <summary>Uniform over min .. max - 1; returns min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>Uniform in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    public System.Numerics.Vector2 InsideUnitCircle
    {
        get
        {
            float a = Range(0f, MathF.PI * 2f), r = MathF.Sqrt(Value);
            return new(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }
}
