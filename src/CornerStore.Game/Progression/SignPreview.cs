using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Progression;

/// <summary>Shows a sign's current poster and slogan in a picture on a panel.</summary>
public class SignPreview : Component
{
    public DecorationHandler? sign;
    public Image? picture;
    public Text? slogan;

    protected override void Update()
    {
        if (sign is not { IsDestroyed: false }) return;
        if (picture is not null) picture.Picture = sign.DecorMaterial01?.Material?.Texture;
        if (slogan is not null && sign.DecorText01 is { } t) slogan.Value = t.Value;
    }
}
