using CornerStore.Platform.Objects;

namespace CornerStore.Game.Purchasing;

/// <summary>The licence cover of a product card: labelled each time it shows, and its button leads to the licence page.</summary>
public class LicenseCover : Component
{
    public ItemSpecification card = null!;

    protected override void OnEnable() => card?.setlicence();

    public void GoToLicence() => ComputerScreen.Current?.ShowLicence(card.LicenseNeed);
}
