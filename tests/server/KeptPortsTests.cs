/*
 * Starts a server on a temporary folder, disposes it and starts another there, then compares the
 * game and chat ports of the two runs. The folder carries the ports from run to run, so the first
 * server must be gone before the next Start.
 */
using System.Net;
using System.Net.Sockets;

namespace Vantor.Server.Tests;

/// <summary>A server run alone keeps its ports across restarts, so that clients holding its old "gsvc" find it again.</summary>
public sealed class KeptPortsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vantor-ports").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private LocalServer Start() => LocalServer.Start(new(_folder, "content") { KeepPorts = true, Log = _ => { } });

    private static (int Game, int Chat) Ports(LocalServer server) =>
        (server.Port, server.Context.Service<ChatService>().Port);

    [Fact]
    public void A_restart_takes_the_last_ports_again()
    {
        (int Game, int Chat) first;
        using (var server = Start())
            first = Ports(server);
        using (var again = Start())
            Assert.Equal(first, Ports(again));
    }

    [Fact]
    public void Ports_taken_meanwhile_give_way_to_free_ones()
    {
        (int Game, int Chat) first;
        using (var server = Start())
            first = Ports(server);
        // Other sockets take both old ports between the runs, TCP for the game and UDP for the
        // chat, and hold them until the method ends.
        using var web = new TcpListener(IPAddress.Loopback, first.Game);
        web.Start();
        using var chat = new UdpClient(new IPEndPoint(IPAddress.Loopback, first.Chat));
        using var moved = Start();
        var now = Ports(moved);
        Assert.NotEqual(first.Game, now.Game);
        Assert.NotEqual(first.Chat, now.Chat);
        // The folder must name the new pair too, since the next start goes by it.
        Assert.Equal(now, StartupConfig.ReadPorts(_folder));
    }
}
