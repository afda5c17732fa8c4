using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A simple particle effect: a play emits <see cref="BurstCount"/> particles at once and then
/// <see cref="EmissionRate"/> per second for <see cref="Duration"/> seconds (again and again when
/// <see cref="Loop"/>). Each particle flies from the emitter in a direction within <see cref="Spread"/>
/// degrees of <see cref="Direction"/>, falls with <see cref="GravityModifier"/> × 9.81 units/s², and
/// changes from its start size and colour to <see cref="EndSizeFactor"/> × the size and
/// <see cref="EndColor"/> over its lifetime. Advances with the game clock every frame while visible,
/// or by hand with <see cref="Simulate"/>. Random draws come from the effect's own seeded source, so
/// effects never shift the game's random sequence.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public const float Gravity = 9.81f;
    private const int OutlineSides = 8;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private bool _playing, _started, _awaitingStopAction;
    private float _playTime, _emitCarry;
    private RandomSource? _random;

    // ---- settings ----

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    /// <summary>Particles emitted at once when a cycle starts.</summary>
    public int BurstCount { get; set; } = 10;
    /// <summary>Particles per second during a cycle, after the burst.</summary>
    public float EmissionRate { get; set; }
    public float StartLifetimeMin { get; set; } = 0.6f;
    public float StartLifetimeMax { get; set; } = 1f;
    /// <summary>World units per second.</summary>
    public float StartSpeedMin { get; set; } = 2f;
    public float StartSpeedMax { get; set; } = 4f;
    /// <summary>Diameter of a new particle in world units; scale it to make the whole effect bigger or smaller.</summary>
    public float StartSize { get; set; } = 0.3f;
    /// <summary>Each particle's start size varies by up to this fraction either way.</summary>
    public float StartSizeSpread { get; set; }
    public float EndSizeFactor { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    public float GravityModifier { get; set; }
    /// <summary>Share of its speed a particle loses per second (0 keeps it).</summary>
    public float Damping { get; set; }
    /// <summary>Degrees, counter-clockwise from +x in the emitter's space: 90 is up.</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Width in degrees of the fan particles leave in; 360 is every way.</summary>
    public float Spread { get; set; } = 360f;
    /// <summary>Particles start anywhere within this many world units of the emitter.</summary>
    public float ShapeRadius { get; set; }
    public bool RandomRotation { get; set; }
    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.World;
    public ParticleStopAction StopAction { get; set; }
    /// <summary>Advance with real time rather than game time, so the effect runs while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }
    public int MaxParticles { get; set; } = 500;
    /// <summary>Picture of each particle; without one a particle is a plain round dot.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>Seed of this effect's random numbers; 0 picks one from the effect's identity.</summary>
    public int RandomSeed { get; set; }

    // ---- state ----

    /// <summary>From <see cref="Play"/> until stopped or, without looping, until its cycle ended and its particles died.</summary>
    public bool IsPlaying => _playing;
    public bool IsEmitting => _playing && (Loop || _playTime < Duration);
    /// <summary>Playing or still showing particles.</summary>
    public bool IsAlive => _playing || _count > 0;
    public bool IsStopped => !_playing && _count == 0;
    public int ParticleCount => _count;
    /// <summary>Seconds since the play started.</summary>
    public float Time => _playTime;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public void Play(bool withChildren = true)
    {
        if (!_playing)
        {
            _playing = true;
            _started = true;
            _awaitingStopAction = true;
            _playTime = 0;
            _emitCarry = 0;
            Emit(BurstCount);
        }
        if (withChildren) ForChildren(static c => c.Play(false));
    }

    /// <summary>Stops emitting; particles already out live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        _playing = false;
        if (clear) _count = 0;
        if (withChildren) ForChildren(clear ? static c => c.Stop(false, true) : static c => c.Stop(false, false));
    }

    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren) ForChildren(static c => c.Clear(false));
    }

    /// <summary>
    /// Advances the effect by <paramref name="seconds"/> at once, whatever the clock says. With
    /// <paramref name="restart"/> it first starts again from nothing. A system that was never played
    /// starts playing.
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = false)
    {
        if (restart)
        {
            _count = 0;
            _playing = false;
        }
        if (!_playing && (restart || !_started)) Play(false);
        Advance(seconds);
        if (withChildren) SimulateChildren(Transform, seconds, restart);
    }

    // Written out rather than through ForChildren: a pause screen calls this every frame, and a
    // capturing lambda would allocate each time.
    private static void SimulateChildren(Transform t, float seconds, bool restart)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            child.GameObject.GetComponent<ParticleSystem>()?.Simulate(seconds, false, restart);
            SimulateChildren(child, seconds, restart);
        }
    }

    /// <summary>
    /// Back to how a new system stands: no particles and never played, so that one set to play on awake
    /// plays again when it is next shown (an effect handed out again by a pool).
    /// </summary>
    public void Rewind()
    {
        _count = 0;
        _playing = _started = _awaitingStopAction = false;
        _playTime = _emitCarry = 0f;
    }

    /// <summary>Sends out <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        var random = Random();
        var origin = Vector2.Zero;
        float turn = 0;
        if (SimulationSpace == ParticleSpace.World && GameObjectOrNull() is { } go)
        {
            var p = go.Transform.Position;
            origin = new Vector2(p.X, p.Y);
            turn = go.Transform.Rotation;
        }
        for (int i = 0; i < count && _count < MaxParticles; i++)
        {
            if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(16, _count * 2)));
            float angle = (Direction + turn + random.Range(-0.5f, 0.5f) * Spread) * (MathF.PI / 180f);
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float speed = random.Range(StartSpeedMin, StartSpeedMax);
            var offset = ShapeRadius > 0 ? random.InsideUnitCircle * ShapeRadius : Vector2.Zero;
            _particles[_count++] = new Particle
            {
                Position = origin + offset,
                Velocity = dir * speed,
                Age = 0,
                Lifetime = random.Range(StartLifetimeMin, StartLifetimeMax),
                StartSize = StartSize * (1f + random.Range(-1f, 1f) * StartSizeSpread),
                Rotation = RandomRotation ? random.Range(0f, 360f) : 0f,
            };
        }
    }

    private void Advance(float dt)
    {
        if (dt <= 0) return;
        float fall = -Gravity * GravityModifier;
        float keep = Damping > 0 ? MathF.Max(0f, 1f - Damping * dt) : 1f;
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            // Exact for constant gravity, so a large step lands where many small ones would.
            p.Position += p.Velocity * dt + new Vector2(0, 0.5f * fall * dt * dt);
            p.Velocity = new Vector2(p.Velocity.X, p.Velocity.Y + fall * dt) * keep;
            i++;
        }

        if (!_playing)
        {
            ApplyStopActionWhenDone();
            return;
        }
        float before = _playTime;
        _playTime += dt;
        if (Loop && Duration > 0)
        {
            // A new cycle bursts again.
            int cycles = (int)(_playTime / Duration) - (int)(before / Duration);
            for (int c = 0; c < cycles; c++) Emit(BurstCount);
        }
        float emitting = Loop ? dt : Math.Max(0f, Math.Min(_playTime, Duration) - before);
        if (EmissionRate > 0 && emitting > 0)
        {
            _emitCarry += EmissionRate * emitting;
            int n = (int)_emitCarry;
            _emitCarry -= n;
            Emit(n);
        }
        if (!Loop && _playTime >= Duration && _count == 0) _playing = false;
        ApplyStopActionWhenDone();
    }

    // Once a play is over (its cycle ended or it was stopped) and its last particle is gone.
    private void ApplyStopActionWhenDone()
    {
        if (!_awaitingStopAction || IsAlive) return;
        _awaitingStopAction = false;
        if (StopAction == ParticleStopAction.None || GameObjectOrNull() is not { } go) return;
        switch (StopAction)
        {
            case ParticleStopAction.Destroy: GameObject.Destroy(go); break;
            case ParticleStopAction.Disable: go.SetActive(false); break;
        }
    }

    private GameObject? GameObjectOrNull()
    {
        try { return GameObject; }
        catch (InvalidOperationException) { return null; }
    }

    private RandomSource Random() => _random ??= new RandomSource(RandomSeed != 0 ? RandomSeed : InstanceId);

    private void ForChildren(Action<ParticleSystem> call)
    {
        if (GameObjectOrNull() is not { } go) return;
        Visit(go.Transform, call);
    }

    private static void Visit(Transform t, Action<ParticleSystem> call)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var ps = child.GameObject.GetComponent<ParticleSystem>();
            if (ps != null) call(ps);
            Visit(child, call);
        }
    }

    private protected override void OnBecameVisible()
    {
        if (PlayOnAwake && !_started) Play(false);
    }

    internal override bool Ticks => true;

    internal override void Tick(Timing.GameClock clock)
    {
        if (IsAlive || _awaitingStopAction) Advance(UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    public override Bounds Bounds
    {
        get
        {
            var p = Transform.Position;
            var b = new Bounds(p, Vector3.Zero);
            var m = Transform.LocalToWorld;
            for (int i = 0; i < _count; i++)
            {
                var w = WorldPosition(_particles[i].Position, m);
                float r = _particles[i].StartSize * 0.5f * Math.Max(1f, EndSizeFactor);
                b.Encapsulate(new Vector3(w.X - r, w.Y - r, p.Z));
                b.Encapsulate(new Vector3(w.X + r, w.Y + r, p.Z));
            }
            return b;
        }
    }

    private Vector2 WorldPosition(Vector2 p, in Matrix3x2 localToWorld) =>
        SimulationSpace == ParticleSpace.Local ? Vector2.Transform(p, localToWorld) : p;

    internal override void Draw(in RenderContext context)
    {
        if (_count == 0) return;
        var map = context.For(this);
        var m = Transform.LocalToWorld;
        var sprite = Sprite;
        int perParticle = sprite != null ? 4 : OutlineSides + 1;
        int triangles = sprite != null ? 2 : OutlineSides;
        var verts = DrawScratch.Positions(_count * perParticle);
        var uvs = DrawScratch.Uvs(_count * perParticle);
        var colors = DrawScratch.Colors(_count * perParticle);
        var indices = DrawScratch.Indices(_count * triangles * 3);
        var uvRect = sprite?.UvRect ?? default;

        int v = 0, k = 0;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            float t = p.Progress;
            float half = p.StartSize * (1f + (EndSizeFactor - 1f) * t) * 0.5f * map.PixelsPerUnit;
            var centre = map.Map(WorldPosition(p.Position, m));
            var color = Color.Lerp(StartColor, EndColor, t);
            float a = p.Rotation * (MathF.PI / 180f);
            float cos = MathF.Cos(a) * half, sin = MathF.Sin(a) * half;
            if (sprite != null)
            {
                verts[v] = centre + new Vector2(-cos + sin, -sin - cos);
                verts[v + 1] = centre + new Vector2(cos + sin, sin - cos);
                verts[v + 2] = centre + new Vector2(cos - sin, sin + cos);
                verts[v + 3] = centre + new Vector2(-cos - sin, -sin + cos);
                uvs[v] = uvRect.Min;
                uvs[v + 1] = new Vector2(uvRect.XMax, uvRect.Y);
                uvs[v + 2] = uvRect.Max;
                uvs[v + 3] = new Vector2(uvRect.X, uvRect.YMax);
                for (int c = 0; c < 4; c++) colors[v + c] = color;
                indices[k++] = v; indices[k++] = v + 1; indices[k++] = v + 2;
                indices[k++] = v; indices[k++] = v + 2; indices[k++] = v + 3;
            }
            else
            {
                // A small fan around the centre: round enough at the sizes effects use.
                verts[v] = centre;
                colors[v] = color;
                for (int s = 0; s < OutlineSides; s++)
                {
                    float ang = s * (MathF.PI * 2f / OutlineSides);
                    verts[v + 1 + s] = centre + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * half;
                    colors[v + 1 + s] = color;
                    indices[k++] = v;
                    indices[k++] = v + 1 + s;
                    indices[k++] = v + 1 + (s + 1) % OutlineSides;
                }
            }
            v += perParticle;
        }
        var material = SharedMaterial;
        var texture = sprite?.Texture ?? material?.MainTexture;
        context.Draw.DrawTriangles(texture, verts.AsSpan(0, v), sprite != null ? uvs.AsSpan(0, v) : ReadOnlySpan<Vector2>.Empty,
            colors.AsSpan(0, v), indices.AsSpan(0, k), material?.Color ?? Color.White);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (ParticleSystem)source;
        Duration = s.Duration; Loop = s.Loop; PlayOnAwake = s.PlayOnAwake;
        BurstCount = s.BurstCount; EmissionRate = s.EmissionRate;
        StartLifetimeMin = s.StartLifetimeMin; StartLifetimeMax = s.StartLifetimeMax;
        StartSpeedMin = s.StartSpeedMin; StartSpeedMax = s.StartSpeedMax;
        StartSize = s.StartSize; StartSizeSpread = s.StartSizeSpread; EndSizeFactor = s.EndSizeFactor;
        StartColor = s.StartColor; EndColor = s.EndColor;
        GravityModifier = s.GravityModifier; Damping = s.Damping;
        Direction = s.Direction; Spread = s.Spread; ShapeRadius = s.ShapeRadius; RandomRotation = s.RandomRotation;
        SimulationSpace = s.SimulationSpace; StopAction = s.StopAction; UseUnscaledTime = s.UseUnscaledTime;
        MaxParticles = s.MaxParticles; Sprite = s.Sprite; RandomSeed = s.RandomSeed;
    }
}
