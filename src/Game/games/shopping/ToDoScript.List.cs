using Game.Assets.Art;
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Game.Games.DragDrop;
using Game.Sound;

namespace Game.Games.Shopping;

// Ticking lines off, the empty list, the register and the wallet.
public sealed partial class ToDoScript
{
    /// <summary>One article of department <paramref name="tag"/> went into the basket.</summary>
    public void UpdateToDoList(string tag)
    {
        int d = Array.IndexOf(DepartmentTags, tag);
        if (d < 0)
        {
            Log.Info("Nije validan TAG koji je prosledjen funkciji UpdateToDoList!!!");
            d = 0;
        }

        quantity[d] -= 1;
        ShowCount(d);
        if (quantity[d] != 0) return;

        // The hand hint only comes with the fruit line, and only while no other line was finished first.
        if (d != 0) handShown = true;
        else if (!handShown) ShowHand();

        SoundManager.Instance?.Play_ItemDone();
        var marks = Line(d).GetChild(2);
        marks.GetChild(0).GameObject.SetActive(true);
        marks.GetChild(1).GameObject.SetActive(true);
    }

    /// <summary>True when a line still wants the article of this object name.</summary>
    public bool CheckForMatch(string name)
    {
        for (int k = 0; k < Lines; k++)
            if (groceries[k] is { } g && g.Name == name && quantity[k] > 0) return true;
        return false;
    }

    /// <summary>Called when an accepted article has come to rest in the basket.</summary>
    public void CheckTheList()
    {
        for (int k = 0; k < Lines; k++)
        {
            if (quantity[k] >= 1)
            {
                Log.Info("Ima jos namirnica na spisku!");
                return;
            }
        }

        Log.Info("Sve namirnice su kupljene, idi na kasu!");
        listIsEmpty = true;
        var animator = GameObject.GetComponent<Animator>();
        if (animator == null) Log.Error("ToDoScript: the list has no animator");
        else animator.SetTrigger(ListIsEmptyTrigger);

        if (!tutorialWatched) StartCoroutine(TutorialShown(0.2f));
    }

    /// <summary>Marks the tutorial as seen once a list has been emptied, so later visits skip it.</summary>
    public IEnumerator TutorialShown(float time)
    {
        yield return new WaitForSeconds(time);
        ShowHand();
        tutorialWatched = true;
        TutorialOffer.MarkSeen(Prefs, TutorialKey);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != RegisterTag) return;

        if (!listIsEmpty)
        {
            Log.Info("Niste zavrsili kupovinu, proverite spisak");
            Menu()?.SetMessagePicture(ArtNames.ShoppingList);
            Menu()?.ShowPopUpMessage("Message", "Go back to shopping, there are still some items on the list");
            return;
        }

        int seconds = StopwatchScript.finishTime;
        StopwatchScript.stopTimer = true;
        Menu()?.SetWinPicture(ArtNames.BasketFull);
        Stars.Award(Menu(), seconds);

        StoreScrolling.Set(false, nameof(ToDoScript));
        RegisterAnimator()?.SetTrigger(OpenDrawerTrigger);
        Log.Info("Kliknite na novcanik da bi ste platili");
    }

    /// <summary>The wallet button: pays once the list is empty; every later tap pays again.</summary>
    public void PayOnClick()
    {
        if (!listIsEmpty) return;
        RegisterAnimator()?.SetTrigger(PaidTrigger);
    }
}
