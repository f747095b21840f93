namespace CornerStore.Platform.Animation;

/// <summary>A snapshot of what a layer is playing.</summary>
public readonly record struct AnimatorStateInfo(
    string Name, int Layer, float Length, bool Loop, float NormalizedTime, bool IsInTransition)
{
    public bool IsName(string name) => Name == name;

    /// <summary>False when the layer has played nothing yet.</summary>
    public bool IsValid => Name.Length > 0;
}
