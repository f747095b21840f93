using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Core;

/// <summary>
/// Toasts: each one a copy of <see cref="notifyPrefab"/> added as the last child of <see cref="notifyContent"/>.
/// The template fades and removes itself, so toasts stack and never replace one another.
/// </summary>
public class NotificationHandler : Component
{
    /// <summary>The vertical list the toasts stack in.</summary>
    public Widget notifyContent = null!;

    /// <summary>The toast; the text is the first child of its first child.</summary>
    public Template notifyPrefab = null!;

    // Toasts shown from a text table, worded again when the language changes.
    private readonly Dictionary<Text, Func<uint, string?>> _tables = new();
    private GlobalDataReference? _language;

    protected override void OnEnable()
    {
        _language = GlobalDataReference.GlobalDataRef;
        if (_language is not null) _language.OnLanguageChange += LanguageChanged;
    }

    protected override void OnDisable()
    {
        if (_language is not null) _language.OnLanguageChange -= LanguageChanged;
        _language = null;
    }

    private static bool Dropped => ShopVariable.ShopGlobal is { currentlyCashierMode: true } || GlobalVariables.GlobalVariablesG is { NoNotification: true };

    /// <summary>The ordinary toast; dropped while the player is at the checkout or notifications are off.</summary>
    public void ShowNotification(string? text)
    {
        if (Dropped) return;
        ShowNotification2(text);
    }

    /// <summary>The ordinary toast from a text table: it follows a language change while it shows.</summary>
    public void ShowNotification(Func<uint, string?> table)
    {
        if (Dropped) return;
        Show(table(GlobalDataReference.CurrentLanguage), table);
    }

    /// <summary>Shows the toast unconditionally.</summary>
    public void ShowNotification2(string? text) => Show(text, null);

    /// <summary>For messages that must be seen at the checkout.</summary>
    public void ShowImportantNotification(string? text) => ShowNotification2(text);

    /// <summary>For messages that must be seen at the checkout, from a text table.</summary>
    public void ShowImportantNotification(Func<uint, string?> table) => Show(table(GlobalDataReference.CurrentLanguage), table);

    private void Show(string? text, Func<uint, string?>? table)
    {
        if (text is null) return;
        var toast = notifyPrefab.Instantiate(notifyContent.Transform);
        toast.Transform.SetAsLastSibling();
        var label = LabelOf(toast);
        if (label is not null)
        {
            // Many messages end in a line break, which would push them off the card's middle.
            label.Value = text.TrimEnd('\n', '\r');
            if (table is not null) _tables[label] = table;
        }
        GlobalVariables.GlobalVariablesG?.sfxHandler?.playSFX(5);
    }

    private static Text? LabelOf(GameObject toast) =>
        toast.Transform.ChildCount > 0 && toast.Transform.GetChild(0).ChildCount > 0
            ? toast.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Text>()
            : null;

    /// <summary>
    /// Toasts from a table take the new language; a toast worded once, in the language just left, goes,
    /// so the screen never mixes two languages.
    /// </summary>
    private void LanguageChanged()
    {
        var l = GlobalDataReference.CurrentLanguage;
        foreach (var stale in _tables.Keys.Where(t => t.IsDestroyed).ToList()) _tables.Remove(stale);
        var t = notifyContent.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var toast = t.GetChild(i).GameObject;
            if (LabelOf(toast) is { } label && _tables.TryGetValue(label, out var table)) label.Value = (table(l) ?? "").TrimEnd('\n', '\r');
            else GameObject.Destroy(toast);
        }
    }

    /// <summary>The live scene's handler, if there is one.</summary>
    public static NotificationHandler? Current => GlobalVariables.GlobalVariablesG?.notificationHandler;
}
