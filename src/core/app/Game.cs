namespace Kivra.Core;

/// <summary>
/// The application object. Every singleton of the client hangs off it, so <see cref="Start"/> is the one place where process-wide
/// state begins anew.
/// </summary>
public sealed class Game
{
    static Game? instance;
    GameData? playerData;
    SoundHandler? soundHandler;

    public Game() => session = new ISocket(this);

    public static Game main => instance ?? throw new InvalidOperationException("The client has not been started.");

    public required ClientSettings settings { get; init; }
    public required DataFolder folder { get; init; }
    public required IDevice device { get; init; }
    public required IAppLinks links { get; init; }
    public required GameTable games { get; init; }
    public required IFacebook FB { get; init; }

    public ISocket session { get; }
    public IHttpRequest http { get; } = new();
    public List<GameListener> listeners { get; } = [];
    public ParkedJackpots jackpots { get; } = new();

    // These register themselves when they are created: the first two with the start-up screen, the others with every screen.
    public NetHandler netHandler { get; internal set; } = null!;
    public AssetDownloader assetDownloader { get; internal set; } = null!;
    public CanvasManager canvasManager { get; internal set; } = null!;
    public ICamera iCamera { get; internal set; } = null!;

    internal GameData data => playerData ??= new();
    internal SoundHandler sound => soundHandler ??= new();
    internal Config config { get; } = new();
    internal AssetHandler packs { get; } = new();
    internal SignInState signIn { get; } = new();
    internal List<string> marqueeMessages { get; } = [];
    internal Queue<string> sentPurchases { get; } = new();

    /// <summary>Makes <paramref name="game"/> the client of this process, leaving nothing of an earlier one.</summary>
    public static void Start(Game game)
    {
        instance?.session.Close();
        instance = game;
    }

    public void QueueNetData(int id, object? data = null) => netHandler?.QueueNetData(id, data);

    public void QueueHttpResponseData(int id, string text) => netHandler?.QueueHttpResponseData(id, text);

    /// <summary>May be called from any thread.</summary>
    public void QueueSocketData(int serviceId, byte[]? data = null) => netHandler?.QueueSocketData(serviceId, data);

    public void LoadScene(string name, NetHandler.Callback? callback = null) => netHandler?.LoadScene(name, callback);

    internal void DropPlayerData() => playerData = null;
}
