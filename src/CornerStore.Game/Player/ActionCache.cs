namespace CornerStore.Game.Player;

/// <summary>
/// Keeps the delegate made for the last target, so rebinding a button every frame to the same object
/// allocates nothing.
/// </summary>
internal sealed class ActionCache
{
    private object? _target;
    private Action? _action;

    public Action For<T>(T target, Func<T, Action> make) where T : class
    {
        if (!ReferenceEquals(_target, target) || _action is null)
        {
            _target = target;
            _action = make(target);
        }
        return _action;
    }
}
