using Engine;
using Engine.UI;
using Game.Scenes;

namespace Game.Tests.Shell;

/// <summary>What stays behind when scenes come and go: nothing of an unloaded scene may outlive it.</summary>
public class SceneLeakTests
{
    private sealed record Census(int Canvases, int SceneObjects, int Updating);

    private static Census Count(GameRun run)
    {
        int objects = 0;
        void Walk(Transform t)
        {
            objects++;
            foreach (var c in t.Children) Walk(c);
        }
        foreach (var root in run.Runtime.Scenes.AllRoots()) Walk(root.Transform);
        return new Census(run.Runtime.GetSystem<UiSystem>()!.Canvases.Count, objects, run.Runtime.Lifecycle.UpdateCount);
    }

    // Every scene of the list, out from the hub and back, so that scenes added later are covered too.
    private static void RoundTrips(GameRun run, int rounds)
    {
        var scenes = run.Runtime.Scenes;
        for (int r = 0; r < rounds; r++)
            for (int i = 0; i < scenes.SceneCount; i++)
            {
                if (scenes.GetSceneName(i) == SceneList.Hub) continue;
                scenes.LoadScene(i);
                run.Host.Step(3);
                scenes.LoadScene(SceneList.Hub);
                run.Host.Step(3);
            }
    }

    [Fact]
    public void Round_trips_from_the_hub_to_every_scene_leave_the_same_canvases_objects_and_frame_handlers()
    {
        using var run = new GameRun(SceneList.Hub);
        RoundTrips(run, 1);
        var settled = Count(run);

        RoundTrips(run, 3);

        Assert.Equal(settled, Count(run));
        Assert.Equal(GameObject.FindObjectsOfType<Canvas>().Count(c => c.IsActiveAndEnabled), settled.Canvases);
    }
}
