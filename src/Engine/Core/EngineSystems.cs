using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Engine;

/// <summary>The systems every runtime of a game has; hosts install them so tests run the same engine as the window.</summary>
public static class EngineSystems
{
    public static void InstallDefaults(Runtime runtime, IAudioDevice? audio = null)
    {
        PhysicsSystem.Install(runtime);
        AnimationSystem.Install(runtime);
        AudioSystem.Install(runtime, audio);
        WorldRenderSystem.Install(runtime);
        UiSystem.Install(runtime);
    }
}
