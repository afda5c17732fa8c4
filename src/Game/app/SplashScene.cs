using System.Collections;
using Engine;
using Engine.Scenes;

namespace Game.App;

/// <summary>
/// Counts the launch, fills the progress bar in ten scripted steps, then loads the hub
/// asynchronously and lets the bar follow the real load once it is past halfway.
/// </summary>
public sealed class SplashScene : Behaviour
{
    public int appStartedNumber;
    public SceneLoadOperation? progress;
    public IFillable? progressBar;
    public float myProgress;
    public string sceneToLoad = "";

    protected override void Start()
    {
        sceneToLoad = Game.Scenes.SceneList.Hub;
        progressBar = GameObject.Find("ProgressBar")?.GetComponent<IFillable>();
        if (progressBar == null) Log.Error("SplashScene: no \"ProgressBar\" with a fillable image in the scene");

        int n = Prefs.HasKey("appStartedNumber") ? Prefs.GetInt("appStartedNumber") + 1 : 1;
        appStartedNumber = n;
        Prefs.SetInt("appStartedNumber", n);
        StartCoroutine(LoadScene());
    }

    private IEnumerator LoadScene()
    {
        while (myProgress < 0.25f) yield return Step();
        while (myProgress < 0.5f) yield return Step();
        progress = Scenes.LoadSceneAsync(sceneToLoad);
        yield return progress;
    }

    private WaitForSeconds Step()
    {
        myProgress += 0.05f;
        if (progressBar != null) progressBar.FillAmount = myProgress;
        return new WaitForSeconds(0.05f);
    }

    protected override void Update()
    {
        if (progress != null && progress.Progress > 0.49f && progressBar != null)
            progressBar.FillAmount = progress.Progress;
    }
}
