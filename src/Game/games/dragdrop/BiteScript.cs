using System.Collections;
using Engine;
using Engine.Input;
using Game.App;
using Game.Assets.Art;
using Game.Sound;

namespace Game.Games.DragDrop;

/// <summary>
/// The bite target inside the finished cookie: each tap switches on the mask of the next holder out,
/// which takes one more bite; the tap that reaches the outermost holder eats the last bite, gives the
/// stars for speed, asks for the win screen and removes the cookie.
/// </summary>
public sealed class BiteScript : Behaviour, IPointerDownHandler
{
    public const string CookieName = "EatTheFood";
    public const string WinText = "Congratulations!\nPlay next level or try making another cake";
    public const float WinScreenDelay = 0.5f;
    public const float RemoveCookieDelay = 0.6f;

    /// <summary>The holder whose mask the next tap switches on.</summary>
    public GameObject? maskHolder;

    private bool _eaten;

    public bool Eaten => _eaten;

    protected override void Start() => maskHolder = Transform.Parent?.GameObject;

    public void OnPointerDown(PointerEventData e)
    {
        // The cookie stays on screen for a moment after the last bite; a tap then must not end the game again.
        if (_eaten || maskHolder == null) return;
        var outer = maskHolder.Transform.Parent?.GameObject;
        if (outer?.Name == CookieName)
        {
            LastBite(outer);
            return;
        }
        SwitchOnMask(maskHolder);
        maskHolder = outer;
        SoundManager.Instance?.Play_Bite();
    }

    private void LastBite(GameObject cookie)
    {
        _eaten = true;
        Log.Info("Coockie is done, Game Over");
        SwitchOnMask(maskHolder!);
        int seconds = StopwatchScript.finishTime;
        StopwatchScript.stopTimer = true;
        // The game is over: the back key now goes home instead of laying the pause card over the win screen.
        GlobalVariables.miniGameIsOver = true;
        var menu = GameObject.Find("Canvas")?.GetComponent<MenuManager>();
        if (menu == null) Log.Error("BiteScript: no MenuManager on \"Canvas\"");
        Stars.Award(menu, seconds);
        StartCoroutine(DeactivateEatTheFood(cookie));
        // Beside the board: the plate with nothing but crumbs left.
        menu?.SetWinPicture(ArtNames.PlateEmpty);
        menu?.DisplayWinScreen(WinText, WinScreenDelay);
    }

    /// <summary>Three stars under half a minute, two under a minute.</summary>
    public static readonly FinishTimeStars Stars = new(ThreeBelow: 30, TwoBelow: 60);

    private static void SwitchOnMask(GameObject holder)
    {
        var mask = holder.GetComponent<BiteMask>();
        if (mask == null) Log.Error("BiteScript: the holder \"" + holder.Name + "\" has no bite mask");
        else mask.Enabled = true;
    }

    public IEnumerator DeactivateEatTheFood(GameObject go)
    {
        yield return new WaitForSeconds(RemoveCookieDelay);
        GameObject.Destroy(go);
    }
}
