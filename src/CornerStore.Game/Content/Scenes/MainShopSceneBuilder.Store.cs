/*
 * Builds the store and distributes its parts: looks, waypoints and floor materials to the hub,
 * checkout and customer slots to ShopVariable, and walls, paint materials and box slots to the
 * save driver. Nearly everything is passed by reference from the one StoreObjects result, which is
 * returned because the later build steps wire further parts of it. The hub and its ShopVariable
 * and SaveGameData must exist first.
 */
using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Scenes;

// The store building and its wiring into the hubs and the restore driver.
public static partial class MainShopSceneBuilder
{
    /// <summary>Words no shop sign shows, for the naming screen and the sign at every load; compared without regard to case.</summary>
    public static readonly string[] ProfaneWords =
    [
        "sex", "porn", "fuck", "sex", "porn", "fuck", "Foda-se", "Caralho", "Merda", "Porra", "Cabrao",
        "nazi", "fat", "whore", "bitch", "hitler", "kill", "death", "muder", "penis", "vagina", "cock", "blowjob", "creampie",
        "nig", "faggot", "kike", "chink",
    ];

    private static StoreObjects BuildStore(GlobalVariables gv, ShopVariable shop, SaveGameData save)
    {
        var s = StoreBuilder.Build();

        gv.CityNew = s.CityNew;
        gv.revertPoint = s.RevertPoint;
        gv.WindowLook = s.WindowLook;
        gv.dumpsterWaypoint = s.dumpsterWaypoint;
        gv.StockerLook = s.StockerLook;
        gv.CashierLookZone = s.CashierLookZone;
        gv.shopFloorMaterials.AddRange(s.ShopFloors);
        // An empty root object that serves as the common parent for furniture.
        gv.shelfParent = new GameObject("Furniture").Transform;

        shop.LookWaypoints = s.LookWaypoints;
        shop.LeaveWaypoints = s.LeaveWaypoints;
        shop.CheckoutSlots = s.CheckoutSlots;
        shop.EndCheckoutSlots = s.EndCheckoutSlots;
        shop.WaitCheckOut = s.WaitCheckOut;
        shop.UnpackZone = s.UnpackZone;
        shop.stockerWaitingZone = s.stockerWaitingZone;
        // The camera is a child of the mount and starts inactive, while shop.shopCamera is the
        // mount itself. It is marked as not main so that it does not compete with the player's
        // camera.
        var view = new GameObject("Checkout Camera View", s.CheckoutCameraMount, active: false);
        var checkoutCamera = view.AddComponent<Camera>();
        checkoutCamera.IsMain = false;
        shop.shopCamera = s.CheckoutCameraMount.GameObject;

        var door = s.EntranceDoorVolume.AddComponent<OpenDoorNPC>();
        door.DoorA = s.DoorA;
        door.DoorB = s.DoorB;

        save.removeWall = s.removeWall;
        save.removeWallLV2 = s.removeWallLV2;
        save.removeWallLV3 = s.removeWallLV3;
        save.removeWallLV4 = s.removeWallLV4;
        save.storageWall01 = s.storageWall01;
        save.storageWall02 = s.storageWall02;
        save.ShopName_ = s.ShopName;
        save.ShopMaterial = s.Materials.ShopColor;
        save.ShopWallMaterial = s.Materials.WallPaint;
        save.ShelfColorMaterial = s.Materials.ShelfColor;
        save.materialFloor = s.Materials.Floor;
        var floors = gv.GameObject.AddComponent<Progression.ShopFloorListener>();
        // The list is made from the store's own floor material, and its first entry becomes the
        // default, so the list must not be empty and its order matters.
        floors.materialList = StoreMaterials.FloorCoverings(s.Materials.Floor);
        floors.defaultMaterial = floors.materialList[0];
        gv.shopFloorListener = floors;
        save.slots = s.BoxSlots;
        save.bigBoxSlots = s.BigBoxSlots;
        save.profaneWords = ProfaneWords;
        // This call also registers the furniture templates, which makes them available to the
        // steps that follow.
        save.PrefabObjects = PrefabTemplates();
        // A deferred call: no starter furniture is placed during the build, only when the save
        // driver invokes it.
        save.PlaceStarterLayout = () => StarterLayout.Place(null);
        return s;
    }
}
