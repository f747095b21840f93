namespace CornerStore.Platform.Rendering;

/// <summary>
/// Dynamic renderers in one floor cell that have not moved for a while, merged like static geometry: merged
/// again when one leaves or the lights change; one that joins (newly placed ones come last) is added on.
/// Where members' meshes have far models, a second set of batches holds those, for views from afar.
/// </summary>
internal sealed class RestingGroup(bool doubleSided)
{
    private readonly List<MeshRenderer> _members = new();
    private int _merged;
    private bool _remerge;

    public BatchParts Parts { get; } = new(doubleSided);

    /// <summary>The same members in their far models (those without one as they are); filled only while some member has one.</summary>
    public BatchParts FarParts { get; } = new(doubleSided);

    public bool HasFar { get; private set; }

    /// <summary>Round all its members.</summary>
    public Bounds Bounds { get; private set; } = Bounds.Empty;

    /// <summary>Renderers resting in it.</summary>
    public int MemberCount => _members.Count;

    /// <summary>How often it has been merged or added to (for tests and statistics).</summary>
    public int Rebuilds { get; private set; }

    public void Join(MeshRenderer r) => _members.Add(r);

    public void Leave(MeshRenderer r)
    {
        var i = _members.IndexOf(r);
        if (i < 0) return;
        _members.RemoveAt(i);
        if (i >= _merged) return;
        _merged--;
        _remerge = true;
    }

    /// <summary>The lights changed: every member is baked and merged again.</summary>
    public void Invalidate() => _remerge = true;

    /// <summary>Merges the members again if one left, or adds on the ones that joined since.</summary>
    public void Refresh(LightRig rig)
    {
        if (!_remerge && _merged == _members.Count) return;
        Rebuilds++;
        var from = _remerge ? 0 : _merged;
        // The first member with a far model needs the far batches to hold the members before it too.
        if (!HasFar && from > 0 && AnyFar(from)) from = 0;
        if (from == 0)
        {
            HasFar = AnyFar(0);
            Bounds = Bounds.Empty;
            Parts.Begin();
            FarParts.Begin();
        }
        for (var i = from; i < _members.Count; i++)
        {
            var r = _members[i];
            var mesh = r.Mesh!;
            var e = r.Dynamic!;
            Parts.Append(e.Bake(r, rig), mesh.Indices, r.WorldBounds);
            if (HasFar)
            {
                if (mesh.Far is { } far) FarParts.Append(e.BakeFar(r, far, rig), far.Indices, r.WorldBounds);
                else FarParts.Append(e.Vertices, mesh.Indices, r.WorldBounds);
            }
            Bounds = Bounds.Encapsulate(r.WorldBounds);
        }
        if (from == 0)
        {
            Parts.End();
            FarParts.End();
        }
        _merged = _members.Count;
        _remerge = false;
    }

    private bool AnyFar(int from)
    {
        for (var i = from; i < _members.Count; i++)
            if (_members[i].Mesh!.Far is not null) return true;
        return false;
    }

    /// <summary>Adds the batches in the frustum: the far ones when the group is farther from the eye than <paramref name="farDistance"/>.</summary>
    public void AddVisible(in Frustum frustum, System.Numerics.Vector3? eye, float farDistance, List<BakedBatch> into)
    {
        var far = HasFar && eye is { } at && Bounds.DistanceTo(at) > farDistance;
        (far ? FarParts : Parts).AddVisible(frustum, into);
    }
}
