using Engine;
using Engine.Physics;
using Engine.UI;
using Game.Games.DragDrop;

namespace Game.Scenes.RoomCleanUp;

/// <summary>
/// A soft glow under a place that wants what the child is carrying: under each dirty spot while
/// its kind's tool is held, under the bin while a piece of rubbish is. It breathes gently so the
/// eye finds it, and goes out for good once the place is done (its area switched off).
/// </summary>
public sealed class CarryHint : Behaviour
{
    public const float Breaths = 2.2f;
    public const float Brightest = 0.85f;
    public const float Dimmest = 0.35f;

    public Image? glow;
    public Collider2D? area;
    public RoomCleanUpDrag[] carriers = [];

    private float _phase;

    protected override void Update()
    {
        if (glow == null) return;
        bool wanted = area == null || area.Enabled;
        bool carried = false;
        for (int i = 0; i < carriers.Length && !carried; i++) carried = carriers[i].isHoldingItem;
        if (!wanted || !carried)
        {
            _phase = 0f;
            glow.Enabled = false;
            return;
        }
        _phase += Time.DeltaTime * Breaths * MathF.Tau;
        float breath = 0.5f - 0.5f * MathF.Cos(_phase);
        glow.Color = glow.Color with { A = Dimmest + (Brightest - Dimmest) * breath };
        glow.Enabled = true;
    }
}
