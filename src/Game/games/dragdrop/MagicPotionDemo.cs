using System.Collections;
using System.Numerics;
using Engine;
using Game.Demo;

namespace Game.Games.DragDrop;

/// <summary>
/// Plays the potion game as a child would: taps the tutorial away, first pours one potion the recipe
/// does not want (and watches the new recipe come), then reads the mission slots and drags each
/// wanted bottle to the cauldron, and at last eats the cookie bite by bite.
/// </summary>
public sealed class MagicPotionDemo : DemoPlayer
{
    private const string BottlesPath = "Canvas/MagicPotionGame/";
    private const string BiteTargetName = "BiteTarget";

    protected override IEnumerator Play()
    {
        yield return Wait(0.8f);
        var manager = MagicPotionManager.magicPotionManager;
        if (manager == null)
        {
            Log.Error("MagicPotionDemo: no potion game in this scene");
            yield break;
        }
        yield return CloseTutorial(manager.tutorial);
        yield return UntilMissionOpen(manager);

        int wrong = UnwantedPotion(manager);
        if (wrong >= 0)
        {
            yield return Pour(manager, wrong);
            yield return UntilMissionOpen(manager);
        }

        foreach (var slot in manager.missionItems)
        {
            var wanted = slot.GetComponent<PotionScript>();
            if (wanted == null || wanted.potionUsed) continue;
            yield return Pour(manager, wanted.potionIndex);
            yield return UntilMissionOpen(manager);
        }

        yield return EatTheCookie();
        yield return ReportWinScreen();
    }

    /// <summary>Waits until bottles can be poured: the recipe is laid out and no pour or new recipe is under way.</summary>
    private static IEnumerator UntilMissionOpen(MagicPotionManager manager)
    {
        while (!manager.firstTimeStarted || manager.pouringSequenceStarted) yield return null;
    }

    private static int UnwantedPotion(MagicPotionManager manager)
    {
        for (int p = 0; p < manager.allPotions.Length; p++)
        {
            bool asked = false;
            foreach (var slot in manager.missionItems)
                if (slot.GetComponent<PotionScript>()?.potionIndex == p) asked = true;
            if (!asked) return p;
        }
        return -1;
    }

    /// <summary>Carries the bottle over the cauldron, lets go once it flies to pour, and waits until it is judged and home.</summary>
    private IEnumerator Pour(MagicPotionManager manager, int potion)
    {
        var bottle = GameObject.Find(BottlesPath + "Potion" + potion);
        var mixer = GameObject.Find(MagicPotionManager.MixerBottomPath);
        if (bottle == null || mixer == null)
        {
            Log.Error("MagicPotionDemo: no bottle " + potion + " or no mixer");
            yield break;
        }
        var script = bottle.GetComponent<PotionScript>()!;
        var drag = bottle.GetComponent<ItemDragFoodMaker>()!;
        while (drag.returningToStartPosition) yield return null;
        yield return Press(ScreenPositionOf(bottle));
        yield return MoveTo(ScreenPositionOf(mixer));
        yield return Until(() => script.pouring, 2f);
        yield return Release();
        while (script.pouring) yield return null;
        while (drag.returningToStartPosition) yield return null;
        yield return Wait(0.2f);
    }

    private IEnumerator EatTheCookie()
    {
        float waited = 0f;
        GameObject? target = null;
        while (waited < 15f && (target = GameObject.Find(BiteTargetName)) == null)
        {
            yield return Wait(0.1f);
            waited += 0.1f;
        }
        if (target == null)
        {
            Log.Error("MagicPotionDemo: the cookie never came");
            yield break;
        }
        // Let the cookie land on its plate before the first bite.
        yield return Wait(1.2f);
        var bite = target.GetComponent<BiteScript>();
        while (bite != null && !bite.IsDestroyed && !bite.Eaten)
        {
            yield return Tap(ScreenPositionOf(target));
            yield return Wait(0.45f);
        }
    }
}
