namespace CornerStore.Game;

public static class GameInfo
{
    public const string Title = "CornerStore";
}
