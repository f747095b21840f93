using CornerStore.Game.Core;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Characters;

/// <summary>
/// Builds a mesh in a reused builder: a crowd's outfits are many small meshes, and a fresh builder regrows its
/// lists for every one of them. Only the finished arrays are new.
/// </summary>
internal static class MeshScratch
{
    [ThreadStatic]
    [SharedAcrossHosts]
    private static MeshBuilder? _spare;

    public static Mesh Build(string name, Action<MeshBuilder> build)
    {
        // Taken while in use, so a build that builds another gets a builder of its own.
        var b = _spare ?? new MeshBuilder();
        _spare = null;
        try
        {
            b.Clear();
            build(b);
            return b.Build(name);
        }
        finally
        {
            b.Clear();
            _spare = b;
        }
    }
}
