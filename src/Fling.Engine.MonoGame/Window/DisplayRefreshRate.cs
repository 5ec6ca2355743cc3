using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Fling.Engine.MonoGame.Window;

/// <summary>The refresh rate of the display a window is on, asked of SDL (MonoGame's display modes do not carry it).</summary>
internal static unsafe class DisplayRefreshRate
{
    // The names MonoGame's SDL goes by; the library is already loaded, so this finds the same copy.
    private static readonly string[] SdlNames = { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib" };

    /// <summary>Hertz of the display showing <paramref name="sdlWindow"/>, or null when unknown.</summary>
    public static int? Of(IntPtr sdlWindow)
    {
        if (sdlWindow == IntPtr.Zero || FindSdl() is not { } sdl) return null;
        if (!NativeLibrary.TryGetExport(sdl, "SDL_GetWindowDisplayIndex", out var displayIndexOf)
            || !NativeLibrary.TryGetExport(sdl, "SDL_GetDesktopDisplayMode", out var desktopModeOf)) return null;
        var display = ((delegate* unmanaged<IntPtr, int>)displayIndexOf)(sdlWindow);
        if (display < 0) return null;
        SdlDisplayMode mode;
        if (((delegate* unmanaged<int, SdlDisplayMode*, int>)desktopModeOf)(display, &mode) != 0) return null;
        return mode.RefreshRate > 0 ? mode.RefreshRate : null;
    }

    private static IntPtr? FindSdl()
    {
        var monoGame = typeof(Game).Assembly;
        foreach (var name in SdlNames)
            if (NativeLibrary.TryLoad(name, monoGame, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var handle))
                return handle;
        return null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlDisplayMode
    {
        public uint Format;
        public int Width;
        public int Height;
        public int RefreshRate;
        public IntPtr DriverData;
    }
}
