/*
 * Converts a path into per-pixel coverage and hands it row by row to an ICoverageSink. Fill has
 * BuildEdges transform and flatten the contours into edges, sorts them by top, and sweeps down
 * with a list of active edges. On a sample line it sorts the crossings, applies the fill rule, and
 * lets AddSpan accumulate into cover and delta. The buffers are reused between calls and grow as
 * needed, so an instance can't run two fills at once.
 */
using System.Runtime.CompilerServices;
using System.Numerics;

namespace Engine.Imaging;

/// <summary>Receives the coverage (0..1) of one pixel row, for the pixels x0..x1 inclusive.</summary>
internal interface ICoverageSink
{
    /// <summary>
    /// The array is indexed by absolute x and cleared after the call, so a sink must use or copy
    /// the values before returning.
    /// </summary>
    void Row(int y, int x0, int x1, float[] coverage);
}

/// <summary>
/// Scan-line polygon coverage: each pixel row is sampled on <see cref="SubRows"/> horizontal lines,
/// and on each line the covered spans add their exact horizontal overlap to every pixel. That gives
/// smooth near-vertical edges and SubRows levels on near-horizontal ones, with cost proportional to
/// edge crossings plus the covered width. One instance per canvas: it keeps its buffers.
/// </summary>
internal sealed class Rasterizer(int width, int height)
{
    private const int SubRows = 5;

    /// <summary>
    /// Partly covered pixels add to cover directly; runs of full pixels are recorded in delta as a
    /// rise and a fall, so a long span costs as little as a short one. Both must be all zero
    /// between rows.
    /// </summary>
    private readonly float[] cover = new float[width + 2];
    private readonly float[] delta = new float[width + 2];
    private Edge[] edges = new Edge[256];
    private float[] edgeTops = new float[256];
    private int[] active = new int[64];
    private float[] crossX = new float[64];
    private int[] crossW = new int[64];

