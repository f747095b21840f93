namespace CornerStore.Game.Core;

/// <summary>
/// Marks a static that is built once per process and shared by every host (registered templates,
/// synthesised sounds, log settings). It never holds a game's state, so <see cref="GameStatics"/> leaves it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SharedAcrossHostsAttribute : Attribute;
