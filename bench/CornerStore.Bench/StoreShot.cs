/*
 * Runs the game on a prepared save in a temporary folder, waits until the store is restored, saves
 * one screenshot and exits. The FrameDrawn handler drives it all, with phase going from the start
 * screen (0) through restoring (1) to settling (2). Bad arguments return 2, a failed screenshot
 * returns 1.
 */
using CornerStore.Desktop;
using CornerStore.Game;
using CornerStore.Game.Core;

namespace CornerStore.Bench;

/// <summary>A picture of the busy store from the entrance, at the window's settings, for comparing looks.</summary>
public static class StoreShot
{
    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count < 1)
        {
            Console.Error.WriteLine("Usage: store-shot PATH.png [desktop options such as --render-scale 1 --msaa 4]");
            return 2;
        }
        var extra = DesktopOptions.Parse(args.Skip(1).ToList(), out var error);
        if (extra is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        var folder = Directory.CreateTempSubdirectory("cornerstore-storeshot-");
        try
        {
            StoreBench.WriteSave(folder.FullName);
            NativeEnvironment.Set("ALSOFT_DRIVERS", "null");
            // Set after parsing, so these four win over the same options given on the command
            // line.
            var options = extra with { FixedStep = true, NoSound = true, Unthrottled = true, DataDirectory = folder.FullName };
            var phase = 0;
            var after = 0;
            using var game = new DesktopGame(options);
            game.FrameDrawn += g =>
            {
                // At most one branch runs per frame. Counting begins on the frame after the
                // restore is seen, and == takes the picture once, on the 60th counted frame.
                if (phase == 0 && StoreBench.PressStart())
                {
                    GameLog.Quiet = true;
                    phase = 1;
                }
                else if (phase == 1 && StoreBench.Restored()) phase = 2;
                else if (phase == 2 && ++after == 60)
                {
                    g.SaveScreenshot(args[0]);
                    g.Exit();
                }
            };
            game.Run();
            return game.ScreenshotError is null ? 0 : 1;
        }
        finally
        {
            folder.Delete(true);
        }
    }
}
