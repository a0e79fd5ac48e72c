namespace Kivra.HouseGames.Tests;

/// <summary>A three-seat table at which the server has gone quiet, so that a test writes every frame of a round itself.</summary>
static class QuietTable
{
    /// <summary>
    /// Sits the user down, lets the server open its first betting, then silences it. An empty result, a ready from nobody and an
    /// offer of nothing leave a bare table: no buttons, rings, wait panel, cards, pots, and betting closed.
    /// </summary>
    public static T Open<T>(PracticeClient client, string code, int offer, int ready, Func<T, bool> betting) where T : ThreeSeatScene
    {
        client.OpenTable(code);
        var scene = client.Find<T>();
        client.WaitUntil(() => betting(scene), 40);
        client.Connection.Muted = true;
        client.Push(IService.TINH_DIEM, new GambResultResponse());
        client.Push(ready, CommonVectorValue.Of("nobody"));
        client.Push(offer, new CommonVectorValue());
        // The empty result's steps play out: five seconds.
        client.Wait(5.5);
        return scene;
    }

    /// <summary>
    /// A Xoc dia table whose server has gone quiet after a round that the house banked: the felt cleared, betting closed, the
    /// waiting ring run out.
    /// </summary>
    public static XocDiaScene XocDia(PracticeClient client)
    {
        client.OpenTable(Constants.CODE_XOCDIA);
        var scene = client.Find<XocDiaScene>();
        client.WaitUntil(() => scene.deck.allowBet, 40);
        client.Connection.Muted = true;
        if (scene.GetPlayerFromUsername(scene.hostName) is { } dealer) client.Push(IService.XOCDIA_LAMCAI_HUY, CommonVectorValue.Of(dealer.serverPos));
        client.Push(IService.TINH_DIEM, new GambResultResponse());
        client.Wait(2.1 + scene.timeWait - 3);
        return scene;
    }

    public static int XocDiaSeat(XocDiaScene scene) => scene.lstPlayer.First(player => GameScene.isMe(player.username)).serverPos;

    /// <summary>A Xoc dia bet, 202: the table's totals of gates 0 to 5, the seat's own, then seat, gate, amount and balance.</summary>
    public static CommonVectorValue XocDiaBet(int seat, int gate, long money, long balance, long odd = 0)
    {
        var figures = new long[12];
        (figures[gate], figures[6 + gate], figures[1]) = (money, money, gate == 1 ? money : odd);
        return CommonVectorValue.Of(figures).Add(seat, gate, money, balance);
    }

    /// <summary>Where a centred label of the table stands, while it is on screen.</summary>
    public static Vector2? LabelPlace(GamebScene scene, string text) => scene.gameEffect.Node.Children
        .FirstOrDefault(effect => effect.AllInChildren<Label>().Any(label => label.PlainText == text && HeadlessHost.Visible.Contains(label)))?.Position;

    /// <summary>Whether a centred label of the table with that text is still there, however far it has faded.</summary>
    public static bool Holds(GamebScene scene, string text) =>
        scene.gameEffect.Node.Children.Any(effect => effect.Get<LabelEffect>() != null && effect.AllInChildren<Label>().Any(label => label.PlainText == text));

    /// <summary>The one chat bubble on screen with that text.</summary>
    public static ChatBubbleUpDown Bubble(PracticeClient client, string text) =>
        client.All<ChatBubbleUpDown>().Single(bubble => bubble.Node.AllInChildren<Label>().Any(label => label.PlainText == text));

    /// <summary>The seated players' server seats, the user's first.</summary>
    public static List<int> Seats(ThreeSeatScene scene) =>
        [.. scene.lstPlayer.OrderBy(player => player.clientPos).Select(player => player.serverPos)];

    /// <summary>(x - y) mod 3, never negative.</summary>
    public static int Mod3(int x) => ((x % 3) + 3) % 3;

    /// <summary>The anchor of a seat's pile on a Xoc dia gate, by client position.</summary>
    public static Node PileAnchor(XocDiaDeck deck, int gate, int seat) =>
        deck.Node.Descendants().First(node => node.Name == "gate" + gate).Descendants().First(node => node.Name == "pot" + seat);

    public static Vector2 Place(GameDeck deck, string name) => deck.Node.Descendants().First(node => node.Name == name).Position;

    public static string Label(ChipPile pot) => pot.Node.AllInChildren<Label>().First().Text;

    public static bool LabelShown(ChipPile pot) => pot.Node.AllInChildren<Label>().First().ActiveSelf;

    public static string ShownMoney(GamebScene scene, int gamepos) =>
        scene.GetAvatarIngame(gamepos)!.Node.AllInChildren<Label>().First(label => label.Color == Theme.Money).Text;

    /// <summary>The labels of the bar's buttons on screen, in the bar's order.</summary>
    public static List<string> Shown(GamebScene scene) =>
        [.. scene.actionGameGroup.Node.AllInChildren<ButtonActionGame>().Where(button => HeadlessHost.Visible.Contains(button.Node)).Select(button => button.text)];

    /// <summary>The numbers of a frame that the client sent.</summary>
    public static List<long> Sent(WireFrame frame) => frame.Read() is var ints ? ints.Longs(ints.IntsLeft) : [];

    public static void AssertNear(Vector2 expected, Vector2 actual, float within = 0.01f)
    {
        if (Vector2.Distance(expected, actual) > within) Assert.Fail($"Expected {expected}, got {actual}.");
    }
}
