using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Demo;
using Game.Games.DragDrop;

namespace Desktop;

/// <summary>Screenshot views of the classification game (see <see cref="DebugViewList"/>).</summary>
public static class ClassificationViews
{
    /// <summary>A finger holding the first thing over a spot of its kind, mid-game.</summary>
    public static readonly DebugViewList.View HeldOverSpot = new(0.5f, _ => new GameObject("HeldOverSpot").AddComponent<HoldOverSpot>());
}

/// <summary>Picks up the first thing, carries it over its spot and keeps holding it there.</summary>
public sealed class HoldOverSpot : DemoPlayer
{
    protected override IEnumerator Play()
    {
        var manager = GameObject.FindObjectOfType<ClassificationSceneManager>();
        if (manager == null || manager.itemSets.Length <= manager.setRand) yield break;
        var thing = manager.itemSets[manager.setRand].Transform.GetChild(0).GameObject.GetComponent<ClassificationDragController>()!;
        foreach (var child in manager.targetSets[ClassificationSceneManager.modeRand].Transform.Children)
        {
            if (child.GameObject.Tag != thing.GameObject.Tag || child.GameObject.GetComponent<BoxCollider2D>() is not { } area) continue;
            var over = ScreenPositionOf(child.GameObject) + area.Offset - new Vector2(thing.offsetVector.X, thing.offsetVector.Y);
            yield return Press(ScreenPositionOf(thing.GameObject));
            yield return MoveTo(over);
            break;
        }
        while (true) yield return null;
    }
}
