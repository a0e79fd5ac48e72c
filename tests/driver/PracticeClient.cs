using Kivra.App;

namespace Kivra.Driver;

/// <summary>
/// The whole client, without a window, against a practice server over real loopback sockets. Both run on the host's stepped clock, and
/// each frame waits until the wire is quiet, so a run is quick and always the same.
/// </summary>
public sealed class PracticeClient : HeadlessHost
{
    public const string Username = "nguoichoi", Password = "matkhau123";

    static readonly TimeSpan WirePatience = TimeSpan.FromSeconds(30);

    readonly int seed;
    readonly PracticeOptions options;
    (ICommonSocket? Transport, Connection? Before) link;
    int loadsSeen;

    /// <summary>Starts the server only; <see cref="Launch"/> starts the client.</summary>
    /// <param name="remembers">Whether the server keeps its players in the data folder, as the application's own does.</param>
    /// <param name="keepsFrames">Whether the server keeps the latest frames each way, for <see cref="Requests"/> and the fuzz seeds; the application's own keeps none.</param>
    public PracticeClient(int seed = 1, int serverId = 1, bool remembers = false, bool keepsFrames = true) : base(Assets.Art.Assembly, seed)
    {
        this.seed = seed;
        options = new(Clock, new Random(seed))
        {
            Log = Log,
            ServerId = serverId,
            DataPath = remembers ? new DataFolder(DataPath).Practice : null,
            RemembersFrames = keepsFrames,
        };
        Server = new PracticeServer(options);
    }

    public PracticeServer Server { get; private set; }

    public Casino Casino => Server.Casino;

    public string DataPath { get; } = Directory.CreateTempSubdirectory("kivra-").FullName;

    public LoopbackDevice Device { get; } = new("test-device");

    /// <summary>The server's end of the newest connection.</summary>
    public Connection Connection => Server.Gate.Latest ?? throw Failure("The client has not connected.");

    /// <summary>The signed-in player, as the server knows them.</summary>
    public Account Account => Connection.Account ?? throw Failure("Nobody is signed in.");

    /// <summary>A new player's first start, up to the home screen.</summary>
    /// <param name="prepare">Sets the server up before the client starts.</param>
    public static PracticeClient SignedOut(Action<Casino>? prepare = null, int seed = 1, int serverId = 1, bool keepsFrames = true)
    {
        var client = new PracticeClient(seed, serverId, keepsFrames: keepsFrames);
        client.Casino.Run(() => prepare?.Invoke(client.Casino));
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        return client;
    }

    /// <summary>The home screen, signed in as <see cref="Username"/>, who has a complete profile.</summary>
    public static PracticeClient AtHome(Action<Casino>? prepare = null, int seed = 1, int serverId = 1, bool keepsFrames = true)
    {
        var client = SignedOut(prepare, seed, serverId, keepsFrames);
        Game.main.links.LoginNormal(Username, Password);
        client.WaitForSignIn();
        return client;
    }

    /// <summary>Starts the client, or quits and starts it again, on the same data folder and server.</summary>
    /// <param name="host">Another configuration host, which the client then takes for the real service.</param>
    public void Launch(string? host = null)
    {
        Stage.Stop();
        Stage.Start(Clock, Platform, Assets.Art.Assembly, seed);
        loadsSeen = 0;
        var folder = new DataFolder(DataPath);
        Client.Start(folder.ReadClientSettings() with { Host = host ?? Server.Host }, folder, Device, simulated: host == null);
        if (!Templates.ScreenNames.Contains(ScreenNames.HOME)) Templates.RegisterScreen(ScreenNames.HOME, () => CanvasManager.Screen());
    }

    /// <summary>Quits the whole application, its own practice server too, and starts it again on the same data folder.</summary>
    /// <param name="meanwhile">What happens to the data folder while nothing runs.</param>
    public void Restart(Action? meanwhile = null)
    {
        Stage.Stop();
        Server.Dispose();
        meanwhile?.Invoke();
        Server = new PracticeServer(options);
        link = default;
        Launch();
    }

