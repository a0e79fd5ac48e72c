using System.Reflection;
using System.Text.RegularExpressions;
using Kivra.Screens;
using Kivra.Slots;

namespace Kivra.Screens.Tests;

/// <summary>Every template and screen that the client's code asks for by name is one that the client registers.</summary>
public sealed partial class TemplatePathTests
{
    [Fact]
    public void Every_template_and_screen_that_the_code_asks_for_is_registered()
    {
        using var client = new PracticeClient();
        client.Launch();
        var requests = new Requests(SourceTree.Files(), Templates.Paths, SourceTree.ClientTypes);

        Assert.Empty(requests.Unresolved);
        Assert.Empty(requests.Templates.Except(Templates.Paths).Order());
        Assert.Empty(requests.Screens.Except(Templates.ScreenNames).Order());
        // One request of each kind the scan reads, so that a scan that finds nothing cannot pass.
        Assert.Superset(
            new HashSet<string> { PopupLogin.TEMPLATE, "Prefabs/Game/ButtonActionGame", "Prefabs/Game/ButtonActionGameCheck", "Prefabs/Game/PopupSM3Guide", "Prefabs/Game/PopupSM4SelectPayLine", "Prefabs/Game/PopupMNSMPuzzleGuide", "Prefabs/Game/PanelSM3Room" },
            requests.Templates);
        Assert.Superset(new HashSet<string> { ScreenNames.SPLASH, GameScene.SLOT_ROOM, "SlotMAchine3Scene", "GameBaccaratScene" }, requests.Screens);
    }

    [Fact]
    public void The_scan_reads_paths_written_out_made_from_a_prefix_or_passed_on_by_a_forwarder()
    {
        var files = new[]
        {
            ("Tiles.cs", """
                class Tiles
                {
                    // Templates.Instantiate("Prefabs/Game/Commented", parent);
                    const string ROOM_PREFIX = "Prefabs/Game/Room";
                    string Joined() => PopupSMGuide.TEMPLATE_PREFIX + "PopupJoined";
                    void Open() => Templates.Instantiate("Prefabs/Game/Missing", parent);
                    void Guide() => PopupSMGuide.Show("PopupNoSuchGuide");
                    void Pick() => ShowPicker("PopupNoSuchPicker");
                    void Broken() => PopupSMGuide.Show(pickedName);
                    void ShowPicker(string name)
                    {
                        var picker = PopupSMGuide.Show(name);
                    }
                    void Leave() => Game.main.LoadScene("NoSuchScene");
                }
                """),
        };
        var requests = new Requests(files, [PopupLogin.TEMPLATE], [typeof(PopupSMGuide)]);

        Assert.Equal(["Prefabs/Game/Missing", "Prefabs/Game/PopupJoined", "Prefabs/Game/PopupNoSuchGuide", "Prefabs/Game/PopupNoSuchPicker"], requests.Templates.Order());
        Assert.Equal(["NoSuchScene"], requests.Screens);
        Assert.Equal(["Tiles.cs: pickedName"], requests.Unresolved);
    }

    /// <summary>
    /// The template paths and screen names that source files ask for: written out in full, held in a constant, or made from a
    /// popup's <c>TEMPLATE_PREFIX</c> and the name passed to its <c>Show</c>, directly or through a method that passes its own
    /// text parameter on, or a prefix constant joined to a name. A screen is asked for by a text ending in "Scene" or by the constant given to a screen change; a screen
    /// change given a variable takes its name from such a text.
    /// </summary>
    sealed class Requests
    {
        readonly Type[] types;

        public readonly HashSet<string> Templates = [], Screens = [];
        public readonly List<string> Unresolved = [];

        /// <param name="types">The types whose constants the files may name.</param>
        public Requests(IEnumerable<(string Name, string Text)> files, IEnumerable<string> registered, Type[] types)
        {
            this.types = types;
            var roots = registered.Select(path => path[..(path.IndexOf('/') + 1)]).Where(root => root.Length > 1).ToHashSet();
            bool IsTemplate(string text) => roots.Any(text.StartsWith) && !text.EndsWith('/');
            var sources = files.Select(file => (file.Name, Text: SourceTree.WithoutComments(file.Text))).ToList();

            foreach (var field in types.SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)))
                if (field.IsLiteral && !field.Name.EndsWith("PREFIX", StringComparison.Ordinal) && field.GetRawConstantValue() is string value && IsTemplate(value))
                    Templates.Add(value);

