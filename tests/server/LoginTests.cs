namespace Vantor.Server.Tests;

public sealed class LoginTests : IDisposable
{
    private readonly TestServer _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_device_finds_its_player_again_after_a_restart()
    {
        var first = _test.Login();
        Assert.Matches("^[0-9a-f]{32}$", first.Uid);
        Assert.True(_test.Read(first).Nickname.Length > 10);
        _test.Restart();
        Assert.Equal(first.Uid, _test.Login().Uid);
        Assert.NotEqual(first.Uid, _test.Login("other").Uid);
    }

    [Fact]
    public void A_taken_port_is_an_io_error() =>
        Assert.ThrowsAny<IOException>(() => LocalServer.Start(new(_test.Folder, "content", _test.Server.Port)));
}
