/*
 * Describes tower shots, their hits, traps and collapsing buildings as recipes for the shared
 * SoundBook. AddTo runs while GameSound collects its sounds and computes no samples itself. A part
 * is either a bare wave or a tuple of wave, gain and start in seconds, which the implicit
 * conversions of Ingredient accept.
 */
using static Vantor.Art.Foley;
using static Vantor.Art.Instruments;
using static Vantor.Art.Level;

namespace Vantor.Art;

/// <summary>The sounds of towers, their shots and falling buildings.</summary>
internal static class TowerSounds
{
    public static void AddTo(SoundBook book)
    {
        // The boom leads, with splinters 0.05 s and rubble 0.08 s behind it, so the debris is
        // heard as its result.
        book.Add(
            "23-BuildDestory",
            1.4,
            Loud,
            () => [Boom(70, 1.1), (Rubble(1.1), 0.6, 0.08), (Splinters(0.6), 0.35, 0.05)]
        );
        book.Add("24-ArrowFire", 0.3, Fray, () => [Twang(220)]);
        book.Add("25-ArrowHit", 0.2, Fray, () => [Knock(420, 0.1), (Thud(200, 0.12), 0.6)]);
        book.Add("26-BallistaFire", 0.45, Fray, () => [Twang(110, 0.4), (Knock(280), 0.8)]);
        book.Add("27-BallistaHit", 0.3, Fray, () => [Knock(250, 0.18), (Thud(130), 0.8)]);
        book.Add("28-CannonFire", 0.7, Normal, () => [Boom(95, 0.55), (Swish(900, 0.45), 0.3, 0.1)]);
        book.Add("29-CannonHit", 0.9, Normal, () => [Boom(65, 0.9), (Rubble(0.5), 0.3, 0.1)]);
        book.Add("30-FireCannonFire", 0.55, Fray, () => [Flame(0.5, 700), (Thud(110), 0.4)]);
        book.Add("31-FireCannonHit", 0.6, Fray, () => [Boom(110, 0.35), (Flame(0.55), 0.7)]);
        book.Add("32-JupiterStatueFire", 0.55, Normal, () => [Zap(0.55), (Boom(90, 0.4), 0.35)]);
        book.Add("33-AntiAirTowerFire", 0.45, Fray, () => [Twang(165), (Air(0.4, 7, 1100, 2600).Swelling(0.3), 0.7)]);
        book.Add("34-AntiAirTowerHi", 0.35, Fray, () => [Boom(170, 0.3), (Knock(560), 0.5)]);
        book.Add("Trap-Snap", 0.5, Normal, () => [Clang(520, 0.3), (Thud(120), 0.8), (Splinters(0.3), 0.3, 0.05)]);
        // The rubble starts at 0.12 s and lasts 0.7 s, ending at 0.82 s, just inside the clip.
        book.Add("Trap-Firework", 0.9, Normal, () => [Boom(150, 0.45), (Rubble(0.7, 2600), 0.5, 0.12)]);
    }
}
