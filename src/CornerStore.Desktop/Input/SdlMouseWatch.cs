/*
 * Registers a callback with SDL's event watch and passes each left-button press on to the latch.
 * TryCreate is the way in: it finds the library and its two exports, then hands them to the
 * private constructor, which registers at once. Dispose unregisters with the same pointer and
 * userdata, the pair SDL matches on.
 */
using System.Runtime.InteropServices;

namespace CornerStore.Desktop.Input;

/// <summary>
/// Sees SDL's mouse-button events as they are pumped, so a click shorter than a frame reaches
/// <see cref="PressLatch"/>; the framework only offers the live button state. Without SDL it does nothing.
/// </summary>
internal sealed class SdlMouseWatch : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    /// <summary>
    /// In SDL2's button event the button byte follows four 32-bit fields, so 4 x 4 = 16.
    /// </summary>
    private const int ButtonOffset = 16;
    private const byte LeftButton = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(IntPtr filter, IntPtr userdata);

    private readonly PressLatch _latch;
    private readonly EventFilter _filter;
    private readonly IntPtr _filterPtr;
    private readonly WatchCall? _remove;
    private bool _disposed;

    private SdlMouseWatch(PressLatch latch, WatchCall add, WatchCall remove)
    {
        _latch = latch;
        // Kept in a field: SDL holds only the raw pointer.
        _filter = OnEvent;
        _filterPtr = Marshal.GetFunctionPointerForDelegate(_filter);
        _remove = remove;
        add(_filterPtr, IntPtr.Zero);
    }

    public static SdlMouseWatch? TryCreate(PressLatch latch)
    {
        foreach (var name in new[] { "libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib", "SDL2.dll" })
        {
            // Searching as the framework's assembly would comes first, to reach the copy the
            // framework loads; a watch in another copy would see none of its events.
            if (!NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var lib) &&
                !NativeLibrary.TryLoad(name, out lib))
                continue;
            // Both exports are required up front, so a watch is never added that could not be
            // removed.
            if (!NativeLibrary.TryGetExport(lib, "SDL_AddEventWatch", out var add) ||
                !NativeLibrary.TryGetExport(lib, "SDL_DelEventWatch", out var del))
                continue;
            return new SdlMouseWatch(latch, Marshal.GetDelegateForFunctionPointer<WatchCall>(add), Marshal.GetDelegateForFunctionPointer<WatchCall>(del));
        }
        return null;
    }

    private int OnEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        // The type is tested first because the byte at the offset means a button only in button
        // events.
        if ((uint)Marshal.ReadInt32(sdlEvent) == MouseButtonDown && Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton)
            _latch.MouseDown();
        return 1;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _remove?.Invoke(_filterPtr, IntPtr.Zero);
    }

}
