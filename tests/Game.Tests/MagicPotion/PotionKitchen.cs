using System.Numerics;
using Engine;
using Engine.Storage;
using Game.Games.DragDrop;
using Game.Scenes;
using Game.Tests.Shell;

namespace Game.Tests.MagicPotion;

/// <summary>
/// The real potion scene in a headless run, with the gestures a child makes in it: carrying a bottle
/// over the cauldron, and tapping the cookie.
/// </summary>
internal sealed class PotionKitchen : IDisposable
{
    public const string GamePath = "Canvas/MagicPotionGame/";

    public PotionKitchen(bool tutorialSeen = true, MemoryPreferences? prefs = null, int lastRecipe = 70)
    {
        prefs ??= new MemoryPreferences();
        if (tutorialSeen) prefs.SetInt(MagicPotionManager.TutorialKey, 1);
        Run = new GameRun(MiniGames.MagicPotion, prefs);
        Game.App.GlobalVariables.lastRecipeGenerated = lastRecipe;
    }

    public GameRun Run { get; }
    public HeadlessHost Host => Run.Host;
    public MagicPotionManager Manager => MagicPotionManager.magicPotionManager!;
    public GameObject MixerBottom => GameObject.Find(MagicPotionManager.MixerBottomPath)!;

    public GameObject Bottle(int potion) => GameObject.Find(GamePath + "Potion" + potion)!;
    public PotionScript Script(int potion) => Bottle(potion).GetComponent<PotionScript>()!;
    public ItemDragFoodMaker Drag(int potion) => Bottle(potion).GetComponent<ItemDragFoodMaker>()!;

    public PotionScript Slot(int i) => Manager.missionItems[i].GetComponent<PotionScript>()!;
    public int[] Wanted => [Slot(0).potionIndex, Slot(1).potionIndex, Slot(2).potionIndex];

    /// <summary>A potion that no slot asks for.</summary>
    public int Unwanted => Enumerable.Range(0, 8).First(p => !Wanted.Contains(p));

    /// <summary>Runs until the first recipe is laid out.</summary>
    public void UntilMission() => Assert.True(Host.RunUntil(() => Manager.firstTimeStarted && !Manager.pouringSequenceStarted, 120));

    /// <summary>Presses the bottle and carries it over the cauldron, the finger still down.</summary>
    public void CarryToMixer(int potion, int frames = 20) =>
        Host.Drag(GameRun.Screen(Bottle(potion)), GameRun.Screen(MixerBottom), frames, release: false);

    /// <summary>Carries the bottle to the cauldron, lets go and waits until it has poured, been judged and is home again.</summary>
    public void Pour(int potion)
    {
        CarryToMixer(potion);
        Assert.True(Host.RunUntil(() => Script(potion).pouring, 60), "the bottle never started to pour");
        Host.Release();
        Assert.True(Host.RunUntil(() => !Script(potion).pouring && !Drag(potion).returningToStartPosition, 300), "the bottle never came home");
    }

    public void Dispose() => Run.Dispose();
}
