using CornerStore.Platform;

namespace CornerStore.Game.Purchasing;

/// <summary>The developer panel is offered only when the game is started with "--dev" or CORNERSTORE_DEV=1.</summary>
public static class DeveloperMode
{
    public const string Argument = "--dev";
    public const string Variable = "CORNERSTORE_DEV";

    public static bool IsOn(GameHost host) => IsOn(host.Options.Arguments, Environment.GetEnvironmentVariable(Variable));

    public static bool IsOn(IReadOnlyList<string>? arguments, string? variable)
    {
        if (arguments is not null)
            foreach (var a in arguments)
                if (a == Argument) return true;
        return variable is not null && (variable.Trim() == "1" || variable.Trim().Equals("true", StringComparison.OrdinalIgnoreCase));
    }
}
