/*
 * Measures how much memory the voice clips add to the running game. Run writes the busy store's
 * save to a temporary folder, and Window plays it through a small state machine in the FrameDrawn
 * handler: load the scene, wait for the restore, measure, load all clips, wait, measure again. The
 * two readings are printed, and the exit code tells whether the second working set is below
 * TargetMb.
 */
using System.Diagnostics;
using CornerStore.Desktop;
using CornerStore.Game;
using CornerStore.Game.Content;
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Platform;
using CornerStore.Platform.Audio;
using CornerStore.Platform.Resources;

namespace CornerStore.Bench;

/// <summary>
/// The memory of the running game in its window, in the busy store of <see cref="StoreBench"/>, before and
/// after every voice clip is loaded and handed to the sound output once (as each would be when said).
/// </summary>
public static class VoiceBench
{
    public const double TargetMb = 400;

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("cornerstore-voicebench-");
        try
        {
            StoreBench.WriteSave(folder.FullName);
            return Window(folder.FullName);
        }
        finally
        {
            // Window has returned by now and disposed its game, so the folder is deleted only
            // after the game is done with it.
            folder.Delete(true);
        }
    }

    private static int Window(string folder)
    {
        var options = BenchWindow.Options(folder);
        (double Ws, double Priv)? before = null, after = null;
        int clips = 0, samples = 0;
        var phase = 0;
        var frames = 0;
        using var game = new DesktopGame(options);
        game.FrameDrawn += g =>
        {
            switch (phase)
            {
                // The scene is asked for only once the host clock has passed 8.5 seconds; moving
                // to phase 1 keeps it from being loaded again on the next frame.
                case 0 when g.Host.Clock.Time > 8.5f:
                    GameLog.Quiet = true;
                    g.Host.Scenes.LoadScene(CornerStoreGame.GameScene);
                    phase = 1;
                    break;
                case 1 when StoreBench.Restored():
                    // Only frames drawn after the restore count, so the first reading is taken on
                    // the 120th of them.
                    if (++frames < 120) break;
                    before = Memory();
                    (clips, samples) = LoadAll(g.Host);
                    frames = 0;
                    phase = 2;
                    break;
                case 2:
                    // A few seconds on, so the clips have played out and their buffers are in use.
                    if (++frames < 240) break;
                    after = Memory();
                    g.Exit();
                    break;
            }
        };
        game.Run();
        if (before is not { } b || after is not { } a)
        {
            Console.WriteLine("voice memory benchmark: the store never loaded");
            return 1;
        }
        var onDisk = Directory.Exists(GameContent.VoicesFolder)
            ? Directory.EnumerateFiles(GameContent.VoicesFolder, "*.wav", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length) : 0;
        // A float sample takes 4 bytes, so 1,048,576 samples are reported as 4.0 MB.
        Console.WriteLine($"voice clips: {clips} loaded, {samples / 1e6:0.00} M samples ({samples * 4 / 1048576.0:0.0} MB as float, " +
                          $"{onDisk / 1048576.0:0.0} MB on disk)");
        Console.WriteLine($"{"memory: busy store, window, no voice loaded",-58} working set {b.Ws,7:F1} MB   private {b.Priv,7:F1} MB");
        Console.WriteLine($"{"memory: busy store, window, every voice clip loaded",-58} working set {a.Ws,7:F1} MB   private {a.Priv,7:F1} MB" +
                          $"   (target whole process < {TargetMb:0} MB)");
        // Only the working set decides the result; private memory is printed for information.
        return a.Ws < TargetMb ? 0 : 1;
    }

    /// <summary>Every clip of every language and gender, loaded and played once at no volume.</summary>
    private static (int Clips, int Samples) LoadAll(GameHost host)
    {
        int clips = 0, samples = 0;
        foreach (var (_, folder) in SpeechList.Folders)
            foreach (var path in ResourceStore.Shared.PathsIn(folder))
            {
                // Paths that do not load as an audio clip are skipped and not counted.
                if (ResourceStore.Shared.Load<AudioClip>(path) is not { } clip) continue;
                host.Audio.Play(clip, 0f);
                clips++;
                samples += clip.Samples.Length;
            }
        return (clips, samples);
    }

    private static (double WorkingSetMb, double PrivateMb) Memory()
    {
        // The first collection finds dead objects, their finalizers then run, and the second
        // collection frees what those finalizers released. Without this, garbage would be counted
        // as memory in use.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return (self.WorkingSet64 / 1048576.0, self.PrivateMemorySize64 / 1048576.0);
    }
}
