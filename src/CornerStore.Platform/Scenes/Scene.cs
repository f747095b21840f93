/*
 * Holds the root objects of one named scene in insertion order and tears them all down together,
 * after which the scene counts as unloaded.
 */
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Scenes;

public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, GameHost host)
    {
        Name = name;
        Host = host;
    }

    public string Name { get; }
    public GameHost Host { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<GameObject> Roots => _roots;

    internal void AddRoot(GameObject o) => _roots.Add(o);
    internal void RemoveRoot(GameObject o) => _roots.Remove(o);

    internal void DestroyAll()
    {
        // Runs backwards and rechecks the index because destroying one root may take others out of
        // the list.
        for (var i = _roots.Count - 1; i >= 0; i--)
            if (i < _roots.Count) _roots[i].DestroyNow();
        _roots.Clear();
        IsLoaded = false;
    }

    public override string ToString() => Name;
}