    /// <summary>Waits for the next screen load, which must bring that screen, and until the client has settled on it.</summary>
    public void WaitForScreen(string name) => WaitForLoad(() => Stage.ScreenName == name, $"the screen {name}");

    /// <summary>
    /// From the home screen's tile, through the room list (saved as <paramref name="roomsShot"/> when given), to a table at the lowest
    /// stake, on whichever screen its game has.
    /// </summary>
    public void OpenTable(string code, string? roomsShot = null)
    {
        OpenRooms(code);
        if (roomsShot != null) SaveShot(roomsShot);
        Tap("Cửa 1");
        WaitForTable();
    }

    /// <summary>
    /// Sits the user at a table that a join answer written by hand describes, and silences the server, so that every later frame
    /// comes from the test. The answer comes on the room list of the game, or with <paramref name="resume"/> on the home screen, where
    /// it takes the user back to a round in play; the first player of a resumed answer is the user. Gives back as soon as the table's
    /// screen has started: what it asked the server for then waits for the test to answer, behind the loading overlay.
    /// </summary>
    public void JoinByHand(string code, JoinTableResponse answer, bool resume = false)
    {
        if (resume) answer.turn = code;
        else OpenRooms(code);
        Connection.Muted = true;
        Push(IService.JOIN_TABLE, answer);
        var hub = Game.main.netHandler;
        WaitUntil(() => Stage.ScreenLoads > loadsSeen && Stage.ScreenName is not (Kivra.Table.GameScene.TABLE_SCENE or ScreenNames.HOME)
            && !hub.isChangeScene && hub.QueuesEmpty && All<Kivra.Table.GameScene>().Any(screen => screen.IsStarted), 30, "a table's screen");
        loadsSeen = Stage.ScreenLoads;
    }

    /// <summary>A join answer with the players at those server seats, each named by their user name and holding 100,000.</summary>
    public static JoinTableResponse JoinAnswer(params (string Username, int Seat)[] players)
    {
        var answer = new JoinTableResponse { blind = 1000 };
        answer.lstPlayer.AddRange(players.Select(player => new GambPlayer
        {
            username = player.Username,
            screenName = player.Username,
            seatPosition = player.Seat,
            balance = 100_000,
            gender = 1,
        }));
        return answer;
    }

    void OpenRooms(string code)
    {
        Tap("Game bài");
        Tap(code);
        WaitForScreen(Kivra.Table.GameScene.TABLE_SCENE);
    }

    void WaitForTable() =>
        WaitForLoad(() => Stage.ScreenName is not (Kivra.Table.GameScene.TABLE_SCENE or ScreenNames.HOME), "a table's screen");

    /// <summary>The table at which the server has the user now.</summary>
    public T TableOf<T>() where T : PracticeTable => (T)Module<TableHall>().TableOf(Account)!;

    public void WaitForSignIn() => WaitUntilSettled(() => GamePrefs.isLoggedIn, "the sign-in");

    /// <summary>Steps until the client has nothing left to do of its own; see <see cref="IsSettled"/>.</summary>
    public void WaitUntilSettled() => WaitUntilSettled(() => true, "the client to settle");

    /// <summary>Steps until the client has settled and no popup is still fading out; a screen loaded meanwhile can still be waited for.</summary>
    public void WaitForPopupsToClose() => WaitUntil(() => IsSettled && !Stage.Root.Descendants().Any(node => node.Get<BasePopup>() is { isClosing: true }),
        what: "the client to settle and its popups to finish closing");

    /// <summary>
    /// Whether the client has done all it can without more time passing: no screen change is pending, no work in the background or
    /// posted for the next frame, the wire is quiet, nothing waits in the hub's queues, and no request waits for its answer behind the
    /// loading overlay.
    /// </summary>
    public bool IsSettled
    {
        get
        {
            Settle();
            var hub = Game.main.netHandler;
            return Stage.ScreenName != "" && !hub.isChangeScene && hub.QueuesEmpty && Stage.BackgroundWork.Count == 0 && Stage.PostedCount == 0
                && !hub.IsLoading && !Game.main.http.isLoading;
        }
    }

