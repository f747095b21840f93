using CornerStore.Game.Core;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Purchasing;

/// <summary>The word on the monitor in the store, in the game's language.</summary>
public class ComputerScreenLabel : Component
{
    public Text? title;
    private uint _language = uint.MaxValue;

    protected override void Update()
    {
        var l = GlobalDataReference.CurrentLanguage;
        if (l == _language || title is null) return;
        _language = l;
        title.Value = OrderTexts.Screen(l);
    }
}
