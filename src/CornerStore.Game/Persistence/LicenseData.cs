namespace CornerStore.Game.Persistence;

/// <summary>One product licence and whether it is owned.</summary>
public class LicenseData
{
    public string LicenseName = "";
    public bool LicenseStatus;
    public float Price;

    public LicenseData() { }

    public LicenseData(string name, float price, bool owned = false)
    {
        LicenseName = name;
        Price = price;
        LicenseStatus = owned;
    }
}
