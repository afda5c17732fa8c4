using Engine;

namespace Game.MiniGame;

/// <summary>
/// The frame of the feed-the-animal game on "MiniGameManager". Only what the shell calls is here so
/// far: the back key closing a pop-up in that game starts it.
/// </summary>
public sealed class MiniGameManager : Behaviour
{
    public void TapScreenToStart() { }
}
