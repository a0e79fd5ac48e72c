using System.Reflection;
using System.Text.RegularExpressions;

namespace Kivra.Screens.Tests;

/// <summary>Every picture and sound that the client's code asks for by name is one that it has.</summary>
public sealed partial class AssetPathTests
{
    [Fact]
    public void Every_picture_and_sound_that_the_code_names_exists()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var asks = new Asks(SourceTree.Files(), SourceTree.ClientTypes);

        // The card pictures are the one family whose names the code computes; every card of every game has its picture.
        Assert.All(asks.Unresolved, ask => Assert.Matches(@"^(table/cards/Card\.cs: name|minigames/minipoker/\w+\.cs: Card\.GetCardAsset\(.*)$", ask));
        var codes = typeof(Constants).GetFields().Where(field => field.Name.StartsWith("CODE_", StringComparison.Ordinal)).Select(field => (string)field.GetValue(null)!);
        var faces = codes.Append("").SelectMany(code => Enumerable.Range(-1, 53).Select(id => Card.GetCardAsset(id, code))).ToHashSet();
        Assert.Equal(53, faces.Count);
        Assert.DoesNotContain(faces, face => Sprites.Find(AssetHandler.FolderOf(AssetHandler.Cards) + face) is null);
        Assert.Empty(asks.Pictures.Where(path => !Exists(path, whole: true)).Order());
        Assert.Empty(asks.Prefixes.Where(prefix => !Exists(prefix, whole: false)).Order());
        Assert.Empty(asks.Sheets.Where(sheet => Sprites.Sheet(sheet).Length == 0).Order());
        Assert.Empty(asks.Sounds.Where(clip => SoundBank.Render(clip) is null).Order());
        // One ask of each kind the scan reads, so that a scan that finds nothing cannot pass.
        Assert.Empty(new[] { "Images/Theme/room", "Images/Icons/close", "Pack/Images/Gameb/chip_focus", "Pack/Images/Gameb/dot_r", "Pack/Images/Gameb/card_shade", "Pack/Images/Cards/card_back", "Pack/Images/SlotMachine/Slot3/gold", "Pack/Images/SlotMachine/Common/award_jackpot", "Images/Services/mail_unread" }.Except(asks.Pictures));
        Assert.Empty(new[] { "Pack/Images/Gameb/chip_", "Images/Home/tile_", "Images/Services/medal_" }.Except(asks.Prefixes));
        Assert.Empty(new[] { "Pack/Images/Sheet/sheet_slot_column", "Pack/Images/Sheet/sheet_taixiu_can" }.Except(asks.Sheets));
        Assert.Empty(new[] { "spin_stop", "deal_13", "lose", "win" }.Except(asks.Sounds));
    }

    /// <summary>Whether a picture is there, or one that starts so; a star stands for the folder of any pack.</summary>
    static bool Exists(string path, bool whole)
    {
        var pattern = new Regex("^" + Regex.Escape(path).Replace(@"\*", ".+") + (whole ? "$" : ""));
        return Sprites.Paths.Any(pattern.IsMatch);
    }

    [Fact]
    public void The_scan_reads_names_written_out_chosen_in_a_condition_held_in_a_field_joined_to_a_prefix_or_passed_on()
    {
        var files = new[]
        {
            ("Table.cs", """
                class Table(Shape shape)
                {
                    const string SHEET = "sheet_spin", CLIP = "clip_const";
                    static readonly string[] Finds = ["gold", "key"];
                    // Util.LoadSpriteGameb("commented");
                    const string EMPTY = "Images/Theme/empty_list", FOLDER = "Images/Home/";
                    static Picture Mark(string name) => new Picture(Util.LoadSpriteGameb(name)).Hidden();
                    void Build()
                    {
                        Mark("mark_host");
                        new Picture(Util.LoadSpriteGameb(lit ? "dot_r" : "dot_w"));
                        Util.LoadSpriteSlot(AssetHandler.Slot3, Finds[result]);
                        Util.LoadSpriteSlot(Pack, "frame");
                        Util.LoadSpriteSlot(shape.Pack, "symbol_" + id);
                        Util.LoadSpriteAvatar("vip_" + vip);
                        new Picture($"Images/Minigame/icon_{code}");
                        Theme.IconButton("help", DoClickGuide, 40);
                        Util.LoadSpriteFrames(SHEET);
                        Util.LoadSpriteCard(chosen);
                        SoundHandler.main.PlaySFX(won ? "bigwin" : "lose");
                        SoundHandler.main.PlaySFX(CLIP);
                        gameEffect.DOMoveMoneyEffect(money, 1, 0.5f, 0.5f, sfx: "bigwin");
                        gameEffect.AddMoveMoneyEffectOnPos(seat, money, 0, "win");
                        gameEffect.AddMoveMoneyEffectOnPos(seat, money, 0, "");
                    }
                }
                """),
            ("Machine.cs", """
                abstract class Machine
                {
                    void Build() => new Picture(Util.LoadSpriteSlot(Pack, "logo"));
                }
                """),
        };
        var asks = new Asks(files, [typeof(Table), typeof(Machine), typeof(MachineOne), typeof(MachineThree), typeof(Shape), typeof(GameEffect), typeof(AssetHandler)]);

        Assert.Equal(
            ["Images/Icons/help", "Images/Theme/empty_list", "Pack/Images/*/frame", "Pack/Images/Gameb/dot_r", "Pack/Images/Gameb/dot_w", "Pack/Images/Gameb/mark_host", "Pack/Images/SlotMachine/Slot1/logo", "Pack/Images/SlotMachine/Slot3/gold", "Pack/Images/SlotMachine/Slot3/key", "Pack/Images/SlotMachine/Slot3/logo"],
            asks.Pictures.Order());
        Assert.Equal(["Images/Avatar/vip_", "Images/Minigame/icon_", "Pack/Images/SlotMachine/SlotClub33/symbol_"], asks.Prefixes.Order());
        Assert.Equal(["Pack/Images/Sheet/sheet_spin"], asks.Sheets);
        Assert.Equal(["bigwin", "clip_const", "lose", "win"], asks.Sounds.Order());
        Assert.Equal(["Table.cs: chosen"], asks.Unresolved);
    }

    /// <summary>
    /// The pictures, picture sheets and sounds that source files ask for: by a text, by one of two texts chosen in a
    /// condition, by a constant or an element of a list of texts, or by a text that a name is added to (a prefix that some
    /// picture must start with); and a whole picture path written anywhere. A method that passes its own text parameter on
    /// to a lookup is a lookup too. A picture of a pack that a variable names is asked of every pack that the variable's
    /// kinds answer, or else of whichever pack has it.
    /// </summary>
    sealed class Asks
    {
        const string AnyPack = "Pack/Images/*/";

        readonly Type[] types;

        public readonly HashSet<string> Pictures = [], Prefixes = [], Sheets = [], Sounds = [];
        public readonly List<string> Unresolved = [];

        public Asks(IEnumerable<(string Name, string Text)> files, Type[] types)
        {
            this.types = types;
            var sources = files.Select(file => (file.Name, Text: SourceTree.WithoutComments(file.Text))).ToList();
            var lookups = new List<Lookup>
            {
                new(@"\bUtil\.LoadSpriteGameb", Pack(AssetHandler.Gameb), Kind.Picture),
                new(@"\bUtil\.LoadSpriteCard", Pack(AssetHandler.Cards), Kind.Picture),
                new(@"\bUtil\.LoadSpriteBlackjack", Pack(AssetHandler.Blackjack), Kind.Picture),
                new(@"\bUtil\.LoadSpriteBaccarat", Pack(AssetHandler.Baccarat), Kind.Picture),
                new(@"\bUtil\.LoadSpriteHighLow", Pack(AssetHandler.HighLow), Kind.Picture),
                new(@"\bUtil\.LoadSpriteBaucua", Pack(AssetHandler.Baucua), Kind.Picture),
                new(@"\bUtil\.LoadSpriteAvatar", "Images/Avatar/", Kind.Picture),
                new(@"\bUtil\.LoadSpriteFrames", Pack(AssetHandler.Sheet), Kind.Sheet),
                new(@"(?<![\w.])(?:Theme\.)?Icon(?:Button|Switch)?", "Images/Icons/", Kind.Picture),
                new(@"\bnew Picture|\bSprites\.(?:Get|Find)|(?<![\w.])(?:Theme\.)?Backdrop", "", Kind.Picture, TextsOnly: true),
                new(@"\bSoundHandler\.main\.(?:PlaySFX|StopSFX)", "", Kind.Sound),
                new(@"\bUtil\.LoadSpriteSlot", AnyPack, Kind.Picture, Argument: 1, PackFirst: true),
            };
            foreach (var method in types.SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)))
                if (!method.IsPrivate && method.GetParameters() is var parameters
                    && Array.FindIndex(parameters, parameter => parameter is { Name: "sfx", ParameterType.Name: "String" }) is var at and >= 0)
                    lookups.Add(new($@"\.{method.Name}", "", Kind.Sound, Argument: at));

            // A helper that hands its own text parameter to a lookup asks for what its callers name: those in its file, or
            // everywhere when it is public or internal.
            foreach (var (name, text) in sources)
                for (var found = true; found;)
                {
                    found = false;
                    foreach (Match helper in Helper().Matches(text))
                    {
                        var call = $@"(?<![\w.]){helper.Groups[1].Value}";
                        var line = text[(text.LastIndexOf('\n', helper.Index) + 1)..helper.Index];
                        var scope = line.Contains("public ") || line.Contains("internal ") ? null : name;
                        if (lookups.Any(lookup => lookup.Call == call && lookup.File == scope)
                            || Arguments(text, helper.Index + helper.Length, out var end) is not { } declared || Body(text, end) is not { } body) continue;
                        var texts = Generics(declared).Select(parameter => TextParameter().Match(parameter) is { Success: true } match ? match.Groups[1].Value : null).ToList();
                        if (Calls(body, lookups, name).FirstOrDefault(site => texts.Contains(site.Argument)) is { Lookup: { } inner } site)
                        {
                            lookups.Add(inner with { Call = call, Folder = site.Folder, Argument = texts.IndexOf(site.Argument), PackFirst = false, File = scope });
                            found = true;
                        }
                    }
                }

            foreach (var (name, text) in sources)
            {
                var parameters = Parameters().Matches(text).Select(match => match.Groups[1].Value).ToHashSet();
                foreach (var (lookup, argument, folder) in Calls(text, lookups, name))
                    if (!parameters.Contains(argument)) Read(name, lookup with { Folder = folder }, argument, text);
                // A whole picture path, wherever it is written, is one that must exist.
                Pictures.UnionWith(PicturePath().Matches(text).Select(match => match.Groups[1].Value));
            }
        }

        /// <summary>The lookups that a text calls, each with the argument that names what it asks for and the folder it looks in.</summary>
        IEnumerable<(Lookup Lookup, string Argument, string Folder)> Calls(string text, List<Lookup> lookups, string file)
        {
            foreach (var lookup in lookups.Where(lookup => lookup.File is null || lookup.File == file))
                foreach (Match call in new Regex($@"(?:{lookup.Call})\(").Matches(text))
                    if (Arguments(text, call.Index + call.Length) is { } arguments && Named(arguments, lookup) is { } argument)
                    {
                        // A method's own declaration names only its default.
                        if (Declaration().Match(argument) is { Success: true } declared)
                            if (declared.Groups[1].Success) argument = declared.Groups[1].Value;
                            else continue;
                        if (!lookup.PackFirst) yield return (lookup, argument, lookup.Folder);
                        else if (Packs(arguments[0], text) is [_, ..] packs)
                            foreach (var pack in packs) yield return (lookup, argument, Pack(pack));
                        else yield return (lookup, argument, AnyPack);
                    }
        }

        /// <summary>
        /// The packs that an argument names: a constant, or the pack member of the file's own types or of a variable's type,
        /// as each concrete kind of it answers (its overridden property, or the instances that it keeps of itself).
        /// </summary>
        List<string> Packs(string argument, string text)
        {
            if (Resolve(argument, text) is [var code]) return [code];
            var (owner, member) = argument.LastIndexOf('.') is var dot and >= 0 ? (argument[..dot], argument[(dot + 1)..]) : ("", argument);
            var declared = owner.Length > 0
                ? new Regex($@"\b(\w+)\??\s+{Regex.Escape(owner)}\s*[,)=;]").Matches(text).Select(match => match.Groups[1].Value).Distinct()
                    .SelectMany(name => types.Where(type => type.Name == name))
                : SourceTree.DeclaredTypes(text, types);
            return [.. declared
                .SelectMany(type => types.Where(kind => !kind.IsAbstract && type.IsAssignableFrom(kind)))
                .SelectMany(kind => Answers(kind, member))
                .Where(pack => AssetHandler.FolderOf(pack) is not null)
                .Distinct()];
        }

        static IEnumerable<string> Answers(Type kind, string member)
        {
            const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            if (kind.GetProperty(member, Instance) is not { PropertyType.Name: "String" } property) yield break;
            var kept = kind.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic).Where(field => field.FieldType == kind).Select(field => field.GetValue(null))
                .Concat(kind.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic).Where(found => found.PropertyType == kind).Select(found => found.GetValue(null)));
            foreach (var instance in kept)
                if (property.GetValue(instance) is string pack) yield return pack;
            string? answer = null;
            try
            {
                // A property that only returns a constant answers without the object being built.
                answer = property.GetValue(System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(kind)) as string;
            }
            catch (TargetInvocationException)
            {
            }
            if (answer is not null) yield return answer;
        }

        void Read(string file, Lookup lookup, string argument, string text)
        {
            if (Chosen().Match(argument) is { Success: true } chosen)
            {
                foreach (var group in chosen.Groups.Values.Skip(1).Where(group => group.Success)) Add(lookup, group.Value, prefix: false);
                return;
            }
            if (Joined().Match(argument) is { Success: true } joined)
            {
                Add(lookup, joined.Groups[1].Success ? joined.Groups[1].Value : joined.Groups[2].Value, prefix: true);
                return;
            }
            var values = Field().IsMatch(argument) ? Resolve(Indexed().Replace(argument, ""), text) : [];
            if (values.Count == 0 && !lookup.TextsOnly) Unresolved.Add($"{file}: {argument}");
            foreach (var value in values) Add(lookup, value, prefix: false);
        }

        void Add(Lookup lookup, string name, bool prefix)
        {
            var path = lookup.Folder + name;
            if (lookup.Kind == Kind.Sound)
            {
                // An empty clip name plays nothing, on purpose.
                if (name.Length > 0) Sounds.Add(name);
            }
            else if (lookup.Kind == Kind.Sheet) Sheets.Add(path);
            else if (prefix) Prefixes.Add(path);
            else Pictures.Add(path);
        }

        /// <summary>The texts that a constant or a list of texts holds, found on the named type or on those the file declares.</summary>
        List<string> Resolve(string argument, string text)
        {
            var (owner, name) = argument.LastIndexOf('.') is var dot and >= 0 ? (argument[..dot], argument[(dot + 1)..]) : ("", argument);
            var owners = owner.Length > 0
                ? types.Where(type => type.Name == owner.Split('.')[^1])
                : SourceTree.DeclaredTypes(text, types);
            return [.. owners
                .Select(type => type.GetField(name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy))
                .SelectMany(field => field switch
                {
                    { IsLiteral: true } => field.GetRawConstantValue() is string value ? [value] : [],
                    { IsInitOnly: true } => field.GetValue(null) as IEnumerable<string> ?? [],
                    _ => (IEnumerable<string>)[],
                })
                .Distinct()];
        }

        static string Pack(string code) => AssetHandler.FolderOf(code) ?? throw new InvalidOperationException($"No folder for the pack {code}");

        /// <summary>Parameters again whole where a comma of a generic type split them.</summary>
        static List<string> Generics(List<string> pieces)
        {
            var parameters = new List<string>();
            foreach (var piece in pieces)
                if (parameters is [.., var open] && open.Count(c => c == '<') > open.Count(c => c == '>')) parameters[^1] = open + ", " + piece;
                else parameters.Add(piece);
            return parameters;
        }

        /// <summary>The body of a method or class whose parameter list ends just before start: an expression up to its end, or a block.</summary>
        static string? Body(string text, int start)
        {
            var open = text.IndexOfAny([';', '{', '='], start);
            if (open < 0 || text[open] == ';') return null;
            if (text[open] == '=') return text.IndexOf(';', open) is var end and > 0 ? text[open..end] : null;
            for (var (i, depth) = (open, 0); i < text.Length; i++)
                switch (text[i])
                {
                    case '"': i = text.IndexOf('"', i + 1); if (i < 0) return null; break;
                    case '{': depth++; break;
                    case '}' when --depth == 0: return text[open..(i + 1)];
                }
            return null;
        }

        /// <summary>The top-level arguments of the call whose opening bracket ends just before start; null when it is not closed.</summary>
        static List<string>? Arguments(string text, int start) => Arguments(text, start, out _);

        static List<string>? Arguments(string text, int start, out int end)
        {
            end = -1;
            var (arguments, depth, from) = (new List<string>(), 0, start);
            for (var i = start; i < text.Length; i++)
                switch (text[i])
                {
                    case '"':
                        i = text.IndexOf('"', i + 1);
                        if (i < 0) return null;
                        break;
                    case '(' or '[' or '{': depth++; break;
                    case ')' or ']' or '}' when depth > 0: depth--; break;
                    case ',' when depth == 0:
                        arguments.Add(text[from..i].Trim());
                        from = i + 1;
                        break;
                    case ')':
                        if (text[from..i].Trim() is { Length: > 0 } last) arguments.Add(last);
                        end = i + 1;
                        return arguments;
                }
            return null;
        }

        /// <summary>The argument that a lookup reads: the one named sfx, else the one at its place.</summary>
        static string? Named(List<string> arguments, Lookup lookup) =>
            arguments.FirstOrDefault(argument => argument.StartsWith("sfx:", StringComparison.Ordinal)) is { } named ? named[4..].Trim()
            : lookup.Argument < arguments.Count ? arguments[lookup.Argument] : null;

    }

    enum Kind { Picture, Sheet, Sound }

    /// <summary>A call that asks for a picture, sheet or sound: its argument (counted from 0) is the name, under the folder.</summary>
    /// <remarks>A private helper's lookup holds only in the file that declares it. A slot lookup's first argument names its pack.</remarks>
    sealed record Lookup(string Call, string Folder, Kind Kind, int Argument = 0, bool TextsOnly = false, bool PackFirst = false, string? File = null);

    /// <summary>A text, or one of two texts chosen by a condition.</summary>
    [GeneratedRegex(@"^(?:[^""?]+\?\s*)?""([^""]*)""(?:\s*:\s*""([^""]*)"")?$")]
    private static partial Regex Chosen();

    /// <summary>A text that something is added to, or an interpolated text: its part before the first hole.</summary>
    [GeneratedRegex(@"^(?:""([^""]*)""\s*\+|\$""([^""{]*)\{)")]
    private static partial Regex Joined();

    /// <summary>A text that is a whole path of a built-in picture: not a folder, nothing added to it.</summary>
    [GeneratedRegex(@"(?<!\$)""((?:Images|Pack)/[\w/]*\w)""(?!\s*\+)")]
    private static partial Regex PicturePath();

    [GeneratedRegex(@"^[\w.]+(?:\[[^\]]*\])?$")]
    private static partial Regex Field();

    [GeneratedRegex(@"\[[^\]]*\]$")]
    private static partial Regex Indexed();

    /// <summary>The text parameters of the file's methods.</summary>
    [GeneratedRegex(@"[(,]\s*string\??\s+(\w+)\s*(?:=\s*""[^""]*""\s*)?(?=[,)])")]
    private static partial Regex Parameters();

    /// <summary>The opening of the parameter list of a method or class with a text parameter.</summary>
    [GeneratedRegex(@"\b(\w+)\((?=[^()]*(?<![\w<])string\??\s+\w+[^()]*\))")]
    private static partial Regex Helper();

    [GeneratedRegex(@"^string\??\s+(\w+)")]
    private static partial Regex TextParameter();

    /// <summary>A parameter of a method being declared, not an argument of a call.</summary>
    [GeneratedRegex(@"^[\w.<>?\[\]]+\s+\w+\s*(?:=\s*(""[^""]*"")|=|$)")]
    private static partial Regex Declaration();

    /// <summary>The fixture's types, so that the scan can read their constants and packs.</summary>
    static class Table
    {
        const string SHEET = "sheet_spin", CLIP = "clip_const";
        static readonly string[] Finds = ["gold", "key"];
    }

    abstract class Machine
    {
        protected abstract string Pack { get; }
    }

    sealed class MachineOne : Machine
    {
        protected override string Pack => AssetHandler.Slot1;
    }

    sealed class MachineThree : Machine
    {
        protected override string Pack => AssetHandler.Slot3;
    }

    sealed record Shape(string Pack)
    {
        public static readonly Shape Small = new(AssetHandler.SlotClub33);
    }
}
