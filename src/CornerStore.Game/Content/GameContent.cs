using CornerStore.Game.Content.Sounds;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Platform.Audio;

namespace CornerStore.Game.Content;

/// <summary>Content made once per process: templates and synthesised sounds.</summary>
public static class GameContent
{
    private static readonly object Gate = new();
    [SharedAcrossHosts]
    private static bool _registered;
    [SharedAcrossHosts]
    private static List<AudioClip>? _sfx;

    public static void RegisterOnce()
    {
        lock (Gate)
        {
            if (_registered) return;
            ToastTemplate.Register();
            BoxTemplates.Register();
            Models.ProductModels.Register(Core.DataCreator.LoadEmbedded());
            ShelfTemplates.Register();
            RegisterVoices();
            _registered = true;
        }
    }

    /// <summary>The folder of the customers' voice lines, shipped beside the program.</summary>
    public static string VoicesFolder => Path.Combine(AppContext.BaseDirectory, "assets", "voices");

    /// <summary>Makes the voice clips (and their subtitles) loadable by path; they are read when first said.</summary>
    private static void RegisterVoices()
    {
        var store = Platform.Resources.ResourceStore.Shared;
        store.LoadFailed ??= GameLog.Warning;
        store.RegisterFolder(VoicesFolder);
    }

    /// <summary>The store's music loop, synthesised on first use.</summary>
    public static AudioClip StoreMusic
    {
        get
        {
            lock (Gate) return _music ??= SoundLibrary.StoreMusic();
        }
    }

    [SharedAcrossHosts]
    private static AudioClip? _music;

    /// <summary>The sound-effect clips in index order, synthesised on first use.</summary>
    public static IReadOnlyList<AudioClip> SfxClips
    {
        get
        {
            lock (Gate) return _sfx ??= SoundLibrary.BuildSfxClips();
        }
    }
}
