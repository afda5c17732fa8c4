/*
 * Guards against per-frame garbage when a world of sprites, a mesh, a trail, particles and text is
 * drawn. The scene is warmed up first, then the thread's allocation counter is compared across a
 * further run of frames and must not move.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class SteadyStateTests
{
    [Fact]
    public void Drawing_a_busy_world_allocates_nothing_once_warmed_up()
    {
        TrailRenderer trail = null!;
        var (host, _) = WorldScene.Load(_ =>
        {
            WorldScene.AddCamera();
            var texture = WorldScene.Picture("shared");
            // Spreads 50 sprites over 10 columns, 5 rows, 3 depths and 4 orders, so sorting has
            // real work to do.
            for (int i = 0; i < 50; i++) WorldScene.AddSprite("s" + i, new Vector3(i % 10 - 5, i / 10 - 2, i % 3), texture, order: i % 4);
            var piece = new GameObject("piece");
            piece.AddComponent<MeshFilter>().Mesh = new Mesh
            {
                Vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY },
                Triangles = new[] { 0, 1, 2 },
            };
            piece.AddComponent<MeshRenderer>();
            trail = new GameObject("trail").AddComponent<TrailRenderer>();
            var sparks = new GameObject("sparks").AddComponent<ParticleSystem>();
            sparks.Loop = true;
            sparks.EmissionRate = 30;
            new GameObject("label").AddComponent<TextMesh>().Text = "1200";
        });
        using var h = host;
        var system = host.Runtime.GetSystem<WorldRenderSystem>()!;
        var clock = host.Runtime.Time;

        // Calls the clock and the render system directly instead of stepping the host.
        // NullDrawList stands in for the recorder, whose copies would count as allocations.
        void Frame(int i)
        {
            clock.BeginFrame(1f / 60f);
            // Circling keeps the trail moving during the measured frames as well.
            trail.Transform.Position = new Vector3(MathF.Cos(i * 0.1f) * 3, MathF.Sin(i * 0.1f) * 3, 0);
            system.AfterLateUpdate();
            system.Render(NullDrawList.Instance);
        }

        // Four seconds of frames let buffers grow to their working size before one further second
        // is measured.
        for (int i = 0; i < 240; i++) Frame(i);
        // The counter covers this thread only, so tests running on other threads do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 240; i < 300; i++) Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 50 sprites plus the mesh, trail, particle system and label make 54; the camera is not
        // counted.
        Assert.Equal(54, system.Count);
    }
}
