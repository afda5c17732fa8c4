/*
 * Feeds small outlines to SpriteCutter.AreVerticesAcceptable and checks both the verdict and the
 * warning it logs. Each case runs twice, with logging on and off, to show that the switch silences
 * the warning without changing the verdict. The switches are static, so Dispose puts them back
 * after each case.
 */
using System.Numerics;
using Engine;
using Game.Slicing;

namespace Game.Tests.Slicing;

public sealed class AcceptableVerticesTests : IDisposable
{
    private static Vector2 V(float x, float y) => new(x, y);

    private const string Insufficient = "Vertices rejected - insufficient vertices";
    private const string BelowArea = "Vertices rejected - below minimum area";
    private const string NotConvex = "Vertices rejected - shape is not convex";

    public void Dispose()
    {
        SpriteCutter.DebugLoggingEnabled = true;
        SpriteCutter.s_AllowConvexSlicing = false;
    }

    /// <summary>
    /// Columns: name, vertices, whether non-convex shapes are allowed, verdict, warning. The tiny
    /// triangle has an area of 0.00005. Collinear points have area 0 and are reported as too small,
    /// not as non-convex.
    /// </summary>
    public static TheoryData<string, Vector2[], bool, bool, string?> Cases => new()
    {
        { "two vertices", [V(0, 0), V(1, 0)], false, false, Insufficient },
        { "tiny triangle", [V(0, 0), V(0.01f, 0), V(0, 0.01f)], false, false, BelowArea },
        { "collinear", [V(0, 0), V(1, 0), V(2, 0)], false, false, BelowArea },
        { "arrow-head", [V(0, 0), V(2, 1), V(0, 2), V(1, 1)], false, false, NotConvex },
        { "arrow-head, non-convex allowed", [V(0, 0), V(2, 1), V(0, 2), V(1, 1)], true, true, null },
        { "two vertices, non-convex allowed", [V(0, 0), V(1, 0)], true, false, Insufficient },
        { "square", [V(0, 0), V(1, 0), V(1, 1), V(0, 1)], false, true, null },
        { "clockwise triangle", [V(0, 0), V(0, 1), V(1, 0)], false, true, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rejects_with_one_warning_and_the_logging_switch_only_mutes_it(
        string name, Vector2[] vertices, bool allowNonConvex, bool accepted, string? warning)
    {
        // True lets the arrow-head through, but two vertices are still refused.
        SpriteCutter.s_AllowConvexSlicing = allowNonConvex;

        using (var cap = Log.Capture())
        {
            // The spread builds a new list per call, so the second run starts from the same vertex
            // order even if the first reordered its list.
            Assert.True(accepted == SpriteCutter.AreVerticesAcceptable([.. vertices]), name);
            if (warning == null)
            {
                Assert.Empty(cap.Lines);
            }
            else
            {
                // Compares the whole capture, so a second warning for the same outline would fail.
                Assert.Equal([(LogLevel.Warning, warning)], cap.Lines);
            }
        }

        SpriteCutter.DebugLoggingEnabled = false;
        using (var cap = Log.Capture())
        {
            Assert.True(accepted == SpriteCutter.AreVerticesAcceptable([.. vertices]), name + ", logging off");
            Assert.Empty(cap.Lines);
        }
    }

    [Fact]
    public void Switches_start_with_logging_on_and_non_convex_slicing_off()
    {
        Assert.True(SpriteCutter.DebugLoggingEnabled);
        Assert.False(SpriteCutter.s_AllowConvexSlicing);
    }
}
