using CornerStore.Platform.Saving;

namespace CornerStore.Game.Persistence;

/// <summary>
/// How the game's save files are stored. The password may be changed for a build or a test, but every
/// existing save file stays readable only under the password it was written with.
/// </summary>
public sealed class SaveConfig
{
    public const string DefaultPassword = "vorplandi.q8m2w";
    public const string PasswordOption = "--save-password";
    public const string PasswordVariable = "CORNERSTORE_SAVE_PASSWORD";

    public SaveConfig(string password = DefaultPassword)
    {
        ArgumentException.ThrowIfNullOrEmpty(password);
        Password = password;
        GlobalSettings = SaveSettings.Encrypted(password);
    }

    public string Password { get; }

    /// <summary>The settings of "SaveGlobal2.es3": AES under the password.</summary>
    public SaveSettings GlobalSettings { get; }

    /// <summary>"--save-password=X" on the command line, else the environment variable, else the default.</summary>
    public static SaveConfig FromArguments(string[] args, Func<string, string?>? environment = null)
    {
        foreach (var a in args)
            if (a.StartsWith(PasswordOption + "=", StringComparison.Ordinal) && a.Length > PasswordOption.Length + 1)
                return new SaveConfig(a[(PasswordOption.Length + 1)..]);
        var env = (environment ?? Environment.GetEnvironmentVariable)(PasswordVariable);
        return new SaveConfig(string.IsNullOrEmpty(env) ? DefaultPassword : env);
    }
}
