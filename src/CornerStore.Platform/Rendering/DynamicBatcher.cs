namespace CornerStore.Platform.Rendering;

/// <summary>
/// Draws many dynamic renderers in a few calls. Opaque, untextured ones are baked into world-space vertices
/// with their lighting, kept until they move or change or the lights change. Those that moved within the
/// last <see cref="SettleFrames"/> frames are merged every frame from the ones in view; those that have
/// rested longer are merged once per floor cell, like static geometry, and culled by cell. A frame looks only
/// at the renderers that were added, changed or moved, and those still settling: resting ones cost nothing.
/// </summary>
internal sealed class DynamicBatcher
{
    /// <summary>Frames an object must keep still before it joins its cell's resting batch (half a second).</summary>
    public const int SettleFrames = 30;

    /// <summary>Side of the floor cells resting objects are merged by; small, so one leaving re-merges few.</summary>
    public const float CellSize = 4f;

    /// <summary>
    /// Vertices that may come to rest in one frame. A whole stocked store settles at once after loading; taken
    /// all in one frame, baking and merging it would stall that frame, so the rest wait a frame or two more,
    /// drawn with the moving ones meanwhile.
    /// </summary>
    public const int RestingVerticesPerFrame = 6000;

    /// <summary>Batches stay within 16-bit indices; bigger meshes are drawn by themselves.</summary>
    public const int MaxVertices = 65000;

    private readonly LightRig _rig;
    private readonly Dictionary<(bool twoSided, int cx, int cz), RestingGroup> _groups = new();
    private readonly Dictionary<(bool twoSided, RenderGroup owner), RestingGroup> _owned = new();
    private readonly List<RestingGroup> _groupList = new();
    private readonly BatchParts _moving = new(false), _movingTwoSided = new(true);
    private List<(MeshRenderer r, int bakes)> _movers = new(), _lastMovers = new();
    private int _frame;

    // Only what changed is looked at: renderers added or touched, transforms with renderers that moved, and
    // those still settling. Everything is looked at again when a shared mesh or material is edited in place.
    private readonly List<MeshRenderer> _pending = new();
    private readonly List<Objects.Transform> _touched = new();
    private List<MeshRenderer> _settling = new(), _stillSettling = new();
    private readonly List<(Mesh mesh, int version)> _meshes = new();
    private readonly List<(Material material, int version)> _materials = new();
    private readonly HashSet<object> _seenParts = new(ReferenceEqualityComparer.Instance);
    private bool _everything = true;
    private int _lightEpoch = -1;

    /// <summary>Bakes with <paramref name="rig"/>, which the world sets up with the frame's lights first.</summary>
    public DynamicBatcher(LightRig rig) => _rig = rig;

    /// <summary>Merges of resting cells so far (for tests and statistics).</summary>
    public int RestingRebuilds
    {
        get
        {
            var n = 0;
            foreach (var g in _groupList) n += g.Rebuilds;
            return n;
        }
    }

    /// <summary>Renderers looked at so far (for tests and statistics).</summary>
    public int Looks { get; private set; }

    /// <summary>A dynamic renderer was added or its mesh, material, visibility or tint changed.</summary>
    public void Touch(MeshRenderer r)
    {
        var e = r.Dynamic ??= new DynamicEntry();
        if (e.Pending) return;
        e.Pending = true;
        _pending.Add(r);
    }

    /// <summary>A transform with dynamic renderers on it changed (it was up to date before, so this comes once per change).</summary>
    public void Touch(Objects.Transform t)
    {
        if (t.RenderTouched) return;
        t.RenderTouched = true;
        _touched.Add(t);
    }

    /// <summary>A renderer left the world or became static: it leaves its group.</summary>
    public void Forget(MeshRenderer r)
    {
        if (r.Dynamic is not { } e) return;
        e.Group?.Leave(r);
        e.Group = null;
        e.Kind = DynamicEntry.Tier.Single;
    }

    /// <summary>Batching is off: what was noted is dropped, and everything is looked at once it is on again.</summary>
    public void Suspend()
    {
        foreach (var t in _touched) t.RenderTouched = false;
        _touched.Clear();
        foreach (var r in _pending) r.Dynamic!.Pending = false;
        _pending.Clear();
        _everything = true;
    }

    /// <summary>Sorts the renderers that changed into tiers and merges the resting groups that changed.</summary>
    public void Update(IReadOnlyList<MeshRenderer?> renderers)
    {
        _frame++;
        if (_rig.Epoch != _lightEpoch)
        {
            _lightEpoch = _rig.Epoch;
            foreach (var g in _groupList) g.Invalidate();
        }
        if (_everything || PartsEdited() || _meshes.Count > 2 * renderers.Count + 64)
        {
            _everything = false;
            _meshes.Clear();
            _materials.Clear();
            _seenParts.Clear();
            for (var i = 0; i < renderers.Count; i++)
                if (renderers[i] is { IsStatic: false } r) Touch(r);
        }
        foreach (var t in _touched)
        {
            t.RenderTouched = false;
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is MeshRenderer { WorldIndex: >= 0, IsStatic: false } r) Touch(r);
        }
        _touched.Clear();
        for (var i = 0; i < _pending.Count; i++) Look(_pending[i]);
        _pending.Clear();

