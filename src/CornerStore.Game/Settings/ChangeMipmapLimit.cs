using CornerStore.Platform.Objects;

namespace CornerStore.Game.Settings;

/// <summary>Texture detail: full resolution, or one mip level down (half resolution) to save memory.</summary>
public class ChangeMipmapLimit : Component
{
    /// <summary>The button's one-level reduction.</summary>
    public void ReduceMipmap() => SetMipmapLimit(1);

    public void SetMipmapLimit(int levels) => Host.Rendering.Settings.TextureMipLimit = Math.Clamp(levels, 0, 4);
}
