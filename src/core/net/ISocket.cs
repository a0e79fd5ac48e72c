namespace Kivra.Core;

/// <summary>The command client: the one object through which the client talks to the game server. Used on the main loop.</summary>
public sealed partial class ISocket
{
    public const int TIMEOUT_MILLISECONDS = 5000;
    public const int MAX_BUFFER_SIZE = 12048;
    public const int REQUIRE_BYTE_READ_MIN = 10;
    const int FIRST_REVIEW_SERVER_ID = 1000;
    const float SPINNER_DELAY = 1;

    readonly Game game;
    bool storeReview = true;

    internal ISocket(Game game) => this.game = game;

    /// <summary>Store-review mode: on from the start until the first connect to a server whose id is below 1000.</summary>
    public static ref bool isOnSvTestOrSubmit => ref Game.main.session.storeReview;

    /// <summary>Set by the start-up screen when it is done; until then <see cref="Connect"/> does nothing.</summary>
    public bool allowConnect { get; set; }

    /// <summary>Logs every frame's id.</summary>
    public bool allowLog { get; set; }

    /// <summary>Connect attempts, counted from the last one that succeeded.</summary>
    public int countConnect { get => Volatile.Read(ref field); set => Volatile.Write(ref field, value); }

    /// <summary>The transport of the latest attempt.</summary>
    public ICommonSocket? mSocket { get; private set; }

    public bool isConnected => mSocket?.State == TransportState.Connected;

    public static T Parse<T>(byte[] data) where T : ProtoMessage, new() => VrLibSerializer.Deserialize<T>(data);

    public static byte[]? Serializer(ProtoMessage? message) => message == null ? null : VrLibSerializer.Serialize(message);

    public bool CheckSocketConnected() => isConnected;

    /// <summary>Starts a new connection; its outcome reaches the hub as a transport event.</summary>
    public void Connect()
    {
        if (!allowConnect) return;
        if (Config.main.GetServer() is not { } server)
        {
            Close();
            game.QueueSocketData(IService.SOCKET_SERVER_NULL);
            return;
        }

        if (server.id < FIRST_REVIEW_SERVER_ID) storeReview = false;
        game.netHandler.ShowLoadingNow();
        game.netHandler.SetInfinity(true);
        DisconnectSocket();
        if (allowLog) Log.Info($"------ Server ::: {server.host}:{server.port}");
        Log.Info("------- Connect to CommonSocket");
        countConnect++;
        mSocket = new ICommonSocket(this);
        mSocket.Connect(server.host, server.port, Stage.Clock);
    }

    public void DisconnectSocket()
    {
        Log.Info("------- Disconect Socket");
        Close();
    }

    public void SendPacket(SocketData packet)
    {
        if (mSocket is not { State: TransportState.Connected } transport)
        {
            Log.Info("------- Socket is not connected!");
            return;
        }

        try
        {
            if (allowLog) Log.Info($"------- SENT PACKAGE: {packet.serviceId}");
            transport.Send(FrameCutter.Encode(packet));
        }
        catch (ObjectDisposedException failure)
        {
            // The receive thread has just closed the transport, and raised the event that says so.
            Log.Info("------- Error when send data ::: " + failure.Message);
            Log.Info("------- " + failure.StackTrace);
            return;
        }
        if (IService.NeedShowLoading(packet.serviceId)) game.netHandler.ShowLoading(SPINNER_DELAY);
    }

    public void SendProto(int serviceId, ProtoMessage? message = null) => SendPacket(new(serviceId, Serializer(message)));

    public void SendNumber(int serviceId, long value) => SendProto(serviceId, new CommonInt { value = value });

    public void SendString(int serviceId, string value) => SendProto(serviceId, new CommonString { value = value });

    public void SendPong() => SendProto(IService.PONG);

    internal void Close() => mSocket?.Close();

    internal void Queue(SocketData item) => game.netHandler?.QueueSocketData(item);

    static string[] UnlessEmpty(string? text) => string.IsNullOrEmpty(text) ? [] : [text];

    void SendVector(int serviceId, long[] ints, string[]? texts = null) => SendProto(serviceId, CommonVectorValue.Of(ints).Add(texts ?? []));

    void SendMelds(int serviceId, IEnumerable<IEnumerable<int>> melds)
    {
        var message = new PhomListBo();
        message.listPhom.AddRange(melds.Select(meld => CommonVectorValue.Of(meld)));
        SendProto(serviceId, message);
    }
}
