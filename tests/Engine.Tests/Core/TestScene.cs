using Engine;

namespace Engine.Tests.Core;

/// <summary>A host with one scene built by the test, already loaded.</summary>
internal static class TestScene
{
    public static HeadlessHost Load(Action<Engine.Scenes.Scene> build)
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Test", build);
        host.Runtime.Scenes.LoadNow(0);
        return host;
    }
}
