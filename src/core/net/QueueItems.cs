namespace Kivra.Core;

/// <summary>A local application event.</summary>
public readonly record struct NetData(int id, object? data)
{
    public const int GET_KEY_DOWN = 1;

    /// <summary>Data: a list of two texts, the product id and the purchase token.</summary>
    public const int IAP_PURCHASE_SUCCESS = 2;
    public const int IAP_PURCHASE_FAIL = 3;
    public const int CLOSE_POPUP = 4;

    /// <summary>Data: the code of the game that was asked for.</summary>
    public const int DOWNLOAD_RESOURCE_START = 5;

    /// <summary>Data: the progress, a float from 0 to 1.</summary>
    public const int DOWNLOAD_RESOURCE_CHANGE = 6;
    public const int DOWNLOAD_RESOURCE_CLOSE = 7;
    public const int DOWNLOAD_RESOURCE_DONE = 8;
    public const int CANVAS_ADJUST = 9;
    public const int WEBGL_PASTED = 10;
}

/// <summary>The answer to an HTTP request: its body, or one of the failure texts.</summary>
public readonly record struct HttpResponseData(int id, string data)
{
    public const int GET_CONFIG = 1;
    public const int GET_RESOURCE = 2;
    public const int UPLOAD_AVATAR = 3;

    public const string ERROR = "Error message: ";
    public const string ERROR_CONNECT_HOST = "Cannot connect to destination host";
    public const string ERROR_RESOLVE_HOST = "Cannot resolve destination host";

    public static bool IsError(string text) => text.Contains(ERROR) || IsHostError(text);

    public static bool IsHostError(string text) => text is ERROR_CONNECT_HOST or ERROR_RESOLVE_HOST;
}

/// <summary>One frame's content, or a transport event, which has a negative id and no data.</summary>
/// <param name="transport">The transport it came from; the hub drops what a transport sends once another has replaced it.</param>
public readonly record struct SocketData(int serviceId, byte[]? data, ICommonSocket? transport = null);
