using CornerStore.Game.Core;
using CornerStore.Platform.Audio;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Resources;

namespace CornerStore.Game.Customers;

/// <summary>
/// The customers' voice lines: one list of clip paths per language and gender, filled from the resource
/// store's folders. Every second customer called to the main checkout gets a clip, never the same one twice
/// running for the same language and gender.
/// </summary>
public class SpeechList : Component
{
    public const string NoPathsWarning = "No audio paths available for the specified language and gender.";

    /// <summary>The subtitles of the clips: path, tab, the words said; lines starting with '#' are notes.</summary>
    public const string LinesPath = "lines";

    /// <summary>List key, resource folder; the language index is the row's position divided by two.</summary>
    public static readonly (string Key, string Folder)[] Folders =
    [
        ("EnglishMale", "English/Male"), ("EnglishFemale", "English/Female"),
        ("PortugeseMale", "Portugese/Male"), ("PortugeseFemale", "Portugese/Female"),
        ("ArabicMale", "Arabic/Male"), ("ArabicFemale", "Arabic/Female"),
        ("IndonesianMale", "Indonesian/Male"), ("IndonesianFemale", "Indonesian/Female"),
        ("RussianMale", "Russian/Male"), ("RussianFemale", "Russian/Female"),
        ("SpanishMale", "Spanish/Male"), ("SpanishFemale", "Spanish/Female"),
        ("ThaiMale", "Thai/Male"), ("ThaiFemale", "Thai/Female"),
        ("TurkishMale", "Turkish/Male"), ("TurkishFemale", "Turkish/Female"),
    ];

    public Dictionary<string, List<string>> voicePaths = new();
    public Dictionary<string, int> lastUsedIndex = new();
    public int npcCounter;

    /// <summary>Where the clips are found; the game's shared store unless a test gives its own.</summary>
    public ResourceStore resources = ResourceStore.Shared;

    private readonly Dictionary<string, string> _lines = new(StringComparer.Ordinal);
    // An empty list is reported once, not once per customer.
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    protected override void Awake() => PopulateLists();

    public void PopulateLists()
    {
        voicePaths = new Dictionary<string, List<string>>();
        foreach (var (key, folder) in Folders) voicePaths[key] = GetResourcePaths(folder);
        lastUsedIndex = new Dictionary<string, int>();
        _warned.Clear();
        ReadLines();
    }

    /// <summary>The paths of the clips in <paramref name="folder"/>, as folder + "/" + clip name.</summary>
    public List<string> GetResourcePaths(string folder) => resources.PathsIn(folder);

    /// <summary>The clip list of a language and gender ("Male" for the male list, anything else the female one).</summary>
    public List<string> GetPathsByLanguageAndGender(uint language, string gender)
    {
        if (language >= Folders.Length / 2) return [];
        var key = Folders[language * 2 + (gender == "Male" ? 0 : 1)].Key;
        return voicePaths.TryGetValue(key, out var list) ? list : [];
    }

    /// <summary>Gives the customer its voice clip (or none, every other customer); returns what it got.</summary>
    public AudioClip? GetAudioRandom(NPC customer, string gender)
    {
        var taken = npcCounter++;
        if (taken % 2 == 0)
        {
            customer.genderVoice = null;
            return null;
        }
        var language = GlobalDataReference.CurrentLanguage;
        var paths = GetPathsByLanguageAndGender(language, gender);
        var key = language.ToString(System.Globalization.CultureInfo.InvariantCulture) + gender;
        if (paths.Count == 0)
        {
            if (_warned.Add(key)) GameLog.Warning(NoPathsWarning);
            return customer.genderVoice;
        }
        int index;
        // One clip has nothing to alternate with: it is said every time.
        if (paths.Count == 1) index = 0;
        else
        {
            var last = lastUsedIndex.TryGetValue(key, out var l) ? l : -1;
            do index = Host.Random.Range(0, paths.Count);
            while (index == last);
        }
        lastUsedIndex[key] = index;
        customer.genderVoice = resources.Load<AudioClip>(paths[index]);
        return customer.genderVoice;
    }

    /// <summary>The words of a clip, for its subtitle; null when the lines file does not have it.</summary>
    public string? LineOf(AudioClip? clip) => clip is not null && _lines.TryGetValue(clip.Name, out var line) ? line : null;

    private void ReadLines()
    {
        _lines.Clear();
        if (resources.Load<string>(LinesPath) is not { } text) return;
        foreach (var raw in text.Split('\n'))
        {
            var row = raw.TrimEnd('\r');
            if (row.Length == 0 || row[0] == '#') continue;
            var tab = row.IndexOf('\t');
            if (tab <= 0 || tab == row.Length - 1) continue;
            _lines[row[..tab].Trim()] = row[(tab + 1)..].Trim();
        }
    }
}
