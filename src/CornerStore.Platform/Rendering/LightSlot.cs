using System.Numerics;

namespace CornerStore.Platform.Rendering;

/// <summary>One of the three directional lights a surface is shaded with: where it shines and how bright.</summary>
public readonly record struct LightSlot(Vector3 Direction, Vector3 Diffuse);
