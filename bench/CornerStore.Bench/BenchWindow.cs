using CornerStore.Desktop;

namespace CornerStore.Bench;

/// <summary>The window every frame bench opens: 1280x720, fixed step, unthrottled, silent; offscreen without a display.</summary>
public static class BenchWindow
{
    public static DesktopOptions Options(string folder)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
            NativeEnvironment.Set("SDL_VIDEODRIVER", "offscreen");
        NativeEnvironment.Set("ALSOFT_DRIVERS", "null");
        return new DesktopOptions { FixedStep = true, NoSound = true, Unthrottled = true, Width = 1280, Height = 720, DataDirectory = folder };
    }
}
