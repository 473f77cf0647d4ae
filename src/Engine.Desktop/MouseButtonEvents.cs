using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// Every press and release of a mouse button, in order, as the window system delivered them. Raylib keeps only the
/// button's state at the end of each event poll, so a click whose press and release arrive in one poll (a touchpad
/// tap, a quick click, xdotool) leaves no trace there. Where raylib's GLFW can be reached (Linux: its functions are in
/// the library's symbol table though not exported), this chains a mouse-button callback in front of raylib's own,
/// which still runs; the window installs it as it opens. Elsewhere <see cref="Available"/> stays false and the
/// state is all there is.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const string Library = "libraylib.so";
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const int Press = 1;

    private static readonly Queue<(int Button, bool Down)> Events = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_raylibCallback;

    /// <summary>True while the callback is in place on the open window.</summary>
    public static bool Available { get; private set; }

    /// <summary>
    /// Puts the callback in front of raylib's on the window just opened; false where that cannot be done. Called for
    /// every new window: a window's callbacks go with it, even when the next one reuses its address.
    /// </summary>
    public static bool Install()
    {
        Events.Clear();
        Available = false;
        // The export's address checks that the symbol table and the mapping were read right.
        var symbols = ElfSymbols.Find(Library, SetCallback, nameof(Raylib.InitWindow));
        if (symbols is null || !symbols.TryGetValue(SetCallback, out var set) || !symbols.TryGetValue(nameof(Raylib.InitWindow), out var init)
            || !NativeLibrary.TryLoad(Library, typeof(Raylib).Assembly, null, out var raylib)
            || !NativeLibrary.TryGetExport(raylib, nameof(Raylib.InitWindow), out var exported) || exported != init)
        {
            return false;
        }
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0)
        {
            return false;
        }
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)set;
        s_raylibCallback = setCallback(window, &OnButton);
        Available = true;
        return true;
    }

    /// <summary>The window closes: nothing more comes from it.</summary>
    public static void Uninstall()
    {
        Available = false;
        Events.Clear();
    }

    /// <summary>The presses and releases since the last call, oldest first; raylib's button number, and whether it went down.</summary>
    public static IEnumerable<(int Button, bool Down)> Drain()
    {
        while (Events.TryDequeue(out var e))
        {
            yield return e;
        }
    }

    // Called by GLFW inside raylib's event poll, on the main thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        Events.Enqueue((button, action == Press));
        if (s_raylibCallback is not null)
        {
            s_raylibCallback(window, button, action, mods);
        }
    }
}
