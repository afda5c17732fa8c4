using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Game.MiniGame;
using Game.Scenes;
using Game.Slicing;

namespace Game.App;

// The back key, pause and resume, and the in-game button bar.
public sealed partial class MenuManager
{
    /// <summary>False on a screen that is no game and no hub (the rest screen): there the back key only closes pop-ups.</summary>
    public bool pausesOnBackKey = true;

    protected override void Update()
    {
        if (Input.GetButtonDown("Cancel")) OnBackKey();
    }

    private void OnBackKey()
    {
        var open = LastOpenPopUp();
        if (open != null && open == quitPopUp)
        {
            // A second press answers the question; one while it is closing (the child stayed) does nothing.
            if (quitPopUp.GetComponent<Menu>()?.IsOpen == true) AppQuit();
        }
        else if (open != null)
        {
            ClosePopUpMenu(open);
            if (open.Name == "PopUpDialog")
            {
                LeaveGame();
                if (gamePaused) UnpauseGame();
            }
            else if (open.Name == "ScrollRect")
            {
                DisableObject(open);
            }
            else
            {
                if (Scenes.ActiveSceneName == MiniGames.FoodCollecting)
                    GameObject.Find("MiniGameManager")?.GetComponent<MiniGameManager>()?.TapScreenToStart();
                if (gamePaused) UnpauseGame();
            }
        }
        else if (Scenes.ActiveSceneName == MiniGames.FoodCollecting && ButtonsScript.Instance is { PauseScreenShown: true } buttons)
        {
            // The feed game's own pause screen is up: the back key resumes from it rather than pausing again on top.
            buttons.ResumeFromPauseScreen();
        }
        else
        {
            Log.Info("interstitial/vieo scene name" + Scenes.ActiveSceneName);
            if (!pausesOnBackKey) { Log.Info("Exit"); return; }
            bool inHub = Scenes.ActiveSceneName == SceneList.Hub;
            // A toddler's stray key must not close the game: the hub asks first, in pictures.
            if (inHub && quitPopUp != null) ShowPopUpMenu(quitPopUp);
            else
            {
                if (inHub) AppQuit();
                if (GlobalVariables.miniGameIsOver) LeaveGame();
                else if (gamePaused) UnpauseGame();
                else PauseGame();
            }
        }
        Log.Info("Exit");
    }

    // Back to the hub. The feed game leaves as its home buttons do: its gate closes and the way back runs.
    private void LeaveGame()
    {
        if (Scenes.ActiveSceneName == MiniGames.FoodCollecting && MiniGameManager.Instance is { } feed) feed.ExitMiniGame();
        else LoadScene(SceneList.Hub);
    }

    // Only the latest open pop-up answers one press of the back key.
    private GameObject? LastOpenPopUp()
    {
        // Start fills popups; without it the key acts as if no pop-up were open.
        if (popups == null) return null;
        var t = popups.Transform;
        // Runs from the last child to the first: with children 0 and 2 active, child 2 is
        // returned.
        for (int i = t.ChildCount - 1; i >= 0; i--)
            if (t.GetChild(i).GameObject.ActiveInHierarchy) return t.GetChild(i).GameObject;
        return null;
    }

    public void PauseGame()
    {
        gamePaused = true;
        if (pausePopUp != null) ShowPopUpMenu(pausePopUp);
        Time.TimeScale = 0f;
        SetFruitSliceInput(false);
    }

    /// <summary>
    /// Also called when nothing is paused, by the hub and by ReloadScene; a missing pause pop-up is
    /// then simply skipped. Time goes back to 1, not to an earlier scale.
    /// </summary>
    public void UnpauseGame()
    {
        gamePaused = false;
        ClosePopUpMenu(pausePopUp);
        Time.TimeScale = 1f;
        SetFruitSliceInput(true);
    }

    // The fruit-slice game must not take swipes while it stands still.
    private void SetFruitSliceInput(bool on)
    {
        if (Scenes.ActiveSceneName != MiniGames.FruitSlice) return;
        var controller = GameObject.Find("FruitSliceController")?.GetComponent<FruitSliceManager>();
        if (controller != null) controller.Enabled = on;
    }

    public void ToggleMenuButtons()
    {
        var animator = menuButtons?.GetComponent<Animator>();
        if (animator == null) { Log.Error("ToggleMenuButtons: no animator on \"Canvas/MenuButtons\""); return; }
        var button = menuButtons!.Transform.GetChild(1).Find("ButtonMenu");
        // Any state other than "MenuButtonsOpen" counts as closed. The two shifts of 170 cancel
        // out, so opening and closing once brings the score back.
        if (animator.GetCurrentAnimatorStateInfo(0).IsName("MenuButtonsOpen"))
        {
            StartCoroutine(MoveScoreTextHorizontal(170f, 0.3f));
            animator.SetTrigger("CloseMenu");
            SetChildImage(button, 0, true);
            SetChildImage(button, 1, false);
        }
        else
        {
            StartCoroutine(MoveScoreTextHorizontal(-170f, 0.1f));
            animator.SetTrigger("OpenMenu");
            SetChildImage(button, 0, false);
            SetChildImage(button, 1, true);
        }
    }

    private static void SetChildImage(Transform? parent, int child, bool on)
    {
        if (parent == null || parent.ChildCount <= child) return;
        var image = parent.GetChild(child).GameObject.GetComponent<Image>();
        if (image != null) image.Enabled = on;
    }

    /// <summary>Moves the score read-out of the games that have one out of the opening bar's way.</summary>
    public IEnumerator MoveScoreTextHorizontal(float f, float delay)
    {
        yield return new WaitForSeconds(delay);
        string scene = Scenes.ActiveSceneName;
        if (scene == MiniGames.FruitSlice)
        {
            Shift("Canvas/TimeScore/Score", f, new Vector2(185, 75));
        }
        else if (scene == MiniGames.FoodCollecting)
        {
            Shift("Canvas/TimerLifeBg/ScoreBG", f, new Vector2(150, 60));
            Shift("Canvas/TimerLifeBg/Score", f, new Vector2(150, 60));
        }
    }

    private static void Shift(string path, float dx, Vector2 size)
    {
        if (GameObject.Find(path)?.Transform is not RectTransform rect) return;
        // OffsetMax moves just the right edge and so changes the width too: opening takes 170 off
        // a width of 185. SizeDelta must come second to restore the size.
        rect.OffsetMax += new Vector2(dx, 0);
        rect.SizeDelta = size;
    }
}
