using Game.Scenes;

namespace Game.App;

// The one place where a mini-game's end is counted, whichever game it is: its win screen or its
// try-again dialog appears here. Games need no code of their own for the grown-ups' figures.
public sealed partial class MenuManager
{
    private int _starsAwarded;
    private bool _gameEndRecorded;

    private void RecordGameEnd(int stars)
    {
        string scene = Scenes.ActiveSceneName;
        if (_gameEndRecorded || !MiniGames.Contains(scene)) return;
        _gameEndRecorded = true;
        GameProgress.Record(Prefs, scene, stars);
        PlayTimeKeeper.Instance?.GameEnded();
    }
}
