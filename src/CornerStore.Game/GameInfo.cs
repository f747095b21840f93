namespace CornerStore.Game;

public static class GameInfo
{
    public const string Title = "CornerStore";

    /// <summary>The application's version string.</summary>
    public const string Version = "1.0";
}
