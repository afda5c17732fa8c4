using System.Numerics;
using Engine;
using Engine.Input;
using Game.Sound;
using Game.UI;

namespace Game.Games.Shopping;

// Letting go: into the basket or back to the shelf, and the copy that refills the slot.
public sealed partial class ItemDragShopping
{
    public void OnPointerUp(PointerEventData e)
    {
        isHoldingItem = false;
        DragMotion.Ungrab(Transform, scaleWhenGrabbed);

        if (insideBasket)
        {
            bool match = ToDoScript.Instance?.CheckForMatch(GameObject.Name) ?? false;
            BackToSlot();
            if (match)
            {
                InstantiateItem();
                var basket = GameObject.Find(BasketPath);
                if (basket == null) Log.Error("ItemDragShopping: no \"" + BasketPath + "\"");
                else Transform.SetParent(basket.Transform, true);
                float x = Random.Range(-100f, 100f);
                float y = Random.Range(-10f, 10f);
                startPosition = new Vector3(x, y, 0f);
                ToDoScript.Instance?.UpdateToDoList(GameObject.Tag);
                Log.Info("Pogodak!!!");
                SoundManager.Instance?.Play_ItemDone();
                ReactShopper(right: true);
                placedInsideBasket = true;
            }
            else
            {
                SoundManager.Instance?.Play_FailSound();
                // The child sees the "no" as well as hears it: the article shakes and flushes red as it glides back.
                WrongMoveCue.Play(GameObject);
                ReactShopper(right: false);
            }
        }
        else
        {
            BackToSlot();
        }

        SetStoreScrolling(true);
        returningToStartPosition = true;
    }

    // The boy or the girl beside the basket answers the move too.
    private static void ReactShopper(bool right)
    {
        if (ToDoScript.Instance?.Shopper is { } shopper) FigureReaction.Play(shopper, right);
    }

    /// <summary>Puts a fresh copy of this article into its shelf slot, named as this one so the list still knows it.</summary>
    public void InstantiateItem()
    {
        // Made under the slot from the start, so its trigger area is on the interface canvas with the basket's.
        var copy = GameObject.Instantiate(GameObject, Vector3.Zero, 0f, firstParrent?.Transform);
        copy.Transform.LocalPosition = startPosition;
        copy.Transform.LocalScale = Vector3.One;
        copy.Name = currentName ?? GameObject.Name;
        // The copy starts as a shelf article of its own: it has not met the basket, whatever this one has.
        var drag = copy.GetComponent<ItemDragShopping>();
        if (drag != null)
        {
            drag.insideBasket = false;
            drag.placedInsideBasket = false;
            drag.isHoldingItem = false;
            drag.returningToStartPosition = false;
        }
    }

    private void BackToSlot()
    {
        if (firstParrent != null) Transform.SetParent(firstParrent.Transform, true);
    }

    /// <summary>The application going to the background or coming back drops a held article back into its slot.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (placedInsideBasket) return;
        BackToSlot();
        isHoldingItem = false;
        DragMotion.Ungrab(Transform, scaleWhenGrabbed);
        returningToStartPosition = true;
        SetStoreScrolling(true);
        Log.Info("item returned: " + GameObject.Name);
    }
}
