using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Settings;

/// <summary>
/// One translatable label: shows its text in the current language when enabled and on every language
/// change. "\n" written as two characters becomes a line break; an unknown language keeps the text shown.
/// </summary>
public class LanguageTextSet : LanguageFollower
{
    public Text? myText;
    public string ENG = "", BR = "", ARABIC = "", INDO = "", RU = "", SPANISH = "", THAI = "", TURKISH = "";

    /// <summary>Makes <paramref name="label"/> follow the language with the texts of <paramref name="table"/>.</summary>
    public static LanguageTextSet? Follow(Text? label, Func<uint, string?> table)
    {
        if (label is null) return null;
        var set = label.GetComponent<LanguageTextSet>() ?? label.GameObject.AddComponent<LanguageTextSet>();
        set.myText = label;
        set.ENG = table(0) ?? "";
        set.BR = table(1) ?? "";
        set.ARABIC = table(2) ?? "";
        set.INDO = table(3) ?? "";
        set.RU = table(4) ?? "";
        set.SPANISH = table(5) ?? "";
        set.THAI = table(6) ?? "";
        set.TURKISH = table(7) ?? "";
        set.Apply();
        return set;
    }

    protected override void LanguageChanged() => Apply();

    public void Apply()
    {
        if (myText is null) return;
        var text = Loc.Pick(GlobalDataReference.CurrentLanguage, ENG, BR, ARABIC, INDO, RU, SPANISH, THAI, TURKISH);
        if (text is not null) myText.Value = text.Replace("\\n", "\n");
    }
}
