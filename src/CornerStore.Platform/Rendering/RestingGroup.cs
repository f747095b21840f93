namespace CornerStore.Platform.Rendering;

/// <summary>
/// Dynamic renderers in one floor cell that have not moved for a while, merged like static geometry: merged
/// again when one leaves or the lights change; one that joins (newly placed ones come last) is added on.
/// </summary>
internal sealed class RestingGroup(bool doubleSided)
{
    private List<MeshRenderer> _members = new(), _merged = new();
    private int _firstChange;

    public BatchParts Parts { get; } = new(doubleSided);

    /// <summary>Renderers resting in it after the last pass.</summary>
    public int MemberCount => _merged.Count;

    /// <summary>How often it has been merged or added to (for tests and statistics).</summary>
    public int Rebuilds { get; private set; }

    public void BeginPass()
    {
        _members.Clear();
        _firstChange = int.MaxValue;
    }

    public void Add(MeshRenderer r, DynamicEntry entry, LightRig rig)
    {
        var i = _members.Count;
        _members.Add(r);
        if (i < _firstChange && (i >= _merged.Count || !ReferenceEquals(_merged[i], r) || !entry.IsBakedFor(rig))) _firstChange = i;
    }

    /// <summary>Merges the members again if they differ from the last merge, or adds on the ones that joined at the end.</summary>
    public void EndPass(LightRig rig)
    {
        if (_firstChange == int.MaxValue && _members.Count == _merged.Count) return;
        Rebuilds++;
        var from = _firstChange >= _merged.Count && _members.Count > _merged.Count ? _merged.Count : 0;
        if (from == 0) Parts.Begin();
        for (var i = from; i < _members.Count; i++)
        {
            var r = _members[i];
            Parts.Append(r.Dynamic!.Bake(r, rig), r.Mesh!.Indices, r.WorldBounds);
        }
        if (from == 0) Parts.End();
        (_merged, _members) = (_members, _merged);
    }
}
