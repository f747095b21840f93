using System.Text.Json;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Input;
using CornerStore.Platform.Saving;

namespace CornerStore.Game.Settings;

/// <summary>
/// Which key does what: every action has its default key, and the player may put it on another. The
/// player's choices live in the default save file under "KeyBindings" as a JSON map of action id to key
/// name; a missing value means the defaults, a damaged one too (with a message). Esc always opens the
/// pause menu and is never bound.
/// </summary>
public static partial class KeyBindings
{
    public const string SaveKey = "KeyBindings";

    /// <summary>Kept for the pause menu.</summary>
    public const string PauseKey = KeyNames.Escape;

    private static readonly Dictionary<string, string> User = new(StringComparer.Ordinal);
    private static bool _loaded;
    private static int _version;

    /// <summary>Raised after any change of a binding (a rebind, a reset, a load).</summary>
    public static event Action? Changed;

    /// <summary>What went wrong reading the saved bindings (per language), once; null when they read fine.</summary>
    public static Func<uint, string>? LoadProblem { get; private set; }

    /// <summary>Bumped on every change, so that followers can tell cheaply whether to look again.</summary>
    public static int Version
    {
        get
        {
            EnsureLoaded();
            return _version;
        }
    }

    internal static void ResetStatics()
    {
        User.Clear();
        _loaded = false;
        _version = 0;
        LoadProblem = null;
        Changed = null;
    }

    public static BindableAction? Find(string id)
    {
        foreach (var a in Actions)
            if (a.Id == id) return a;
        return null;
    }

    /// <summary>The key bound to an action now; "" when the player left it without one.</summary>
    public static string KeyOf(string id)
    {
        EnsureLoaded();
        if (User.TryGetValue(id, out var key)) return key;
        return Find(id)?.DefaultKey ?? "";
    }

    public static bool IsDefault(string id)
    {
        EnsureLoaded();
        return !User.ContainsKey(id);
    }

    /// <summary>Whether a key can be given to an action at all (Esc and the fixed extra keys cannot).</summary>
    public static bool IsBindable(string key) => BindableKeys.Contains(key);

