using System.Numerics;
using Engine;
using Engine.Physics;

namespace Game.Slicing;

/// <summary>
/// The launcher on "FruitSpawner": from below the field it throws a random fruit every
/// <see cref="fruitSpawnDelay"/> seconds or so and a bomb every <see cref="bombSpawnDelay"/> seconds or
/// so, each with an upward push. Its clock is the game's, so nothing is thrown while the game stands
/// still; switched off, it throws nothing more.
/// </summary>
public sealed class FruitSpawner : Behaviour
{
    /// <summary>Height the launcher throws from: below the bottom of the field.</summary>
    public const float LaunchHeight = -6f;
    public const float LaunchHalfWidth = 6f;
    /// <summary>Spread of a bomb's throwing force, whatever <see cref="velOffset"/> is.</summary>
    public const float BombForceSpread = 50f;

    public GameObject[] fruit = [];
    public GameObject? bombTemplate;
    public float fruitSpeed;
    public float velOffset;
    public float fruitSpawnDelay = 1f;
    public float bombSpawnDelay = 5f;
    public float fruitTimer;
    public float bombTimer;

    protected override void Awake()
    {
        float now = Time.Time;
        fruitTimer = now + fruitSpawnDelay;
        bombTimer = now + bombSpawnDelay;
    }

    protected override void Update()
    {
        float now = Time.Time;
        if (fruitTimer < now && fruit.Length > 0)
        {
            MoveToLaunchPoint();
            var template = fruit[Random.Range(0, fruit.Length)];
            var clone = Launch(template);
            float off = Random.Range(-velOffset, velOffset);
            Throw(clone, off);
            fruitTimer = now + fruitSpawnDelay + Random.Range(-0.6f, 0.2f);
        }
        if (bombTimer < now && bombTemplate != null)
        {
            MoveToLaunchPoint();
            var clone = Launch(bombTemplate);
            float off = Random.Range(-BombForceSpread, BombForceSpread);
            Throw(clone, off);
            bombTimer = now + bombSpawnDelay + Random.Range(-1f, 2f);
        }
    }

    /// <summary>A clone of <paramref name="template"/> at the launch point, new or back from its pool.</summary>
    private GameObject Launch(GameObject template)
    {
        var clone = TemplatePool.CloneOrReuse(GameObject.Scene, template, Transform.Position, out bool reused);
        if (!reused) return clone;
        var body = clone.GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        clone.SetActive(true);
        // A new clone's spin starts before its first physics step; a reused one has started long ago.
        clone.GetComponent<FruitSpin>()?.SpinFromLaunchSide();
        return clone;
    }

    private void MoveToLaunchPoint() =>
        Transform.Position = new Vector3(Random.Range(-LaunchHalfWidth, LaunchHalfWidth), LaunchHeight, 0f);

    // Draws r after off, as the schedule of draws expects.
    private void Throw(GameObject clone, float off)
    {
        float r = Random.Range(-0.1f, 0.1f);
        float up = fruitSpeed + off;
        clone.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(r * up, up));
    }
}
