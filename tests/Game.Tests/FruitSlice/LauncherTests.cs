/*
 * Runs a FruitSpawner in a bare scene and checks when it throws, what it throws and how hard.
 * Start builds the scene, Run steps it and records each new body with its time, and the tests work
 * on that record or watch the bodies themselves. The host's seed is fixed, so a second random
 * source with the same seed can replay the launcher's draws, and two hosts can be compared throw
 * for throw.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Slicing;

namespace Game.Tests.FruitSlice;

/// <summary>The launcher alone, with plain boxes to throw, so that its draws are the only ones made.</summary>
public sealed class LauncherTests : IDisposable
{
    private const int Seed = 99;
    private readonly HeadlessHost _host = new(seed: Seed);
    private FruitSpawner _launcher = null!;
    /// <summary>
    /// The time is that of the frame in which the body was first seen, so it can trail the throw by
    /// up to a frame.
    /// </summary>
    private readonly List<(float Time, GameObject Thrown)> _thrown = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// LoadNow builds the scene before returning, so _launcher is set and can still be changed
    /// before the first frame.
    /// </summary>
    private void Start(float fruitDelay, float bombDelay, float velOffset, int kinds = 2)
    {
        _host.Runtime.Scenes.Register("Launch", scene =>
        {
            _launcher = new GameObject("FruitSpawner").AddComponent<FruitSpawner>();
            _launcher.fruit = Enumerable.Range(0, kinds).Select(i => Template("Fruit" + i, "Fruits")).ToArray();
            _launcher.bombTemplate = Template("Bomb", "Bomb");
            _launcher.fruitSpeed = 500f;
            _launcher.velOffset = velOffset;
            _launcher.fruitSpawnDelay = fruitDelay;
            _launcher.bombSpawnDelay = bombDelay;
        });
        _host.Runtime.Scenes.LoadNow("Launch");
    }

    /// <summary>
    /// With a mass of 1, force times step length is directly the speed gained, which the velocity
    /// checks rely on.
    /// </summary>
    private static GameObject Template(string name, string tag)
    {
        var go = GameObject.CreateTemplate(name);
        go.Tag = tag;
        go.AddComponent<Rigidbody2D>().Mass = 1f;
        go.AddComponent<BoxCollider2D>().IsTrigger = true;
        return go;
    }

    // Every frame, note what was thrown in it.
    private void Run(float seconds)
    {
        // Starts from the bodies already recorded, so a second Run does not list them again. An
        // object reused for a later throw would not be listed either, which is why SecondThrow
        // searches for its fruit itself.
        var seen = new HashSet<GameObject>(_thrown.Select(t => t.Thrown));
        // Rounded up, so at least the requested time passes.
        int frames = (int)MathF.Ceiling(seconds / HeadlessHost.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            _host.Step();
            foreach (var body in GameObject.FindObjectsOfType<Rigidbody2D>())
                if (seen.Add(body.GameObject)) _thrown.Add((_host.Runtime.Time.Time, body.GameObject));
        }
    }

    private static List<float> Gaps(IEnumerable<float> times)
    {
        var t = times.ToList();
        // Pairs each time with the next: 1.0, 1.8, 2.5 gives 0.8 and 0.7. Fewer than two times
        // give an empty list.
        return t.Zip(t.Skip(1), (a, b) => b - a).ToList();
    }

    [Fact]
    public void Fruit_come_every_0_4_to_1_2_seconds_and_bombs_every_4_to_7_with_a_delay_of_1_and_5()
    {
        Start(fruitDelay: 1f, bombDelay: 5f, velOffset: 20f);
        Run(60f);
        // Throws are only noticed once per frame, so a gap may measure up to a frame too long; the
        // small extra absorbs float error.
        const float frame = HeadlessHost.FrameTime + 1e-4f;
        var fruitGaps = Gaps(_thrown.Where(t => t.Thrown.Tag == "Fruits").Select(t => t.Time));
        var bombGaps = Gaps(_thrown.Where(t => t.Thrown.Tag == "Bomb").Select(t => t.Time));
        // Even at the longest gaps, a minute holds more than 40. The count matters because the
        // range check below would pass on an empty list.
        Assert.True(fruitGaps.Count > 40);
        Assert.All(fruitGaps, g => Assert.InRange(g, 0.4f - 1e-4f, 1.2f + frame));
        Assert.True(fruitGaps.Min() < 0.6f && fruitGaps.Max() > 1f, "the spread is used");
        Assert.True(bombGaps.Count > 6);
        Assert.All(bombGaps, g => Assert.InRange(g, 4f - 1e-4f, 7f + frame));
        // The first ones come one delay after the start.
        Assert.InRange(_thrown.First(t => t.Thrown.Tag == "Fruits").Time, 1f, 1f + frame);
        Assert.InRange(_thrown.First(t => t.Thrown.Tag == "Bomb").Time, 5f, 5f + frame);
    }

    [Fact]
    public void A_throw_draws_place_kind_spread_and_slant_in_that_order()
    {
        Start(fruitDelay: 1f, bombDelay: 100f, velOffset: 40f, kinds: 3);
        // Replays the launcher's sequence, so the four draws below must be made in its order and
        // with its ranges; swapping two would change the values.
        var draws = new RandomSource(Seed);
        // The first fruit comes at 1 s and the next at least 0.4 s later, so exactly one is in the
        // air.
        Run(1.05f);
        var (_, fruit) = Assert.Single(_thrown);
        float x = draws.Range(-6f, 6f);
        int kind = draws.Range(0, 3);
        float off = draws.Range(-40f, 40f);
        float r = draws.Range(-0.1f, 0.1f);

        Assert.Equal("Fruit" + kind + "(Clone)", fruit.Name);
        var body = fruit.GetComponent<Rigidbody2D>()!;
        // Thrown from (x, -6) with the force applied over one physics step of 0.02 s to a mass of 1.
        Assert.Equal(x, fruit.Transform.Position.X, 1);
        float up = 500f + off;
        // Gravity is added back to recover the throw. With off = 10 the start speed is 510 * 0.02
        // = 10.2; after three steps it is about 9.61, and 3 * 0.1962 makes up the difference.
        Assert.Equal(up * 0.02f, body.Velocity.Y + 9.81f * PhysicsSteps() * 0.02f, 1);
        // The slant is a share of the upward force: r = 0.1 with up = 510 gives 1.02 sideways.
        Assert.Equal(r * up * 0.02f, body.Velocity.X, 3);
    }

    // Steps since the throw: gravity has pulled on the fruit for each of them.
    private int PhysicsSteps() => (int)MathF.Round((_host.Runtime.Time.Time - _thrown[0].Time) / 0.02f);

    [Fact]
    public void A_bomb_is_thrown_with_fruitSpeed_give_or_take_50_whatever_the_fruit_spread()
    {
        // No fruit comes within the test's two minutes, and a spread of 1000 would throw bombs far
        // outside 450 to 550 if they used it.
        Start(fruitDelay: 1000f, bombDelay: 0.5f, velOffset: 1000f);
        // Sample each bomb right after its first physics step, when only the throw has moved it.
        var ups = new List<float>();
        for (int i = 0; i < 60 * 120 && ups.Count < 25; i++)
        {
            _host.Step();
            foreach (var body in GameObject.FindObjectsOfType<Rigidbody2D>())
            {
                // A zero velocity means no physics step has acted on the throw yet. The new name
                // marks a bomb as measured, so it is not sampled twice.
                if (body.GameObject.Name == "Measured" || body.Velocity == Vector2.Zero) continue;
                body.GameObject.Name = "Measured";
                // Undoes one step: a force of 500 gives 10 - 0.1962 = 9.8038, and adding the
                // gravity back and dividing by 0.02 returns 500.
                ups.Add((body.Velocity.Y + 9.81f * 0.02f) / 0.02f);
                GameObject.Destroy(body.GameObject);
            }
        }
        Assert.Equal(25, ups.Count);
        Assert.All(ups, u => Assert.InRange(u, 450f - 1f, 550f + 1f));
        Assert.True(ups.Max() - ups.Min() > 40f, "the spread is used");
    }

    [Fact]
    public void Switched_off_it_throws_nothing_more()
    {
        Start(fruitDelay: 0.5f, bombDelay: 0.7f, velOffset: 10f);
        Run(2f);
        int before = _thrown.Count;
        // Shows that it was throwing before, so the unchanged count afterwards means something.
        Assert.True(before > 2);
        _launcher.Enabled = false;
        Run(5f);
        Assert.Equal(before, _thrown.Count);
    }

    [Fact]
    public void A_fruit_that_left_the_game_comes_back_for_a_later_throw_and_flies_as_a_new_clone()
    {
        var (freshFirst, fresh) = SecondThrow(destroyFirst: false);
        var (reusedFirst, reused) = SecondThrow(destroyFirst: true);

        Assert.False(freshFirst);
        Assert.True(reusedFirst);
        // Both runs use the same seed and so the same draws; a difference could only come from
        // what the reused object kept of its first flight.
        Assert.Equal(fresh, reused);
    }

    // The second fruit thrown, 20 frames after its throw: whether it is the first one's object, and
    // what it is and how it moves.
    private static (bool IsFirst, string State) SecondThrow(bool destroyFirst)
    {
        // A separate instance brings its own host with the seed at its beginning, so each call
        // sees the same throws.
        using var test = new LauncherTests();
        test.Start(fruitDelay: 1f, bombDelay: 100f, velOffset: 40f, kinds: 1);
        // Added to the template before the first throw, so the clones carry it and its effect on a
        // reused fruit is compared too.
        test._launcher.fruit[0].AddComponent<FruitSpin>();
        test.Run(1.05f);
        var first = Assert.Single(test._thrown).Thrown;
        // Name, tag and scale are spoiled on purpose, so reuse has to restore them. The name also
        // tells the first fruit from the second while both are in the scene.
        first.Name = "Renamed";
        first.Tag = "Untagged";
        first.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        if (destroyFirst) GameObject.Destroy(first);

        GameObject? second = null;
        // Three seconds is well over the longest gap of 1.2 s. A reused fruit that kept the
        // spoiled name would never be found, and the null check would fail.
        for (int i = 0; i < 60 * 3 && second == null; i++)
        {
            test._host.Step();
            foreach (var body in GameObject.FindObjectsOfType<Rigidbody2D>())
                if (body.GameObject.Name != "Renamed") second = body.GameObject;
        }
        Assert.NotNull(second);
        test._host.Step(20);
        var b = second.GetComponent<Rigidbody2D>()!;
        var t = second.Transform;
        return (ReferenceEquals(second, first),
            FormattableString.Invariant($"{second.Name} {second.Tag} {second.ActiveInHierarchy} {t.Parent == null} {t.Position:F4} {t.Rotation:F3} {t.LocalScale} {b.Velocity:F4} {b.AngularVelocity:F3}"));
    }
}