            foreach (var (_, text) in sources)
            {
                foreach (Match literal in Literal().Matches(text))
                {
                    var value = literal.Groups[1].Value;
                    if (IsTemplate(value)) Templates.Add(value);
                    if (ScreenLiteral().IsMatch(value)) Screens.Add(value);
                }
                foreach (Match joined in Joined().Matches(text))
                    foreach (var prefix in Resolve(joined.Groups[1].Value, text))
                        Templates.UnionWith(Resolve(joined.Groups[2].Value, text).Select(name => prefix + name));
                foreach (Match call in ScreenLoad().Matches(text))
                    Screens.UnionWith(Resolve(call.Groups[1].Value, text));
            }

            foreach (var popup in types.Where(type => type.GetField("TEMPLATE_PREFIX") is { IsLiteral: true }))
            {
                var prefix = (string)popup.GetField("TEMPLATE_PREFIX")!.GetValue(null)!;
                var callers = new List<(Regex Call, Func<string, bool> Reads)> { (Calls($@"\b{popup.Name}\.Show"), _ => true) };
                callers.Add((Calls(@"(?<![\w.])Show"), text => DeclaredTypes(text).Any(type => type == popup || type.IsSubclassOf(popup))));
                var forwarded = new HashSet<(string File, string Parameter)>();
                foreach (var (name, text) in sources)
                    foreach (Match forwarder in Forwarder($@"\b{popup.Name}\.Show").Matches(text))
                    {
                        forwarded.Add((name, forwarder.Groups[2].Value));
                        callers.Add((Calls($@"(?<![\w.]){forwarder.Groups[1].Value}"), _ => true));
                    }
                foreach (var (name, text) in sources)
                    foreach (var (call, reads) in callers)
                        if (reads(text))
                            foreach (Match site in call.Matches(text))
                            {
                                var argument = site.Groups[1].Value;
                                if (forwarded.Contains((name, argument))) continue;
                                var values = Resolve(argument, text);
                                if (values.Count == 0) Unresolved.Add($"{name}: {argument}");
                                Templates.UnionWith(values.Select(value => prefix + value));
                            }
            }
        }

        /// <summary>A written-out text, or the constant that a name refers to in that file.</summary>
        List<string> Resolve(string argument, string text)
        {
            if (argument.StartsWith('"')) return [argument.Trim('"')];
            var (owner, field) = argument.LastIndexOf('.') is var dot and >= 0 ? (argument[..dot], argument[(dot + 1)..]) : ("", argument);
            var owners = owner.Length > 0 ? types.Where(type => type.Name == owner.Split('.')[^1]) : DeclaredTypes(text);
            return [.. owners
                .Select(type => type.GetField(field, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy))
                .Select(found => found is { IsLiteral: true } ? found.GetRawConstantValue() as string : null)
                .OfType<string>()
                .Distinct()];
        }

        IEnumerable<Type> DeclaredTypes(string text) => SourceTree.DeclaredTypes(text, types);

        static Regex Calls(string method) => new($@"{method}\(\s*(""[^""]*""|[\w.]+)\s*\)");

        static Regex Forwarder(string method) => new($@"\b(\w+)\(string (\w+)\)\s*(?:=>|\{{)[^}}]*?{method}\(\s*\2\s*\)");
    }

    /// <summary>A text that is a whole name, not a prefix that something is added to.</summary>
    [GeneratedRegex(@"(?<!PREFIX\s*=\s*)""([\w/]+)""(?!\s*\+)")]
    private static partial Regex Literal();

    [GeneratedRegex(@"\b([\w.]*PREFIX)\s*\+\s*(""[^""]*""|[\w.]+)")]
    private static partial Regex Joined();

    [GeneratedRegex(@"^\w+Scene$")]
    private static partial Regex ScreenLiteral();

    [GeneratedRegex(@"\bLoad(?:Scene|Screen)\(\s*(""[^""]*""|[\w.]+)\s*[,)]")]
    private static partial Regex ScreenLoad();
}
