using Engine;
using Engine.Input;
using Game.Sound;

namespace Game.Games.Shopping;

/// <summary>On the store's scroll view: the cart's rolling sound while the child drags the shelves along.</summary>
public sealed class ScrollingSoundHandler : Behaviour, IBeginDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEventData e)
    {
        Log.Info("Play swiping sound");
        SoundManager.Instance?.Play_BasketDrag();
    }

    public void OnEndDrag(PointerEventData e)
    {
        SoundManager.Instance?.Stop_BasketDrag();
        Log.Info("Stop swiping sound");
    }
}
