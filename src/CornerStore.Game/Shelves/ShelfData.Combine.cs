using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

// The combined full-bar model: one model in place of eight.
public partial class ShelfData
{
    /// <summary>
    /// With exactly eight products, a combine parent and a group model for the product, shows the group
    /// model and hides the single models; otherwise shows the single models.
    /// </summary>
    public void ApplyCombineRule(Template? group)
    {
        if (ItemCurrentlyOccupy == CombineCount && MeshCombineParent is not null && group is not null)
        {
            ShowCombined(group);
            return;
        }
        SetItemRenderers(true);
    }

    /// <summary>Replaces any combined model by a new one of <paramref name="group"/> and hides the single models.</summary>
    public void ShowCombined(Template group)
    {
        if (MeshCombineParent is null) return;
        RemoveCombinedModel();
        currentMeshCombine = group.Instantiate(MeshCombineParent.Transform);
        SetItemRenderers(false);
    }

    /// <summary>Takes the combined model away and shows the single models again.</summary>
    public void DestroyCombined()
    {
        RemoveCombinedModel();
        SetItemRenderers(true);
    }

    private void RemoveCombinedModel()
    {
        if (currentMeshCombine is null) return;
        if (!currentMeshCombine.IsDestroyed)
        {
            // Hidden at once: the object itself goes at the end of the frame.
            currentMeshCombine.SetActive(false);
            GameObject.Destroy(currentMeshCombine);
        }
        currentMeshCombine = null;
    }

    public void SetItemRenderers(bool visible)
    {
        foreach (var item in AnimateItems)
            if (item is not null && !item.IsDestroyed) item.SetRenderers(visible);
    }

    /// <summary>The product's group model template, loaded through a working copy of its catalog row.</summary>
    internal static Template? GroupTemplateOf(string id)
    {
        var row = ShelfContext.Find(id);
        if (row is null) return null;
        var copy = row.Clone();
        var group = copy.MeshGroupResource as Template;
        copy.ClearLoadedAssets();
        return group;
    }
}
