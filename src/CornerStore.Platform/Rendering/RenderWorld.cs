using System.Numerics;
using System.Runtime.CompilerServices;

namespace CornerStore.Platform.Rendering;

/// <summary>
/// Everything drawable of one game: renderers, cameras, lights, the scene's look and the merged static
/// geometry. The desktop asks it each frame for what the main camera sees.
/// </summary>
public sealed class RenderWorld
{
    /// <summary>The interface's reference resolution; see <see cref="CanvasSize"/>.</summary>
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    private readonly List<MeshRenderer?> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<Occluder> _occluders = new();
    private readonly OcclusionBuffer _occlusion = new();
    private readonly StaticBatcher _static = new();
    private readonly LightRig _lightRig = new();
    private readonly DynamicBatcher _dynamic;
    private bool _staticDirty = true, _staticEverything;

    // Set when a static renderer, or a transform at or above one, may have changed since the last look.
    private bool _staticTouched = true;

    // The meshes and materials static renderers use, at the versions last looked at: they can be edited in place.
    private readonly List<(Mesh mesh, int version)> _staticMeshes = new();
    private readonly List<(Material material, int version)> _staticMaterials = new();
    private readonly HashSet<object> _seenParts = new(ReferenceEqualityComparer.Instance);
    private int _holes;

    internal RenderWorld(GameHost host)
    {
        Host = host;
        _dynamic = new DynamicBatcher(_lightRig);
    }

    public GameHost Host { get; }
    public RenderSettings Settings { get; } = new();

    /// <summary>Live renderers; may hold nulls where one was removed (skip them).</summary>
    public IReadOnlyList<MeshRenderer?> Renderers => _renderers;
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<Light> Lights => _lights;
    public IReadOnlyList<Occluder> Occluders => _occluders;

    /// <summary>Batches and renderers the last cull with occluders left out because they hid them (for tests and statistics).</summary>
    public int Occluded { get; private set; }
    public IReadOnlyList<StaticBatch> StaticBatches => _static.Batches;

    /// <summary>How often the static geometry has been merged (for tests and statistics).</summary>
    public int StaticRebuilds => _static.Rebuilds;

    /// <summary>Floor cells of static geometry merged so far (a rebuild merges only the cells that changed).</summary>
    public int StaticCellMerges => _static.CellMerges;

    /// <summary>How often resting dynamic objects have been merged (for tests and statistics).</summary>
    public int RestingRebuilds => _dynamic.RestingRebuilds;

    /// <summary>Dynamic renderers looked at so far: only those added, changed or still settling are (for tests and statistics).</summary>
    public int DynamicLooks => _dynamic.Looks;

    /// <summary>The window in device pixels; set by the desktop (headless runs keep the reference size).</summary>
    public Vector2 ScreenSize { get; private set; } = ReferenceSize;

    /// <summary>Device pixels per canvas pixel: the reference 1920x1080 fits inside the window, scaled uniformly.</summary>
    public float UiScale { get; private set; } = 1f;

    /// <summary>The window in canvas pixels: 1920x1080 for 16:9, wider or taller for other shapes.</summary>
    public Vector2 CanvasSize { get; private set; } = ReferenceSize;

    public float Aspect => ScreenSize.Y > 0 ? ScreenSize.X / ScreenSize.Y : 16f / 9f;

    public void SetScreenSize(float width, float height)
    {
        if (!(width > 0 && height > 0)) return;
        ScreenSize = new Vector2(width, height);
        UiScale = MathF.Min(width / ReferenceSize.X, height / ReferenceSize.Y) * UiScaleFactor;
        CanvasSize = ScreenSize / UiScale;
    }

    /// <summary>The player's interface size, as <c>UiSystem.ScaleFactor</c>; the two are set together.</summary>
    public float UiScaleFactor
    {
        get => _uiScaleFactor;
        set
        {
            _uiScaleFactor = Math.Clamp(float.IsFinite(value) ? value : 1f, 0.5f, 2f);
            SetScreenSize(ScreenSize.X, ScreenSize.Y);
        }
    }

    private float _uiScaleFactor = 1f;

