using System.Collections;
using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Shelves;

/// <summary>A bar's price tag: the price and the product's picture.</summary>
public class PriceSet : Component
{
    public ShelfDataHolder shelfDataHolder = null!;

    /// <summary>The bar whose price the tag shows.</summary>
    public ShelfData shelfData = null!;

    /// <summary>The face that shows the product picture.</summary>
    public MeshRenderer? myRenderer;

    /// <summary>The second face, used when <see cref="reflectDouble"/>.</summary>
    public MeshRenderer? doubleRenderer;

    /// <summary>The slots the tag prices.</summary>
    public GameObject[] mySlot = [];

    public Text priceText = null!;
    public Text? doublePriceText;

    /// <summary>The face's material; each picture change makes a new one from it.</summary>
    public Material myImage = null!;

    public bool reflectDouble;

    private static long _savedFrame = -1;

    internal static void ResetStatics() => _savedFrame = -1;

    /// <summary>Shows <paramref name="price"/> a second from now (the bar's product picture with it).</summary>
    /// <param name="save">False when the price comes from the record itself (the restore): nothing new to write.</param>
    public void UpdatePrice(float price, bool save = true) => StartSequence(UpdatePriceRou(price, save));

    public IEnumerator UpdatePriceRou(float price, bool save = true)
    {
        yield return Wait.Seconds(1f);
        priceText.Value = PriceRules.TagText(price);
        var row = ShelfContext.Find(shelfData.currentItemHeld) ?? ShelfContext.Find(shelfData.npcItemHeld);
        if (row is null) yield break;
        var copy = row.Clone();
        var face = myImage.Clone(myImage.Name + " " + copy.ItemNameENG);
        face.Texture = copy.ItemImageResource as Picture;
        if (myRenderer is not null) myRenderer.Material = face;
        if (reflectDouble)
        {
            if (doubleRenderer is not null) doubleRenderer.Material = face;
            if (doublePriceText is not null) doublePriceText.Value = priceText.Value;
        }
        copy.ClearLoadedAssets();
        // A full store's tags all turn in the same second after a load; writing the record for each stalls frames.
        if (save) SaveOncePerFrame();
    }

    /// <summary>
    /// Tags of a whole unit update together after a restore; one write of the record per frame
    /// carries all their changes.
    /// </summary>
    private void SaveOncePerFrame()
    {
        var frame = Host.Clock.FrameCount;
        if (frame == _savedFrame) return;
        _savedFrame = frame;
        SaveGameData.NewQuitSave();
    }
}
