/*
 * Pins down when components wake during a scene load. Small probe components act or count in their
 * life-cycle methods, and the scene callbacks add them in an order that would fail if waking
 * happened as soon as a component was added. Awake is expected to run after the callback has built
 * the whole hierarchy, with parents going before their children.
 */
using Engine;

namespace Engine.Tests.Core;

public class ActivationOrderTests
{
    private sealed class FindsChildAtCreation : Behaviour
    {
        public bool Found;
        /// <summary>
        /// Searches by path and by bare name, and both must succeed.
        /// </summary>
        protected override void Awake() => Found = GameObject.Find("Parent/Child") != null && GameObject.Find("Child") != null;
    }

    private sealed class SwitchesChildOff : Behaviour
    {
        /// <summary>
        /// Needs the child to be attached already; it is added to the parent after this component.
        /// </summary>
        protected override void Awake() => Transform.GetChild(0).GameObject.SetActive(false);
    }

    private sealed class Counts : Behaviour
    {
        public int Awakes, Enables, Disables;
        protected override void Awake() => Awakes++;
        protected override void OnEnable() => Enables++;
        protected override void OnDisable() => Disables++;
    }

    [Fact]
    public void A_component_created_with_its_scene_finds_the_objects_below_it_active()
    {
        using var host = new HeadlessHost();
        FindsChildAtCreation? finder = null;
        host.Runtime.Scenes.Register("S", _ =>
        {
            var parent = new GameObject("Parent");
            // The probe is added before the child exists, so it can find the child only if its
            // Awake waits for the rest of the scene.
            finder = parent.AddComponent<FindsChildAtCreation>();
            new GameObject("Child").Transform.SetParent(parent.Transform, false);
        });
        host.Runtime.Scenes.LoadNow(0);
        Assert.True(finder!.Found);
    }

    /// <summary>
    /// The parent switches its child off before the child's turn comes. The child then gets no
    /// Awake, no OnEnable and no OnDisable, since it was never enabled.
    /// </summary>
    [Fact]
    public void A_child_switched_off_by_its_parent_at_creation_never_wakes()
    {
        using var host = new HeadlessHost();
        Counts? child = null;
        host.Runtime.Scenes.Register("S", _ =>
        {
            var parent = new GameObject("Parent");
            parent.AddComponent<SwitchesChildOff>();
            var go = new GameObject("Child");
            go.Transform.SetParent(parent.Transform, false);
            child = go.AddComponent<Counts>();
        });
        host.Runtime.Scenes.LoadNow(0);
        host.Step();
        Assert.Equal((0, 0, 0), (child!.Awakes, child.Enables, child.Disables));
        // Waking was put off, not lost: the first activation runs Awake and OnEnable at once,
        // without a frame step.
        child.GameObject.SetActive(true);
        Assert.Equal((1, 1, 0), (child.Awakes, child.Enables, child.Disables));
    }
}
