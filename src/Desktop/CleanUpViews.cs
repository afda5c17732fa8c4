using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.UI;
using Game.Games.DragDrop;

namespace Desktop;

/// <summary>Screenshot views of the room clean-up in the middle of a game (see <see cref="DebugViewList"/>).</summary>
public static class CleanUpViews
{
    private static RoomCleanUpDrag? ToolOf(string kind) =>
        GameObject.FindObjectsOfType<RoomCleanUpDrag>().FirstOrDefault(d => !d.IsTrash && d.GameObject.Tag == kind);

    private static GameObject[] SpotsOf(string kind) =>
        GameObject.FindGameObjectsWithTag(kind).Where(g => g.GetComponent<RoomCleanUpDrag>() == null).OrderBy(g => g.Name).ToArray();

    /// <summary>The duster held on a dust spot that it has rubbed half away.</summary>
    public static readonly DebugViewList.View Rubbing = new(0.5f, _ =>
    {
        var duster = ToolOf(DirtKinds.Dust);
        var spot = SpotsOf(DirtKinds.Dust).FirstOrDefault();
        if (duster == null || spot?.GetComponent<Image>() is not { } picture) return;
        picture.Color = picture.Color with { A = 0.45f };
        // Held, so the dirt it cleans glows, and posed: switched off, it does not follow the window's pointer.
        duster.isHoldingItem = true;
        duster.Enabled = false;
        duster.Transform.LocalScale = duster.scaleVector;
        var at = spot.Transform.Position;
        // Its head on the spot, a little to the side, as a scrubbing finger holds it.
        duster.Transform.Position = new Vector3(at.X + duster.offsetVector.X + 25, at.Y + duster.offsetVector.Y + 10, duster.Transform.Position.Z);
    });

    /// <summary>The dust and the water all cleaned, their icons lit and their tools put away, and two pieces of rubbish binned.</summary>
    public static readonly DebugViewList.View TwoGroups = new(0.5f, _ =>
    {
        var icons = GameObject.Find(RoomCleanUpDrag.ButtonsHolderPath);
        foreach (var kind in new[] { DirtKinds.Dust, DirtKinds.FloorWater })
        {
            foreach (var spot in SpotsOf(kind))
            {
                if (spot.GetComponent<Image>() is { } picture) picture.Color = picture.Color with { A = 0f };
                spot.Transform.GetChild(0).GameObject.SetActive(true);
                if (spot.GetComponent<BoxCollider2D>() is { } area) area.Enabled = false;
            }
            var icon = icons?.Transform.GetChild(DirtKinds.IconOf(kind));
            icon?.GetChild(1).GameObject.SetActive(true);
            icon?.GetChild(2).GameObject.SetActive(true);
            if (ToolOf(kind)?.GetComponent<Image>() is { } tool) tool.Color = tool.Color with { A = RoomCleanUpDrag.PutAwayAlpha };
        }
        foreach (var piece in GameObject.FindObjectsOfType<RoomCleanUpDrag>().Where(d => d.IsTrash).Take(2))
            piece.Transform.LocalScale = Vector3.Zero;
    });
}
