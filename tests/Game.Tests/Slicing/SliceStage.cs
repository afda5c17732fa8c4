using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Imaging;
using Engine.Physics;
using Engine.Rendering;
using Game.Slicing;
using Game.Tests.Shell;

namespace Game.Tests.Slicing;

/// <summary>Hears the cut message a sliced sprite receives.</summary>
public sealed class CutListener : Behaviour
{
    public readonly List<SpriteCutInfo> Heard = new();
    public void OnSpriteSliced(SpriteCutInfo info) => Heard.Add(info);
}

/// <summary>Stands in for the fruit game's controller: records what the shatter asks of it.</summary>
public sealed class ControllerRecorder : Behaviour
{
    public readonly List<string> Calls = new();
    public void Boom(Vector3 position) => Calls.Add($"Boom {position.X:0.##} {position.Y:0.##}");
    public void Splash(Vector3 position) => Calls.Add($"Splash {position.X:0.##} {position.Y:0.##}");
    public void UpdateScore(int points) => Calls.Add($"UpdateScore {points}");
}

public enum Outline { Polygon, Box, Circle }

/// <summary>
/// A headless scene with physics for cutting: sprites on rigid bodies, built before the scene goes
/// live, with gravity off so that nothing moves unless pushed.
/// </summary>
internal sealed class SliceStage : IDisposable
{
    public static readonly Vector2[] UnitSquare = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    private readonly List<Action> _build = new();

    public SliceStage()
    {
        GameRun.ResetStatics();
        SpriteCutter.DebugLoggingEnabled = true;
        SpriteCutter.s_AllowConvexSlicing = false;
        SlicedSprite.ClearMaterials();
        Host = new HeadlessHost();
        PhysicsSystem.Install(Host.Runtime);
    }

    public HeadlessHost Host { get; }

    public static Texture Picture(string name = "fruit", int width = 100, int height = 100) => new(name, new Bitmap(width, height));

    /// <summary>A sprite object (a 1 x 1 picture by default) on a rigid body with the given collider.</summary>
    public static GameObject Sprite(string name, Vector2 at, Outline outline = Outline.Polygon, Vector2[]? points = null,
        Vector2? size = null, float radius = 0.5f, float mass = 1f, Sprite? sprite = null)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.AddComponent<SpriteRenderer>().Sprite = sprite ?? new Sprite(Picture());
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        body.GravityScale = 0f;
        switch (outline)
        {
            case Outline.Polygon:
                go.AddComponent<PolygonCollider2D>().Points = points ?? UnitSquare;
                break;
            case Outline.Box:
                go.AddComponent<BoxCollider2D>().Size = size ?? Vector2.One;
                break;
            case Outline.Circle:
                go.AddComponent<CircleCollider2D>().Radius = radius;
                break;
        }
        return go;
    }

    /// <summary>Builds the scene from <paramref name="build"/> and runs its first frame.</summary>
    public void Start(Action build)
    {
        Host.Runtime.Scenes.Register("Slicing", _ => build());
        Host.Runtime.Scenes.LoadNow(0);
        Host.Step();
    }

    public NullAudioDevice Audio => (NullAudioDevice)Host.Runtime.GetSystem<AudioSystem>()!.Device;

    /// <summary>Active objects anywhere whose name starts with <paramref name="prefix"/>, in scene order.</summary>
    public static List<GameObject> Named(string prefix)
    {
        var found = new List<GameObject>();
        foreach (var root in Runtime.Current!.Scenes.AllRoots()) Collect(root.Transform, prefix, found);
        return found;
    }

    private static void Collect(Transform t, string prefix, List<GameObject> found)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        if (t.GameObject.Name.StartsWith(prefix, StringComparison.Ordinal)) found.Add(t.GameObject);
        foreach (var child in t.Children) Collect(child, prefix, found);
    }

    public void Dispose()
    {
        SpriteCutter.DebugLoggingEnabled = true;
        SpriteCutter.s_AllowConvexSlicing = false;
        Host.Dispose();
    }
}

internal static class OutlineAssert
{
    /// <summary>The piece's outline holds exactly these points (in any order) and winds counter-clockwise.</summary>
    public static void SameSet(Vector2[] expected, Vector2[] actual, string because)
    {
        Assert.True(expected.Length == actual.Length, $"{because}: {Show(actual)}");
        foreach (var e in expected)
            Assert.True(actual.Any(a => Vector2.Distance(a, e) < 1e-4f), $"{because}: {e} missing from {Show(actual)}");
    }

    /// <summary>Exactly these points in this order.</summary>
    public static void Sequence(Vector2[] expected, Vector2[] actual, string because)
    {
        Assert.True(expected.Length == actual.Length, $"{because}: {Show(actual)}");
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i], actual[i]) < 1e-4f, $"{because}: {Show(actual)}");
    }

    public static string Show(IEnumerable<Vector2> points) => string.Join(" ", points.Select(p => $"({p.X:0.###}, {p.Y:0.###})"));
}
