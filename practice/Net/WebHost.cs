/*
 * Runs a Kestrel server on a loopback port and passes every request to the site. The constructor
 * returns only once the server is listening and the site knows its base address, so addresses
 * built by the site should be requested after that.
 */
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Kivra.Practice;

/// <summary>Bare Kestrel: the generic host would slow the start and take over the process's signals.</summary>
sealed class WebHost : IHttpApplication<HttpContext>, IDisposable
{
    const int MaxBodyBytes = 2_000_000;

    readonly WebSite site;
    readonly KestrelServer kestrel;

    public WebHost(WebSite site)
    {
        this.site = site;
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = MaxBodyBytes } };
        ListenOptions? endPoint = null;
        // The options object is kept because port 0 is replaced in it by the real port during the
        // start.
        options.Listen(IPAddress.Loopback, 0, listen => endPoint = listen);
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        kestrel = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
        // Blocking on a pool task keeps the start's continuations off the caller's synchronization
        // context, where they could deadlock.
        Task.Run(() => kestrel.StartAsync(this, CancellationToken.None)).GetAwaiter().GetResult();
        site.BaseUrl = $"http://{endPoint!.IPEndPoint}";
    }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public Task ProcessRequestAsync(HttpContext context) => site.Handle(context);

    /// <summary>
    /// Required by the interface; CreateContext acquires nothing that has to be released here.
    /// </summary>
    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    public void Dispose() => Task.Run(kestrel.Dispose).GetAwaiter().GetResult();
}
