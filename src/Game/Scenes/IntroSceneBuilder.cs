using Engine;
using Engine.Scenes;
using Game.App;

namespace Game.Scenes;

/// <summary>The first scene: a moment of the logo, then the splash.</summary>
public static class IntroSceneBuilder
{
    public static void Build(Scene scene)
    {
        var intro = new GameObject(SceneList.Intro);
        intro.AddComponent<IntroLoading>();
        intro.AddComponent<IntroTimer>().delay = 1f;
    }
}

/// <summary>The intro's clock: after <see cref="delay"/> seconds it asks <see cref="IntroLoading"/> for the splash.</summary>
public sealed class IntroTimer : Behaviour
{
    public float delay = 1f;

    protected override void Start() => Invoke(nameof(Done), delay);

    private void Done() => GetComponent<IntroLoading>()?.LoadSpashScreen();
}
