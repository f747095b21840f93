using System.Runtime.InteropServices;

namespace CornerStore.Desktop;

/// <summary>
/// Sets variables that native libraries (SDL, OpenAL) read with getenv. .NET keeps its own copy of the
/// environment on Unix, so the C library's copy is set as well.
/// </summary>
internal static class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (OperatingSystem.IsWindows()) return;
        try
        {
            _ = setenv(name, value, 1);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library by that name: the managed copy is all we can set.
        }
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
