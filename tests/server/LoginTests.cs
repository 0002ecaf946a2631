/*
 * Covers what a login decides: which player a device gets, which session ends, how the day's play
 * time runs on, and when a social or lost account is handed back. Each test has a TestServer of
 * its own, whose Restart keeps the stored players and whose Now is a clock that the tests move by
 * hand. Social, Move and LoginFrom build the request bodies that the plain Login does not cover.
 */
using System.Text.Json.Nodes;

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
    public void A_new_player_on_a_folder_that_another_process_filled_takes_no_stored_players_id()
    {
        TestServer world = null!;
        string[] stored = [];
        // The three stored players get their ids in one simulated process and the stranger in
        // another, over the same folder, so the second cannot rely on remembering which ids the
        // first gave out.
        Ids.AsNewProcess(() =>
        {
            world = new TestServer();
            stored = [.. new[] { "raider", "victim", "third" }.Select(device => world.Login(device).Uid)];
        });
        using (world)
        {
            int Players() => world.Server.Context.Store.Transact(db => db.All<Player>().Count);
            (int before, string stranger) = (Players(), "");
            Ids.AsNewProcess(() =>
            {
                world.Restart();
                stranger = world.Login("stranger").Uid;
            });
            Assert.DoesNotContain(stranger, stored);
            // A clash of ids would give the stranger a stored player's place and leave the count
            // as it was, so the count must grow by one.
            Assert.Equal(before + 1, Players());
        }
    }

    [Fact]
    public void Every_call_of_the_login_and_village_entry_chains_succeeds_for_a_new_player()
    {
        var client = _test.Login();
        var chain = """
            api.getServers report.getSystemNews api.getServerTS item.getItems api.getRoleVar api.getAllBuildData
            mission.getAchievements mission.getMissionData api.singlePlay replay.getFastLog message.getUserMessages
            shop.getItems event.getNextAwardTime report.getReports event.getWelfares invite.getHeads api.heartbeat
            api.offline
            """;
        // One set of arguments goes to all the calls, whether or not a call reads each of them.
        var args = new
        {
            uid = client.Uid,
            device_id = "device",
            site_id = 3,
            lang = "EN",
            time = 0,
            m = 0,
        };
        // The chain spans several lines, so it is split at line ends as well as spaces. The calls
        // run in the order written, which leaves api.offline, the goodbye, for last.
        Assert.All(
            chain.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries),
            api => Assert.Equal(Codes.Ok, (int)client.Call(api, args)["code"]!)
        );
    }

    [Fact]
    public void A_second_login_ends_the_first()
    {
        var first = _test.Login();
        var second = _test.Login();
        // Both logins are for the same device, so the second takes over the player and the first
        // client's session is no longer accepted.
        Assert.Equal(Codes.NotLoggedIn, (int)first.Call("api.heartbeat")["code"]!);
        Assert.Equal(Codes.Ok, (int)second.Call("api.heartbeat")["code"]!);
    }

    [Fact]
    public void The_play_time_left_counts_down_over_every_login_of_the_day()
    {
        var client = _test.Login();
        long Left(ApiClient c) => (long)c.Call("api.heartbeat")["offlinets"]!;
        long Play(ApiClient c, int minutes)
        {
            // The clock moves a minute at a time with a heartbeat after each step, so the server
            // sees steady play and not one long gap. Thirty rounds make 30 * 60 = 1800 seconds;
            // the last Left adds nothing, as the clock has not moved since.
            for (int i = 0; i < minutes; i++)
            {
                _test.Now += 60;
                Left(c);
            }
            return Left(c);
        }
        Assert.Equal(TimeSpan.SecondsPerDay, Left(client));
        Assert.Equal(TimeSpan.SecondsPerDay - 1800, Play(client, 30));

        // A quit and a restart of the server keep what was played today; the time away is not play.
        client.Call("api.offline");
        _test.Restart();
        _test.Now += 3600;
        var again = _test.Login();
        Assert.Equal(TimeSpan.SecondsPerDay - 1800, Left(again));
        // 1920 is the 1800 from before the restart plus 2 * 60; the hour away is not in it.
        Assert.Equal(TimeSpan.SecondsPerDay - 1920, Play(again, 2));

        // A new UTC day counts afresh from its midnight.
        _test.Now = (_test.Now / TimeSpan.SecondsPerDay + 1) * TimeSpan.SecondsPerDay - 30;
        // The clock now stands 30 seconds before midnight, and the jump there is not counted as
        // play. The next minute crosses midnight, and only its last 30 seconds belong to the new
        // day.
        Assert.Equal(TimeSpan.SecondsPerDay - 1920, Left(again));
        Assert.Equal(TimeSpan.SecondsPerDay - 30, Play(again, 1));
    }

    [Fact]
    public void A_social_account_brings_its_game_only_to_a_sign_in_with_its_proof()
    {
        var (home, away) = (_test.Login("home"), _test.Login("away"));
        // The first sign-in with a social id ties it, together with its token, to the game that
        // this client is playing.
        Social(home, "home", "me", "my key", createNew: 0);

        // Knowing the social id is not enough to be offered its game.
        Assert.False((bool)Social(away, "away", "me", "a guess", createNew: 0)["login"]!);
        // This call would move the away device into home's game; without a proven sign-in it is
        // refused, and the device keeps its own player.
        Assert.True((int)away.Call("api.updateDeviceToken", Move(home.Uid, "away"))["code"]! < 0);
        Assert.NotEqual(home.Uid, _test.Login("away").Uid);

        // The login just above ended the session of the first away client, so a new one is needed
        // from here on.
        var away2 = _test.Login("away");
        Assert.Equal(home.Uid, (string)Social(away2, "away", "me", "my key", createNew: 0)["sns_bind_uid"]!);
        // The same move that failed before is granted once the right token was shown, and the
        // device's next login opens home's game.
        Assert.Equal(0, (int)away2.Call("api.updateDeviceToken", Move(home.Uid, "away"))["code"]!);
        Assert.Equal(home.Uid, _test.Login("away").Uid);
    }

    [Fact]
    public void A_device_makes_a_bounded_number_of_new_games()
    {
        var client = _test.Login();
        // One request more than the limit, each with a social id not used before. The device logs
        // in again before each, since the request before may have put it into another game.
        var codes = Enumerable
            .Range(0, Device.MostAccounts + 1)
            .Select(n => (int)Social(client.Login("device"), "device", $"sns{n}", "key", createNew: 1)["code"]!);
        Assert.Equal([.. Enumerable.Repeat(0, Device.MostAccounts), -2], codes);
    }

    /// <summary>
    /// A client whose settings cannot name its account is told of one only by an id that a binding here confirms, or,
    /// showing the folder's key, by who last logged in from the folder; never by a damaged id, nor by a guess.
    /// </summary>
    [Theory]
    [InlineData("wrong home", "", "", "home")] // a damaged copy of the id beside the right one
    [InlineData("wrong", "", "", null)]
    [InlineData("", "wrong home-pc", "", "home")] // the computer's own id
    [InlineData("", "", "key", "home")] // the last to log in from the folder; the visitor showed no key
    [InlineData("", "", "wrong key", null)]
    [InlineData("", "", "", null)]
    [InlineData("", "", "", "home", "home-data")] // the key of the client's own data folder
    [InlineData("", "", "", null, "wrong-data")]
    public void A_lost_account_is_found_only_by_a_confirmed_id_or_from_the_folder(
        string accounts,
        string phones,
        string folder,
        string? found,
        string? data = null
    )
    {
        // The key is known only at run time, so a case writes the word "key" for it and the
        // request below puts the real one in; other text is sent as it stands.
        var key = File.ReadAllText(Path.Combine(_test.Folder, FolderKey.FileName));
        // The order of these logins matters: home comes after guest with the same key, so it is
        // the last to have shown it. The visitor comes later still but shows none, and so must not
        // be the one found.
        LoginFrom("guest", "guest-pc", key, "guest-data");
        var home = LoginFrom("home", "home-pc", key, "home-data");
        LoginFrom("visitor", "visitor-pc", folder: null, "visitor-data");

        string[] Ids(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var reply = new ApiClient(_test.Server.GameUrl).Call(
            "api.findAccount",
            new
            {
                site_id = 3,
                accounts = Ids(accounts),
                phones = Ids(phones),
                folder = folder == "key" ? key : folder,
                data_key = data,
            }
        );
        // With found null, all four values must be empty: a refusal gives away no device, phone or
        // nickname.
        Assert.Equal(
            (found != null, found, found == null ? null : "home-pc", found == null ? null : _test.Read(home).Nickname),
            ((bool)reply["found"]!, (string?)reply["device_id"], (string?)reply["phone_id"], (string?)reply["nickname"])
        );
    }

    private ApiClient LoginFrom(string device, string phone, string? folder, string? data = null)
    {
        var client = new ApiClient(_test.Server.GameUrl);
        var reply = client.Call(
            "api.loginDevice",
            new
            {
                device_id = device,
                site_id = 3,
                server_id = 1,
                phone_id = phone,
                folder,
                data_key = data,
            }
        );
        // A failed login here would make the lost account cases fail for the wrong reason, so it
        // is caught at once.
        Assert.Equal(0, (int)reply["code"]!);
        return client.Login(device);
    }

    private static JsonObject Social(ApiClient client, string device, string sns, string token, int createNew) =>
        client.Call(
            "api.loginSocial",
            new
            {
                sns_uid = sns,
                sns_token = token,
                device_id = device,
                site_id = 3,
                createnew = createNew,
            }
        );

    private static object Move(string uid, string device) =>
        new
        {
            uid,
            device_id = device,
            site_id = 3,
        };

    /// <summary>
    /// Asks for the port that the running test server holds. ThrowsAny also accepts types derived
    /// from IOException, where Throws would want that exact type.
    /// </summary>
    [Fact]
    public void A_taken_port_is_an_io_error() =>
        Assert.ThrowsAny<IOException>(() => LocalServer.Start(new(_test.Folder, "content", _test.Server.Port)));
}