    public T Module<T>() where T : PracticeModule => Casino.Module<T>();

    /// <summary>Waits until a window of that type is on screen and has started, and the client has settled; gives the window.</summary>
    public T WaitForWindow<T>(double seconds = 30) where T : Component
    {
        WaitUntilSettled(() => All<T>().Any(window => window.IsStarted), typeof(T).Name, seconds);
        return All<T>().Last(window => window.IsStarted);
    }

    void WaitForLoad(Func<bool> screen, string what) => WaitUntilSettled(() => Stage.ScreenLoads > loadsSeen && screen(), what);

    /// <summary>Every screen loaded until the client settles counts as seen, so that the next wait for a screen waits for a new one.</summary>
    void WaitUntilSettled(Func<bool> condition, string what, double seconds = 30)
    {
        WaitUntil(() => condition() && IsSettled, seconds, what);
        loadsSeen = Stage.ScreenLoads;
    }

    /// <summary>Sends a hand-written frame, also while the connection is muted, and lets the client handle it.</summary>
    public void Push(int serviceId, ProtoMessage? message = null)
    {
        Connection.Push(serviceId, message);
        Step();
    }

    /// <summary>The frames with that id that the server has got on the newest connection.</summary>
    public WireFrame[] Requests(int serviceId)
    {
        Settle();
        return [.. Connection.Requests.Where(frame => frame.Id == serviceId)];
    }

    /// <summary>The server closes the connection; the client then reconnects by itself.</summary>
    public void CutConnection()
    {
        Connection.Close();
        Step();
    }

    public override void Dispose()
    {
        KeepFrames();
        base.Dispose();
        Server.Dispose();
        Directory.Delete(DataPath, recursive: true);
    }

    /// <summary>
    /// Writes the frames that the server sent on the newest connection, each as it went on the wire, into the folder that
    /// KIVRA_KEEP_FRAMES names, if any: the fuzz harness's seeds. The file name is the frame's hash, so each frame is kept once.
    /// </summary>
    void KeepFrames()
    {
        if (Environment.GetEnvironmentVariable("KIVRA_KEEP_FRAMES") is not { Length: > 0 } folder || !options.RemembersFrames
            || Server.Gate.Latest is not { } latest)
            return;
        Directory.CreateDirectory(folder);
        foreach (var answer in latest.Answers)
        {
            var frame = FrameCutter.Encode(new(answer.Id, answer.Payload));
            var name = Path.Combine(folder, Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(frame))[..16]);
            if (!File.Exists(name)) File.WriteAllBytes(name, frame);
        }
    }

    protected override void Settle()
    {
        base.Settle();
        if (Stage.ScreenName == "") return;
        var deadline = DateTime.UtcNow + WirePatience;
        for (var spin = new SpinWait(); !IsWireQuiet(); spin.SpinOnce(sleep1Threshold: 200))
        {
            if (DateTime.UtcNow > deadline) throw Failure("The wire did not fall quiet.");
        }
    }

    bool IsWireQuiet()
    {
        var transport = Game.main.session.mSocket;
        var connections = Server.Gate.Connections;
        var latest = connections.LastOrDefault();

        // A transport that the client has closed is seen closed by the server only later, when it signs its player out.
        var earlierClosed = connections.SkipLast(1).All(connection => !connection.IsOpen);
        var quiet = transport?.State switch
        {
            TransportState.Connecting => false,

            // The server may not have accepted a new transport yet; until then its newest connection is the one from before.
            TransportState.Connected => (transport == link.Transport || latest != link.Before) && earlierClosed && latest is { IsOpen: true }
                && latest.BytesHandled == transport.BytesSent && latest.BytesSent == transport.BytesReceived,
            _ => earlierClosed && latest is not { IsOpen: true },
        };
        if (quiet) link = (transport, latest);
        return quiet;
    }
}
