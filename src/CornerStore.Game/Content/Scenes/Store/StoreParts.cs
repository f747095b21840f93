using System.Numerics;
using CornerStore.Platform.Navigation;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;

namespace CornerStore.Game.Content.Scenes.Store;

/// <summary>Small factories for the scene objects the store is made of.</summary>
public static class StoreParts
{
    /// <summary>An empty object at a world position under <paramref name="parent"/>: a waypoint or a spot.</summary>
    public static Transform Point(Transform parent, string name, Vector3 position, float yawDegrees = 0)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        return go.Transform;
    }

    /// <summary>
    /// A solid box of the building: a collider on <paramref name="layer"/> and, when walkers must go round
    /// it, a navigation obstacle. Centre and size are in the parent's space.
    /// </summary>
    public static GameObject Solid(Transform parent, string name, Vector3 center, Vector3 size, int layer = StoreLayers.Default,
        string tag = "Untagged", bool obstacle = false)
    {
        var go = new GameObject(name, parent) { Layer = layer, Tag = tag };
        go.Transform.LocalPosition = center;
        AddBox(go, size, trigger: false);
        if (obstacle)
        {
            var nav = go.AddComponent<NavObstacle>();
            nav.Size = size;
        }
        return go;
    }

    /// <summary>A trigger volume (no contacts) kept out of the aim ray.</summary>
    public static GameObject Trigger(Transform parent, string name, Vector3 center, Vector3 size, string tag = "Untagged")
    {
        var go = new GameObject(name, parent) { Layer = StoreLayers.IgnoreRaycast, Tag = tag };
        go.Transform.LocalPosition = center;
        AddBox(go, size, trigger: true);
        return go;
    }

    private static void AddBox(GameObject go, Vector3 size, bool trigger)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
    }
}
