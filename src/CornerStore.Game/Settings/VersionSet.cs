/*
 * Joins a fixed prefix to GameInfo.Version and writes the result once, at Start, if a text is
 * assigned.
 */
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Settings;

/// <summary>Shows the game's version on its label.</summary>
public class VersionSet : Component
{
    public Text? myText;

    public static string Label => "Version 0." + GameInfo.Version;

    protected override void Start()
    {
        if (myText is not null) myText.Value = Label;
    }
}
