using Engine;

namespace Game.Slicing;

/// <summary>
/// While the fruit game stands still behind its start pop-up, makes the shatter pieces play will need,
/// a few a frame, and parks them in the scene's piece pool: the first bursts take pieces back instead
/// of making them in the middle of play. Stops once the game runs or enough are parked.
/// </summary>
public sealed class PieceSpares : Behaviour
{
    /// <summary>About four round fruit shattered at once.</summary>
    public int count = 120;
    public int perFrame = 12;

    private int _made;

    protected override void Update()
    {
        if (Time.TimeScale != 0f || _made >= count || GameObject.Scene is not { } scene)
        {
            Enabled = false;
            return;
        }
        int now = Math.Min(perFrame, count - _made);
        SpriteCutter.ParkSparePieces(scene, now);
        _made += now;
    }
}
