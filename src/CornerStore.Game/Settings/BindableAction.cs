namespace CornerStore.Game.Settings;

/// <summary>When an action's key does something, which decides which actions may share a key.</summary>
public enum BindingScope
{
    /// <summary>Whenever the player is in the shop (walking, the HUD's toggles): shares a key with nothing.</summary>
    Always,

    /// <summary>On foot with the aim's action buttons.</summary>
    OnFoot,

    /// <summary>While placing furniture.</summary>
    Placing,
}

/// <summary>
/// An action the player can put on a key. <see cref="Id"/> is what the save stores; <see cref="AlsoKeys"/>
/// work beside the bound key and cannot be given to anything else (the arrows walk, either Ctrl crouches).
/// </summary>
public sealed record BindableAction(string Id, string DefaultKey, BindingScope Scope, Func<uint, string> Label, params string[] AlsoKeys)
{
    /// <summary>Two actions may not share a key when both can fire at the same moment.</summary>
    public bool Overlaps(BindableAction other) =>
        Scope == BindingScope.Always || other.Scope == BindingScope.Always || Scope == other.Scope;
}
