/*
 * Checks the life of scene objects: finding them by path, cloning templates, reparenting,
 * surviving or leaving with a scene load, and the order of their handlers. Each test runs a
 * headless host, builds objects in a scene's build callback or directly after the load, and steps
 * frames where an effect is deferred. Immediate loads take effect inside the call, while ordinary
 * and asynchronous ones need frames to pass before the active scene changes.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

/// <summary>
/// A component with one field for each case a clone must handle: an object reference, a component
/// reference, an array, a plain value and private state. The names and the public access matter,
/// because copying is expected for public fields only.
/// </summary>
public sealed class Holder : Behaviour
{
    public GameObject? target;
    public Holder? peer;
    public GameObject[] list = Array.Empty<GameObject>();
    public float speed;
    private int _privateCounter;
    /// <summary>
    /// Public, so a clone copies it as well. The template's count is 0, which makes a 1 on the
    /// clone mean exactly one wake of its own.
    /// </summary>
    public int awakeCount;

    public int PrivateCounter => _privateCounter;
    public void Bump() => _privateCounter++;
    protected override void Awake() => awakeCount++;
}

public class SceneObjectTests
{
    [Fact]
    public void Finding_from_the_root_sees_only_active_objects_finding_below_sees_inactive_too()
    {
        GameObject canvas = null!, popUps = null!, hidden = null!;
        using var host = TestScene.Load(_ =>
        {
            canvas = new GameObject("Canvas");
            popUps = new GameObject("PopUps");
            popUps.Transform.SetParent(canvas.Transform);
            hidden = new GameObject("PopUpMessage");
            hidden.Transform.SetParent(popUps.Transform);
            hidden.SetActive(false);
        });
        // The full path and the bare name reach the same object: a name without a slash matches
        // below the roots too, while a path is followed from a root downwards.
        Assert.Same(popUps, GameObject.Find("Canvas/PopUps"));
        Assert.Same(popUps, GameObject.Find("PopUps"));
        Assert.Null(GameObject.Find("Canvas/PopUps/PopUpMessage"));
        Assert.Null(GameObject.Find("PopUpMessage"));
        Assert.Same(hidden, canvas.Transform.Find("PopUps/PopUpMessage")?.GameObject);
        Assert.Null(GameObject.Find("PopUps/PopUpMessage")); // a path starts at a scene root

        // Switching the middle object off hides it from the global search, yet the search below
        // its parent still returns it.
        popUps.SetActive(false);
        Assert.Null(GameObject.Find("Canvas/PopUps"));
        Assert.Same(popUps, canvas.Transform.Find("PopUps")?.GameObject);
    }

    [Fact]
    public void A_clone_copies_hierarchy_and_public_fields_remapped_inside_and_starts_private_state_fresh()
    {
        GameObject template = null!, outside = null!;
        Holder th = null!;
        using var host = TestScene.Load(_ =>
        {
            outside = new GameObject("Outside");
            template = GameObject.CreateTemplate("Fruit");
            var child = GameObject.CreateTemplate("Leaf");
            child.Transform.SetParent(template.Transform);
            child.Transform.LocalPosition = new Vector3(1, 2, 0);
            child.SetActive(false);
            th = template.AddComponent<Holder>();
            // The references point at the template's child, at the component itself and at an
            // object outside the template, so the clone has both inner links to remap and an outer
            // one to leave alone.
            th.target = child;
            th.peer = th;
            th.list = new[] { child, outside };
            th.speed = 3.5f;
            // Raises the private counter to 1, so the 0 read from the clone shows that it was not
            // copied.
            th.Bump();
        });
        host.Step();
        Assert.Equal(0, th.awakeCount); // a template never wakes

        var clone = GameObject.Instantiate(template, new Vector3(5, 0, 0), 0);
        var ch = clone.GetComponent<Holder>()!;
        Assert.Equal("Fruit(Clone)", clone.Name);
        Assert.Equal(1, ch.awakeCount);
        Assert.Equal(3.5f, ch.speed);
        Assert.Equal(0, ch.PrivateCounter);
        var leaf = clone.Transform.Find("Leaf")!.GameObject;
        // References into the template must lead to the matching parts of the clone. Otherwise a
        // clone would act on the template's leaf.
        Assert.Same(leaf, ch.target);
        Assert.Same(ch, ch.peer);
        Assert.Same(leaf, ch.list[0]);
        Assert.Same(outside, ch.list[1]);
        // The array must be a new one, or remapping its first entry would change the template as
        // well.
        Assert.NotSame(th.list, ch.list);
        Assert.False(leaf.ActiveSelf);
        // The leaf keeps its local offset: clone at (5, 0) plus (1, 2) gives (6, 2).
        Assert.Equal(new Vector3(6, 2, 0), leaf.Transform.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_only_when_asked()
    {
        using var host = TestScene.Load(_ => { });
        var parent = new GameObject("P");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var a = new GameObject("A");
        a.Transform.Position = new Vector3(12, 0, 0);
        // To stay at x = 12, the local position has to become (0, -1): the offset (2, 0) from the
        // parent, turned back a quarter and halved.
        a.Transform.SetParent(parent.Transform, worldPositionStays: true);
        Assert.Equal(12, a.Transform.Position.X, 4);
        Assert.Equal(0, a.Transform.Position.Y, 4);

        var b = new GameObject("B");
        b.Transform.Position = new Vector3(1, 0, 0);
        b.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // (1, 0) in the parent's frame: scaled by 2, turned a quarter, moved by 10.
        Assert.Equal(10, b.Transform.Position.X, 4);
        Assert.Equal(2, b.Transform.Position.Y, 4);
        Assert.Equal(0, parent.Transform.GetChild(0).GetSiblingIndex());
    }

    [Fact]
    public void Objects_marked_to_survive_stay_across_loads_and_the_rest_go()
    {
        using var host = new HeadlessHost();
        // Captured by the build callback, so both objects can still be asked about after their
        // scene is gone.
        GameObject? kept = null, dropped = null;
        host.Runtime.Scenes.Register("One", _ =>
        {
            kept = new GameObject("Kept");
            GameObject.DontDestroyOnLoad(kept);
            dropped = new GameObject("Dropped");
        });
        host.Runtime.Scenes.Register("Two", _ => new GameObject("Other"));
        host.Runtime.Scenes.LoadNow("One");
        host.Runtime.Scenes.LoadScene("Two");
        Assert.Equal("One", host.Runtime.Scenes.ActiveSceneName); // takes effect at the end of the frame
        host.Step();
        Assert.Equal("Two", host.Runtime.Scenes.ActiveSceneName);
        Assert.True(kept.IsAlive());
        Assert.False(dropped.IsAlive());
        Assert.NotNull(GameObject.Find("Kept"));
        // An unknown name is refused in the call itself, not at the end of the frame, and the
        // message carries the name.
        var e = Assert.Throws<ArgumentException>(() => host.Runtime.Scenes.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_and_completes_with_the_new_scene()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register("One", _ => { });
        host.Runtime.Scenes.Register("Two", _ => { });
        host.Runtime.Scenes.LoadNow(0);
        var op = host.Runtime.Scenes.LoadSceneAsync("Two");
        var seen = new List<float>();
        // The limit of 200 frames makes a load that never finishes fail the test instead of
        // hanging it.
        while (!op.IsDone && seen.Count < 200) { host.Step(); seen.Add(op.Progress); }
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Two", host.Runtime.Scenes.ActiveSceneName);
        // Progress must spread over more than five frames and never go back: sorting the readings
        // must leave them unchanged.
        Assert.True(seen.Count > 5);
        Assert.Equal(seen.OrderBy(x => x), seen);
    }

    [Fact]
    public void An_asynchronous_load_that_follows_real_work_waits_for_all_of_it_however_long_it_takes()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register("One", _ => { });
        host.Runtime.Scenes.Register("Two", _ => { });
        host.Runtime.Scenes.LoadNow(0);
        float done = 0f;
        // Replaces the measure of load progress with a value the test controls, from 0 for nothing
        // done to 1 for all done.
        host.Runtime.Scenes.LoadWork = () => done;
        var op = host.Runtime.Scenes.LoadSceneAsync("Two");

        // Time alone must not move the load: after two seconds with no work done, progress is
        // still 0.
        host.StepSeconds(2f);
        Assert.False(op.IsDone);
        Assert.Equal(0f, op.Progress);
        done = 0.5f;
        host.Step();
        // Half the work reads as 0.45, not 0.5. The full 1 belongs to the finished load with the
        // new scene active.
        Assert.Equal(0.45f, op.Progress, 3);
        done = 1f;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("Two", host.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Objects_created_and_destroyed_in_one_frame_get_their_handlers_in_order()
    {
        // The list is static and keeps entries from earlier tests, so it has to be emptied before
        // the objects are made.
        Recorder.Calls.Clear();
        using var host = TestScene.Load(_ => { });
        var go = new GameObject("Brief");
        var r = go.AddComponent<Recorder>();
        r.label = "b";
        // The destroy is deferred: the object still gets its start and both updates in the coming
        // frame, and is disabled and destroyed after them.
        GameObject.Destroy(go);
        host.Step();
        // At run time a component wakes inside AddComponent, before the caller sets its fields.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "b.Start", "b.Update", "b.LateUpdate", "b.OnDisable", "b.OnDestroy" }, Recorder.Calls);
        Assert.True(go.IsDestroyed);
        Assert.False(go.IsAlive());
    }
}
