using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Sketchwise.Engine.Raylib;

/// <summary>
/// Every mouse-button change of the window, in order, with the pointer where it happened. Raylib keeps only the
/// buttons' state at the end of a frame, so a press and release between two frames (a touchpad tap, a quick click
/// on a busy machine) would vanish, and a press followed by a move in one frame would seem to start where the move
/// ended. The window library's own button callback sees every change: we chain ours in front of Raylib's.
/// Raylib links the window library in without exporting it, so the setter is found in the library's symbol table.
/// </summary>
internal static unsafe class GlfwButtonEvents
{
    /// <summary>One change; the position is in Raylib's window pixels (origin top-left).</summary>
    public readonly record struct Change(int Button, bool Down, float X, float Y);

    private const string Setter = "glfwSetMouseButtonCallback";
    private const string Anchor = "InitWindow";

    private static readonly List<Change> Pending = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibCallback;

    /// <summary>Chains the callback into the open window; null when that worked, else why not.</summary>
    public static string? Install()
    {
        Pending.Clear();
        if (!OperatingSystem.IsLinux())
            return "the window library's button callback is reached on Linux only";
        try
        {
            var window = (IntPtr)Rl.GetWindowHandle();
            if (window == IntPtr.Zero)
                return "the window has no handle";
            if (!NativeLibrary.TryLoad("raylib", typeof(Rl).Assembly, null, out var library))
                return "the window library could not be found";
            var anchor = NativeLibrary.GetExport(library, Anchor);
            if (dladdr(anchor, out var info) == 0 || info.dli_fname == IntPtr.Zero)
                return "the window library's file could not be found";
            var path = Marshal.PtrToStringUTF8(info.dli_fname)!;
            var symbols = ElfSymbols.Read(path, Setter, Anchor);
            if (!symbols.TryGetValue(Setter, out var setterOffset) || !symbols.TryGetValue(Anchor, out var anchorOffset))
                return $"{Path.GetFileName(path)} does not list {Setter}";
            // The load address of the library, checked against an export: a wrong base would call into nowhere.
            var loadBase = anchor - (nint)anchorOffset;
            if (loadBase != info.dli_fbase)
                return $"{Path.GetFileName(path)} is not laid out as its symbol table says";
            var set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(loadBase + (nint)setterOffset);
            var ours = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton;
            var previous = set(window, ours);
            _raylibCallback = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EntryPointNotFoundException
                                      or DllNotFoundException or InvalidDataException or ArgumentException)
        {
            return e.Message;
        }
    }

    /// <summary>The changes since the last call, oldest first.</summary>
    public static void TakeChanges(List<Change> into)
    {
        into.AddRange(Pending);
        Pending.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // Raylib's own handler first, so its button state and the pointer position agree with ours.
        if (_raylibCallback != null)
            _raylibCallback(window, button, action, mods);
        try
        {
            if (Pending.Count < 256)
            {
                var m = Rl.GetMousePosition();
                Pending.Add(new Change(button, action != 0, m.X, m.Y));
            }
        }
        catch (Exception)
        {
            // Nothing may leave a native callback; the polled state still has the button.
        }
    }

#pragma warning disable IDE1006 // the C library's names
    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr dli_fname;
        public IntPtr dli_fbase;
        public IntPtr dli_sname;
        public IntPtr dli_saddr;
    }
#pragma warning restore IDE1006

    [DllImport("libc.so.6", EntryPoint = "dladdr")]
    private static extern int dladdr(IntPtr address, out DlInfo info);
}
