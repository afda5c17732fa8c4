using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Assets.Art;
using Game.Slicing;

namespace Game.Scenes.Games.FruitSlice;

/// <summary>
/// The effects of the fruit game: a juice splash per fruit kind (a splat that stays on the sky a
/// moment, with droplets flying off), the bomb's explosion, and the ribbon that follows the finger.
/// </summary>
public static class FruitEffects
{
    public const int SplashSortingOrder = -10;
    public const int ExplosionSortingOrder = 40;
    public const int TrailSortingOrder = 60;

    public static GameObject[] Splashes()
    {
        // The result follows the order of FruitKinds.All, so a kind's index also finds its splash.
        // ArtNames.Splashes must keep that order too, or a fruit would burst into another's
        // picture.
        var templates = new GameObject[FruitKinds.All.Length];
        for (int i = 0; i < templates.Length; i++)
            templates[i] = Splash("Splash" + FruitKinds.All[i].Name, ArtNames.Splashes[i], FruitKinds.All[i].Juice);
        return templates;
    }

    private static GameObject Splash(string name, string art, Color juice)
    {
        var go = GameObject.CreateTemplate(name);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = FruitSprites.Get(art, 120f);
        renderer.SortingOrder = SplashSortingOrder;
        // A white tint keeps the picture's own colours; the juice colour goes to the droplets
        // only.
        renderer.Color = Color.White.WithAlpha(0.85f);
        var fade = go.AddComponent<EffectFade>();
        // Pop, hold and fade add up to 1.27 s. Droplets are gone after at most 0.9 s, the 0.1 s
        // burst plus a 0.8 s life, so the splat outlasts them.
        fade.popSeconds = 0.12f;
        fade.holdSeconds = 0.45f;
        fade.fadeSeconds = 0.7f;
        fade.startScale = 0.35f;

        Droplets(go.Transform, juice);
        return go;
    }

    // Droplets fly in world space, so they neither follow nor grow with the splat's pop.
    private static void Droplets(Transform parent, Color juice)
    {
        var go = GameObject.CreateTemplate("Droplets");
        go.Transform.SetParent(parent, false);
        var drops = go.AddComponent<ParticleSystem>();
        drops.BurstCount = 24;
        drops.Duration = 0.1f;
        drops.StartLifetimeMin = 0.45f;
        drops.StartLifetimeMax = 0.8f;
        drops.StartSpeedMin = 2.5f;
        drops.StartSpeedMax = 6f;
        drops.StartSize = 0.22f;
        drops.StartSizeSpread = 0.4f;
        drops.EndSizeFactor = 0.4f;
        drops.StartColor = juice;
        drops.EndColor = juice.WithAlpha(0f);
        drops.GravityModifier = 1.2f;
        drops.SortingOrder = ExplosionSortingOrder - 1;
    }

    public static GameObject Explosion()
    {
        var go = GameObject.CreateTemplate("Explosion");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = FruitSprites.Get(ArtNames.Explosion, 70f);
        renderer.SortingOrder = ExplosionSortingOrder;
        var fade = go.AddComponent<EffectFade>();
        // These add up to 1.2 s, the same as the longest spark: 0.1 s of burst plus 1.1 s of life.
        // Change both together to keep them ending at once.
        fade.popSeconds = 0.25f;
        fade.holdSeconds = 0.35f;
        fade.fadeSeconds = 0.6f;
        fade.startScale = 0.2f;

        var sparks = GameObject.CreateTemplate("Sparks");
        sparks.Transform.SetParent(go.Transform, false);
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.BurstCount = 40;
        ps.Duration = 0.1f;
        ps.StartLifetimeMin = 0.5f;
        ps.StartLifetimeMax = 1.1f;
        ps.StartSpeedMin = 3f;
        ps.StartSpeedMax = 9f;
        ps.StartSize = 0.3f;
        ps.StartSizeSpread = 0.5f;
        ps.EndSizeFactor = 0.2f;
        ps.StartColor = new Color(1f, 0.85f, 0.3f);
        ps.EndColor = new Color(0.9f, 0.25f, 0.1f, 0f);
        ps.Damping = 1.5f;
        ps.GravityModifier = 0.3f;
        // Null when the catalogue lacks this picture; the droplets above set no sprite at all.
        ps.Sprite = ArtSprites.Get(ArtNames.SparkleParticle);
        ps.SortingOrder = ExplosionSortingOrder + 1;
        return go;
    }

    /// <summary>The ribbon behind the finger, on a child of the controller.</summary>
    public static TrailRenderer Trail(Transform controller)
    {
        var go = new GameObject("Trail");
        go.Transform.SetParent(controller, false);
        go.Transform.LocalPosition = new Vector3(0, 0, -9f);
        var trail = go.AddComponent<TrailRenderer>();
        // Wide and warm, from a bright yellow head to a pink tail, so that a child sees it against the sky.
        trail.Time = 0.3f;
        trail.StartWidth = 0.62f;
        trail.EndWidth = 0.06f;
        trail.MinVertexDistance = 0.08f;
        trail.StartColor = new Color(1f, 0.98f, 0.62f);
        trail.EndColor = new Color(1f, 0.35f, 0.6f, 0f);
        trail.SortingOrder = TrailSortingOrder;
        return trail;
    }
}
