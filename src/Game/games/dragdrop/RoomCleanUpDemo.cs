using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.UI;
using Game.Demo;

namespace Game.Games.DragDrop;

/// <summary>
/// Cleans the room as a child would: taps the tutorial away, scrubs every dirty spot with the tool
/// of its kind until it sparkles, then carries the rubbish into the bin, the first piece once onto
/// the floor instead (it goes back home). Carried things travel along a lane between the wall and
/// the floor, so that a tool never passes over dirt it is not taken to.
/// </summary>
public sealed class RoomCleanUpDemo : DemoPlayer
{
    private const string TutorialPath = "Canvas/PopUps/PopUpCleanUpTutorial";
    private const float LaneY = 420f;
    private const float ScrubReach = 40f;
    private const float GiveUpSeconds = 8f;
    private static readonly Vector2 Floor = new(1000f, LaneY);

    protected override IEnumerator Play()
    {
        yield return Wait(0.8f);
        yield return CloseTutorial(GameObject.Find(TutorialPath));

        foreach (var spot in DirtySpots())
        {
            var tool = ToolFor(spot.Tag);
            if (tool == null) { Log.Error("RoomCleanUpDemo: no tool for " + spot.Tag); continue; }
            yield return Scrub(tool, spot);
        }

        bool droppedOnTheFloor = false;
        foreach (var piece in Rubbish())
        {
            if (!droppedOnTheFloor)
            {
                droppedOnTheFloor = true;
                yield return Carry(piece, Floor);
                yield return Release();
                yield return WaitUntilHome(piece);
            }
            yield return Carry(piece, ScreenPositionOf(Bin()));
            float until = Time.RealTime + 1.5f;
            while (!piece.tossToTrash && Time.RealTime < until) yield return null;
            yield return Release();
            yield return Wait(0.1f);
        }

        yield return ReportWinScreen();
    }

    private static List<GameObject> DirtySpots() =>
        GameObject.FindObjectsOfType<BoxCollider2D>()
            .Where(a => a.Enabled && DirtKinds.IsKind(a.GameObject.Tag) && a.GameObject.GetComponent<RoomCleanUpDrag>() == null)
            .Select(a => a.GameObject)
            .ToList();

    private static RoomCleanUpDrag? ToolFor(string kind) =>
        GameObject.FindObjectsOfType<RoomCleanUpDrag>().FirstOrDefault(d => !d.IsTrash && d.GameObject.Tag == kind);

    private static List<RoomCleanUpDrag> Rubbish() =>
        GameObject.FindObjectsOfType<RoomCleanUpDrag>().Where(d => d.IsTrash && d.Transform.LocalScale != Vector3.Zero).ToList();

    private static GameObject Bin() =>
        GameObject.FindGameObjectsWithTag(RoomCleanUpDrag.BasketTag).First(g => g.GetComponent<RoomCleanUpDrag>() == null);

    /// <summary>Picks the thing up and takes it along the lane to <paramref name="to"/>, still held.</summary>
    private IEnumerator Carry(RoomCleanUpDrag thing, Vector2 to)
    {
        var from = ScreenPositionOf(thing.GameObject);
        yield return Press(from);
        yield return MoveTo(new Vector2(from.X, LaneY));
        yield return MoveTo(new Vector2(to.X, LaneY));
        yield return MoveTo(to);
        // The thing trails the finger a little: let it catch up.
        yield return Wait(0.3f);
    }

    private IEnumerator Scrub(RoomCleanUpDrag tool, GameObject spot)
    {
        yield return WaitUntilHome(tool);
        var area = spot.GetComponent<BoxCollider2D>()!;
        var centre = ScreenPositionOf(spot);
        yield return Carry(tool, centre);
        float until = Time.RealTime + GiveUpSeconds;
        int stroke = 0;
        while (area.Enabled && Time.RealTime < until)
        {
            float dx = (stroke++ % 2 == 0 ? 1 : -1) * ScrubReach;
            yield return MoveTo(centre + new Vector2(dx, 0), 600f);
        }
        if (area.Enabled) Log.Warning("RoomCleanUpDemo: " + spot.Name + " did not come clean");
        yield return MoveTo(new Vector2(centre.X, LaneY));
        yield return Release();
    }

    private IEnumerator WaitUntilHome(RoomCleanUpDrag thing)
    {
        float until = Time.RealTime + 3f;
        while (thing.returningToStartPosition && Time.RealTime < until) yield return null;
    }
}
