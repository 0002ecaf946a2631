using CsCheck;

namespace Vantor.Tests.Core;

/// <summary>Hostile input for decoders: pure noise, and a sound sample with a few bytes changed and its end cut.</summary>
public static class Damage
{
    public static Gen<byte[]> Of(byte[] sound) =>
        Gen.OneOf(
            Gen.Byte.Array,
            Gen.Select(
                Gen.Select(Gen.Int[0, sound.Length - 1], Gen.Byte).Array[0, 3],
                Gen.Int[sound.Length / 2, sound.Length],
                (changes, length) =>
                {
                    byte[] bytes = [.. sound];
                    foreach ((int at, byte value) in changes)
                        bytes[at] = value;
                    return bytes[..length];
                }
            )
        );

    /// <summary>Runs a sampling, and fails rather than waits for ever when a decoder hangs on some input.</summary>
    public static void WithinAMinute(Action sample) =>
        Task.Run(sample).WaitAsync(TimeSpan.FromMinutes(1)).GetAwaiter().GetResult();
}
