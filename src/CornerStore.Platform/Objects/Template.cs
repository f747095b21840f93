using System.Numerics;

namespace CornerStore.Platform.Objects;

/// <summary>
/// A named factory for an object tree (a shelf unit, a box, a customer). To "set a field on the template
/// and then create a copy", instantiate inactive, set the field, then activate: Awake sees the field.
/// </summary>
public sealed class Template
{
    private readonly Func<Transform?, GameObject> _build;

    public Template(string name, Func<Transform?, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent = null, bool active = true) =>
        Instantiate(parent, null, null, active);

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null, bool active = true) =>
        Instantiate(parent, position, rotation, active);

    private GameObject Instantiate(Transform? parent, Vector3? position, Quaternion? rotation, bool active)
    {
        // Built under an inactive holder so no component wakes before the copy is posed and placed.
        var host = parent?.GameObject.Host ?? GameHost.Current ?? throw new InvalidOperationException("No game host is running.");
        var go = _build(host.StagingRoot);
        go.TemplateName = Name;
        if (!active) go.SetActive(false);
        // The pose is given in world space; turn it into the parent's space before waking.
        if (position is { } p) go.Transform.LocalPosition = parent is null ? p : parent.InverseTransformPoint(p);
        if (rotation is { } r)
            go.Transform.LocalRotation = parent is null ? r : Quaternion.Concatenate(r, Quaternion.Inverse(parent.Rotation));
        go.Transform.SetParent(parent, false);
        return go;
    }

    public override string ToString() => Name;
}

/// <summary>Every template of the game by name; content fills it once per process.</summary>
public static class TemplateLibrary
{
    private static readonly Dictionary<string, Template> Templates = new(StringComparer.Ordinal);

    public static Template Register(Template template)
    {
        lock (Templates) Templates[template.Name] = template;
        return template;
    }

    public static Template Register(string name, Func<Transform?, GameObject> build) => Register(new Template(name, build));

    public static Template? Get(string name)
    {
        lock (Templates) return Templates.TryGetValue(name, out var t) ? t : null;
    }

    public static bool Contains(string name)
    {
        lock (Templates) return Templates.ContainsKey(name);
    }
}
