using System.Net;
using System.Net.Sockets;
using Vantor.Dev;

namespace Vantor.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheRealWindowIsClickedThroughToTheVillageAndRemembersThePlayer()
    {
        using var screen = new VirtualScreen();
        foreach (bool firstTime in (bool[])[true, false])
        {
            using var game = RealProgram.Play(screen, _folder.Path);
            game.PressPlay(screen);
            if (firstTime)
                game.AcceptName(screen);
            game.AwaitVillage(screen);
            Assert.Equal(0, game.Close());
            Assert.DoesNotContain(game.Output, line => line.Contains("Exception"));
        }
    }

    [Fact]
    public void TheServerRunsAloneUntilItIsStopped()
    {
        using var server = new RealProgram(null, "serve", "--data-dir", _folder.Path);
        server.Await("the address", () => server.Output.Count > 0);
        Assert.Contains("127.0.0.1", File.ReadAllText(_folder["gsvc"]));
        Assert.Equal(0, server.Close());
    }

    [Theory]
    [InlineData("--nonsense", "--nonsense")]
    [InlineData("serve --port 99999", "99999")]
    [InlineData("serve --data-dir DIR --port TAKEN", "in use")]
    [InlineData("--data-dir /proc/nowhere", "Cannot write")]
    [InlineData("--data-dir DIR --config DIR/missing", "no configuration")]
    [InlineData("--data-dir DIR", "no display")]
    public void WhatThePlayerCanPutRightEndsInOneLine(string arguments, string says)
    {
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        arguments = arguments
            .Replace("TAKEN", $"{((IPEndPoint)taken.LocalEndpoint).Port}")
            .Replace("DIR", _folder.Path);

        using var program = new RealProgram(null, arguments.Split(' '));
        Assert.NotEqual(0, program.AwaitExit());
        Assert.Contains(says, Assert.Single(program.Output));
    }
}
