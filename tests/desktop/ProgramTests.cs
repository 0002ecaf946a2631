/*
 * Runs the real program as separate processes, both as a game on a virtual screen and as a server
 * alone, and checks what a player sees: clicks, exit codes, output and saved data. RealProgram
 * starts and watches a process, VirtualScreen takes the clicks, and Serve starts a server and
 * hands out its address. Each test has one temporary folder, and who uses it matters: a running
 * game or server claims its data folder, and several tests depend on that claim.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Vantor.Dev;
using Vantor.Server;

namespace Vantor.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheRealWindowIsClickedThroughToTheVillageAndRemembersThePlayer()
    {
        using var screen = new VirtualScreen();
        // Both rounds use the same folder. The second must reach the village without being asked
        // for a name, which shows that the player was remembered.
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
    public void TwoWindowsPlayOnOneServerThatRunsAloneUntilItIsStopped()
    {
        using var server = Serve(out string url);
        using VirtualScreen left = new(),
            right = new();
        // Each window keeps its data in a folder of its own, clear of the server's, and finds the
        // server through the "gsvc" file in the server's folder.
        using var first = RealProgram.Play(left, _folder["first"], "--config", _folder["gsvc"]);
        using var second = RealProgram.Play(right, _folder["second"], "--config", _folder["gsvc"]);
        foreach (var (game, screen) in new[] { (first, left), (second, right) })
        {
            game.PressPlay(screen);
            game.AcceptName(screen);
        }

        var listed = new ApiClient(url).Call("api.getServers", new { device_id = "onlooker", site_id = 3 });
        // Residents who have just spoken in the world count as online too, and they speak on the clock here.
        Assert.InRange((int)listed["servers"]![0]!["online"]!, 2, int.MaxValue);
        // Tuple parts are evaluated from left to right, so both windows close while the server
        // still runs, and the server stops last.
        Assert.Equal((0, 0, 0), (first.Close(), second.Close(), server.Close()));
    }

    [Fact]
    public async Task AServerKilledInTheMiddleOfWorkHasLostNothingThatItAcknowledged()
    {
        ApiClient client;
        Task syncing;
        int acknowledged = 0;
        // The end of this block takes the server away while the loop is still sending; the call
        // that then fails ends the endless loop with the exception awaited below.
        using (var server = Serve(out string url))
        {
            client = new ApiClient(url).Login("device");
            syncing = Task.Run(async () =>
            {
                while (true)
                    await SyncNext();
            });
            // Waits until more than fifty syncs are confirmed, so that the server goes down in the
            // middle of steady work. The count is raised on another thread, hence the volatile
            // read.
            server.Await("some syncs", () => Volatile.Read(ref acknowledged) > 50);
        }
        await Assert.ThrowsAsync<HttpRequestException>(() => syncing);

        // The new server runs on the same folder but may have another address, so the client that
        // is already logged in is pointed to it.
        using var revived = Serve(out string newUrl);
        client.Url = newUrl;
        // The sync under way at the kill may or may not have been applied.
        Assert.InRange((int)client.Call("api.getRoleVar")["gold"]!, acknowledged, acknowledged + 1);

        // Gold is always one more than the confirmed count, which rises only after a reply with
        // code 0. With 51 confirmed, 52 is under way, and the revived server must hold 51 or 52.
        async Task SyncNext()
        {
            Assert.Equal(0, (int)(await client.CallAsync("api.cmdsCall", new { gold = acknowledged + 1 }))["code"]!);
            Interlocked.Increment(ref acknowledged);
        }
    }

    [Fact]
    public void AServerAloneIsRefusedTheFolderOfARunningGame()
    {
        using var screen = new VirtualScreen();
        using var game = RealProgram.Play(screen, _folder.Path);
        // The file shows that the game's own server is up; a second server started sooner could
        // reach the folder first.
        game.Await("the embedded server", () => File.Exists(_folder["gsvc"]));

        using var server = new RealProgram(null, "serve", "--data-dir", _folder.Path);
        Assert.NotEqual(0, server.AwaitExit());
        Assert.Contains("is using", Assert.Single(server.Output));
        Assert.Equal(0, game.Close());
    }

    /// <summary>
    /// No case is given a screen. The last has nothing wrong in its arguments, so it gets as far as
    /// the missing display.
    /// </summary>
    [Theory]
    [InlineData("--nonsense", "--nonsense")]
    [InlineData("serve --port 99999", "99999")]
    [InlineData("serve --data-dir DIR --port TAKEN", "in use")]
    [InlineData("--data-dir /proc/nowhere", "Cannot write")]
    [InlineData("--data-dir DIR --config DIR/missing", "no configuration")]
    [InlineData("--data-dir DIR", "no display")]
    public void WhatThePlayerCanPutRightEndsInOneLine(string arguments, string says)
    {
        // Port 0 asks the system for a free port, and the listener holds it during the test so
        // that the TAKEN case finds it in use.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        arguments = arguments
            .Replace("TAKEN", $"{((IPEndPoint)taken.LocalEndpoint).Port}")
            .Replace("DIR", _folder.Path);

        using var program = new RealProgram(null, arguments.Split(' '));
        Assert.NotEqual(0, program.AwaitExit());
        Assert.Contains(says, Assert.Single(program.Output));
    }

    [Fact]
    public void AGameOnAFolderThatAServerUsesSaysSoInABoxAsWellAsInTheTerminal()
    {
        using var screen = new VirtualScreen();
        using var server = Serve(out _);
        using var game = RealProgram.Play(screen, _folder.Path);
        Dictionary<string, int> box = [];
        // BoxGeometry gives an empty result until the window exists, so four values mean that the
        // box is up and measured.
        game.Await("the box", () => (box = BoxGeometry(screen)).Count == 4);

        // It waits for its one button, at the foot of the box.
        Thread.Sleep(500);
        Assert.False(game.Process.HasExited);
        // Half the width across and 41 pixels above the lower edge is where the button is clicked.
        var (x, y) = (box["X"] + box["WIDTH"] / 2, box["Y"] + box["HEIGHT"] - 41);
        screen.Do("mousemove", $"{x}", $"{y}", "sleep", "0.2", "click", "1");
        Assert.Equal(1, game.AwaitExit());
        Assert.Contains(game.Output, line => line.StartsWith($"Another game or server is using {_folder.Path}."));
        Assert.Equal(0, server.Close());
    }

    /// <summary>
    /// Reads lines such as "WIDTH=400" into box["WIDTH"] = 400 and ignores the rest. A key that
    /// came twice would throw.
    /// </summary>
    private static Dictionary<string, int> BoxGeometry(VirtualScreen screen) =>
        Regex
            .Matches(
                screen.Ask("search", "--name", Window.Title, "getwindowgeometry", "--shell"),
                @"^(X|Y|WIDTH|HEIGHT)=(\d+)$",
                RegexOptions.Multiline
            )
            .ToDictionary(match => match.Groups[1].Value, match => int.Parse(match.Groups[2].Value));

    /// <summary>
    /// The address is taken from the first line the server prints, so that line has to be awaited;
    /// a line without an address would give an empty url. The folder is the same on each call, so a
    /// later server continues with the earlier one's data.
    /// </summary>
    private RealProgram Serve(out string url)
    {
        var server = new RealProgram(null, "serve", "--data-dir", _folder.Path);
        server.Await("the address", () => server.Output.Count > 0);
        url = Regex.Match(server.Output.First(), @"http://127\.0\.0\.1:\d+/game").Value;
        return server;
    }
}
