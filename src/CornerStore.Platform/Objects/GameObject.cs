/*
 * Holds the components and active state of one node in a tree, and wakes, disables and destroys
 * them as that state changes. The tree itself lives in Transform, whose SetParent calls back into
 * OnParentChanged; RefreshActive then works out the effective state and passes a change on to
 * components and children. New components go through the host's registry, and Destroy queues the
 * object there until FlushDestroyed calls DestroyNow. Only a root keeps a scene reference; a child
 * finds its scene through its parents.
 */
using CornerStore.Platform.Scenes;

namespace CornerStore.Platform.Objects;

/// <summary>A node of the scene: a name, tag, layer, active flag, transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf;
    private bool _activeInHierarchy;
    private Scene? _scene;

    /// <summary>Creates an active object at the root of the host's active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, null, true) { }

    public GameObject(string name, Transform? parent, bool active = true)
    {
        Name = name;
        Host = parent?.GameObject.Host ?? GameHost.Current
            ?? throw new InvalidOperationException("No game host is running.");
        Transform = new Transform(this);
        // Set before SetParent, because that call ends in OnParentChanged and RefreshActive, which
        // reads it.
        _activeSelf = active;
        if (parent is not null)
        {
            Transform.SetParent(parent, false);
        }
        else
        {
            _scene = Host.Scenes.ActiveScene;
            _scene.AddRoot(this);
            RefreshActive();
        }
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    private int _layer;
    public int Layer
    {
        get => _layer;
        set
        {
            // The cast turns negative values into huge ones, so one test covers both ends: -1
            // becomes 4294967295.
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0 to 31.");
            if (_layer == value) return;
            _layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when the layer changes (colliders re-filter on it).</summary>
    public event Action<GameObject>? LayerChanged;

    public Transform Transform { get; }
    public GameHost Host { get; }
    public Scene Scene => Transform.Parent?.GameObject.Scene ?? _scene!;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;
    public bool IsDestroyed { get; private set; }
    /// <summary>
    /// Keeps an object from being queued twice; being queued does not deactivate it.
    /// </summary>
    internal bool DestroyPending { get; set; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Set by the template that built this object; lets code ask which kind of thing it is.</summary>
    public string? TemplateName { get; internal set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        // A component keeps its owner after being destroyed, so an instance can never be attached
        // a second time.
        if (component.GameObject is not null) throw new InvalidOperationException("The component already belongs to an object.");
        component.Attach(this);
        _components.Add(component);
        Host.Components.Register(component);
        // Runs last so that Awake finds the component attached, listed and registered. On an
        // inactive object Awake waits until RefreshActive first turns the object on.
        if (_activeInHierarchy) component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // The IsDestroyed filter matters during and after destruction: DestroyNow leaves the list
        // filled, and Component.Destroy removes the entry only after OnDestroy has run.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>
    /// Searches this object first, then each child's whole subtree in order. Without
    /// includeInactive, an inactive object cuts off everything below it; a disabled component on an
    /// active object still counts.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.DestroyPending) return;
        obj.DestroyPending = true;
        obj.Host.Components.QueueDestroy(obj);
    }

    public static void Destroy(GameObject? obj, float delaySeconds)
    {
        if (obj is null) return;
        if (delaySeconds <= 0) { Destroy(obj); return; }
        // When the delay ends the object is only queued, and Destroy's own checks make that a
        // no-op if it is already queued or destroyed.
        obj.Host.Scheduler.After(delaySeconds, () => Destroy(obj), obj);
    }

    /// <summary>Destroys now; for tooling and tests. Game code uses <see cref="Destroy(GameObject?)"/>.</summary>
    public static void DestroyImmediate(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.DestroyNow();
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        // Scenes hold roots, so the whole tree that obj belongs to moves with it.
        var root = obj;
        while (root.Transform.Parent is not null) root = root.Transform.Parent.GameObject;
        root.MoveToScene(root.Host.Scenes.PersistentScene);
    }

    /// <summary>The first active object with this name in any loaded scene.</summary>
    public static GameObject? Find(string name) => GameHost.Current?.Scenes.FindActive(o => o.Name == name);

    public static GameObject? FindWithTag(string tag) => GameHost.Current?.Scenes.FindActive(o => o.Tag == tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        GameHost.Current?.Scenes.CollectActive(o => o.Tag == tag, list);
        return list;
    }

    public static List<T> FindObjectsOfType<T>() where T : Component
    {
        var list = new List<T>();
        GameHost.Current?.Components.CollectLive(list);
        return list;
    }

    public static T? FindObjectOfType<T>() where T : Component => GameHost.Current?.Components.FindLive<T>();

    public override string ToString() => Name;

    internal void MoveToScene(Scene scene)
    {
        // Detaching keeps the world pose and briefly makes the object a root of the active scene;
        // RemoveRoot then takes it out again.
        if (Transform.Parent is not null) Transform.SetParent(null);
        _scene?.RemoveRoot(this);
        _scene = scene;
        scene.AddRoot(this);
    }

    internal void OnParentChanged()
    {
        if (Transform.Parent is not null)
        {
            _scene?.RemoveRoot(this);
            _scene = null;
        }
        else if (_scene is null)
        {
            // A detached child joins the active scene, which may differ from the scene its former
            // parent was in.
            _scene = Host.Scenes.ActiveScene;
            _scene.AddRoot(this);
        }
        RefreshActive();
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    private void RefreshActive()
    {
        var parentActive = Transform.Parent?.GameObject._activeInHierarchy ?? true;
        var now = _activeSelf && parentActive && !IsDestroyed;
        // An unchanged result stops the walk: if the parent is inactive, switching a child on
        // leaves now false and nothing below is touched.
        if (now == _activeInHierarchy) return;
        // Stored before the callbacks so they see the new state. The loops go by index because a
        // callback may add components or children; a component added during activation is woken by
        // AddComponent, and a second Activate does nothing to it.
        _activeInHierarchy = now;
        if (now)
        {
            for (var i = 0; i < _components.Count; i++) _components[i].Activate();
            for (var i = 0; i < Transform.Children.Count; i++) Transform.Children[i].GameObject.RefreshActive();
        }
        else
        {
            // Shutting down goes in the reverse order of waking: children first, then own
            // components.
            for (var i = 0; i < Transform.Children.Count; i++) Transform.Children[i].GameObject.RefreshActive();
            for (var i = 0; i < _components.Count; i++) _components[i].Deactivate();
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // Runs backwards because each child removes itself from this list in DetachFromParent.
        for (var i = Transform.Children.Count - 1; i >= 0; i--)
            Transform.Children[i].GameObject.DestroyNow();
        if (_activeInHierarchy)
        {
            _activeInHierarchy = false;
            for (var i = 0; i < _components.Count; i++) _components[i].Deactivate();
        }
        // Set after Deactivate, so OnDisable still sees a live object, and before OnDestroy, where
        // AddComponent on this object then throws.
        IsDestroyed = true;
        for (var i = 0; i < _components.Count; i++) _components[i].DestroyComponent();
        Host.Tweens.KillFor(Transform);
        // Detaches without calling OnParentChanged, so the dying object is not added to the active
        // scene as a root.
        Transform.DetachFromParent();
        _scene?.RemoveRoot(this);
        _scene = null;
    }
}
