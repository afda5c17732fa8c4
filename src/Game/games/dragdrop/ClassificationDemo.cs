using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Demo;

namespace Game.Games.DragDrop;

/// <summary>
/// Plays the classification game as a child would: taps the tutorial away, carries the first thing to
/// a spot of another kind (it sounds wrong and goes home), then carries every thing to a free spot of
/// its own kind, and finally writes the text of the screen the game ended on to the log.
/// </summary>
public sealed class ClassificationDemo : DemoPlayer
{
    protected override IEnumerator Play()
    {
        yield return Wait(0.8f);
        var manager = GameObject.FindObjectOfType<ClassificationSceneManager>();
        if (manager == null || manager.setRand >= manager.itemSets.Length)
        {
            Log.Error("ClassificationDemo: no classification game in this scene");
            yield break;
        }
        yield return CloseTutorial(manager.tutorial);

        var things = new List<ClassificationDragController>();
        foreach (var child in manager.itemSets[manager.setRand].Transform.Children)
            if (child.GameObject.GetComponent<ClassificationDragController>() is { } drag) things.Add(drag);

        if (things.Count > 0 && Spot(manager, things[0], ownKind: false) is { } wrong)
            yield return Carry(things[0], wrong, until: d => d.wrongSpot);

        foreach (var thing in things)
        {
            while (thing.returningToStartPosition) yield return null;
            var spot = Spot(manager, thing, ownKind: true);
            if (spot == null)
            {
                Log.Error("ClassificationDemo: no free spot for " + thing.GameObject.Name);
                yield break;
            }
            yield return Carry(thing, spot, until: d => d.rightSpot);
        }

        yield return ReportWinScreen();
    }

    /// <summary>A spot of this mode that is still open, of the thing's own kind or of another.</summary>
    private static BoxCollider2D? Spot(ClassificationSceneManager manager, ClassificationDragController thing, bool ownKind)
    {
        var set = manager.targetSets[ClassificationSceneManager.modeRand].Transform;
        foreach (var child in set.Children)
        {
            var area = child.GameObject.GetComponent<BoxCollider2D>();
            if (area == null || !area.Enabled) continue;
            if ((child.GameObject.Tag == thing.GameObject.Tag) == ownKind) return area;
        }
        return null;
    }

    /// <summary>
    /// Presses on the thing, carries it along the floor to below the spot and up until its middle is over
    /// the spot's area, waits for the area to be felt and lets go. Coming up from below, it crosses no other spot.
    /// </summary>
    private IEnumerator Carry(ClassificationDragController thing, BoxCollider2D spot, Func<ClassificationDragController, bool> until)
    {
        var lift = new Vector2(thing.offsetVector.X, thing.offsetVector.Y);
        var areaMiddle = ScreenPositionOf(spot.GameObject) + spot.Offset;
        var from = ScreenPositionOf(thing.GameObject);
        yield return Press(from);
        yield return MoveTo(new Vector2(areaMiddle.X, from.Y) - lift);
        yield return MoveTo(areaMiddle - lift);
        yield return Until(() => until(thing), 1.5f);
        yield return Wait(0.1f);
        yield return Release();
        yield return Wait(0.2f);
    }
}
