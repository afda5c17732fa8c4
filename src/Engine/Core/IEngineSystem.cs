using Engine.Rendering;

namespace Engine;

/// <summary>
/// A part of the engine that takes a turn in every frame: physics, interface input and layout,
/// animation, drawing, audio. Systems run in ascending <see cref="Order"/> within each phase.
/// </summary>
public interface IEngineSystem
{
    int Order => 0;

    /// <summary>Once per physics step, after the behaviours' physics handlers.</summary>
    void FixedStep(float dt) { }

    /// <summary>Before the frame handlers: pointer events reach widgets and shapes here.</summary>
    void BeforeUpdate() { }

    /// <summary>After frame handlers, routines and delayed calls: animation advances here.</summary>
    void AfterUpdate() { }

    /// <summary>After the late frame handlers: layout settles here, before drawing.</summary>
    void AfterLateUpdate() { }

    void Render(IDrawList draw) { }

    void SceneLoaded(Scenes.Scene scene) { }
    void SceneUnloading(Scenes.Scene scene) { }
    void Shutdown() { }
}
