using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Purchasing;

/// <summary>One category tab of the computer: its button face and the page it shows.</summary>
public class ShopID : Component
{
    /// <summary>The tab's face.</summary>
    public Panel SideBar = null!;
    /// <summary>The tab's page: a scrolling view of its cards.</summary>
    public GameObject ScrollView = null!;
    /// <summary>The face colours: 0 idle, 1 selected.</summary>
    public Color[] sideBarSprite = [UiTheme.CardColor, UiTheme.Accent];
    public ShopScrollData scrollData = null!;

    public bool Selected => ShopScrollData.currentShopID == this;

    /// <summary>Selects this tab (its button).</summary>
    public void ActiveShop()
    {
        SideBar.Color = sideBarSprite[1];
        ScrollView.SetActive(true);
        ShopScrollData.currentShopID = this;
        scrollData.Check();
        GlobalVariables.GlobalVariablesG?.sfxHandler?.playSFX(7);
    }

    public void Unselect()
    {
        SideBar.Color = sideBarSprite[0];
        ScrollView.SetActive(false);
    }
}
