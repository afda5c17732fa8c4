using System.Collections;
using Engine;
using Engine.Rendering;
using Game.App;
using Game.Demo;
using Game.MiniGame;

namespace Game.Games.Feed;

/// <summary>
/// Plays the feed game as a child would: taps the tutorial's play button or the tap-to-start card, then
/// looks at the food at the front of the belt and taps its button, now and then the wrong one, until
/// the countdown ends; then writes the screen the game ended on to the log.
/// </summary>
public sealed class FeedDemo : DemoPlayer
{
    /// <summary>Seed of the player's own choices, kept apart from the game's random numbers.</summary>
    public int seed = 11;
    /// <summary>One tap in this many goes to a wrong button.</summary>
    public int wrongEvery = 9;

    private System.Random? _choices;

    protected override IEnumerator Play()
    {
        _choices = new System.Random(seed);
        yield return Wait(0.8f);
        yield return TapWhenShown(StartControl);

        var feed = Camera.Main?.GameObject.GetComponent<FeedThePenguinScript>();
        while (!GlobalVariables.miniGameIsOver)
        {
            if (feed == null || !feed.canClickButton || feed.foodList.Count == 0 || !(ButtonsScript.Instance?.canPlay ?? false))
            {
                yield return null;
                continue;
            }
            var button = ButtonFor(FoodKind.Of(feed.foodList[0].Name), wrong: _choices.Next(wrongEvery) == 0);
            if (button == null) { yield return null; continue; }
            yield return Tap(ScreenPositionOf(button));
            yield return Wait(0.12f);
        }
        yield return ReportWinScreen();
    }

    // The tutorial's play button on a first visit, the tap-to-start card afterwards.
    private static GameObject? StartControl()
    {
        var tutorial = GameObject.Find("Canvas/PopUps/" + MiniGameManager.TutorialName);
        if (tutorial != null && tutorial.ActiveInHierarchy)
            return tutorial.Transform.Find("AnimationHolder/Body/ButtonsHolder/ButtonClose")?.GameObject;
        var prompt = GameObject.Find("Canvas/PopUps/" + MiniGameManager.TapToStartName);
        return prompt != null && prompt.ActiveInHierarchy ? prompt.Transform.Find("Body")?.GameObject : null;
    }

    private GameObject? ButtonFor(string kind, bool wrong)
    {
        var buttons = GameObject.FindGameObjectsWithTag(ButtonsScript.ButtonTag)
            .Where(b => FoodKind.IsFoodButton(b.Name)).ToList();
        if (!wrong) return buttons.Find(b => FoodKind.Matches(b.Name, kind));
        var others = buttons.Where(b => !FoodKind.Matches(b.Name, kind)).ToList();
        return others.Count == 0 ? null : others[_choices!.Next(others.Count)];
    }
}
