/*
 * Keeps one active scene and one persistent scene, and swaps the active one by destroying its
 * roots and running a registered builder on a new scene. Queued loads advance one step per
 * ProcessLoads call and end in the same immediate switch. Searches walk the object trees of both
 * scenes, active scene first.
 */
using CornerStore.Platform.Objects;

namespace CornerStore.Platform.Scenes;

/// <summary>
/// Named scenes built by registered builders. One scene is active at a time; objects marked to
/// survive loads live in the persistent scene.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost _host;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _pending = new();

    internal SceneManager(GameHost host)
    {
        _host = host;
        PersistentScene = new Scene("DontDestroyOnLoad", host);
        ActiveScene = new Scene("Untitled", host);
    }

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }

    /// <summary>Raised after a scene has been built and made active.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene's objects have been destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>
    /// Registering a name again replaces its builder, even for a load already queued, since the
    /// builder is looked up at the switch.
    /// </summary>
    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Replaces the active scene at once.</summary>
    public Scene LoadScene(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        // The name is checked before this point, so an unknown one leaves the current scene
        // intact. SceneUnloaded handlers still see the old, emptied scene as active, while the
        // builder already sees the new one.
        var old = ActiveScene;
        old.DestroyAll();
        SceneUnloaded?.Invoke(old);
        var scene = new Scene(name, _host);
        ActiveScene = scene;
        build(scene);
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Prepares the scene over a few frames and switches to it once activation is allowed.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        var op = new SceneLoadOperation(name);
        _pending.Add(op);
        return op;
    }

    internal void ProcessLoads()
    {
        if (_pending.Count == 0) return;
        // Only the head of the queue moves, so a load waiting for activation holds back those
        // behind it. Progress goes 0, 0.3, 0.6, 0.9 over three calls; the fourth can switch.
        var op = _pending[0];
        if (op.Progress < 0.9f)
        {
            op.Progress = MathF.Min(0.9f, op.Progress + 0.3f);
            return;
        }
        if (!op.AllowSceneActivation) return;
        // Dequeued first, so a builder that throws is not run again on the next call.
        _pending.RemoveAt(0);
        LoadScene(op.SceneName);
        op.Complete();
    }

    internal GameObject? FindActive(Func<GameObject, bool> match)
    {
        return Search(ActiveScene) ?? Search(PersistentScene);

        GameObject? Search(Scene s)
        {
            foreach (var r in s.Roots)
            {
                var f = Walk(r);
                if (f is not null) return f;
            }
            return null;
        }

        GameObject? Walk(GameObject o)
        {
            // An inactive object hides its whole subtree; otherwise a parent is tested before its
            // children.
            if (!o.ActiveInHierarchy) return null;
            if (match(o)) return o;
            foreach (var c in o.Transform.Children)
            {
                var f = Walk(c.GameObject);
                if (f is not null) return f;
            }
            return null;
        }
    }

    /// <summary>
    /// Appends matches to the list without clearing it.
    /// </summary>
    internal void CollectActive(Func<GameObject, bool> match, List<GameObject> into)
    {
        foreach (var s in new[] { ActiveScene, PersistentScene })
            foreach (var r in s.Roots) Walk(r);

        void Walk(GameObject o)
        {
            if (!o.ActiveInHierarchy) return;
            if (match(o)) into.Add(o);
            foreach (var c in o.Transform.Children) Walk(c.GameObject);
        }
    }

    /// <summary>
    /// Raises no SceneUnloaded, and dropped loads never complete.
    /// </summary>
    internal void UnloadAll()
    {
        ActiveScene.DestroyAll();
        PersistentScene.DestroyAll();
        _pending.Clear();
    }
}
