using System.Collections;
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Shelves;

/// <summary>An advertising sign on the sidewalk: two faces with a text and a look, kept in its own record.</summary>
public class DecorationHandler : Component
{
    public const string KindName = "AdvertSign";

    public Text? DecorText01, DecorText02;
    public MeshRenderer? DecorMaterial01, DecorMaterial02;
    public string UniqueId = "";
    public bool InstiatedItem;
    public Template? myType;
    public GameObject? Camera;
    public Material[] toUse = [];

    /// <summary>A sign built into the scene (the billboard): its design is kept, its place is the scene's, and it is never moved or sold.</summary>
    public bool Fixed;

    public string Kind => myType?.Name ?? KindName;

    protected override void Awake()
    {
        if (Fixed)
        {
            if (LoadFixedDesign() is { } kept) ShowDesign(kept);
            return;
        }
        var record = SaveMainGlobal.saveMainGlobal;
        if (record is null || string.IsNullOrEmpty(UniqueId)) return;
        if (InstiatedItem)
        {
            var element = new DecorationElement { UniqueId = UniqueId, TableName = DecorText01?.Value ?? "" };
            WritePose(element);
            record.decorationData.Add(element);
            if (!record.shelfData.Contains(UniqueId)) record.shelfData.Add(UniqueId);
            record.defaultsData[UniqueId + "myType"] = Kind;
            return;
        }
        if (Element(record) is not { } saved) return;
        Transform.Position = new Vector3(saved.position_x, saved.position_y, saved.position_z);
        Transform.Rotation = new Quaternion(saved.rotation_x, saved.rotation_y, saved.rotation_z, saved.rotation_w);
        ShowDesign(saved);
    }

    private void ShowDesign(DecorationElement saved)
    {
        // A damaged or hand-edited save must not put control characters on a sign.
        var text = Progression.SloganText.Clean(saved.TableName);
        if (DecorText01 is not null) DecorText01.Value = text;
        if (DecorText02 is not null) DecorText02.Value = text;
        if (LookNamed(saved.MaterialUse) is not { } m) return;
        if (DecorMaterial01 is not null) DecorMaterial01.Material = m;
        if (DecorMaterial02 is not null) DecorMaterial02.Material = m;
    }

    // A built-in sign keeps its design under its id in the settings file, beside the placed signs' list rather than in it.
    private DecorationElement? LoadFixedDesign()
    {
        if (string.IsNullOrEmpty(UniqueId)) return null;
        try
        {
            return SaveFiles.Store.TryLoad(UniqueId, out DecorationElement kept) && kept is not null ? kept : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            GameLog.Error($"Could not read the design of '{UniqueId}': {e.Message}");
            return null;
        }
    }

    private void SaveFixedDesign()
    {
        var design = new DecorationElement
        {
            UniqueId = UniqueId,
            TableName = DecorText02?.Value ?? DecorText01?.Value ?? "",
            MaterialUse = DecorMaterial01?.Material?.Name.Replace("(Instance)", "").Trim() ?? "",
        };
        try
        {
            SaveFiles.Store.Save(UniqueId, design);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"Could not save the design of '{UniqueId}': {e.Message}");
        }
    }

    /// <summary>The first of the sign's looks with this name, or null.</summary>
    public Material? LookNamed(string name)
    {
        foreach (var m in toUse)
            if (m.Name == name) return m;
        return null;
    }

    private DecorationElement? Element(SaveMainGlobal record)
    {
        foreach (var e in record.decorationData)
            if (e.UniqueId == UniqueId) return e;
        return null;
    }

    private void WritePose(DecorationElement e)
    {
        var p = Transform.Position;
        var r = Transform.Rotation;
        (e.position_x, e.position_y, e.position_z) = (p.X, p.Y, p.Z);
        (e.rotation_x, e.rotation_y, e.rotation_z, e.rotation_w) = (r.X, r.Y, r.Z, r.W);
    }

    public void SaveObjectData()
    {
        if (SaveMainGlobal.saveMainGlobal is { } record && Element(record) is { } e) WritePose(e);
    }

    public void MoveShelf()
    {
        if (!Fixed) ShelfContext.BeginMove(GameObject, myType);
    }

    /// <summary>Opens the sign's design view; without a design panel in the scene there is nothing to open.</summary>
    public void SetValue()
    {
        var g = ShelfContext.Globals;
        if (g?.AdvertHUD is null) return;
        g.CurrentGlobalDecorationHandler = this;
        ShelfContext.SetTouchControls(false);
        if (Camera is not null)
        {
            // The sign's own view replaces the player's while it is designed.
            if (g.myCamera is { IsDestroyed: false } eye) eye.Enabled = false;
            Camera.SetActive(true);
        }
        g.AdvertHUD.SetActive(true);
    }

    public void SaveDesign()
    {
        var g = ShelfContext.Globals;
        if (g is not null) g.CurrentGlobalDecorationHandler = null;
        ShelfContext.SetTouchControls(true);
        if (Camera is not null)
        {
            Camera.SetActive(false);
            if (g?.myCamera is { IsDestroyed: false } eye) eye.Enabled = true;
        }
        g?.AdvertHUD?.SetActive(false);
        if (Fixed)
        {
            SaveFixedDesign();
            return;
        }
        if (SaveMainGlobal.saveMainGlobal is not { } record || Element(record) is not { } e) return;
        e.TableName = DecorText02?.Value ?? e.TableName;
        if (DecorMaterial01?.Material is { } m) e.MaterialUse = m.Name.Replace("(Instance)", "").Trim();
        // The player closed the designer on a finished design: it must survive a crash, not wait for the next save.
        SaveGameData.NewQuitSave();
    }

    public void DestroyShelf()
    {
        var g = ShelfContext.Globals;
        if (g is null || g.shelfDestroy || Fixed) return;
        g.shelfDestroy = true;
        StartSequence(Removal(g));
    }

    private IEnumerator Removal(GlobalVariables g)
    {
        if (SaveMainGlobal.saveMainGlobal is { } record)
        {
            record.prefabData.Remove(UniqueId);
            record.shelfData.Remove(UniqueId);
            record.defaultsData.Remove(UniqueId + "myType");
            if (Element(record) is { } e) record.decorationData.Remove(e);
        }
        g.dustFXBig?.Instantiate(Transform.Position, Quaternion.Identity);
        g.sfxHandler?.PlayRandomPlace();
        Tween.Scale(Transform, Vector3.Zero, ShelfDataHolder.ShrinkSeconds, Ease.OutBounce);
        yield return Wait.Seconds(ShelfDataHolder.ShrinkSeconds);
        g.shelfDestroy = false;
        ShelfContext.SetPlayerFree(true);
        ShelfContext.SetTouchControls(true);
        if (ShelfRefunds.TryGet(Kind, out var refund))
        {
            SaveGameData.AddBalance(refund);
            ShelfContext.Toast(ShelfTexts.Refund(ShelfContext.Language, refund));
        }
        SaveGameData.NewQuitSave();
        GameObject.Destroy(GameObject);
    }
}
