using System.Collections;
using Engine;

namespace Game.App;

// Scene loading by name and by position in the scene list.
public sealed partial class MenuManager
{
    /// <summary>Position of the hub in the scene list, and of the last game, after which the list wraps to the hub.</summary>
    public const int HubIndex = 2, LastSceneIndex = 7;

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
            if (index == LastSceneIndex)
            {
                Scenes.LoadScene(HubIndex);
                GlobalVariables.loadingMainFromLast = true;
            }
            else
            {
                Scenes.LoadScene(index + 1);
            }
        }
        catch (ArgumentException e) { Log.Info("Can't load scene: " + e.Message); }
    }
}
