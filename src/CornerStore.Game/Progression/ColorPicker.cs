using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>The colouring screen of one surface kind: three sliders recolour the shared material live; closing keeps the colour.</summary>
public class ColorPicker : CustomizeScreen
{
    public Material? playerMaterial;
    public bool Wall;
    public bool Shelf;
    /// <summary>The screen's panel.</summary>
    public GameObject? colorizeUI;
    public Slider? red, green, blue;
    public Panel? swatch;

    protected override void OnEnable()
    {
        base.OnEnable();
        var s = SaveGameData.SaveGameGlobal;
        playerMaterial ??= Wall ? s?.ShopWallMaterial : Shelf ? s?.ShelfColorMaterial : s?.ShopMaterial;
        if (playerMaterial is null) return;
        var c = playerMaterial.Color;
        red?.SetValueWithoutNotify(c.R);
        green?.SetValueWithoutNotify(c.G);
        blue?.SetValueWithoutNotify(c.B);
        if (swatch is not null) swatch.Color = c;
    }

    /// <summary>Bound to the sliders: the material takes the colour at once.</summary>
    public void Recolour(float _)
    {
        if (playerMaterial is null) return;
        var c = new Color(red?.Value ?? 1, green?.Value ?? 1, blue?.Value ?? 1);
        playerMaterial.Color = c;
        if (swatch is not null) swatch.Color = c;
    }

    public string Key => Wall ? SaveGameData.ShopWallColorKey : Shelf ? SaveGameData.ShopShelfColorKey : SaveGameData.ShopColorKey;

    /// <summary>The close button: saves the colour and puts the screen away.</summary>
    public void DisableColor()
    {
        if (playerMaterial is not null)
        {
            try
            {
                SaveFiles.Store.Save(Key, playerMaterial.Color);
            }
            catch (IOException e)
            {
                GameLog.Error($"Could not save '{Key}': {e.Message}");
            }
        }
        (colorizeUI ?? GameObject).SetActive(false);
    }
}
