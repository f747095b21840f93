using CornerStore.Platform.Objects;

namespace CornerStore.Game.Settings;

/// <summary>Music off: the music object is hidden while the toggle is on.</summary>
public class DisableMusic : OptionToggle
{
    public const string KeyName = "DisableMusic";

    public GameObject? music;

    public override string Key => KeyName;

    protected override bool StateOf(bool stored) => stored;

    protected override bool StoredFor(bool state) => state;

    protected override void Apply(bool state) => music?.SetActive(!state);
}
