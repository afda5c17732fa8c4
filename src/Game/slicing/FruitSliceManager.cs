using Engine;

namespace Game.Slicing;

/// <summary>
/// The fruit-slice game's controller on "FruitSliceController". Only what the shell touches is here
/// so far: its shared score, and switching it off to stop input while paused or when time is up.
/// </summary>
public sealed class FruitSliceManager : Behaviour
{
    public static int score;
}
