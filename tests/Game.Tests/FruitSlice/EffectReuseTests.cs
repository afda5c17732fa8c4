using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Scenes.Games.FruitSlice;
using Game.Slicing;

namespace Game.Tests.FruitSlice;

/// <summary>A splash or an explosion shown again after the first one faded pops and bursts like a new one.</summary>
public class EffectReuseTests
{
    [Theory]
    [InlineData("Splash")]
    [InlineData("Boom")]
    public void An_effect_shown_after_the_last_one_faded_is_the_same_object_and_starts_over(string message)
    {
        using var game = new FruitGame();
        game.TapPlay(FruitPopUps.TutorialName);
        game.Launcher.Enabled = false;
        var controller = game.Controller;
        // One splash kind, so that both shows pick the same template.
        controller.splashTemplates = controller.splashTemplates[..1];
        var pos = new Vector3(1f, 2f, 0f);

        var (first, firstState) = Show(game, message, pos);
        game.Host.StepSeconds(2f);
        Assert.True(first.IsDestroyed);
        var (second, secondState) = Show(game, message, pos);

        Assert.Same(first, second);
        Assert.Equal(firstState, secondState);
    }

    // The effect a few frames after it was called for, as seen on screen: name, place, pop, colour, sparks.
    private static (GameObject Effect, string State) Show(FruitGame game, string message, Vector3 pos)
    {
        var before = new HashSet<GameObject>(GameObject.FindObjectsOfType<EffectFade>().Select(f => f.GameObject));
        game.Controller.GameObject.SendMessage(message, pos, requireReceiver: true);
        game.Host.Step(4);
        var effect = Assert.Single(GameObject.FindObjectsOfType<EffectFade>(), f => !before.Contains(f.GameObject)).GameObject;
        var t = effect.Transform;
        var particles = effect.GetComponentsInChildren<ParticleSystem>().Select(p => p.ParticleCount);
        return (effect, FormattableString.Invariant(
            $"{effect.Name} {effect.ActiveInHierarchy} {t.Position} {t.LocalScale:F4} {effect.GetComponent<SpriteRenderer>()!.Color} {string.Join(",", particles)}"));
    }
}
