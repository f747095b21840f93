/*
 * Sets up the moving and placing of furniture: a snapping grid, a movable checkout counter, the
 * on-screen turn and place buttons, and two static hooks that box and shelf code call to start a
 * placement. The hooks hold no reference to the hub passed in but go through GlobalVariablesG on
 * each call. The template table at the end serves the save restore instead, and the store step
 * asks for it before the placement step runs.
 */
using CornerStore.Game.Checkout;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes;

// Furniture placement: the grid over the floor, the placement controls, the main checkout as a movable piece.
public static partial class MainShopSceneBuilder
{
    public const string PlaceKey = "F", TurnLeftKey = "Q", TurnRightKey = "R";

    /// <summary>Half a metre: pieces line up with each other and sit close to the walls.</summary>
    public const float GridSize = 0.5f;

    private static void BuildPlacement(GlobalVariables gv, StoreObjects store)
    {
        FurnitureTemplates.Register();
        // The object is created inactive so that the floor renderer and the cell size are set
        // before the component goes live; activation comes last.
        var grid = new GameObject("Placement Grid", null, active: false).AddComponent<GridOnGround>();
        grid.groundRenderer = store.GridFloor;
        grid.gridSize = GridSize;
        grid.GameObject.SetActive(true);

        var counter = store.CheckoutCounter;
        // The queue belongs to the counter: where the counter is moved, the queue forms in front of it.
        if (store.WaitCheckOut.Length > 0 && store.WaitCheckOut[0].Parent is { } queue) queue.SetParent(counter.Transform, true);
        // The counter is part of the built store and not spawned from a template, so it gets its
        // move component and its ghost type here.
        var move = counter.AddComponent<MoveCashier>();
        move.myType = FurnitureGhosts.OfObject(MoveCashier.KindName, counter);

        BuildPlacementHud(gv);

        // The hooks look the spawner up when used, so a scene without one simply has no placement.
        BigBoxDataHolder.StartPlacement = piece =>
        {
            // The pattern rejects both a missing spawner and a destroyed one. The false result
            // tells the caller that no ghost was started.
            if (GlobalVariables.GlobalVariablesG?.spawnBox is not { IsDestroyed: false } spawner) return false;
            spawner.SpawnGhost(FurnitureGhosts.Of(piece.Name));
            return true;
        };
        // The unit's own ghost type wins; one without it gets the ghost looked up by its kind
        // name. With no hub or spawner the call does nothing.
        ShelfDataHolder.StartMovePlacement = unit =>
            GlobalVariables.GlobalVariablesG?.spawnBox?.SpawnGhostMove(unit.Transform, unit.myType ?? FurnitureGhosts.Of(unit.KindName));
    }

    private static void BuildPlacementHud(GlobalVariables gv)
    {
        var hud = gv.HUD.GetComponent<Widget>()!;
        // Read once: the captions below are plain strings picked for the language in use at build
        // time, not bindings that follow a later change.
        var l = GlobalDataReference.CurrentLanguage;
        // Above the run, jump and stance buttons, which stay usable while a piece is placed.
        var controls = UiFactory.Group(hud, UiRect.At(UiAnchor.Bottom, 0, 290, 3 * 300 + 2 * 16, 96), "GhostHUD");
        controls.HorizontalLayout(16);
        var turner = controls.GameObject.AddComponent<RotateGhost>();
        UiFactory.Button(controls, UiRect.Size(300, 96), Loc.PickOrDefault(l, "Turn left", "Girar à esquerda", "تدوير لليسار", "Putar kiri",
            "Повернуть влево", "Girar a la izquierda", "หมุนซ้าย", "Sola döndür"), turner.RotateMinus90, TurnLeftKey, ButtonStyle.Secondary, name: "TurnLeftButton");
        // The place button gets a wrapper of its own size in the row. The wrapper is what
        // gv.ghostPlace exposes, so it can be switched apart from the two turn buttons.
        var placeBox = UiFactory.Group(controls, UiRect.Size(300, 96), "PlaceItem");
        // No click action is given here; the button is published through the hub so that other
        // code can attach one.
        gv.PlaceItemButton = UiFactory.Button(placeBox, UiRect.Fill(), Loc.PickOrDefault(l, "Place", "Colocar", "ضع", "Taruh", "Поставить",
            "Colocar", "วาง", "Yerleştir"), null, PlaceKey, ButtonStyle.Success, name: "PlaceItemButton");
        gv.ghostPlace = placeBox.GameObject;
        UiFactory.Button(controls, UiRect.Size(300, 96), Loc.PickOrDefault(l, "Turn right", "Girar à direita", "تدوير لليمين", "Putar kanan",
            "Повернуть вправо", "Girar a la derecha", "หมุนขวา", "Sağa döndür"), turner.Rotate90, TurnRightKey, ButtonStyle.Secondary, name: "TurnRightButton");
        // The row and the sign hint both start hidden and are reached through the hub to be shown.
        controls.GameObject.SetActive(false);
        gv.ghostHUD = controls.GameObject;

        var hint = UiFactory.Panel(hud, UiRect.At(UiAnchor.Top, 0, 220, 760, 110), UiTheme.PanelColor, UiTheme.Radius, "AdvertTutorial");
        UiFactory.Text(hint, UiRect.Fill(20, 10, 20, 10), Loc.PickOrDefault(l,
            "Signs go outside on the sidewalk, where people walking by can read them.",
            "As placas ficam do lado de fora, na calçada, onde quem passa pode lê-las.",
            "توضع اللافتات في الخارج على الرصيف حيث يقرؤها المارة.",
            "Papan iklan dipasang di luar, di trotoar, agar dibaca orang yang lewat.",
            "Вывески ставят снаружи на тротуаре, чтобы их видели прохожие.",
            "Los letreros van fuera, en la acera, donde los leen quienes pasan.",
            "ป้ายโฆษณาวางไว้ด้านนอกบนทางเท้า ให้คนที่เดินผ่านเห็น",
            "Tabelalar dışarıda, kaldırımda durur; yoldan geçenler okur."), UiTheme.BodySize, TextAlign.Center, name: "AdvertTutorialText");
        hint.GameObject.SetActive(false);
        gv.AdvertTutorial = hint.GameObject;
    }

    /// <summary>The furniture and staff templates in the index order of the restore's table.</summary>
    public static Template[] PrefabTemplates()
    {
        // Needed here as well as in BuildPlacement, because BuildStore asks for this table earlier
        // and the lookups below rely on registered templates.
        FurnitureTemplates.Register();
        // Each template goes into the slot its kind name maps to, so the order of the loops does
        // not matter. An index outside 0 to 13 throws, and a slot that no kind maps to stays null;
        // a new kind may need a larger array.
        var list = new Template[14];
        foreach (var kind in Catalog.ShelfKinds.All) list[SaveGameDataIndex(kind)] = ShelfTemplates.Get(kind);
        // A warehouse template that is already in the library is reused, and it is registered only
        // when the lookup gives null.
        list[SaveGameDataIndex(WarehouseTemplate.Name)] = TemplateLibrary.Get(WarehouseTemplate.Name) ?? WarehouseTemplate.Register();
        foreach (var kind in new[] { FurnitureTemplates.Side, FurnitureTemplates.Vending, FurnitureTemplates.Stocker, FurnitureTemplates.Sign,
                     FurnitureTemplates.VendingPuppy, FurnitureTemplates.LadyStocker })
            list[SaveGameDataIndex(kind)] = FurnitureTemplates.Get(kind);
        return list;
    }

    private static int SaveGameDataIndex(string kind) => Persistence.SaveGameData.PrefabIndexOf(kind);
}
