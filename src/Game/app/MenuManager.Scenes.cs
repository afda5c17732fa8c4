using System.Collections;
using Engine;
using Game.Scenes;

namespace Game.App;

// Scene loading by name and by position in the scene list.
public sealed partial class MenuManager
{
    public void LoadScene(string levelName) => SceneLoads.Load(Scenes, levelName);

    public void LoadSceneAsync(string levelName) => SceneLoads.Load(Scenes, levelName, async: true);

    public void LoadSceneWithDelay(string levelName) => StartCoroutine(LoadAfterSecond(levelName));

    private IEnumerator LoadAfterSecond(string levelName)
    {
        yield return new WaitForSeconds(1f);
        LoadScene(levelName);
    }

    public void ReloadScene()
    {
        UnpauseGame();
        LoadScene(Scenes.ActiveSceneName);
    }

    public void LoadNextScene()
    {
        int index = Scenes.ActiveSceneIndex;
        try
        {
            // From the last game of the chain on, the hub opens on its carousel of games.
            Scenes.LoadScene(SceneList.NextPosition(index));
            if (index >= SceneList.LastOfChainPosition) GlobalVariables.loadingMainFromLast = true;
        }
        catch (ArgumentException e) { Log.Info("Can't load scene: " + e.Message); }
    }
}