    /// <summary>The action that owns a fixed extra key (an arrow, Right Shift, a Ctrl), if any.</summary>
    public static BindableAction? OwnerOfAlsoKey(string key)
    {
        foreach (var a in Actions)
            foreach (var k in a.AlsoKeys)
                if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) return a;
        return null;
    }

    /// <summary>The bound key or one of the action's fixed extra keys is held.</summary>
    public static bool IsHeld(InputState input, string id)
    {
        var key = KeyOf(id);
        if (key.Length > 0 && input.IsKeyHeld(key)) return true;
        if (Find(id) is not { } a) return false;
        foreach (var k in a.AlsoKeys)
            if (input.IsKeyHeld(k)) return true;
        return false;
    }

    /// <summary>
    /// Puts <paramref name="id"/> on <paramref name="key"/>. An action that had that key and could fire at the
    /// same time takes the old key of this one in exchange, or is left without a key when that one clashes too.
    /// </summary>
    public static RebindOutcome Rebind(string id, string key)
    {
        EnsureLoaded();
        if (Find(id) is not { } action) throw new ArgumentException($"No action '{id}'.", nameof(id));
        if (string.Equals(key, PauseKey, StringComparison.OrdinalIgnoreCase)) return RebindOutcome.Refused(RebindRefusal.Reserved);
        var canonical = Canonical(key);
        if (canonical is null) return RebindOutcome.Refused(OwnerOfAlsoKey(key) is null ? RebindRefusal.NotBindable : RebindRefusal.FixedKey, OwnerOfAlsoKey(key)?.Id);
        var old = KeyOf(id);
        if (string.Equals(old, canonical, StringComparison.Ordinal)) return RebindOutcome.Unchanged();

        var moved = new List<(string Id, string NewKey)>();
        Set(action, canonical);
        foreach (var other in Actions)
        {
            if (other == action || !other.Overlaps(action) || KeyOf(other.Id) != canonical) continue;
            // The swap must not make a new clash; then the other action goes without a key.
            var give = old.Length > 0 && !Clashes(other, old) ? old : "";
            Set(other, give);
            moved.Add((other.Id, give));
        }
        Commit();
        return RebindOutcome.Bound(moved);
    }

    /// <summary>Every action back on its default key; the saved choices are removed.</summary>
    public static void ResetToDefaults()
    {
        EnsureLoaded();
        User.Clear();
        LoadProblem = null;
        if (SaveFiles.TryStore() is { } store)
        {
            try
            {
                store.DeleteKey(SaveKey);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or SaveFileUnreadableException)
            {
                GameLog.Error($"Could not clear '{SaveKey}': {e.Message}");
            }
        }
        _version++;
        Changed?.Invoke();
    }

    private static bool Clashes(BindableAction action, string key)
    {
        foreach (var other in Actions)
            if (other != action && other.Overlaps(action) && KeyOf(other.Id) == key) return true;
        return false;
    }

    private static void Set(BindableAction action, string key)
    {
        if (key == action.DefaultKey) User.Remove(action.Id);
        else User[action.Id] = key;
    }

    private static void Commit()
    {
        _version++;
        Persist();
        Changed?.Invoke();
    }

    /// <summary>The key's name as the bindable list spells it; null when it cannot be bound.</summary>
    private static string? Canonical(string key)
    {
        foreach (var k in BindableKeys)
            if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) return k;
        return null;
    }

    private static void EnsureLoaded()
    {
        if (_loaded) return;
        if (SaveFiles.TryStore() is not { } store) return;
        _loaded = true;
        Load(store);
    }

    private static void Load(SaveStore store)
    {
        User.Clear();
        LoadProblem = null;
        if (!store.KeyExists(SaveKey)) return;
        if (!store.TryLoad(SaveKey, out string? json) || string.IsNullOrWhiteSpace(json))
        {
            Damaged("the value is not a map of keys");
            return;
        }
        Dictionary<string, string>? map;
        try
        {
            map = JsonSerializer.Deserialize<Dictionary<string, string>>(json);
        }
        catch (JsonException e)
        {
            Damaged(e.Message);
            return;
        }
        if (map is null)
        {
            Damaged("the value is empty");
            return;
        }
        var skipped = 0;
        var applied = new List<BindableAction>();
        foreach (var (id, key) in map)
        {
            var canonical = key.Length == 0 ? "" : Canonical(key);
            if (Find(id) is not { } action || canonical is null) { skipped++; continue; }
            Set(action, canonical);
            applied.Add(action);
        }
        // Clashes are judged on the whole map (a saved swap is two entries), latest entries giving way first.
        for (var changed = true; changed;)
        {
            changed = false;
            for (var i = applied.Count - 1; i >= 0; i--)
            {
                var action = applied[i];
                var key = KeyOf(action.Id);
                if (key.Length == 0 || !Clashes(action, key)) continue;
                User.Remove(action.Id);
                applied.RemoveAt(i);
                skipped++;
                changed = true;
                break;
            }
        }
        if (skipped > 0)
        {
            GameLog.Error($"'{SaveKey}': {skipped} saved key binding(s) were not usable and are back on their default keys.");
            LoadProblem = ControlsTexts.SomeBindingsReset;
        }
        _version++;
    }

    private static void Damaged(string why)
    {
        User.Clear();
        GameLog.Error($"'{SaveKey}' is damaged ({why}); every action is on its default key.");
        LoadProblem = ControlsTexts.BindingsDamaged;
        _version++;
    }

    private static void Persist()
    {
        if (SaveFiles.TryStore() is not { } store) return;
        var map = new SortedDictionary<string, string>(User, StringComparer.Ordinal);
        try
        {
            store.Save(SaveKey, JsonSerializer.Serialize(map));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SaveFileUnreadableException)
        {
            GameLog.Error($"Could not save '{SaveKey}': {e.Message}");
            NotificationHandler.Current?.ShowImportantNotification(ControlsTexts.SaveFailed(GlobalDataReference.CurrentLanguage));
        }
    }

    /// <summary>Shows the load problem as a toast, once.</summary>
    public static void ReportLoadProblem()
    {
        EnsureLoaded();
        if (LoadProblem is not { } problem) return;
        LoadProblem = null;
        NotificationHandler.Current?.ShowImportantNotification(problem(GlobalDataReference.CurrentLanguage));
    }
}

public enum RebindRefusal
{
    None,

    /// <summary>Esc: the pause menu's.</summary>
    Reserved,

    /// <summary>A fixed extra key of another action (an arrow, Right Shift, a Ctrl).</summary>
    FixedKey,

    /// <summary>A key the game does not read (a mouse button, a symbol key).</summary>
    NotBindable,
}

/// <summary>What a rebind did: bound (with the actions it moved), unchanged, or refused and why.</summary>
public sealed record RebindOutcome(bool Done, RebindRefusal Refusal, string? FixedKeyOwner, IReadOnlyList<(string Id, string NewKey)> Moved)
{
    public static RebindOutcome Bound(IReadOnlyList<(string Id, string NewKey)> moved) => new(true, RebindRefusal.None, null, moved);

    public static RebindOutcome Unchanged() => new(true, RebindRefusal.None, null, []);

    public static RebindOutcome Refused(RebindRefusal why, string? owner = null) => new(false, why, owner, []);
}
