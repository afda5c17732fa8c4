using Engine;
using Game.App;

namespace Game.UI;

/// <summary>Shows the room clean-up tutorial pop-up the first time the scene is opened on this install.</summary>
public class TutorialScript : Behaviour
{
    public const string PrefsKey = "CleanUpTut";

    public bool tutorialWatched;
    public GameObject? tutorial;

    protected override void Start()
    {
        tutorialWatched = false;
        if (Prefs.HasKey(PrefsKey) && Prefs.GetInt(PrefsKey) == 1)
        {
            tutorialWatched = true;
            return;
        }
        var manager = GameObject.Find("Canvas")?.GetComponent<MenuManager>();
        if (manager == null) { Log.Error("TutorialScript: no menu manager on 'Canvas'"); return; }
        manager.ShowPopUpMenu(tutorial);
        tutorialWatched = true;
        Prefs.SetInt(PrefsKey, 1);
    }
}
