/*
 * Runs the game from the command line and turns the outcome into an exit code: 0 without a
 * reported failure, 1 for a failed script or screenshot, 2 for rejected arguments, 3 for an
 * exception before the first frame. The game records script and screenshot failures itself, and
 * Main reads them after disposing it.
 */
using System.Globalization;

namespace CornerStore.Desktop;

public static class Program
{
    /// <summary>Exit code when no window with OpenGL could be opened (no display, no driver).</summary>
    public const int NoDisplayExitCode = 3;

    [STAThread]
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        var options = DesktopOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        // Set before the game is built, so the variable is in place when OpenAL starts.
        if (options.NoSound) NativeEnvironment.Set("ALSOFT_DRIVERS", "null");
        DesktopGame? game = null;
        try
        {
            game = new DesktopGame(options);
            game.Run();
        }
        catch (Exception e) when (game is null || !game.HasDrawn)
        {
            // Everything before the first frame is opening the window and the GL context.
            Console.Error.WriteLine($"No OpenGL display could be opened: {e.GetType().Name}: {e.Message}");
            return NoDisplayExitCode;
        }
        finally
        {
            game?.Dispose();
        }
        // Reached only when Run returned normally: an exception after the first frame is not
        // caught above and leaves Main once the game is disposed.
        if (game.ScriptFailure is { } failure)
        {
            Console.Error.WriteLine($"The script stopped: {failure}");
            return 1;
        }
        if (game.ScreenshotError is not null)
        {
            Console.Error.WriteLine($"Could not save the screenshot: {game.ScreenshotError}");
            return 1;
        }
        return 0;
    }
}
