using System.Collections;
using Engine;

namespace Game.App;

/// <summary>The short pause between a finished mini-game and the hub: it waits a moment, then loads the hub.</summary>
public sealed class LoadingScreen : Behaviour
{
    public string sceneToLoad = Game.Scenes.SceneList.Hub;
    public float seconds = 1.5f;

    protected override void Start() => StartCoroutine(LoadAfterPause());

    private IEnumerator LoadAfterPause()
    {
        // Real time: a game that ended paused must not leave the child stuck here.
        yield return new WaitForSecondsRealtime(seconds);
        Scenes.LoadSceneAsync(sceneToLoad);
    }
}
