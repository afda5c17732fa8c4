using Engine;
using Engine.Input;
using Engine.UI;
using Game.App;
using Game.Sound;
using Game.UI;

namespace Game.Games.DragDrop;

// Letting go, putting a finished group's tool away, and the end of the room.
public sealed partial class RoomCleanUpDrag
{
    public const string WinText = "Amazing!\nThank you for cleaning the room";
    public const float WinDelay = 0.5f;
    public static readonly FinishTimeStars Stars = new(60, 120);

    /// <summary>How a tool whose group is finished rests at home: faded, no longer to be picked up.</summary>
    public const float PutAwayAlpha = 0.45f;

    /// <summary>The message the bin hears when a piece of rubbish goes in (a bin that does not answer is fine).</summary>
    public const string RubbishInMessage = "OnRubbishIn";

    private static readonly PointerEventData SimulatedRelease = new();

    public void OnPointerUp(PointerEventData e)
    {
        isHoldingItem = false;
        DragMotion.Ungrab(Transform, scaleWhenGrabbed);
        if (tossToTrash)
        {
            Transform.LocalScale = System.Numerics.Vector3.Zero;
            itemsFinished++;
            SoundManager.Instance?.Play_ItemDrop();
            // The bin, if it has a way to show it, swallows the piece for all to see.
            target?.SendMessage(RubbishInMessage);
            OutOfPlay();
        }
        else if (IsTrash)
        {
            SoundManager.Instance?.Play_FailSound();
            WrongMoveCue.Play(GameObject);
        }
        if (parent != null) Transform.SetParent(parent.Transform, true);
        returningToStartPosition = true;
        CheckForGameOver();
    }

    /// <summary>Ends the use of a tool whose group is finished: it lets go of the finger, glides home and can no longer be picked up.</summary>
    public void ItemGroupDone()
    {
        OnPointerUp(SimulatedRelease);
        var picture = GameObject.GetComponent<Image>();
        if (picture == null) return;
        picture.RaycastTarget = false;
        picture.Color = picture.Color with { A = PutAwayAlpha };
    }

    // A binned piece of rubbish is gone: nothing can pick it up or meet it again.
    private void OutOfPlay()
    {
        if (GameObject.GetComponent<Image>() is { } picture) picture.RaycastTarget = false;
        if (GameObject.GetComponent<Engine.Physics.BoxCollider2D>() is { } area) area.Enabled = false;
    }

    public void CheckForGameOver()
    {
        Log.Info("Fnished : " + itemsFinished + " of " + numOfTargets);
        if (itemsFinished != numOfTargets) return;
        Log.Info("Game Over");
        StopwatchScript.stopTimer = true;
        GlobalVariables.miniGameIsOver = true;
        var menu = GameObject.Find(CanvasPath)?.GetComponent<MenuManager>();
        if (menu == null) { Log.Error("RoomCleanUpDrag: no menu manager on \"" + CanvasPath + "\""); return; }
        Stars.Award(menu, StopwatchScript.finishTime);
        menu.DisplayWinScreen(WinText, WinDelay);
    }

    /// <summary>
    /// The application going to the background, or coming back, lets go of a held thing as a release
    /// would. Things not held stay where they are: releasing them too would sound the fail cue for every
    /// piece of rubbish at home.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (isHoldingItem) OnPointerUp(SimulatedRelease);
    }
}
