using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Scenes.Store;

/// <summary>
/// Mesh builders keyed by material: a part of the building is drawn into them piece by piece and then
/// becomes one renderer per material under one object.
/// </summary>
public sealed class MeshGroup
{
    private readonly List<(Material Material, MeshBuilder Builder)> _builders = new();

    public MeshBuilder For(Material material)
    {
        foreach (var (m, b) in _builders)
            if (m == material) return b;
        var builder = new MeshBuilder();
        _builders.Add((material, builder));
        return builder;
    }

    public bool IsEmpty
    {
        get
        {
            foreach (var (_, b) in _builders)
                if (b.VertexCount > 0) return false;
            return true;
        }
    }

    /// <summary>Adds a renderer per non-empty material to <paramref name="target"/> (the first on itself, the rest on children).</summary>
    public List<MeshRenderer> Emit(GameObject target, bool isStatic = true)
    {
        var renderers = new List<MeshRenderer>();
        foreach (var (material, builder) in _builders)
        {
            if (builder.VertexCount == 0) continue;
            var holder = renderers.Count == 0 ? target : new GameObject($"{target.Name} {material.Name}", target.Transform);
            var r = holder.AddComponent<MeshRenderer>();
            r.Mesh = builder.Build($"{target.Name} {material.Name}");
            r.Material = material;
            r.IsStatic = isStatic;
            renderers.Add(r);
        }
        _builders.Clear();
        return renderers;
    }
}
