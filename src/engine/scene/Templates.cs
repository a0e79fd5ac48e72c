namespace Kivra.Engine;

/// <summary>The node trees that can be made by name: templates under their resource paths, and screens.</summary>
public static class Templates
{
    static readonly Dictionary<string, Func<IPlaceable>> templates = [];
    static readonly Dictionary<string, Func<IPlaceable>> screens = [];

    public static IReadOnlyCollection<string> Paths => templates.Keys;
    public static IReadOnlyCollection<string> ScreenNames => screens.Keys;

    public static void Register(string path, Func<IPlaceable> build) => templates[path] = build;

    public static void RegisterScreen(string name, Func<IPlaceable> build) => screens[name] = build;

    public static Func<IPlaceable> Get(string path) =>
        templates.GetValueOrDefault(path) ?? throw new KeyNotFoundException($"There is no template '{path}'.");

    /// <summary>Builds a template as the last child of a node; its components are created before this returns.</summary>
    public static Node Instantiate(string path, Node parent) => parent.Add(Get(path)().Node);

    public static T Instantiate<T>(string path, Node parent) where T : class =>
        Instantiate(path, parent).Get<T>() ?? throw new InvalidOperationException($"The template '{path}' is no {typeof(T).Name}.");

    internal static Func<IPlaceable> Screen(string name) =>
        screens.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no screen '{name}'.");

    internal static void Clear()
    {
        templates.Clear();
        screens.Clear();
    }
}
