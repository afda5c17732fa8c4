using Engine;
using Game.App;
using Game.Games;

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
        if (TutorialOffer.Seen(Prefs, PrefsKey))
        {
            tutorialWatched = true;
            return;
        }
        var manager = GameObject.Find("Canvas")?.GetComponent<MenuManager>();
        if (manager == null) { Log.Error("TutorialScript: no menu manager on 'Canvas'"); return; }
        tutorialWatched = TutorialOffer.OfferOnce(Prefs, PrefsKey, manager, tutorial);
    }
}
