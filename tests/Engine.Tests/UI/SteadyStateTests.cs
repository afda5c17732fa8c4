/*
 * Guards against per-frame garbage by comparing this thread's allocated bytes before and after a
 * run of frames, first with the pointer still and then during a drag.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UiTestScene;

namespace Engine.Tests.UI;

public class SteadyStateTests
{
    [Fact]
    public void Idle_frames_and_drag_frames_of_an_interface_allocate_nothing()
    {
        using var f = new ScrollViewFixture();
        Ui.Centered("Label", f.Scroll.Transform.Parent, V(0, 300), V(300, 100)).AddText("Hello <b>there</b>\nsecond line", null, 30);
        f.Host.PointerAt(V(860, 540));
        // Warm-up frames let one-time work such as caches and compilation happen before the
        // baseline is read.
        f.Host.Step(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Host.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The finger stays down, so the measured loop continues a drag that has already begun.
        f.Host.Drag(V(1100, 540), V(1000, 540), frames: 5, release: false);
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i <= 30; i++)
        {
            f.Host.PointerAt(V(1000 - i * 5, 540));
            f.Host.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        f.Host.Release();
    }
}
