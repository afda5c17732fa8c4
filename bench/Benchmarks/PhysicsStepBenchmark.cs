using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AVertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Benchmarks;

/// <summary>
/// 500 dynamic triangles and quads fall onto a static ground, into a trigger area, for 300 steps.
/// Our step (per-body gravity and drag, transform sync both ways, trigger detection and delivery)
/// against the solver's own step of the same bodies, with the area as a solver sensor. Both worlds
/// are set up alike to the bit (a test checks that our layer moves the bodies exactly as the bare
/// solver does), so both simulate the same pile.
/// The solver's sensor contacts cost it more than our own trigger pass costs us, so a third run steps
/// the solver without the area, as the floor. The steady-state pair measures one step of a pile that
/// has already settled, for its allocations.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmark
{
    private const int BodyCount = 500;
    private const int Steps = 300;
    private const int Columns = 25;
    private const float Dt = 0.02f;

    private HeadlessHost? _host;
    private PhysicsSystem? _physics;
    private World? _raw;

    /// <summary>The i-th body's place, rotation and outline (a triangle or a quad), shared by both worlds.</summary>
    private static (Vector2 At, float Degrees, Vector2[] Outline) Layout(int i)
    {
        int col = i % Columns, row = i / Columns;
        var at = new Vector2(-7.5f + col * 0.6f + (row % 2) * 0.2f, 2f + row * 0.6f);
        float degrees = (i * 37) % 360;
        Vector2[] outline = i % 2 == 0
            ? new[] { new Vector2(-0.22f, -0.18f), new Vector2(0.22f, -0.18f), new Vector2(0f, 0.24f) }
            : new[] { new Vector2(-0.2f, -0.2f), new Vector2(0.2f, -0.2f), new Vector2(0.2f, 0.2f), new Vector2(-0.2f, 0.2f) };
        return (at, degrees, outline);
    }

    private sealed class EnterCounter : Behaviour, ITriggerEnter2DHandler, ITriggerExit2DHandler
    {
        public int Inside;
        public void OnTriggerEnter2D(Collider2D other) => Inside++;
        public void OnTriggerExit2D(Collider2D other) => Inside--;
    }

    private void BuildOurs()
    {
        _host = new HeadlessHost();
        _physics = PhysicsSystem.Install(_host.Runtime);
        _host.Runtime.Scenes.Register("Bench", _ =>
        {
            var ground = new GameObject("Ground");
            ground.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider2D>().Size = new Vector2(40, 1);

            var area = new GameObject("Area");
            area.Transform.LocalPosition = new Vector3(0, 2, 0);
            var box = area.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(40, 4);
            box.IsTrigger = true;
            area.AddComponent<EnterCounter>();

            for (int i = 0; i < BodyCount; i++)
            {
                var (at, degrees, outline) = Layout(i);
                var go = new GameObject("Piece");
                go.Transform.LocalPosition = new Vector3(at, 0);
                go.Transform.LocalRotation = degrees;
                go.AddComponent<Rigidbody2D>();
                go.AddComponent<PolygonCollider2D>().Points = outline;
            }
        });
        _host.Runtime.Scenes.LoadNow(0);
    }

    private void BuildRaw(bool withArea = true)
    {
        _raw = new World(new AVector2(0, -9.81f));
        var ground = _raw.CreateBody(new AVector2(0, -0.5f), 0, BodyType.Static);
        // Our shapes' default material has friction 0.4 (the solver's default is 0.2).
        ground.CreateRectangle(40, 1, 1, AVector2.Zero).Friction = 0.4f;
        if (withArea)
        {
            var area = _raw.CreateBody(new AVector2(0, 2), 0, BodyType.Static);
            area.CreateRectangle(40, 4, 1, AVector2.Zero).IsSensor = true;
        }
        for (int i = 0; i < BodyCount; i++)
        {
            var (at, degrees, outline) = Layout(i);
            var body = _raw.CreateBody(new AVector2(at.X, at.Y), degrees * (MathF.PI / 180f), BodyType.Dynamic);
            var verts = new AVertices(outline.Length);
            foreach (var p in outline) verts.Add(new AVector2(p.X, p.Y));
            body.CreatePolygon(verts, 1).Friction = 0.4f;
            body.AngularDamping = 0.05f; // our bodies' default angular drag
            // Our bodies have a set mass of 1 with inertia scaled to match; do the same here.
            float m0 = body.Mass, i0 = body.Inertia;
            body.Mass = 1;
            body.Inertia = i0 / m0;
        }
    }

    [IterationSetup(Target = nameof(Ours))]
    public void SetupOurs() => BuildOurs();

    [IterationSetup(Target = nameof(Raw))]
    public void SetupRaw() => BuildRaw();

    [IterationSetup(Target = nameof(RawWithoutArea))]
    public void SetupRawWithoutArea() => BuildRaw(withArea: false);

    [Benchmark(Description = "Ours: 300 steps")]
    public long Ours()
    {
        var physics = _physics!;
        for (int i = 0; i < Steps; i++) physics.FixedStep(Dt);
        return physics.OverlapCount;
    }

    [Benchmark(Baseline = true, Description = "Aether: 300 steps")]
    public int Raw()
    {
        var world = _raw!;
        for (int i = 0; i < Steps; i++) world.Step(Dt);
        return world.ContactCount;
    }

    /// <summary>The solver alone, without the area: what the falling and stacking cost by themselves.</summary>
    [Benchmark(Description = "Aether, no area: 300 steps")]
    public int RawWithoutArea() => Raw();

    // ---- one step of a settled pile: what a scene costs once nothing new happens ----

    [GlobalSetup(Targets = new[] { nameof(OursSteadyStep), nameof(RawSteadyStep) })]
    public void SetupSteady()
    {
        BuildOurs();
        BuildRaw();
        for (int i = 0; i < Steps; i++)
        {
            _physics!.FixedStep(Dt);
            _raw!.Step(Dt);
        }
    }

    [Benchmark(Description = "Ours: one settled step")]
    public long OursSteadyStep()
    {
        _physics!.FixedStep(Dt);
        return _physics.OverlapCount;
    }

    [Benchmark(Description = "Aether: one settled step")]
    public int RawSteadyStep()
    {
        _raw!.Step(Dt);
        return _raw.ContactCount;
    }
}
