using System.Reflection;
using System.Text.RegularExpressions;

namespace Kivra.Screens.Tests;

/// <summary>The client's source files and the types built from them, for the tests that read what the code asks for.</summary>
static partial class SourceTree
{
    public static readonly Type[] ClientTypes = [.. ClientAssemblies().SelectMany(LoadableTypes)];

    /// <summary>Every source file under src, by its path there, with its comments taken out.</summary>
    public static IEnumerable<(string Name, string Text)> Files()
    {
        var src = Path.Combine(RepositoryRoot(), "src");
        return Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Split(Path.DirectorySeparatorChar).Intersect(["bin", "obj"]).Any())
            .Select(path => (Path.GetRelativePath(src, path), WithoutComments(File.ReadAllText(path))));
    }

    public static string WithoutComments(string text) => Comment().Replace(text, match => match.Value.StartsWith('"') ? match.Value : "");

    public static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Kivra.slnx"))) return folder.FullName;
        throw new DirectoryNotFoundException("The tests do not run inside the repository.");
    }

    /// <summary>The assemblies built from the client's own source.</summary>
    static IEnumerable<Assembly> ClientAssemblies() =>
        Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src"), "*.csproj", SearchOption.AllDirectories)
            .Select(Path.GetFileNameWithoutExtension)
            .Select(name => Assembly.Load(name!));

    static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.OfType<Type>();
        }
    }

    /// <summary>The types of <paramref name="types"/> that the file declares, by name.</summary>
    public static IEnumerable<Type> DeclaredTypes(string text, IEnumerable<Type> types) =>
        TypeDeclaration().Matches(text).Select(match => match.Groups[1].Value).Distinct()
            .SelectMany(name => types.Where(type => type.Name == name));

    [GeneratedRegex(@"\b(?:class|record|struct)\s+(\w+)")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"""(?:[^""\\\n]|\\.)*""|//[^\n]*")]
    private static partial Regex Comment();
}
