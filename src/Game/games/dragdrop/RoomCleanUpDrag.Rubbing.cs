using Engine;
using Engine.Physics;
using Engine.UI;
using Game.Sound;
using Game.UI;

namespace Game.Games.DragDrop;

// Rubbing a spot away, and what its last rub finishes.
public sealed partial class RoomCleanUpDrag
{
    private void Rub()
    {
        var spot = target;
        var picture = spot?.GetComponent<Image>();
        if (spot == null || picture == null) return;
        var color = picture.Color;
        picture.Color = color with { A = Math.Max(0f, color.A - fadeRate) };
        if (picture.Color.A > 0f) return;

        if (spot.Transform.ChildCount > 0) spot.Transform.GetChild(0).GameObject.SetActive(true);
        SoundManager.Instance?.Play_ItemDone();
        GameObject.FindObjectOfType<SpotSparkle>()?.Burst(spot.Transform.Position);

        bool groupFinished = false;
        switch (spot.Tag)
        {
            case DirtKinds.Dust:
                itemsFinished++;
                dustCounter--;
                groupFinished = dustCounter == 0;
                break;
            case DirtKinds.WallDamage:
                itemsFinished++;
                wallCounter--;
                groupFinished = wallCounter == 0;
                break;
            case DirtKinds.WallFilth:
            case DirtKinds.FloorWater:
                itemsFinished++;
                groupFinished = true;
                break;
            default:
                Log.Info("Entered switch");
                break;
        }

        if (groupFinished)
        {
            LightGroupIcon(DirtKinds.IconOf(spot.Tag));
            // The tool of the finished kind is put away: the one rubbing may be of another kind, when it
            // rubbed the last spot it entered while over one of its own.
            (ToolOf(spot.Tag) ?? this).ItemGroupDone();
        }

        rightSpot = false;
        // A clean spot is out of play for good: it can never be rubbed, or counted, again.
        var area = spot.GetComponent<BoxCollider2D>();
        if (area != null) area.Enabled = false;
    }

    private void LightGroupIcon(int k)
    {
        if (buttonsHolder == null || k < 0 || k >= buttonsHolder.Transform.ChildCount) return;
        var icon = buttonsHolder.Transform.GetChild(k);
        for (int child = 1; child <= 2 && child < icon.ChildCount; child++) icon.GetChild(child).GameObject.SetActive(true);
    }

    private static RoomCleanUpDrag? ToolOf(string tag)
    {
        foreach (var drag in GameObject.FindObjectsOfType<RoomCleanUpDrag>())
            if (!drag.IsTrash && drag.GameObject.Tag == tag) return drag;
        return null;
    }
}
