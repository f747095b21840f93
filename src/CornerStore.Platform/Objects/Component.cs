using System.Collections;
using CornerStore.Platform.Physics;
using CornerStore.Platform.Timing;

namespace CornerStore.Platform.Objects;

/// <summary>
/// Behaviour attached to an object. Awake runs once when the object is first active, OnEnable/OnDisable
/// follow the active state, Start runs before the first Update, Update/LateUpdate every frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool Enabled_;
    internal int Order;
    internal int AllIndex = -1, UpdateIndex = -1, LateIndex = -1;

    /// <summary>The trigger callbacks its type overrides; the others do nothing and are not called.</summary>
    internal TriggerCallbacks Listens => _listens ??= TriggerCallbackTypes.Of(GetType());

    private TriggerCallbacks? _listens;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public GameHost Host => GameObject.Host;
    public bool IsDestroyed { get; private set; }

    /// <summary>True while Update runs for it: enabled, awake, on an active object.</summary>
    public bool IsActiveAndEnabled => Enabled_;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!GameObject.ActiveInHierarchy || IsDestroyed) return;
            if (value) Enable(); else Disable();
        }
    }

    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public bool CompareTag(string tag) => GameObject.Tag == tag;
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Runs a timed sequence owned by this component; it stops when the object is deactivated or destroyed.</summary>
    public Sequence StartSequence(IEnumerator routine) => Host.Scheduler.Start(routine, this);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => Host.Scheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after a delay of scaled time.</summary>
    public Sequence Invoke(Action action, float delay) => Host.Scheduler.After(delay, action, this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="rate"/> seconds.</summary>
    public Sequence InvokeRepeating(Action action, float delay, float rate) => Host.Scheduler.Repeat(delay, rate, action, this);

    internal void Attach(GameObject owner) => GameObject = owner;

    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!Awoken)
        {
            Awoken = true;
            Awake();
            if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        }
        if (_enabled && !Enabled_) Enable();
    }

    internal void Deactivate()
    {
        // A deactivated object stops its sequences; disabling only the component does not.
        Host.Scheduler.StopAll(this);
        if (Enabled_) Disable();
    }

    private void Enable()
    {
        Enabled_ = true;
        OnEnable();
    }

    private void Disable()
    {
        Enabled_ = false;
        OnDisable();
    }

    internal void DestroyComponent()
    {
        if (IsDestroyed) return;
        if (Enabled_) Disable();
        IsDestroyed = true;
        if (Awoken) OnDestroy();
        Host.Scheduler.StopAll(this);
        Host.Components.Unregister(this);
    }

    /// <summary>Removes only this component, at once.</summary>
    public static void Destroy(Component? c)
    {
        if (c is null || c.IsDestroyed) return;
        c.DestroyComponent();
        c.GameObject.RemoveComponent(c);
    }
}
