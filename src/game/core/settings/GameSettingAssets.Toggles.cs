/*
 * Answers whether a feature of the table is switched on. The first HasToggle call on an instance
 * turns the toggles list into an array indexed by TType, and later calls only look up in it, so a
 * change to the list after that goes unseen.
 */
namespace Vantor.Core;

// The feature switches of the table.
public sealed partial class GameSettingAssets
{
    private bool[]? cachedToggles;

    /// <summary>One switch. Of two entries for one feature, the later holds.</summary>
    public sealed class ToggleConfig
    {
        /// <summary>
        /// The values serve as array positions, so they must run from 0 without gaps.
        /// </summary>
        public enum TType
        {
            None,
            ItemSystem,
            Blacksmithshop,
            DailyGift,
            HeroInfo,
            Marquee,
            Firmware,
            TrainGemMode,
            ResetApp,
            Shared,
            Flurry,
            CheckGoldFood,
            NewTrainMethod,
            hasBuildSpeed,
            ACRA,
            HasBuildDodge,
            HasHeroRecover,
            AppstoreLogin,
            GiftCode,
            Hero4Reduce,
            Ambuse,
            ExchangeHero,
            KeepErrorPos,
        }

        public TType type = TType.Blacksmithshop;
        public bool toggle;
    }

    public static bool HasShared => HasToggle(ToggleConfig.TType.Shared);
    public static bool HasFlurry => HasToggle(ToggleConfig.TType.Flurry);

    public static bool HasToggle(ToggleConfig.TType type) =>
        (Instance.cachedToggles ??= Instance.IndexToggles())[(int)type];

    private bool[] IndexToggles()
    {
        // A feature with no entry in the list stays false.
        var index = new bool[Enum.GetValues<ToggleConfig.TType>().Length];
        foreach (ToggleConfig entry in toggles)
        {
            // An undefined number has no place in the array. The throw comes before the cache is
            // set, so the next HasToggle builds the index again.
            if (!Enum.IsDefined(entry.type))
                throw new InvalidDataException("DO NOT USE CUSTOM VALUES ON ToggleConfig.TType !!!");
            index[(int)entry.type] = entry.toggle;
        }
        return index;
    }
}