        _stillSettling.Clear();
        var restBudget = RestingVerticesPerFrame;
        foreach (var r in _settling)
        {
            var e = r.Dynamic!;
            if (!e.Settling) continue;
            if (r.WorldIndex < 0 || r.IsStatic || e.Kind != DynamicEntry.Tier.Moving) { e.Settling = false; continue; }
            if (_frame - e.ChangedFrame < SettleFrames || restBudget <= 0) { _stillSettling.Add(r); continue; }
            restBudget -= r.Mesh!.VertexCount;
            e.Settling = false;
            e.Kind = DynamicEntry.Tier.Resting;
            (e.Group = GroupFor(r)).Join(r);
        }
        (_settling, _stillSettling) = (_stillSettling, _settling);
        foreach (var g in _groupList) g.Refresh(_rig);
        if (_frame % 300 == 0) DropEmptyOwned();
    }

    private void Look(MeshRenderer r)
    {
        var e = r.Dynamic!;
        e.Pending = false;
        if (r.WorldIndex < 0 || r.IsStatic) return;
        Looks++;
        if (r.Mesh is { } mesh && _seenParts.Add(mesh)) _meshes.Add((mesh, mesh.Version));
        if (_seenParts.Add(r.Material)) _materials.Add((r.Material, r.Material.Version));
        if (!CanBatch(r))
        {
            Forget(r);
            return;
        }
        var pose = DynamicEntry.PoseOf(r);
        if (pose == e.Key && e.Kind != DynamicEntry.Tier.Single) return;
        e.Key = pose;
        e.Baked = false;
        e.ChangedFrame = _frame;
        e.Group?.Leave(r);
        e.Group = null;
        e.Kind = DynamicEntry.Tier.Moving;
        if (e.Settling) return;
        e.Settling = true;
        _settling.Add(r);
    }

    private bool PartsEdited()
    {
        foreach (var (mesh, version) in _meshes)
            if (mesh.Version != version) return true;
        foreach (var (material, version) in _materials)
            if (material.Version != version) return true;
        return false;
    }

    /// <summary>Groups of units sold or destroyed are let go once nothing rests in them.</summary>
    private void DropEmptyOwned()
    {
        List<(bool, RenderGroup)>? gone = null;
        foreach (var (key, g) in _owned)
            if (g.MemberCount == 0 && !key.owner.GameObject.ActiveInHierarchy) (gone ??= new()).Add(key);
        if (gone is null) return;
        foreach (var key in gone)
        {
            _groupList.Remove(_owned[key]);
            _owned.Remove(key);
        }
    }

    /// <summary>How <paramref name="r"/> is drawn this frame: by itself, in the moving batch or in its cell's.</summary>
    public DynamicEntry.Tier TierOf(MeshRenderer r) =>
        r.Dynamic is { } e && !r.IsStatic ? e.Kind : DynamicEntry.Tier.Single;

    public void BeginMoving() => _movers.Clear();

    /// <summary>A moving renderer in view.</summary>
    public void AddMoving(MeshRenderer r)
    {
        var e = r.Dynamic!;
        e.Bake(r, _rig);
        _movers.Add((r, e.Bakes));
    }

    /// <summary>
    /// Merges the moving renderers in view (unless they are the same as last time) and adds every batch in view,
    /// resting groups in their far models when farther from <paramref name="eye"/> than <paramref name="farDistance"/>.
    /// </summary>
    public void EndMoving(in Frustum frustum, System.Numerics.Vector3? eye, float farDistance, List<BakedBatch> batches)
    {
        if (!SameMovers())
        {
            _moving.Begin();
            _movingTwoSided.Begin();
            foreach (var (r, _) in _movers)
                (r.Material.DoubleSided ? _movingTwoSided : _moving).Append(r.Dynamic!.Vertices, r.Mesh!.Indices, r.WorldBounds);
            _moving.End();
            _movingTwoSided.End();
            (_movers, _lastMovers) = (_lastMovers, _movers);
        }
        _moving.AddTo(batches);
        _movingTwoSided.AddTo(batches);
        foreach (var g in _groupList) g.AddVisible(frustum, eye, farDistance, batches);
    }

    private bool SameMovers()
    {
        if (_movers.Count != _lastMovers.Count) return false;
        for (var i = 0; i < _movers.Count; i++)
        {
            if (!ReferenceEquals(_movers[i].r, _lastMovers[i].r) || _movers[i].bakes != _lastMovers[i].bakes) return false;
        }
        return true;
    }

    private static bool CanBatch(MeshRenderer r)
    {
        var mesh = r.Mesh;
        return r.Visible && mesh is not null && mesh.VertexCount > 0 && mesh.Indices.Length > 0 &&
               mesh.VertexCount <= MaxVertices && r.Material.CanMerge;
    }

    private RestingGroup GroupFor(MeshRenderer r)
    {
        if (RenderGroup.Of(r.Transform) is { } owner)
        {
            var own = (r.Material.DoubleSided, owner);
            if (_owned.TryGetValue(own, out var og)) return og;
            og = new RestingGroup(own.DoubleSided);
            _owned[own] = og;
            _groupList.Add(og);
            return og;
        }
        var c = r.WorldBounds.Center;
        var key = (r.Material.DoubleSided, (int)MathF.Floor(c.X / CellSize), (int)MathF.Floor(c.Z / CellSize));
        if (_groups.TryGetValue(key, out var g)) return g;
        g = new RestingGroup(key.DoubleSided);
        _groups[key] = g;
        _groupList.Add(g);
        return g;
    }
}
