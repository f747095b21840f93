using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace CornerStore.Desktop.Ui;

/// <summary>Where interface sprites go: a sprite batch on the screen, or the world label batch.</summary>
internal interface ISpriteSink
{
    /// <summary>The whole <paramref name="texture"/> over <paramref name="dest"/> (canvas or device pixels), colour premultiplied.</summary>
    void Draw(Texture2D texture, Rectangle dest, Color color, SpriteEffects flip);

    /// <summary>A picture over <paramref name="dest"/>, colour premultiplied.</summary>
    void Draw(Platform.Rendering.Picture picture, Rectangle dest, Color color) =>
        Draw(Rendering.TextureCache.Get(GraphicsDevice, picture), dest, color, SpriteEffects.None);

    /// <summary>The device the textures belong to.</summary>
    GraphicsDevice GraphicsDevice { get; }
}

internal sealed class SpriteBatchSink(SpriteBatch batch) : ISpriteSink
{
    public GraphicsDevice GraphicsDevice => batch.GraphicsDevice;

    public void Draw(Texture2D texture, Rectangle dest, Color color, SpriteEffects flip) =>
        batch.Draw(texture, dest, null, color, 0, Vector2.Zero, flip, 0);
}
