using Engine;
using Game.Games.DragDrop;

namespace Game.Scenes.MagicPotion;

/// <summary>When a spoilt mixture makes way for a new recipe, the cauldron's liquid clears again (called by the recipe's swap animation).</summary>
public sealed class FreshMixture : Behaviour
{
    public void EmptyMixer() => MagicPotionManager.magicPotionManager?.ChangeLiquidColor(MixerStation.LiquidStart);
}
