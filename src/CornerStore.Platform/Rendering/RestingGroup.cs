namespace CornerStore.Platform.Rendering;

/// <summary>
/// Dynamic renderers in one floor cell that have not moved for a while, merged like static geometry: built
/// again only when one joins, leaves or the lights change.
/// </summary>
internal sealed class RestingGroup(bool doubleSided)
{
    private List<MeshRenderer> _members = new(), _built = new();
    private bool _stale;

    public BatchParts Parts { get; } = new(doubleSided);

    /// <summary>How often it has been merged (for tests and statistics).</summary>
    public int Rebuilds { get; private set; }

    public void BeginPass()
    {
        _members.Clear();
        _stale = false;
    }

    public void Add(MeshRenderer r, DynamicEntry entry, LightRig rig)
    {
        var i = _members.Count;
        _members.Add(r);
        if (i >= _built.Count || !ReferenceEquals(_built[i], r) || !entry.IsBakedFor(rig)) _stale = true;
    }

    /// <summary>Merges the members again if they differ from the last merge.</summary>
    public void EndPass(LightRig rig)
    {
        if (!_stale && _members.Count == _built.Count) return;
        (_built, _members) = (_members, _built);
        _members.Clear();
        Rebuilds++;
        Parts.Begin();
        foreach (var r in _built)
            Parts.Append(r.Dynamic!.Bake(r, rig), r.Mesh!.Indices, r.WorldBounds);
        Parts.End();
    }
}
