using System.Net;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Vantor.Server;

/// <summary>The stand-in for the online services. Listens on loopback only, since login carries no credential.</summary>
public sealed class LocalServer : IDisposable
{
    private static readonly TimeSpan StopGrace = TimeSpan.FromMilliseconds(500);

    private readonly KestrelServer _web;
    private bool _disposed;

    private LocalServer(ServerOptions options)
    {
        Context = new ServerContext(options);
        Faults = new Faults(Context);
        try
        {
            (_web, Context.Port) = Listen(Context, Faults, options);
        }
        catch
        {
            Context.Dispose();
            throw;
        }
        try
        {
            ConfigPath = StartupConfig.Write(Context);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    private static (KestrelServer Web, int Port) Listen(ServerContext context, Faults faults, ServerOptions options)
    {
        var wanted = options.Port is 0 ? context.Kept.Game : options.Port;
        try
        {
            return Listen(context, faults, wanted);
        }
        catch (IOException) when (options.Port is 0 && wanted is not 0)
        {
            // The last start's port went to someone else meanwhile.
            return Listen(context, faults, 0);
        }
    }

    private static (KestrelServer Web, int Port) Listen(ServerContext context, Faults faults, int port)
    {
        var settings = new KestrelServerOptions { AddServerHeader = false };
        settings.Limits.MaxRequestBodySize = Packing.MaxRequestBytes;
        ListenOptions listener = null!;
        settings.Listen(IPAddress.Loopback, port, made => listener = made);
        var sockets = new SocketTransportFactory(
            Options.Create(new SocketTransportOptions()),
            NullLoggerFactory.Instance
        );
        var web = new KestrelServer(Options.Create(settings), sockets, NullLoggerFactory.Instance);
        try
        {
            // Off the caller's thread, whose synchronisation context may not be pumped while it waits.
            Task.Run(() => web.StartAsync(new HttpRouter(context, faults), default)).GetAwaiter().GetResult();
            return (web, listener.IPEndPoint!.Port);
        }
        catch
        {
            web.Dispose();
            throw;
        }
    }

    public ServerContext Context { get; }
    public Faults Faults { get; }
    public int Port => Context.Port;
    public string GameUrl => Context.Url + HttpRouter.GamePath;

    /// <summary>The start-up configuration that leads a client to this server.</summary>
    public string ConfigPath { get; }

    /// <exception cref="IOException">The port is taken, or the data folder or its database is unusable.</exception>
    /// <exception cref="UnauthorizedAccessException">The data folder is not writable.</exception>
    public static LocalServer Start(ServerOptions options) => new(options);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        using var grace = new CancellationTokenSource(StopGrace);
        Task.Run(() => _web.StopAsync(grace.Token)).GetAwaiter().GetResult();
        _web.Dispose();
        Context.Dispose();
    }
}
