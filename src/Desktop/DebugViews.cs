using Engine;

namespace Desktop;

/// <summary>
/// Views that the program can open by name (<c>--show NAME</c>) so that a screenshot shows a state a
/// player reaches only by playing: a pop-up, a win screen with some stars. Each view is an action run
/// once, a moment after the game has started, when the scene has settled. Views live in
/// <see cref="DebugViewList"/>; they are for screenshots, never part of the game.
/// </summary>
public static class DebugViews
{
    public static void Apply(Runtime runtime, CommandLine options)
    {
        if (!options.Extra.TryGetValue("--show", out var name)) return;
        if (!DebugViewList.All.TryGetValue(name, out var view))
        {
            Log.Warning($"No view called '{name}'; known views: {string.Join(", ", DebugViewList.All.Keys)}");
            return;
        }
        var go = new GameObject("DebugView");
        GameObject.DontDestroyOnLoad(go);
        var runner = go.AddComponent<DebugViewRunner>();
        runner.view = view;
    }
}

public sealed class DebugViewRunner : Behaviour
{
    public DebugViewList.View? view;
    private float _started = -1;

    protected override void Update()
    {
        if (view == null) return;
        if (_started < 0)
        {
            // The start-up screens last as long as the pictures take to prepare: count from the first scene after them.
            string scene = Scenes.ActiveSceneName;
            if (scene == Game.Scenes.SceneList.Intro || scene == Game.Scenes.SceneList.Splash) return;
            _started = Time.RealTime;
        }
        if (Time.RealTime - _started < view.AfterSeconds) return;
        var v = view;
        view = null;
        try { v.Open(Runtime!); }
        catch (Exception e) { Log.Error($"View failed: {e.Message}"); }
    }
}
