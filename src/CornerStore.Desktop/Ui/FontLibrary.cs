using CornerStore.Platform.Text;
using FontStashSharp;

namespace CornerStore.Desktop.Ui;

/// <summary>
/// The interface fonts: a regular and a bold font system, each a fallback chain of Latin and Cyrillic,
/// Arabic, Thai and Chinese, so a mixed line draws every script. Loaded from assets/fonts next to the
/// program; missing files are looked for among the system's Noto fonts.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private static readonly string[] SystemDirs = ["/usr/share/fonts/truetype/noto", "/usr/share/fonts/opentype/noto", "/usr/share/fonts/truetype/dejavu"];

    private readonly Dictionary<int, DynamicSpriteFont> _regular = new();
    private readonly Dictionary<int, DynamicSpriteFont> _bold = new();

    private FontLibrary(FontSystem regular, FontSystem bold, IReadOnlyList<string> files)
    {
        Regular = regular;
        Bold = bold;
        Files = files;
    }

    public FontSystem Regular { get; }
    public FontSystem Bold { get; }

    /// <summary>The font files in chain order (regular chain first).</summary>
    public IReadOnlyList<string> Files { get; }

    /// <summary>The font at a whole pixel size (sizes are rounded so glyph atlases are shared).</summary>
    public DynamicSpriteFont Get(float pixelSize, bool bold)
    {
        var size = Math.Clamp((int)MathF.Round(pixelSize), 4, 400);
        var cache = bold ? _bold : _regular;
        if (!cache.TryGetValue(size, out var font)) cache[size] = font = (bold ? Bold : Regular).GetFont(size);
        return font;
    }

    public static FontLibrary Load(string fontDir)
    {
        var files = new List<string>();
        var latin = Find(fontDir, "NotoSans-Regular.ttf", "DejaVuSans.ttf");
        var latinBold = Find(fontDir, "NotoSans-Bold.ttf", "DejaVuSans-Bold.ttf") ?? latin;
        string?[] rest =
        [
            Find(fontDir, "NotoSansArabic-Regular.ttf"),
            Find(fontDir, "NotoSansThai-Regular.ttf"),
            FindCjk(fontDir),
        ];
        // Arabic and Thai have bold faces of their own; Chinese draws regular in bold text too.
        string?[] restBold =
        [
            Find(fontDir, "NotoSansArabic-Bold.ttf") ?? rest[0],
            Find(fontDir, "NotoSansThai-Bold.ttf") ?? rest[1],
            rest[2],
        ];
        if (latin is null) throw new FileNotFoundException($"No interface font found in {fontDir} or the system's font folders.");
        // Both chains size every font by the regular Latin em, so every script draws as large in bold
        // text as in regular text.
        var settings = new FontSystemSettings
        {
            TextureWidth = 2048, TextureHeight = 2048, KernelWidth = 0, KernelHeight = 0, FontResolutionFactor = 1,
            FontLoader = new EmMatchedFontLoader(FontVerticalMetrics.Load(latin)),
        };
        var regular = new FontSystem(settings);
        var bold = new FontSystem(settings);
        Add(regular, latin, files);
        Add(bold, latinBold!, null);
        foreach (var f in rest)
            if (f is not null) Add(regular, f, files);
        foreach (var f in restBold)
            if (f is not null) Add(bold, f, null);
        return new FontLibrary(regular, bold, files);
    }

    private static void Add(FontSystem system, string file, List<string>? log)
    {
        system.AddFont(File.ReadAllBytes(file));
        log?.Add(file);
    }

    private static string? Find(string dir, params string[] names)
    {
        foreach (var name in names)
        {
            var own = Path.Combine(dir, name);
            if (File.Exists(own)) return own;
        }
        foreach (var name in names)
            foreach (var sys in SystemDirs)
            {
                var p = Path.Combine(sys, name);
                if (File.Exists(p)) return p;
            }
        return null;
    }

    /// <summary>The Chinese font is a subset whose file name may change; any .otf/.ttf with CJK in its name.</summary>
    private static string? FindCjk(string dir)
    {
        if (!Directory.Exists(dir)) return null;
        foreach (var f in Directory.EnumerateFiles(dir).Order(StringComparer.Ordinal))
        {
            var n = Path.GetFileName(f);
            if (n.Contains("CJK", StringComparison.OrdinalIgnoreCase) && (n.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) || n.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)))
                return f;
        }
        return null;
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
