using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Platform;

/// <summary>
/// Listens to the window's mouse-button and key events as the window library (the GLFW built into
/// Raylib's native library) receives them, before Raylib folds them into a state it reads once a
/// frame. GLFW's functions are not exported by that library, so they are found in its symbol table;
/// the load address is checked against an exported function, and the callbacks they replace must be
/// Raylib's own, else nothing stays installed. Raylib's callbacks are still called for every event
/// (except F12, which would make Raylib write a screenshot of its own beside the game's).
/// </summary>
internal static unsafe class GlfwEventTap
{
    private const string Exported = "GetWindowHandle";
    private const string SetMouse = "glfwSetMouseButtonCallback", SetKey = "glfwSetKeyCallback";
    private const string RaylibMouse = "MouseButtonCallback", RaylibKey = "KeyCallback";
    private const int Press = 1;

    private static WindowInputQueue? s_queue;
    private static IntPtr s_window;
    private static delegate* unmanaged<IntPtr, IntPtr, IntPtr> s_setMouse, s_setKey;
    private static delegate* unmanaged<IntPtr, int, int, int, void> s_raylibMouse;
    private static delegate* unmanaged<IntPtr, int, int, int, int, void> s_raylibKey;

    /// <summary>Starts feeding <paramref name="queue"/>; null when done, else why it could not be.</summary>
    public static string? Install(WindowInputQueue queue)
    {
        if (!OperatingSystem.IsLinux()) return "the window library's events are reached on Linux only";
        if (s_queue != null) return "already listening to another window";
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var exported = NativeLibrary.GetExport(library, Exported);
            if (!LoadedFile(exported, out string path, out nint loadAddress)) return "the native library's file was not found";
            var symbols = ElfSymbols.FindFunctions(path, [Exported, SetMouse, SetKey, RaylibMouse, RaylibKey]);
            if (symbols.Count != 5) return "the native library has no symbol table with the window library's functions";
            if (loadAddress + (nint)symbols[Exported] != exported) return "the native library's symbol table does not match the loaded library";

            s_window = (IntPtr)Raylib.GetWindowHandle();
            if (s_window == IntPtr.Zero) return "no window";
            s_setMouse = (delegate* unmanaged<IntPtr, IntPtr, IntPtr>)(loadAddress + (nint)symbols[SetMouse]);
            s_setKey = (delegate* unmanaged<IntPtr, IntPtr, IntPtr>)(loadAddress + (nint)symbols[SetKey]);

            var previousMouse = s_setMouse(s_window, (IntPtr)(delegate* unmanaged<IntPtr, int, int, int, void>)&OnMouseButton);
            if (previousMouse != loadAddress + (nint)symbols[RaylibMouse])
            {
                s_setMouse(s_window, previousMouse);
                return "the window's mouse callback is not Raylib's";
            }
            var previousKey = s_setKey(s_window, (IntPtr)(delegate* unmanaged<IntPtr, int, int, int, int, void>)&OnKey);
            if (previousKey != loadAddress + (nint)symbols[RaylibKey])
            {
                s_setKey(s_window, previousKey);
                s_setMouse(s_window, previousMouse);
                return "the window's key callback is not Raylib's";
            }
            s_raylibMouse = (delegate* unmanaged<IntPtr, int, int, int, void>)previousMouse;
            s_raylibKey = (delegate* unmanaged<IntPtr, int, int, int, int, void>)previousKey;
            s_queue = queue;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException
                                      or UnauthorizedAccessException or InvalidDataException or BadImageFormatException)
        {
            return e.Message;
        }
    }

    /// <summary>Gives the window back to Raylib's callbacks; call before the window closes.</summary>
    public static void Remove()
    {
        if (s_queue == null) return;
        s_setMouse(s_window, (IntPtr)s_raylibMouse);
        s_setKey(s_window, (IntPtr)s_raylibKey);
        s_queue = null;
    }

    [UnmanagedCallersOnly]
    private static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        s_queue?.PushButton(button, action == Press);
        if (s_raylibMouse != null) s_raylibMouse(window, button, action, mods);
    }

    [UnmanagedCallersOnly]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        if (action == Press) s_queue?.PushKeyPress(key);
        if (key == WindowInputQueue.ScreenshotKey) return;
        if (s_raylibKey != null) s_raylibKey(window, key, scancode, action, mods);
    }

    // The file a loaded function comes from, and the address the file is loaded at.
    private static bool LoadedFile(IntPtr function, out string path, out nint loadAddress)
    {
        path = "";
        loadAddress = 0;
        if (!TryExport("libc.so.6", "dladdr", out var dladdr) && !TryExport("libdl.so.2", "dladdr", out dladdr)) return false;
        DlInfo info;
        if (((delegate* unmanaged<IntPtr, DlInfo*, int>)dladdr)(function, &info) == 0 || info.FileName == IntPtr.Zero) return false;
        path = Marshal.PtrToStringUTF8(info.FileName) ?? "";
        loadAddress = info.LoadAddress;
        return path.Length > 0 && File.Exists(path);
    }

    private static bool TryExport(string library, string name, out IntPtr address)
    {
        address = IntPtr.Zero;
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out address);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr FileName;
        public nint LoadAddress;
        public IntPtr SymbolName;
        public IntPtr SymbolAddress;
    }
}
