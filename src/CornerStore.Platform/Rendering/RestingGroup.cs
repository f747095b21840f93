namespace CornerStore.Platform.Rendering;

/// <summary>
/// Dynamic renderers in one floor cell that have not moved for a while, merged like static geometry: merged
/// again when one leaves or the lights change; one that joins (newly placed ones come last) is added on.
/// </summary>
internal sealed class RestingGroup(bool doubleSided)
{
    private readonly List<MeshRenderer> _members = new();
    private int _merged;
    private bool _remerge;

    public BatchParts Parts { get; } = new(doubleSided);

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
        if (from == 0) Parts.Begin();
        for (var i = from; i < _members.Count; i++)
        {
            var r = _members[i];
            Parts.Append(r.Dynamic!.Bake(r, rig), r.Mesh!.Indices, r.WorldBounds);
        }
        if (from == 0) Parts.End();
        _merged = _members.Count;
        _remerge = false;
    }
}
