/*
 * Checks the engine where it meets the system: stored settings, web requests and the browser. The
 * settings tests use a temporary folder that outlives a driver, so a second driver can read what
 * the first one left. The web test plays the server itself on a loopback socket, and the browser
 * test reads which addresses the driver's host was given.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using WebRequest = Vantor.Engine.WebRequest;

namespace Vantor.Engine.Tests;

public sealed class PlatformTests
{
    [Fact]
    public void SettingsOutliveTheRun()
    {
        using var folder = new TempFolder();
        // The first driver must be disposed before the second opens the same folder.
        using (new Driver(folder.Path))
        {
            Settings.SetInt("flags", 1573891);
            Settings.SetStrings("names", ["Ada", "雅典娜"]);
        }
        using var again = new Driver(folder.Path);
        // A stored value of another type counts as missing: the integer read as a string gives the
        // fallback.
        Assert.Equal((1573891, "other type"), (Settings.GetInt("flags"), Settings.GetString("flags", "other type")));
        Assert.Equal(["Ada", "雅典娜"], Settings.GetStrings("names"));
    }

    [Theory]
    [InlineData("{\"flags\": 1")]
    [InlineData("[]")]
    [InlineData("")]
    [InlineData("{\"flags\": 1, \"flags\": 2}")]
    public void DamagedSettingsAreSetAside(string text)
    {
        using var folder = new TempFolder();
        // Written before the driver exists, so that the driver meets the damaged text as it
        // starts.
        Paths.WriteAtomically(folder["data/settings.json"], Encoding.UTF8.GetBytes(text));
        using var driver = new Driver(folder.Path);
        Assert.False(Settings.Has("flags"));
        Assert.Equal(text, File.ReadAllText(folder["data/settings.json.damaged"]));
    }

    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 5\r\n\r\nhello", null)]
    [InlineData("HTTP/1.1 503 Busy\r\nContent-Length: 0\r\n\r\n", "HTTP 503")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\n123456789", "The answer is too long")]
    [InlineData("", "Request timeout")]
    public async Task AWebRequestEndsInAFrameWithItsAnswerOrAnError(string answer, string? error)
    {
        // Port 0 lets the system choose a free port.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var peer = Task.Run(() =>
        {
            var socket = listener.AcceptSocket();
            socket.Receive(new byte[4096]);
            socket.Send(Encoding.ASCII.GetBytes(answer));
            return socket;
        });
        // The empty answer sends nothing and leaves the socket open, so only patience can end that
        // request; 0.2 s keeps the case short.
        using var driver = new Driver { NetworkPatience = TimeSpan.FromSeconds(answer == "" ? 0.2 : 20) };
        var request = WebRequest.Get($"http://{listener.LocalEndpoint}/");
        (request.Timeout, request.MaxBytes) = (30, 8);
        request.Send();
        // Holds the connection open to the end of the test, so a closed socket is not what ends
        // the request.
        using var connection = await peer;

        // The answer has been sent, but a request finishes only within a frame, and none has run
        // yet.
        Assert.False(request.IsDone);
        driver.Until(() => request.IsDone, seconds: 31);
        Assert.Equal((error, error == null ? "hello" : ""), (request.Error, request.Text));
    }

    [Theory]
    [InlineData("https://example.org/update", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    public void OnlyWebAddressesReachTheBrowser(string address, bool opened)
    {
        using var driver = new Driver();
        Assert.Equal((opened, opened), (Browser.Open(address), driver.Host.OpenedUrls.Count > 0));
    }
}
