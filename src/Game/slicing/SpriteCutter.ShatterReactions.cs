using Game.Assets.Art;
using System.Numerics;
using Engine;
using Game.App;
using Game.Games.DragDrop;
using Game.Sound;

namespace Game.Slicing;

// What a touched fruit or bomb does to the fruit game before it is shattered. The service knows the
// game only through the scene objects it names: the controller on "FruitSliceController" (its
// "Boom", "Splash" and "UpdateScore" are called by name), the launcher on "FruitSpawner" and the
// menu manager on "Canvas".
public static partial class SpriteCutter
{
    private const string BombTag = "Bomb";
    private const string FruitTag = "Fruits";
    private const string ControllerName = "FruitSliceController";
    private const string SpawnerName = "FruitSpawner";
    private const string CanvasName = "Canvas";

    /// <summary>
    /// The game reactions by tag. False when a scene object or component they need is missing: that
    /// is a fault of the scene, logged as an error, and the shatter stops there like any step that
    /// fails. A missing sound manager only means silence.
    /// </summary>
    private static bool ReactToShatter(GameObject spriteObject)
    {
        if (spriteObject.CompareTag(BombTag)) return ReactToBomb(spriteObject.Transform.Position);
        if (spriteObject.CompareTag(FruitTag)) return ReactToFruit(spriteObject.Transform.Position);
        return true;
    }

    private static bool ReactToBomb(Vector3 position)
    {
        SoundManager.Instance?.Play_Bomb();
        if (!TryFindSceneObject(ControllerName, out GameObject controller)) return false;
        controller.SendMessage("Boom", position, requireReceiver: true);

        StopwatchScript.stopTimer = true;
        GlobalVariables.miniGameIsOver = true;

        if (!TryFindComponent(SpawnerName, out FruitSpawner launcher)) return false;
        launcher.Enabled = false;
        if (!TryFindComponent(ControllerName, out FruitSliceManager manager)) return false;
        manager.Enabled = false;
        if (!TryFindComponent(CanvasName, out MenuManager menu)) return false;
        menu.SetDialogPicture(ArtNames.Bomb, behind: ArtNames.Explosion);
        menu.ShowPopUpDialogWithDelay("Game Over!", "You sliced the bomb, do you want to try again?", 0.8f);
        return true;
    }

    private static bool ReactToFruit(Vector3 position)
    {
        SoundManager? sound = SoundManager.Instance;
        sound?.Play_SliceFruit();
        sound?.Play_SplashFruit();
        if (!TryFindSceneObject(ControllerName, out GameObject controller)) return false;
        controller.SendMessage("UpdateScore", 100, requireReceiver: true);
        controller.SendMessage("Splash", position, requireReceiver: true);
        return true;
    }

    private static bool TryFindSceneObject(string name, out GameObject found)
    {
        found = GameObject.Find(name)!;
        if (found != null) return true;
        Log.Error("Shattering needs the scene object \"" + name + "\", which is missing");
        return false;
    }

    private static bool TryFindComponent<T>(string objectName, out T component) where T : Component
    {
        component = null!;
        if (!TryFindSceneObject(objectName, out GameObject found)) return false;
        component = found.GetComponent<T>()!;
        if (component != null) return true;
        Log.Error("Shattering needs the " + typeof(T).Name + " of \"" + objectName + "\", which is missing");
        return false;
    }
}
