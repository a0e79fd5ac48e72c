using System.Text;

namespace Kivra.Core;

/// <summary>The client's own HTTP requests, one at a time. Every answer, good or bad, goes to the hub's queue under its id.</summary>
public sealed class IHttpRequest
{
    const int IDLE = -1;
    const float SPINNER_DELAY = 1;

    /// <summary>The id of the request in flight.</summary>
    public int id { get; private set; } = IDLE;

    public bool isLoading => id != IDLE;

    /// <summary>Logs addresses and answers.</summary>
    public bool allowLog { get; set; }

    public void GET(int id, string url) => Start(id, url, form: null);

    public void POST(int id, string url, MultipartFormDataContent form) => Start(id, url, form);

    public void GetConfig()
    {
        Config.main.countConnect++;
        var query = $"os_type={Constants.OS_TYPE}&version={Constants.VERSION}&pkn={Uri.EscapeDataString(Constants.CP_CODE)}";
        GET(HttpResponseData.GET_CONFIG, $"{Constants.DOMAIN}/api/server?{query}");
    }

    /// <summary>Asks for the pack list; false when the server has none.</summary>
    public bool GetResource()
    {
        AssetHandler.main.countConnect++;
        if (Config.main.GetServer() is not { resource.Length: > 0 } server) return false;
        GET(HttpResponseData.GET_RESOURCE, server.resource + "res_android.php");
        return true;
    }

    void Start(int id, string url, HttpContent? form)
    {
        if (isLoading) return;
        this.id = id;
        Game.main.netHandler.ShowLoading(SPINNER_DELAY);
        Stage.Await(Web.Fetch(url, form), request => ProcessResponse(url, request));
    }

    void ProcessResponse(string url, Task<byte[]> request)
    {
        var text = request.IsCompletedSuccessfully ? Encoding.UTF8.GetString(request.Result).TrimStart('\uFEFF') : Failure(request);
        if (allowLog) Log.Info($"------- {url}\n------- {text}");
        Game.main.QueueHttpResponseData(id, text);
        id = IDLE;
    }

    static string Failure(Task request)
    {
        Log.Info("------- " + Web.ErrorOf(request));
        return (request.Exception?.InnerException as HttpRequestException)?.HttpRequestError switch
        {
            HttpRequestError.ConnectionError => HttpResponseData.ERROR_CONNECT_HOST,
            HttpRequestError.NameResolutionError => HttpResponseData.ERROR_RESOLVE_HOST,
            _ => HttpResponseData.ERROR + Web.ErrorOf(request),
        };
    }
}
