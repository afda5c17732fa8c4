using Engine;
using Engine.Scenes;

namespace Game.App;

/// <summary>Loading a scene by name from a scene's menu controller: an empty name or an unknown scene is logged, and the current scene stays.</summary>
public static class SceneLoads
{
    public static void Load(SceneManager scenes, string levelName, bool async = false)
    {
        if (levelName == "") { Log.Info("Can't load scene: Level name to set"); return; }
        try
        {
            if (async) scenes.LoadSceneAsync(levelName);
            else scenes.LoadScene(levelName);
        }
        catch (ArgumentException e) { Log.Info("Can't load scene: " + e.Message); }
    }
}
