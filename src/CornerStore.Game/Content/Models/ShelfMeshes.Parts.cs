using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Models;

// Small parts every unit shares: the price tag and the bar prompts.
public static partial class ShelfMeshes
{
    // Big enough that the price reads from a step or two away, low enough not to hide the bar below.
    public static readonly Vector2 TagSize = new(0.24f, 0.088f);
    public const float TagPicture = 0.064f;

    private static readonly Lazy<Mesh> TagPlateMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(TagSize.X, TagSize.Y, 0.008f), Color.White);
        // The yellow strip is printed a millimetre proud of the plate: only its face shows.
        float hx = TagSize.X / 2, y0 = -TagSize.Y / 2, y1 = y0 + 0.012f;
        const float z = 0.005f;
        b.AddQuad(new(-hx, y0, z), new(hx, y0, z), new(hx, y1, z), new(-hx, y1, z), Color.FromBytes(0xF6, 0xC3, 0x5B));
        return b.Build("Tag plate");
    });

    private static readonly Lazy<Mesh> TagPictureMesh = new(() =>
    {
        var b = new MeshBuilder();
        var h = TagPicture / 2;
        b.AddQuad(new(-h, -h, 0), new(h, -h, 0), new(h, h, 0), new(-h, h, 0), Color.White);
        return b.Build("Tag picture");
    });

    /// <summary>The tag's plate, centred on its origin, face towards +Z.</summary>
    public static Mesh TagPlate => TagPlateMesh.Value;

    /// <summary>A square for the product picture, UVs upright seen from +Z.</summary>
    public static Mesh TagPictureQuad => TagPictureMesh.Value;

    [SharedAcrossHosts]
    private static readonly Dictionary<(float, float), Mesh> Frames = new();

    /// <summary>
    /// A thin frame around a bar's opening, drawn unlit in the prompt's colour: it marks the bar the
    /// buttons act on. Bottom edge on the bar's origin, facing +Z.
    /// </summary>
    public static Mesh PromptFrame(float width, float height)
    {
        lock (Frames)
        {
            if (Frames.TryGetValue((width, height), out var m)) return m;
            var b = new MeshBuilder();
            const float t = 0.012f;
            b.AddBox(new Vector3(0, t / 2, 0), new Vector3(width, t, t), Color.White);
            b.AddBox(new Vector3(0, height - t / 2, 0), new Vector3(width, t, t), Color.White);
            b.AddBox(new Vector3(-width / 2 + t / 2, height / 2, 0), new Vector3(t, height, t), Color.White);
            b.AddBox(new Vector3(width / 2 - t / 2, height / 2, 0), new Vector3(t, height, t), Color.White);
            m = b.Build("Prompt frame");
            Frames[(width, height)] = m;
            return m;
        }
    }
}
