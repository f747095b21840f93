using System.Numerics;
using System.Runtime.InteropServices;

namespace CornerStore.Platform.Rendering;

/// <summary>A vertex of a dynamic batch: its world position and its finished colour, lighting included.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public readonly record struct BatchVertex(Vector3 Position, Vector4 Color);
