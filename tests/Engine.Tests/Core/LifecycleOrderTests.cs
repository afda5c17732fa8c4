/*
 * Checks the order in which the engine calls a component's handlers, by means of a component that
 * writes each call into a static list. HostWithScene empties that list, then registers and loads
 * one scene, so afterwards the list holds just what the load itself caused. Each test then steps
 * the host or switches objects and compares the list with an expected sequence. The list is shared
 * by all Recorder instances, also those made in SceneObjectTests, so it has to be cleared before
 * the objects under test are built.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Core;

public sealed class Recorder : Behaviour
{
    public static readonly List<string> Calls = new();
    public string label = "r";
    public bool throwInUpdate;

    /// <summary>
    /// The label is read at the moment of the call, so a handler that runs before the label is
    /// assigned is recorded under the default "r".
    /// </summary>
    private void Add(string what) => Calls.Add(label + "." + what);
    protected override void Awake() => Add("Awake");
    protected override void OnEnable() => Add("OnEnable");
    protected override void Start() => Add("Start");
    protected override void FixedUpdate() => Add("FixedUpdate");
    protected override void Update()
    {
        // Recorded before the throw, so a failing Update still leaves its entry.
        Add("Update");
        if (throwInUpdate) throw new InvalidOperationException("boom");
    }
    protected override void LateUpdate() => Add("LateUpdate");
    protected override void OnDisable() => Add("OnDisable");
    protected override void OnDestroy() => Add("OnDestroy");
    protected internal override void OnApplicationQuit() => Add("Quit");
}

public class LifecycleOrderTests
{
    private static HeadlessHost HostWithScene(Action<Engine.Scenes.Scene> build)
    {
        Recorder.Calls.Clear();
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Test", build);
        // Index 0 is the scene registered just above, the first one of this new host.
        host.Runtime.Scenes.LoadNow(0);
        return host;
    }

    [Fact]
    public void A_scene_object_wakes_after_the_scene_is_built_and_starts_before_its_first_frame()
    {
        using var host = HostWithScene(_ =>
        {
            var go = new GameObject("A");
            var r = go.AddComponent<Recorder>();
            r.label = "a"; // set after AddComponent, as a scene asset would: Awake must see it
        });
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Recorder.Calls);
        host.Step();
        // 1/60 s of game time is less than one 0.02 s physics step, so the first frame has none.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, Recorder.Calls);
        // Two frames make 2/60 = 0.033 s, more than 0.02 s, so one physics step is now due and
        // runs ahead of Update. Start does not come again.
        host.Step();
        Assert.Equal(new[] { "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Recorder.Calls.Skip(5));
    }

    [Theory]
    [InlineData("disable", new[] { "a.OnDisable" })]
    [InlineData("deactivate", new[] { "a.OnDisable" })]
    [InlineData("destroy", new[] { "a.OnDisable", "a.OnDestroy" })]
    [InlineData("reenable", new[] { "a.OnDisable", "a.OnEnable" })]
    public void Switching_off_and_destroying_call_the_handlers_once(string action, string[] expected)
    {
        Recorder r = null!;
        using var host = HostWithScene(_ => { r = new GameObject("A").AddComponent<Recorder>(); r.label = "a"; });
        host.Step();
        Recorder.Calls.Clear();
        switch (action)
        {
            // The second assignment changes nothing and must not add another OnDisable.
            case "disable": r.Enabled = false; r.Enabled = false; break;
            case "deactivate": r.GameObject.SetActive(false); break;
            // Destroy is carried out during the next step, and the object still gets its frame
            // handlers first. EndsWith("Update") drops Update, LateUpdate and FixedUpdate alike,
            // leaving the shutdown calls.
            case "destroy": GameObject.Destroy(r.GameObject); host.Step(); Recorder.Calls.RemoveAll(c => c.EndsWith("Update")); break;
            case "reenable": r.Enabled = false; r.Enabled = true; break;
        }
        Assert.Equal(expected, Recorder.Calls);
    }

    [Fact]
    public void An_exception_in_a_handler_is_logged_with_names_and_the_frame_goes_on()
    {
        using var cap = Log.Capture();
        using var host = HostWithScene(_ =>
        {
            var bad = new GameObject("Bad").AddComponent<Recorder>();
            bad.label = "bad";
            bad.throwInUpdate = true;
            new GameObject("Good").AddComponent<Recorder>().label = "good";
        });
        host.Step(3);
        // Three frames ran and Update threw in each, yet the other object was updated every time,
        // and the throwing component kept its own LateUpdate.
        Assert.Equal(3, Recorder.Calls.Count(c => c == "good.Update"));
        Assert.Equal(3, Recorder.Calls.Count(c => c == "good.LateUpdate"));
        Assert.Equal(3, Recorder.Calls.Count(c => c == "bad.LateUpdate"));
        var errors = cap.At(LogLevel.Error).ToList();
        Assert.Equal(3, errors.Count);
        Assert.Contains("Recorder.Update of 'Bad': boom", errors[0]);
    }
}
