using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>The interface canvas marker, as the widget layer's canvas carries it.</summary>
public sealed class TestCanvas : Behaviour, IScreenSpaceRoot { }

/// <summary>Writes every trigger, press and release it hears, with the other side's name.</summary>
public sealed class EventLog : Behaviour, ITriggerEnter2DHandler, ITriggerExit2DHandler,
    Engine.Input.IMouseDownHandler, Engine.Input.IMouseUpHandler, Engine.Input.IMouseDragHandler
{
    public static readonly List<string> Lines = new();
    public Action<Collider2D>? onEnter;

    public void OnTriggerEnter2D(Collider2D other)
    {
        Lines.Add($"{Name} enter {other.Name}");
        onEnter?.Invoke(other);
    }

    public void OnTriggerExit2D(Collider2D other) => Lines.Add($"{Name} exit {other.Name}");
    public void OnMouseDown() => Lines.Add($"{Name} down");
    public void OnMouseUp() => Lines.Add($"{Name} up");
    public void OnMouseDrag() => Lines.Add($"{Name} drag");
}

internal static class PhysicsScene
{
    /// <summary>A host running one scene built by <paramref name="build"/>, with physics installed.</summary>
    public static HeadlessHost Start(Action build)
    {
        EventLog.Lines.Clear();
        var host = new HeadlessHost();
        PhysicsSystem.Install(host.Runtime);
        host.Runtime.Scenes.Register("Physics", _ => build());
        host.Runtime.Scenes.LoadNow(0);
        return host;
    }

    public static GameObject Box(string name, Vector2 at, Vector2 size, bool trigger = false, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    public static GameObject Canvas()
    {
        var go = new GameObject("Canvas");
        go.AddComponent<TestCanvas>();
        return go;
    }

    public static PhysicsSystem Physics(this HeadlessHost host) => host.Runtime.GetSystem<PhysicsSystem>()!;

    /// <summary>Runs frames until <paramref name="steps"/> more physics steps have run.</summary>
    public static void Steps(this HeadlessHost host, int steps)
    {
        long target = host.Physics().StepCount + steps;
        for (int i = 0; i < steps * 4 && host.Physics().StepCount < target; i++) host.Step();
    }
}
