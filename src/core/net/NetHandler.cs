using System.Buffers;
using System.Collections.Concurrent;

namespace Kivra.Core;

/// <summary>
/// The hub between the outside world and the screens. Once a frame it drains its three queues, deals with what concerns the whole
/// client and hands the rest to every active listener. It lives as long as the process; its template is the loading overlay.
/// </summary>
public abstract partial class NetHandler : Component
{
    public const string TEMPLATE = "Net/NetHandlerPrefab";
    const int SORT_ORDER = 5000;
    const int FRAMES_PER_SECOND = 45;

    readonly ConcurrentQueue<NetData> lstQueueNetData = [];
    readonly ConcurrentQueue<HttpResponseData> lstQueueHttpResponseData = [];
    readonly ConcurrentQueue<(SocketData Item, long Frame)> lstQueueSocketData = [];
    Callback? onLoadSceneSuccessCB;
    Routine? sceneChange;

    public delegate void Callback();

    /// <summary>While a screen change is under way the queues wait, so that their items reach the new screen.</summary>
    public bool isChangeScene => sceneChange is { IsRunning: true };

    /// <summary>Creates the hub, and the components that live as long, unless they exist.</summary>
    public static void Create()
    {
        if (Game.main.netHandler is not null) return;
        Stage.Keep(Templates.Get(TEMPLATE)().Node.Named("NetHandlerPrefab").Stretched().With(new AssetDownloader()), SORT_ORDER);
    }

    /// <summary>Main loop only, as every caller is: an item queued before the hub's step in a frame is handled in that frame.</summary>
    public void QueueNetData(int id, object? data) => lstQueueNetData.Enqueue(new(id, data));

    /// <summary>Main loop only: an answer comes here from the frame that <see cref="Stage.Await{T}"/> handed it to, never sooner.</summary>
    public void QueueHttpResponseData(int id, string text) => lstQueueHttpResponseData.Enqueue(new(id, text));

    /// <summary>May be called from any thread.</summary>
    public void QueueSocketData(int serviceId, byte[]? data) => QueueSocketData(new SocketData(serviceId, data));

    /// <summary>
    /// May be called from any thread. What comes while a frame runs waits for the next one: an answer then never races the frame that
    /// asked for it, and a frame handles the same items however fast the network and the other threads are.
    /// </summary>
    public void QueueSocketData(SocketData item) => lstQueueSocketData.Enqueue((item, Stage.FrameCount));

    /// <summary>Whether nothing waits in the three queues.</summary>
    public bool QueuesEmpty => lstQueueNetData.IsEmpty && lstQueueHttpResponseData.IsEmpty && lstQueueSocketData.IsEmpty;

    /// <summary>Changes the screen in the next frame. Of several calls before then, the last one holds.</summary>
    public void LoadScene(string name, Callback? callback = null)
    {
        onLoadSceneSuccessCB = callback;
        sceneChange?.Cancel();
        sceneChange = Run(ChangeScene(name));
    }

    protected override void OnCreated()
    {
        Game.main.netHandler = this;
        Stage.ScreenLoaded += _ => OnSceneLoaded();
        Stage.FramesPerSecond = FRAMES_PER_SECOND;
        lastReachability = Game.main.device.Reachability;
        HideLoading();
    }

    protected override void OnFrame()
    {
        if (isChangeScene) return;
        CheckTimeout(Stage.DeltaTime);
        CheckReconnect(Stage.DeltaTime);
        Drain(lstQueueNetData, "Net", static item => item.id, static (hub, item) => hub.ProcessNetData(item));
        Drain(lstQueueHttpResponseData, "HTTP", static item => item.id, static (hub, item) => hub.ProcessHttpResponseData(item));
        Drain(lstQueueSocketData, "Socket", static queued => queued.Item.serviceId, static (hub, queued) => hub.ProcessSocketData(queued.Item),
            static queued => queued.Frame < Stage.FrameCount);
        if (!isChangeScene && Input.WentDown(Key.Escape)) SendNetDataToScene(new(NetData.GET_KEY_DOWN, Key.Escape));
    }

    protected override void OnQuit()
    {
        Log.Info("------- On Application Quit");
        Game.main.session.DisconnectSocket();
        GamePrefs.Remember = true;
        StopRoutines();
    }

    static void SendNetDataToScene(NetData item) => HandOut(item, static (to, item) => to.ProcessNetData(item.id, item.data));

    static void SendHttpResponseDataToScene(HttpResponseData item) =>
        HandOut(item, static (to, item) => to.ProcessHttpResponseData(item.id, item.data));

    static void SendSocketDataToScene(SocketData item) =>
        HandOut(item, static (to, item) => to.ProcessSocketData(item.serviceId, item.data ?? []));

    /// <summary>Walks a copy of the list, since a listener may add or destroy others.</summary>
    static void HandOut<T>(T item, Action<GameListener, T> process)
    {
        var count = Game.main.listeners.Count;
        var listeners = ArrayPool<GameListener>.Shared.Rent(count);
        Game.main.listeners.CopyTo(listeners);
        foreach (var listener in listeners.AsSpan(0, count))
        {
            if (listener.IsActiveAndEnabled) process(listener, item);
        }
        ArrayPool<GameListener>.Shared.Return(listeners, clearArray: true);
    }

    /// <param name="due">Whether an item is to be handled in this frame; the first that is not waits, with all behind it.</param>
    void Drain<T>(ConcurrentQueue<T> queue, string kind, Func<T, int> idOf, Action<NetHandler, T> process, Func<T, bool>? due = null)
    {
        // Items that are due and arrive meanwhile are taken too, but a peer that never pauses must not hold the frame for good.
        const int MOST_LATE_ITEMS = 10_000;
        for (var left = queue.Count + MOST_LATE_ITEMS; left > 0 && !isChangeScene && queue.TryPeek(out var next) && (due?.Invoke(next) ?? true)
            && queue.TryDequeue(out var item); left--)
        {
            try
            {
                process(this, item);
            }
            catch (Exception failure)
            {
                HideLoading();
                Log.Error(failure);
                Log.Info($"{kind} Stack Trace ::: {idOf(item)}");
            }
        }
    }

    IEnumerable<Wait> ChangeScene(string name)
    {
        yield return Wait.NextFrame;
        HideLoading();
        Stage.LoadScreen(name);
        yield return Wait.NextFrame;
    }

    void OnSceneLoaded()
    {
        Game.main.jackpots.FireJackpot(this);
        var callback = onLoadSceneSuccessCB;
        onLoadSceneSuccessCB = null;
        callback?.Invoke();
    }
}
