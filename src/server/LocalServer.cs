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
        var settings = new KestrelServerOptions { AddServerHeader = false };
        settings.Limits.MaxRequestBodySize = Packing.MaxRequestBytes;
        ListenOptions listener = null!;
        settings.Listen(IPAddress.Loopback, options.Port, made => listener = made);
        var sockets = new SocketTransportFactory(
            Options.Create(new SocketTransportOptions()),
            NullLoggerFactory.Instance
        );
        _web = new KestrelServer(Options.Create(settings), sockets, NullLoggerFactory.Instance);
        try
        {
            // Off the caller's thread, whose synchronisation context may not be pumped while it waits.
            Task.Run(() => _web.StartAsync(new HttpRouter(Context, Faults), default)).GetAwaiter().GetResult();
            Context.Port = listener.IPEndPoint!.Port;
            ConfigPath = StartupConfig.Write(Context);
        }
        catch
        {
            Dispose();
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
