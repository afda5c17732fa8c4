using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with the widget system and one scene built by the test.</summary>
internal static class UiTestScene
{
    public static HeadlessHost Build(Action<GameObject> buildOnCanvas, RecordingDrawList? draw = null)
    {
        var host = new HeadlessHost();
        UiSystem.Install(host.Runtime);
        if (draw != null) host.Runtime.Draw = draw;
        host.Runtime.Scenes.Register("T", _ => buildOnCanvas(Ui.CreateCanvas()));
        host.Runtime.Scenes.LoadNow(0);
        return host;
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
