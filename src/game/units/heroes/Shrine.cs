namespace Vantor.Units;

// TODO(units): build the rest of this class.
/// <summary>The building that hires heroes.</summary>
public class Shrine : QVBuilding
{
    public readonly Dictionary<QVObjectID, Hero> mPlayedHeroDict = [];

    public readonly List<QVObjectID> mSlotAttackHero = [];

    public readonly Dictionary<QVObjectID, HeroState> mHeroStateDict = [];

    public void FireDefence(QVObjectID heroId) { }

    public void CompleteRecoverHero(QVObjectID heroId) { }
}
