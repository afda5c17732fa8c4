/*
 * Tests how WindowInputQueue turns the events pushed between frames into one DesktopFrameInput per
 * call to Next, and checks that ElfSymbols finds nothing in files that are not 64-bit libraries.
 * Each queue test pushes its events first, then calls Next once per simulated frame with the left
 * button's state as the window reports it. Queued button events win over that argument, which
 * decides only when none are left.
 */
using Engine.Platform;
using Engine.Tests.Storage;

namespace Engine.Tests.Platform;

public class WindowInputQueueTests
{
    private const int Left = WindowInputQueue.LeftButton;

    // Runs frames while the window itself reports the button up, as after a click that came and went.
    private static List<bool> HeldPerFrame(WindowInputQueue queue, int frames, bool windowHeld = false)
    {
        var held = new List<bool>();
        for (int i = 0; i < frames; i++) held.Add(queue.Next(windowHeld).LeftHeld);
        return held;
    }

    [Fact]
    public void A_press_and_release_between_two_frames_land_as_a_press_frame_and_a_release_frame()
    {
        var queue = new WindowInputQueue();
        queue.PushButton(Left, true);
        queue.PushButton(Left, false);

        // The two events use up one frame each; the third frame finds the queue empty and takes
        // the window's "up".
        Assert.Equal([true, false, false], HeldPerFrame(queue, 3));
    }

    [Fact]
    public void Several_clicks_in_one_frame_are_not_merged()
    {
        var queue = new WindowInputQueue();
        for (int i = 0; i < 3; i++)
        {
            queue.PushButton(Left, true);
            queue.PushButton(Left, false);
        }

        // Six events need six frames, and the seventh falls back to the window's state.
        Assert.Equal([true, false, true, false, true, false, false], HeldPerFrame(queue, 7));
    }

    [Fact]
    public void With_nothing_queued_the_button_follows_the_window_so_a_lost_release_cannot_stick()
    {
        var queue = new WindowInputQueue();
        queue.PushButton(Left, true);
        Assert.True(queue.Next(leftHeldNow: true).LeftHeld);
        // The press was used up by the call before, so this true comes from the argument alone.
        Assert.True(queue.Next(leftHeldNow: true).LeftHeld);
        // The release never reached the queue (say it was full); the window's state brings it back.
        Assert.False(queue.Next(leftHeldNow: false).LeftHeld);

        // Nothing calls Next in this loop, so the queue fills up: Pending stops at 256 of the 1000
        // pushes.
        for (int i = 0; i < 1000; i++) queue.PushButton(Left, i % 2 == 0);
        Assert.Equal(256, queue.Pending);
    }

    [Fact]
    public void Back_presses_come_one_a_frame_in_order_with_the_clicks_and_other_keys_at_once()
    {
        var queue = new WindowInputQueue();
        queue.PushKeyPress(WindowInputQueue.EscapeKey);
        queue.PushButton(WindowInputQueue.BackButton, true);
        queue.PushButton(WindowInputQueue.BackButton, false);
        queue.PushButton(Left, true);
        queue.PushKeyPress(WindowInputQueue.ScreenshotKey);
        queue.PushKeyPress(65); // a letter: no meaning to the game

        // The first frame ends before the second back press, so Escape comes out alone. The next
        // frame takes that back press, the left press and the screenshot key together.
        Assert.Equal(new DesktopFrameInput(false, true, false, false), queue.Next(false));
        Assert.Equal(new DesktopFrameInput(true, true, false, true), queue.Next(false));
        Assert.Equal(0, queue.Pending);
    }

    [Fact]
    public void A_file_that_is_not_a_64_bit_library_yields_no_symbols()
    {
        using var dir = new TempDirectory();
        string path = dir.File("lib.so");
        // Plain text, an ELF header cut short whose class byte 1 means 32-bit, and an empty file.
        byte[][] contents = ["not a library"u8.ToArray(), [0x7F, (byte)'E', (byte)'L', (byte)'F', 1, 1], []];
        foreach (var content in contents)
        {
            File.WriteAllBytes(path, content);
            Assert.Empty(ElfSymbols.FindFunctions(path, ["glfwSetKeyCallback"]));
        }
    }
}
