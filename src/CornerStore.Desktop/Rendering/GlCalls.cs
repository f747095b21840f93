using System.Runtime.InteropServices;

namespace CornerStore.Desktop.Rendering;

/// <summary>The two GL calls the graphics library does not offer: send the queued work now, and wait for it.</summary>
internal static class GlCalls
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void Call();

    private static readonly IntPtr Library = Load();

    /// <summary>glFlush: a software GL starts drawing what was sent so far while more is sent.</summary>
    public static readonly Call? Flush = Get("glFlush");

    /// <summary>glFinish: returns once everything sent is drawn.</summary>
    public static readonly Call? Finish = Get("glFinish");

    private static IntPtr Load()
    {
        foreach (var name in (ReadOnlySpan<string>)["libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"])
            if (NativeLibrary.TryLoad(name, out var lib)) return lib;
        return IntPtr.Zero;
    }

    private static Call? Get(string name) =>
        Library != IntPtr.Zero && NativeLibrary.TryGetExport(Library, name, out var f) ? Marshal.GetDelegateForFunctionPointer<Call>(f) : null;
}
