namespace Vantor.Art;

/// <summary>Registers the music under "BGM/" and the sound effects under "Audio/". Once made, samples last for the process.</summary>
public static class GameSound
{
    /// <summary>Every clip by its resource path, with the level that it is brought to.</summary>
    public static IReadOnlyDictionary<string, (AudioClip Clip, Level Level)> All { get; } = Collect();

    /// <summary>Makes all the samples on one background thread, so that no sound is late the first time it plays.</summary>
    public static void BeginRendering() =>
        Task.Factory.StartNew(
            () =>
                Log.Guard(() =>
                {
                    GameArt.Delivered.Wait();
                    // All in one turn: the effects are wanted from the first click, before any area's bake.
                    GameArt.OneAtATime(() =>
                    {
                        foreach (var (clip, level) in All.Values)
                        {
                            clip.Await();
                            if (level == Level.Music)
                                Memory.Trim();
                        }
                    });
                }),
            TaskCreationOptions.LongRunning
        );

    private static Dictionary<string, (AudioClip, Level)> Collect()
    {
        var book = new SoundBook();
        VillageSounds.AddTo(book);
        TowerSounds.AddTo(book);
        TroopSounds.AddTo(book);
        MagicSounds.AddTo(book);
        var all = book.Sounds.ToDictionary(sound => "Audio/" + sound.Key, sound => sound.Value);
        foreach (var (name, clip) in Music.All)
            all["BGM/" + name] = (clip, Level.Music);
        foreach (var (path, sound) in all)
            sound.Clip.Name = path[(path.IndexOf('/') + 1)..];
        return all;
    }

    [ResourceSource]
    private static void Register()
    {
        foreach (var (path, sound) in All)
            Resources.Register(path, () => sound.Clip);
    }
}
