namespace Kivra.Headless;

/// <summary>Where the tests run from: the build's artifacts folder, at the root of the source tree.</summary>
public static class Artifacts
{
    public static string Folder { get; } = Find();

    public static string Root => Path.GetDirectoryName(Folder)!;

    static string Find()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root.Name != "artifacts")
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests do not run from the artifacts folder.");
        return root.FullName;
    }
}
