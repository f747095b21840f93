using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Shelves;

/// <summary>One product position on a shelf bar.</summary>
public class SlotData : Component
{
    /// <summary>The slot's product entry: empty, or one entry.</summary>
    public List<ItemClass> ClassList = new();

    /// <summary>A product model sits in the slot.</summary>
    public bool Occupied;

    /// <summary>A customer has chosen this slot's product.</summary>
    public bool someoneDesire;

    /// <summary>Set in the template: the slot re-orients for some product types.</summary>
    public bool needRotate;

    public Quaternion CoolRotation = Quaternion.Identity;
    public Vector3 CoolPosition;

    /// <summary>The unit, three levels up: slot, row holder, bar, unit.</summary>
    public ShelfDataHolder ShelfDataHolder = null!;

    /// <summary>The slot's bar (set in the template).</summary>
    public ShelfData myParentShelf = null!;

    /// <summary>The price customers compare and see.</summary>
    public float CurrentPrice;

    /// <summary>The bar's price tag.</summary>
    public PriceSet myPriceSetParent01 = null!;

    /// <summary>The product model in the slot.</summary>
    public GameObject? myValue;

    protected override void Awake()
    {
        var unit = Transform.Parent?.Parent?.Parent;
        if (unit?.GameObject.GetComponent<ShelfDataHolder>() is { } holder) ShelfDataHolder = holder;
        CoolRotation = Transform.LocalRotation;
        CoolPosition = Transform.LocalPosition;
    }

    /// <summary>The entry's product id, or empty.</summary>
    public string ItemId => ClassList.Count > 0 ? ClassList[0].ItemID : "";

    /// <summary>Beverages stand upright at the slot's default height.</summary>
    public void RotateDefault()
    {
        Transform.LocalPosition = new Vector3(CoolPosition.X, BarLayout.SlotLift, CoolPosition.Z);
        Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Chilled products take the slot's authored cooler pose.</summary>
    public void RotateCool()
    {
        Transform.LocalRotation = CoolRotation;
        Transform.LocalPosition = CoolPosition;
    }

    /// <summary>Orients the slot for a product type, when the slot is one that turns.</summary>
    public void OrientFor(string itemType)
    {
        if (!needRotate) return;
        if (itemType is ItemTypes.Beverages or ItemTypes.Alcoholic) RotateDefault();
        else if (itemType == ItemTypes.Fridge) RotateCool();
    }

    /// <summary>Bookkeeping after a customer took the product (the caller cleared <see cref="Occupied"/>).</summary>
    public void DeleteSlotPriceNPC()
    {
        var bar = myParentShelf;
        bar.saveData.ItemCount = bar.ItemCurrentlyOccupy;
        var stored = bar.StoredRecord;
        if (bar.ItemCurrentlyOccupy == 0)
        {
            bar.saveData.ItemID = "";
            bar.saveData.ItemPrice = 0;
            bar.currentItemHeld = "";
            if (stored is not null)
            {
                stored.ItemID = "";
                stored.ItemCount = 0;
                stored.ItemPrice = 0;
            }
            bar.DestroyCombined();
            bar.AnimateItems.Clear();
        }
        else if (stored is not null)
        {
            stored.ItemCount = bar.ItemCurrentlyOccupy;
        }
        someoneDesire = false;
    }

    /// <summary>The bar takes this slot's price, and the tag shows it.</summary>
    public void SaveSimplePrice()
    {
        myParentShelf.UniversalPrice = CurrentPrice;
        myPriceSetParent01?.UpdatePrice(CurrentPrice);
    }

    /// <summary>As <see cref="SaveSimplePrice"/>, and the entry sells at the slot's price.</summary>
    public void SaveCurrentPrice()
    {
        SaveSimplePrice();
        if (ClassList.Count > 0) ClassList[0].CurrentPrice = CurrentPrice;
    }

    /// <summary>The tag shows this slot's price.</summary>
    public void LoadMyPrice() => myPriceSetParent01?.UpdatePrice(CurrentPrice);
}
