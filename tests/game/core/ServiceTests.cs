/*
 * Exercises the object pool, the frame actions, the sound effects, the random streams, the
 * server's settings and the temporary paths, each in a test of its own. A bare Driver stands under
 * them, and frames and sound time pass only when a test calls Step or Run. Most of these services
 * are reached through statics, so a test sets up the state it needs first and then asserts on
 * exact results.
 */
namespace Vantor.Tests.Core;

/// <summary>The small services that need an engine but no game.</summary>
public sealed class ServiceTests : IDisposable
{
    private readonly Driver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void APoolHandsOutItsLongestIdleCopyAndGrowsWhenEmpty()
    {
        SceneObject spark = SceneObject.Dormant("Spark");
        SceneObject Spawn() => ObjectPoolManager.Spawn(spark, Vector3.One, Quaternion.Identity);
        // Spawned before the prefab has a pool, so its return destroys it instead of keeping it
        // idle.
        SceneObject unpooled = Spawn();
        ObjectPoolManager.New(spark, 1);
        ObjectPoolManager.New(spark, 1, cumulative: false);
        var (first, second) = (Spawn(), Spawn());
        Assert.Equal((true, Vector3.One), (second.ActiveInTree, second.Position));

        // The second copy is returned twice but queued once: the next two spawns give second, then
        // first.
        foreach (SceneObject copy in new[] { second, second, first, unpooled })
            ObjectPoolManager.Unspawn(copy);
        Assert.False(unpooled.Alive() || first.ActiveInTree);
        Assert.Equal([second, first], [Spawn(), Spawn()]);
        Assert.NotSame(second, Spawn());
        // First, second and the copy made when both were out; the unpooled one is not counted.
        Assert.Equal(3, ObjectPoolManager.GetList(spark).Count);
    }

    [Fact]
    public void AFrameActionRunsOnceAFrameUntilItIsDropped()
    {
        int runs = 0;
        void Count() => runs++;
        GlobalFrameHost.RegisterEvent(GlobalFrameHost.EventType.PerFrame, Count);
        // A repeated registration adds nothing. The first step runs Count once per frame and once
        // late, the second only late, the third not at all: 2 + 1 + 0 = 3.
        GlobalFrameHost.RegisterEvent(GlobalFrameHost.EventType.PerFrame, Count);
        GlobalFrameHost.RegisterEvent(GlobalFrameHost.EventType.LateFrame, Count);
        _driver.Step();
        GlobalFrameHost.UnregisterEvent(GlobalFrameHost.EventType.PerFrame, Count);
        _driver.Step();
        GlobalFrameHost.ClearAll();
        _ = GlobalFrameHost.Instance;
        _driver.Step();
        Assert.Equal(3, runs);
    }

    [Fact]
    public void EffectsAreRationedByNameAndByNumber()
    {
        VZMusicManager music = new SceneObject().Add<VZMusicManager>();
        // One name more than may sound at once, so the last is the one turned away.
        string[] names = [.. Enumerable.Range(0, VZMusicManager.MAX_PLAYING_SE + 1).Select(i => $"test-{i}")];
        foreach (string name in names)
            Resources.Register("Audio/" + name, () => new AudioClip(1, 1, () => []) { Name = name });
        var heard = new List<string>();
        void Hear(AudioClip clip) => heard.Add(clip.Name);
        Mixer.Started += Hear;

        // The missing clip takes up no place, and the second names[0] is refused because that name
        // is already playing.
        foreach (string name in (string[])["missing", names[0], .. names])
            music.PlaySE(name);
        _driver.Run(0.5);
        music.PlaySE(names[^1]);
        Assert.Equal(names[..^1], heard);

        // At 0.5 s the places are still taken; at 0.65 s one is free and the last name is heard.
        _driver.Run(0.15);
        music.PlaySE(names[^1]);
        Mixer.Started -= Hear;
        Assert.Equal(names, heard);
    }

    [Fact]
    public void EachUnitDrawsFromItsOwnCopyOfTheSeed()
    {
        RandomManager streams = new SceneObject().Add<RandomManager>();
        streams.seed = 99;
        int[] Draw(int uid) => [RandomManager.Rand(uid, 1000), RandomManager.Rand(uid, 1000)];
        // Units 1 and 2 get the same pair because neither draw moves the other's stream on.
        Assert.Equal(Draw(1), Draw(2));
        streams.Reset();
        // The fixed pair would show a change in the generator or in what Reset leaves behind.
        Assert.Equal([38, 719], Draw(1));
    }

    [Fact]
    public void TheServersSettingsApplyUpToTheFirstBadValue()
    {
        // The 5 is a bit mask, 4 + 1, so toggles 1 and 4 are on and 2 is off.
        GameSettingAssets.UpdateServerGameConfigs(
            Json.Decode("[5]"),
            Json.TryDecodeObject("""{"nature":{"interval":600,"101":30,"102":10}}""")
        );
        NatureServerData nature = GameSettingAssets.Instance.mNatureRespawnData!;
        Assert.Equal([true, false, true], new[] { 1, 2, 4 }.Select(GameSettingAssets.HasToggleS));
        Assert.Equal(600, nature.respawnSeconds);
        // The percentages 30 and 10 become 0.3 and 0.1, with the smaller row first although it was
        // sent last.
        Assert.Equal(
            [(102, 0.1f), (101, 0.3f)],
            nature.respawnData.Select(row => ((int)row.objectID, row.probability))
        );

        // A bare number serves as the mask as well as a list does. The key "bush" is no object
        // number, and the earlier nature data is gone rather than kept.
        GameSettingAssets.UpdateServerGameConfigs(2.0, Json.TryDecodeObject("""{"nature":{"bush":1}}"""));
        Assert.True(GameSettingAssets.HasToggleS(GameSettingAssets.STCleague));
        Assert.Null(GameSettingAssets.Instance.mNatureRespawnData);
    }

    [Fact]
    public void ATemporaryPathStaysInTheCacheFolder()
    {
        Assert.Null(Utility.GenTempPath("a", create: false));
        Assert.Equal(Path.Combine(Paths.Cache, "log_a"), Utility.GenTempPath("a", "logs", "log_"));
        // The steps up to parent folders are dropped and only the last name is used.
        Assert.Equal(Path.Combine(Paths.Cache, "b"), Utility.GenTempPath("../../b"));
    }
}
