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

    /// <summary>
    /// A clone of <paramref name="template"/> at the launch point: one that fell out of the game or was
    /// shattered comes back from the scene's pool for that template, set back to what a new clone starts
    /// as, so that play allocates nothing for it.
    /// </summary>
    private GameObject Launch(GameObject template)
    {
        var (key, cloneName) = Names(template);
        var pool = GameObject.Scene?.PoolFor(key);
        var reused = pool?.TakeInactive();
        if (reused == null)
        {
            var clone = GameObject.Instantiate(template, Transform.Position, 0f);
            pool?.Adopt(clone);
            return clone;
        }
        reused.Name = cloneName;
        reused.Tag = template.Tag;
        reused.Layer = template.Layer;
        reused.Transform.SetPositionAndRotation(Transform.Position, 0f);
        reused.Transform.LocalScale = template.Transform.LocalScale;
        var body = reused.GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        reused.SetActive(true);
        // A new clone's spin starts before its first physics step; a reused one has started long ago.
        reused.GetComponent<FruitSpin>()?.SpinFromLaunchSide();
        return reused;
    }

    // A template's pool key and its clones' name, made once per template name.
    private static readonly Dictionary<string, (string Key, string CloneName)> s_names = new();

    private static (string Key, string CloneName) Names(GameObject template)
    {
        lock (s_names)
        {
            if (!s_names.TryGetValue(template.Name, out var names))
                s_names[template.Name] = names = ("Launched " + template.Name, template.Name + "(Clone)");
            return names;
        }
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