    /// <summary>
    /// Y0 is the upper end, so Y0 &lt; Y1, and Slope is the change in x per unit of y. Winding
    /// keeps the original direction: 1 for down, -1 for up.
    /// </summary>
    private struct Edge
    {
        public float X0, Y0, Y1, Slope;
        public int Winding;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(VectorPath path, Matrix3x2 transform, FillRule rule, ICoverageSink sink)
    {
        int count = BuildEdges(path, transform, out float minY, out float maxY);
        if (count == 0) return;
        for (int i = 0; i < count; i++) edgeTops[i] = edges[i].Y0;
        // Sorts the edges along with their tops, so that next only has to move forward during the
        // sweep.
        Array.Sort(edgeTops, edges, 0, count);

        int yStart = Math.Max(0, (int)MathF.Floor(minY));
        int yEnd = Math.Min(height - 1, (int)MathF.Ceiling(maxY));
        int next = 0, activeCount = 0;
        const float weight = 1f / SubRows;

        for (int y = yStart; y <= yEnd; y++)
        {
            int rowMin = int.MaxValue, rowMax = int.MinValue;
            for (int s = 0; s < SubRows; s++)
            {
                // The sample lines lie at 0.1, 0.3, 0.5, 0.7 and 0.9 of the pixel row.
                float sy = y + (s + 0.5f) * weight;
                while (next < count && edges[next].Y0 <= sy)
                {
                    if (activeCount == active.Length) Array.Resize(ref active, active.Length * 2);
                    active[activeCount++] = next++;
                }
                int crossings = 0;
                for (int i = 0; i < activeCount;)
                {
                    ref Edge e = ref edges[active[i]];
                    // An edge counts while Y0 <= sy < Y1, so a vertex shared by two stacked edges
                    // gives one crossing, not two. Removal moves the last active edge into this
                    // slot, so i stays put to examine it.
                    if (e.Y1 <= sy)
                    {
                        active[i] = active[--activeCount];
                        continue;
                    }
                    if (crossings == crossX.Length)
                    {
                        Array.Resize(ref crossX, crossX.Length * 2);
                        Array.Resize(ref crossW, crossW.Length * 2);
                    }
                    crossX[crossings] = e.X0 + (sy - e.Y0) * e.Slope;
                    crossW[crossings++] = e.Winding;
                    i++;
                }
                if (crossings < 2) continue;
                SortCrossings(crossings);
                int winding = 0;
                for (int i = 0; i < crossings - 1; i++)
                {
                    // With windings 1, 1, -1, -1 the totals between crossings are 1, 2, 1: NonZero
                    // fills all three gaps, EvenOdd leaves the middle one open.
                    winding += crossW[i];
                    bool inside = rule == FillRule.NonZero ? winding != 0 : (winding & 1) != 0;
                    if (inside) AddSpan(crossX[i], crossX[i + 1], weight, ref rowMin, ref rowMax);
                }
            }
            // A row with no covered pixel never reaches the sink.
            if (rowMin > rowMax) continue;
            float run = 0;
            for (int x = rowMin; x <= rowMax; x++)
            {
                // The running sum turns the rises and falls back into full-pixel coverage. The
                // clamp absorbs rounding in the summed weights.
                run += delta[x];
                delta[x] = 0;
                float c = cover[x] + run;
                cover[x] = c > 1 ? 1 : c < 0 ? 0 : c;
            }
            delta[rowMax + 1] = 0;
            sink.Row(y, rowMin, rowMax, cover);
            Array.Clear(cover, rowMin, rowMax - rowMin + 1);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddSpan(float xa, float xb, float w, ref int rowMin, ref int rowMax)
    {
        // Clipping to the canvas collapses spans wholly outside it, which the next test drops. A
        // span ending exactly at width has its last pixel moved back to width - 1, which then
        // counts as full.
        if (xa < 0) xa = 0;
        if (xb > width) xb = width;
        if (xb <= xa) return;
        int ia = (int)xa, ib = (int)xb;
        if (ib >= width) ib = width - 1;
        if (ia == ib)
        {
            cover[ia] += (xb - xa) * w;
        }
        else
        {
            // From 1.25 to 3.5 at weight 0.2, pixel 1 gets 0.15, pixel 2 gets 0.2 through delta,
            // and pixel 3 gets 0.1.
            cover[ia] += (ia + 1 - xa) * w;
            delta[ia + 1] += w;
            delta[ib] -= w;
            cover[ib] += (xb - ib) * w;
        }
        if (ia < rowMin) rowMin = ia;
        if (ib > rowMax) rowMax = ib;
    }

    /// <summary>
    /// An insertion sort that moves positions and windings together, since the two arrays are
    /// matched by index.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SortCrossings(int n)
    {
        for (int i = 1; i < n; i++)
        {
            float x = crossX[i];
            int w = crossW[i], j = i - 1;
            while (j >= 0 && crossX[j] > x)
            {
                crossX[j + 1] = crossX[j];
                crossW[j + 1] = crossW[j];
                j--;
            }
            crossX[j + 1] = x;
            crossW[j + 1] = w;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int BuildEdges(VectorPath path, Matrix3x2 m, out float minY, out float maxY)
    {
        int count = 0;
        minY = float.MaxValue;
        maxY = float.MinValue;
        foreach (Contour contour in path.Contours)
        {
            Vector2[] p = contour.Points;
            // Starting from the last point closes the contour, so paths needn't repeat their first
            // point. A contour must hold at least one point.
            Vector2 prev = Vector2.Transform(p[^1], m);
            for (int i = 0; i < p.Length; i++)
            {
                Vector2 cur = Vector2.Transform(p[i], m);
                // Horizontal edges are skipped: their slope would divide by zero, and they add no
                // crossing under the half-open test in Fill. Edges with NaN or infinite
                // coordinates are left out too.
                if (cur.Y != prev.Y && float.IsFinite(cur.X + cur.Y + prev.X + prev.Y))
                {
                    bool down = cur.Y > prev.Y;
                    Vector2 a = down ? prev : cur, b = down ? cur : prev;
                    if (count == edges.Length)
                    {
                        // Both arrays grow together because Fill copies one top per edge and sorts
                        // them as pairs.
                        Array.Resize(ref edges, edges.Length * 2);
                        Array.Resize(ref edgeTops, edges.Length);
                    }
                    edges[count++] = new Edge
                    {
                        X0 = a.X, Y0 = a.Y, Y1 = b.Y,
                        Slope = (b.X - a.X) / (b.Y - a.Y),
                        Winding = down ? 1 : -1,
                    };
                    minY = MathF.Min(minY, a.Y);
                    maxY = MathF.Max(maxY, b.Y);
                }
                prev = cur;
            }
        }
        return count;
    }
}
