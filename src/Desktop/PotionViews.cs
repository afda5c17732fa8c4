using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Input;
using Game.Games.DragDrop;
using Game.Scenes.MagicPotion;

namespace Desktop;

/// <summary>
/// Screenshot views of the potion game's moments (run with <c>--scene MiniGameMagicPotion</c>): each
/// plays the moment through the game's own components and then holds game time still on it.
/// </summary>
internal static class PotionViews
{
    [ModuleInitializer]
    internal static void Register()
    {
        DebugViewList.All["potion-pour"] = new(1f, _ => Script(Pour()));
        DebugViewList.All["potion-puff"] = new(1f, _ => Script(Puff()));
        DebugViewList.All["potion-bitten"] = new(1f, _ => Script(Bitten()));
    }

    private static void Script(IEnumerator steps)
    {
        var go = new GameObject("PotionView");
        go.AddComponent<ViewScript>().StartCoroutine(steps);
    }

    private static MagicPotionManager? Manager => MagicPotionManager.magicPotionManager;

    private static PotionScript Slot(int i) => Manager!.missionItems[i].GetComponent<PotionScript>()!;

    private static GameObject Bottle(int potion) => GameObject.Find("Canvas/MagicPotionGame/Potion" + potion)!;

    // The first potion is in, the second is tipped over the cauldron.
    private static IEnumerator Pour()
    {
        if (Manager == null) yield break;
        Manager.CheckIfPotionIsMission(Slot(0).potionIndex);
        var bottle = Bottle(Slot(1).potionIndex);
        var point = Manager.potionPouringPosition!.Transform.Position;
        bottle.Transform.Position = new Vector3(point.X, point.Y, 10f);
        bottle.GetComponent<PotionScript>()!.GoToPouringPositionAndPour();
        yield return new WaitForSecondsRealtime(0.2f);
        Time(0f);
    }

    // A wrong potion has gone in: the smoke covers the recipe while it changes.
    private static IEnumerator Puff()
    {
        if (Manager == null) yield break;
        Manager.ChangeLiquidColor(PotionShelf.PotionColor(0));
        Manager.pouringSequenceStarted = true;
        Manager.RestartMissionPotions();
        yield return new WaitForSecondsRealtime(1.05f);
        Time(0f);
    }

    // The cookie is made and two of its four bites are gone.
    private static IEnumerator Bitten()
    {
        if (Manager == null) yield break;
        for (int i = 0; i < 3; i++) Manager.CheckIfPotionIsMission(Slot(i).potionIndex);
        GameObject? target = null;
        while ((target = GameObject.Find(BiteStep.TargetName)) == null) yield return null;
        yield return new WaitForSecondsRealtime(1.2f);
        var bite = target.GetComponent<BiteScript>()!;
        var tap = new PointerEventData();
        bite.OnPointerDown(tap);
        yield return new WaitForSecondsRealtime(0.3f);
        bite.OnPointerDown(tap);
        yield return new WaitForSecondsRealtime(0.3f);
        Time(0f);
    }

    private static void Time(float scale) => Runtime.Current!.Time.TimeScale = scale;
}

/// <summary>Runs a view's steps; a plain object to carry the routine.</summary>
public sealed class ViewScript : Behaviour { }