    /// <summary>The first enabled camera marked main, else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.IsMain) return c;
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary>All static geometry is merged again before the next frame is drawn (changes the world notices
    /// by itself merge again only the floor cells they touch).</summary>
    public void MarkStaticDirty() => _staticDirty = _staticEverything = true;

    internal void MarkStaticChanged() => _staticDirty = true;

    /// <summary>A static renderer's transform, mesh, material, visibility or tint may have changed.</summary>
    internal void MarkStaticTouched() => _staticTouched = true;

    /// <summary>A dynamic renderer's mesh, material, visibility or tint changed.</summary>
    internal void Touch(MeshRenderer r) => _dynamic.Touch(r);

    /// <summary>A transform with dynamic renderers on it changed.</summary>
    internal void Touch(Objects.Transform t) => _dynamic.Touch(t);

    /// <summary>A renderer in the world became static or dynamic.</summary>
    internal void StaticChanged(MeshRenderer r)
    {
        r.Watch(true);
        _staticDirty = true;
        if (r.IsStatic) _dynamic.Forget(r);
        else _dynamic.Touch(r);
    }

    /// <summary>How often the static renderers have been looked over for changes (for tests and statistics).</summary>
    public int StaticChecks { get; private set; }

    /// <summary>
    /// Merges static geometry when something static changed, bakes its lighting when new or the lights changed,
    /// and sorts dynamic objects into their batches; the desktop calls it once a frame before culling.
    /// </summary>
    public void Prepare()
    {
        PrepareStatic();
        _lightRig.Begin(_lights, Settings.AmbientColor);
        _static.Bake(_lightRig);
        if (Settings.DynamicBatching) _dynamic.Update(_renderers);
        else _dynamic.Suspend();
    }

    private void PrepareStatic()
    {
        // Nothing static touched, added or removed, and no shared mesh or material edited: the merge stands.
        if (!_staticTouched && !_staticDirty && !SharedPartsEdited()) return;
        _staticTouched = false;
        StaticChecks++;
        _staticMeshes.Clear();
        _staticMaterials.Clear();
        _seenParts.Clear();
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r is null || !r.IsStatic) continue;
            if (r.Mesh is { } mesh && _seenParts.Add(mesh)) _staticMeshes.Add((mesh, mesh.Version));
            if (_seenParts.Add(r.Material)) _staticMaterials.Add((r.Material, r.Material.Version));
            var stamp = StaticBatcher.Stamp(r);
            if (stamp == r.StaticStamp) continue;
            r.StaticStamp = stamp;
            _staticDirty = true;
        }
        if (!_staticDirty) return;
        _static.Rebuild(_renderers, _staticEverything);
        _staticDirty = _staticEverything = false;
    }

    private bool SharedPartsEdited()
    {
        foreach (var (mesh, version) in _staticMeshes)
            if (mesh.Version != version) return true;
        foreach (var (material, version) in _staticMaterials)
            if (material.Version != version) return true;
        return false;
    }

    /// <summary>
    /// What the view shows: renderers to draw one by one, merged static batches and, with dynamic batching on,
    /// the dynamic batches (renderers in those are not listed on their own). Given the <paramref name="eye"/>,
    /// resting groups far from it come in their far models.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Cull(in Frustum frustum, List<MeshRenderer> visible, List<StaticBatch> visibleBatches, List<BakedBatch> dynamicBatches,
        Vector3? eye = null)
    {
        Occluded = 0;
        dynamicBatches.Clear();
        if (!Settings.DynamicBatching)
        {
            Cull(frustum, visible, visibleBatches);
            return;
        }
        visible.Clear();
        _dynamic.BeginMoving();
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r is null || !r.Visible || r.Mesh is null || (r.IsStatic && r.IsMerged)) continue;
            var tier = _dynamic.TierOf(r);
            if (tier == DynamicEntry.Tier.Resting || !frustum.Intersects(r.WorldBounds)) continue;
            if (tier == DynamicEntry.Tier.Moving) _dynamic.AddMoving(r);
            else visible.Add(r);
        }
        _dynamic.EndMoving(frustum, eye, Settings.FarDistanceFor(ScreenSize.Y * Settings.RenderScale), dynamicBatches);
        CullStatic(frustum, visibleBatches);
    }

    // The cull's loops are compiled fully optimised at once, as the occlusion buffer's are (see there).

    /// <summary>
    /// As the frustum-only cull, and leaves out the static batches, dynamic batches and renderers that the
    /// occluders in view hide, one alone or several together.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Cull(in Matrix4x4 viewProjection, List<MeshRenderer> visible, List<StaticBatch> visibleBatches, List<BakedBatch> dynamicBatches)
    {
        var frustum = new Frustum(viewProjection);
        Cull(frustum, visible, visibleBatches, dynamicBatches, OcclusionBuffer.EyeOf(viewProjection));
        if (!DrawOccluders(viewProjection, frustum)) return;
        var k = 0;
        for (var i = 0; i < visibleBatches.Count; i++)
            if (!_occlusion.Hides(visibleBatches[i].Bounds)) visibleBatches[k++] = visibleBatches[i];
        Occluded += visibleBatches.Count - k;
        visibleBatches.RemoveRange(k, visibleBatches.Count - k);
        k = 0;
        for (var i = 0; i < dynamicBatches.Count; i++)
            if (!_occlusion.Hides(dynamicBatches[i].Bounds)) dynamicBatches[k++] = dynamicBatches[i];
        Occluded += dynamicBatches.Count - k;
        dynamicBatches.RemoveRange(k, dynamicBatches.Count - k);
        k = 0;
        for (var i = 0; i < visible.Count; i++)
            if (!_occlusion.Hides(visible[i].WorldBounds)) visible[k++] = visible[i];
        Occluded += visible.Count - k;
        visible.RemoveRange(k, visible.Count - k);
    }

    /// <summary>As the cull by view-projection, through the camera at the world's aspect.</summary>
    public void Cull(Camera camera, List<MeshRenderer> visible, List<StaticBatch> visibleBatches, List<BakedBatch> dynamicBatches) =>
        Cull(camera.ViewProjection, visible, visibleBatches, dynamicBatches);

    /// <summary>Draws the occluders in the frustum into the occlusion buffer; false when none covers a pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool DrawOccluders(in Matrix4x4 viewProjection, in Frustum frustum)
    {
        if (_occluders.Count == 0) return false;
        _occlusion.Begin(viewProjection);
        foreach (var o in _occluders)
        {
            o.Corners(_occlusion.Eye, out var a, out var b, out var c, out var d);
            if (frustum.Intersects(new Bounds(Vector3.Min(Vector3.Min(a, b), Vector3.Min(c, d)), Vector3.Max(Vector3.Max(a, b), Vector3.Max(c, d)))))
                _occlusion.AddQuad(a, b, c, d);
        }
        return !_occlusion.IsEmpty;
    }

    /// <summary>Renderers drawn one by one and merged batches that intersect the camera's view.</summary>
    public void Cull(Camera camera, List<MeshRenderer> visible, List<StaticBatch> visibleBatches) =>
        Cull(camera.Frustum, visible, visibleBatches);

    public void Cull(in Frustum frustum, List<MeshRenderer> visible, List<StaticBatch> visibleBatches)
    {
        visible.Clear();
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r is null || !r.Visible || r.Mesh is null || (r.IsStatic && r.IsMerged)) continue;
            if (frustum.Intersects(r.WorldBounds)) visible.Add(r);
        }
        CullStatic(frustum, visibleBatches);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CullStatic(in Frustum frustum, List<StaticBatch> visibleBatches)
    {
        visibleBatches.Clear();
        var batches = _static.Batches;
        for (var i = 0; i < batches.Count; i++)
            if (frustum.Intersects(batches[i].Bounds)) visibleBatches.Add(batches[i]);
    }

    internal void Add(MeshRenderer r)
    {
        if (r.WorldIndex >= 0) return;
        r.WorldIndex = _renderers.Count;
        _renderers.Add(r);
        r.Watch(true);
        if (r.IsStatic) _staticDirty = true;
        else _dynamic.Touch(r);
    }

    internal void Remove(MeshRenderer r)
    {
        if (r.WorldIndex < 0) return;
        _renderers[r.WorldIndex] = null;
        r.WorldIndex = -1;
        r.StaticStamp = 0;
        r.Watch(false);
        _dynamic.Forget(r);
        if (r.IsStatic) _staticDirty = true;
        if (r.IsMerged) r.IsMerged = false;
        if (++_holes > 64 && _holes > _renderers.Count / 4) Compact();
    }

    private void Compact()
    {
        var k = 0;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r is null) continue;
            r.WorldIndex = k;
            _renderers[k++] = r;
        }
        _renderers.RemoveRange(k, _renderers.Count - k);
        _holes = 0;
    }

    internal void Add(Camera c)
    {
        if (!_cameras.Contains(c)) _cameras.Add(c);
    }

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void Add(Light l)
    {
        if (!_lights.Contains(l)) _lights.Add(l);
    }

    internal void Remove(Light l) => _lights.Remove(l);

    internal void Add(Occluder o)
    {
        if (!_occluders.Contains(o)) _occluders.Add(o);
    }

    internal void Remove(Occluder o) => _occluders.Remove(o);
}
