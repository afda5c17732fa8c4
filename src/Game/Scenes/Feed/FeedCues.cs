using Engine;
using Game.Games.Feed;
using Game.UI;

namespace Game.Scenes.Feed;

/// <summary>Ties the game's right and wrong taps to the pictures on the food buttons.</summary>
internal static class FeedCues
{
    public static void Attach(FeedThePenguinScript feed, List<GameObject> foodButtons)
    {
        foreach (var button in foodButtons) button.AddComponent<FoodButtonCue>();
        // A right food: the button glows and the penguin gives a small happy hop; a wrong one: the button
        // shakes red and the penguin shakes its head.
        feed.RightTap += b =>
        {
            b.GetComponent<FoodButtonCue>()?.Right();
            React(right: true);
        };
        feed.WrongTap += b =>
        {
            b.GetComponent<FoodButtonCue>()?.Wrong();
            React(right: false);
        };
    }

    private static void React(bool right)
    {
        if (GameObject.Find(FeedThePenguinScript.PetPath) is { } pet) FigureReaction.Play(pet, right);
    }
}
