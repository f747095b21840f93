/*
 * Guards the layering of the solution by looking at each rule from two sides: the references in
 * the compiled assembly and the entries in its project file. Both are needed, because the compiler
 * leaves out references the code does not use, while a project file shows them as soon as they are
 * added. RepoRoot finds the project files by searching upwards for the solution file.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Xml.Linq;

namespace CornerStore.Game.Tests;

/// <summary>
/// Everything but drawing must run headless, so the game and engine layer never see the graphics library,
/// and dependencies point one way: window, then game, then engine.
/// </summary>
public class ArchitectureTests
{
    [Theory]
    [InlineData("CornerStore.Platform")]
    [InlineData("CornerStore.Game")]
    public void Headless_assemblies_do_not_reference_the_graphics_library(string assemblyName)
    {
        // Loads by simple name, so the assembly has to be available to the test run.
        var assembly = Assembly.Load(assemblyName);
        var refs = assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();
        Assert.DoesNotContain(refs, r => r.StartsWith("MonoGame", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(refs, r => r.StartsWith("FontStashSharp", StringComparison.OrdinalIgnoreCase));

        var project = Path.Combine(RepoRoot(), "src", assemblyName, assemblyName + ".csproj");
        // The name is matched without an XML namespace, as in SDK-style project files.
        var packages = XDocument.Load(project).Descendants("PackageReference")
            .Select(e => (string?)e.Attribute("Include") ?? "");
        Assert.DoesNotContain(packages, p => p.StartsWith("MonoGame", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData("CornerStore.Platform", "CornerStore.Game")]
    [InlineData("CornerStore.Platform", "CornerStore.Desktop")]
    [InlineData("CornerStore.Game", "CornerStore.Desktop")]
    public void Layers_depend_only_downwards(string lower, string upper)
    {
        var refs = Assembly.Load(lower).GetReferencedAssemblies().Select(a => a.Name ?? "");
        Assert.DoesNotContain(upper, refs);

        var project = Path.Combine(RepoRoot(), "src", lower, lower + ".csproj");
        // An Include such as ..\CornerStore.Game\CornerStore.Game.csproj is reduced to
        // CornerStore.Game. Backslashes are turned first because they do not separate folders
        // outside Windows, where the whole path would otherwise come back as the name.
        var projectRefs = XDocument.Load(project).Descendants("ProjectReference")
            .Select(e => Path.GetFileNameWithoutExtension(((string?)e.Attribute("Include") ?? "").Replace('\\', '/')));
        Assert.DoesNotContain(upper, projectRefs);
    }

    /// <summary>
    /// The compiler fills in the source argument with the path of the calling file, so callers pass
    /// nothing.
    /// </summary>
    private static string RepoRoot([CallerFilePath] string source = "")
    {
        // Build output may live outside the tree, so fall back to where this file was compiled from.
        foreach (var start in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(source) ?? "" })
        {
            // Climbs one parent at a time; past the root of the drive Parent is null, and the next
            // starting folder gets its turn.
            var dir = new DirectoryInfo(start);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "CornerStore.slnx"))) dir = dir.Parent;
            if (dir is not null) return dir.FullName;
        }
        throw new InvalidOperationException("Repository root not found.");
    }
}
