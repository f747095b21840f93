using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>The scene hubs and the player controls as the shelf code reaches them.</summary>
internal static class ShelfContext
{
    public static GlobalVariables? Globals => GlobalVariables.GlobalVariablesG is { IsDestroyed: false } g ? g : null;

    public static ShopVariable? Shop => ShopVariable.ShopGlobal is { IsDestroyed: false } s ? s : null;

    public static SaveMainGlobal? Record => SaveMainGlobal.saveMainGlobal is { IsDestroyed: false } r ? r : null;

    public static uint Language => GlobalDataReference.CurrentLanguage;

    /// <summary>The first catalog row of <paramref name="id"/>, or null.</summary>
    public static ItemClassData? Find(string? id) =>
        string.IsNullOrEmpty(id) ? null : Globals?.itemData?.Find(id);

    /// <summary>An ordinary toast; a null text (no translation) shows nothing.</summary>
    public static void Toast(string? text)
    {
        if (text is null) return;
        Globals?.notificationHandler?.ShowNotification(text);
    }

    /// <summary>An ordinary toast from a text table, following a language change while it shows.</summary>
    public static void Toast(Func<uint, string?> table) => Globals?.notificationHandler?.ShowNotification(table);

    /// <summary>Stops or frees the player's walking and looking.</summary>
    public static void SetPlayerFree(bool free)
    {
        var g = Globals;
        if (g is null) return;
        if (g.playerController is not null) g.playerController.Enabled = free;
        if (g.cameraController is not null) g.cameraController.Enabled = free;
    }

    /// <summary>Shows or hides the on-screen joystick, look area and buttons.</summary>
    public static void SetTouchControls(bool shown) => Globals?.TouchControls?.SetActive(shown);

    public static void Show(GameObject? go, bool shown) => go?.SetActive(shown);

    /// <summary>Hands a placed piece to its placement ghost for a move, unless a placement is already under way.</summary>
    public static void BeginMove(GameObject piece, Template? kind)
    {
        var g = Globals;
        if (g is null || g.rearrangeItem || g.buildingPlaceMode || kind is null || g.spawnBox is null) return;
        g.instanceMove = piece;
        g.buildingPlaceMode = true;
        g.rearrangeItem = true;
        Show(g.Move_, false);
        g.spawnBox.SpawnGhostMove(piece.Transform, kind);
        Show(g.ghostHUD, true);
    }

    /// <summary>
    /// A fill or take-back ended: the aim offers the bar's prompt and buttons again next frame, and only
    /// while it is still on the bar. Without an aim (a scene with no player) the prompt is shown anew.
    /// </summary>
    public static void Reoffer(ShelfData bar)
    {
        var g = Globals;
        if (g?.playerController?.GetComponent<Player.Raycasting>() is { } aim)
        {
            aim.Reoffer(bar);
            return;
        }
        if (bar.promptChildren is null) return;
        if (bar.promptChildren.ActiveSelf) bar.promptChildren.SetActive(false);
        bar.promptChildren.SetActive(true);
        Show(g?.Fill, true);
        Show(g?.RetrieveObject, true);
    }
}
