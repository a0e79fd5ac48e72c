using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Kivra.Practice;

/// <summary>What the practice server offers over HTTP, by exact path. Handlers run on the web server's threads.</summary>
public sealed class WebSite
{
    readonly ConcurrentDictionary<string, RequestDelegate> pages = new();
    readonly ConcurrentDictionary<string, RequestDelegate> troubles = new();
    readonly ConcurrentQueue<string> requests = new();

    /// <summary>The path and query of every request so far.</summary>
    public string[] Requests => [.. requests];

    internal string BaseUrl { get; set; } = "http://127.0.0.1";

    public string Url(string path) => BaseUrl + path;

    /// <summary>The path of an address of this site, or null for another site's.</summary>
    public string? PathOf(string url) => url.StartsWith(BaseUrl + "/", StringComparison.Ordinal) ? url[BaseUrl.Length..] : null;

    /// <returns>The address that the path now has.</returns>
    public string Serve(string path, RequestDelegate handler)
    {
        pages[path] = handler;
        return Url(path);
    }

    public string Serve(string path, string contentType, byte[] content) => Serve(path, context =>
    {
        context.Response.ContentType = contentType;
        context.Response.ContentLength = content.Length;
        return context.Response.Body.WriteAsync(content).AsTask();
    });

    public string ServeHtml(string path, string html) => Serve(path, "text/html; charset=utf-8", System.Text.Encoding.UTF8.GetBytes(html));

    public string ServeJson(string path, Func<object> answer) => Serve(path, context => context.Response.WriteAsJsonAsync(answer()));

    /// <summary>Answers the path with an error status until <see cref="Mend"/>.</summary>
    public void Fail(string path, int status = StatusCodes.Status500InternalServerError) =>
        troubles[path] = context => Answer(context, status);

    /// <summary>Never answers the path until <see cref="Mend"/>.</summary>
    public void Hang(string path) => troubles[path] = context => Task.Delay(Timeout.Infinite, context.RequestAborted);

    public void Mend(string path) => troubles.TryRemove(path, out _);

    internal Task Handle(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "";
        requests.Enqueue(path + context.Request.QueryString);
        return troubles.TryGetValue(path, out var handler) || pages.TryGetValue(path, out handler)
            ? handler(context)
            : Answer(context, StatusCodes.Status404NotFound);
    }

    static Task Answer(HttpContext context, int status)
    {
        context.Response.StatusCode = status;
        return Task.CompletedTask;
    }
}
