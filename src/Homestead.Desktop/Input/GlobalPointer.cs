using System.Runtime.InteropServices;

namespace Homestead.Desktop.Input;

/// <summary>
/// The pointer's position asked of the X server itself. SDL stops receiving pointer motion while a button
/// is held on some X servers (seen under Xvfb without a window manager), which froze every drag; the
/// server always knows where the pointer is. Null where there is no X11 display (Windows, macOS, Wayland).
/// </summary>
internal sealed unsafe class GlobalPointer
{
    readonly IntPtr display;
    readonly IntPtr root;
    readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr*, IntPtr*, int*, int*, int*, int*, uint*, int> queryPointer;

    GlobalPointer(IntPtr display, IntPtr root, IntPtr query)
    {
        this.display = display;
        this.root = root;
        queryPointer = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr*, IntPtr*, int*, int*, int*, int*, uint*, int>)query;
    }

    public static GlobalPointer? TryLoad()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return null;
        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(lib, "XDefaultRootWindow", out var defaultRoot)
            || !NativeLibrary.TryGetExport(lib, "XQueryPointer", out var query)) return null;
        var display = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)open)(IntPtr.Zero);
        if (display == IntPtr.Zero) return null;
        var root = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)defaultRoot)(display);
        return new GlobalPointer(display, root, query);
    }

    /// <summary>The pointer in desktop coordinates, or null if the server would not say.</summary>
    public (int x, int y)? Read()
    {
        IntPtr rootReturn, child;
        int rx, ry, wx, wy;
        uint mask;
        return queryPointer(display, root, &rootReturn, &child, &rx, &ry, &wx, &wy, &mask) != 0 ? (rx, ry) : null;
    }
}
