/*
 * Puts the defending heroes on the map and ties them to rally points. Defence hands the player a
 * post, ConfirmDenfence stores its place and sends the hero there, and CancelDefence undoes both.
 * CreateHeroes rebuilds heroes and posts from the records, so the slots and mHeroStateDict must be
 * filled before it runs. Each hero is created through OnCreateHero, which enters it in
 * mPlayedHeroDict and sets its campID to the shrine or post it belongs to.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Units;

// The defending heroes on the map, and their posts.
public partial class Shrine
{
    private const int NoPost = -1;

    /// <summary>The heroes that this shrine has put on the map.</summary>
    public readonly Dictionary<QVObjectID, Hero> mPlayedHeroDict = [];

    /// <summary>The hero whose post is being placed.</summary>
    private QVObjectID mDefenceID;

    public Dictionary<QVObjectID, Hero> heroDict => mPlayedHeroDict;

    /// <summary>Hands the player a post to place for the hero, on open ground near the shrine, and says what it is.</summary>
    public void Defence(QVObjectID id)
    {
        // The confirm callback works from this field and not from the post, so a second call
        // before the first is confirmed redirects that confirmation to the new hero.
        mDefenceID = id;
        if (ActiveScene.OnCreate(BID_RallyPoint, BuildingRect.leftTop, inOpen: true) is not RallyPoint post)
            return;
        (post.heroID, post.confirmDefenceDel) = (id, ConfirmDenfence);
        if (!InEditor)
            QVGlobal.instance.popupTips.PushTip(
                string.Format(L.HM_PlacePost, WyxUIUtility.ConvertToObjectName(id)),
                PostTipSeconds
            );
    }

    private const float PostTipSeconds = 6;

    public void ConfirmDenfence(RallyPoint post)
    {
        if (RecordOf(mDefenceID) is not { } record)
            return;
        // This seats the hero and creates it at the shrine if it had no slot, and so must come
        // before the lookup in PlayedHero; a hero already seated is left as it is.
        HireDefence(mDefenceID);
        (record.defencePos, record.IsDirty) = (post.BuildingData.leftTopPos, true);
        PopupTips.Push(string.Format(L.HM_PostPlaced, WyxUIUtility.ConvertToObjectName(mDefenceID)));
        RuntimeTask.OnHeroDefending();
        // The place is already in the record, so a hero that is not on the map can take up the
        // post later.
        if (PlayedHero(mDefenceID) is not { } hero)
            return;
        (hero.campID, post.heroID) = (post.ClassifiedUID, mDefenceID);
        Redirect(hero, QVStateID.STATE_Seek);
    }

    /// <summary>Takes the hero's post away and calls the hero back.</summary>
    public void CancelDefence(QVObjectID id)
    {
        if (RecordOf(id) is not { } record)
            return;
        (record.defencePos, record.IsDirty) = (NoPost, true);
        // A hero whose object is inactive gets no order, but its record and posts are still
        // cleared.
        if (PlayedHero(id) is { Object.ActiveInTree: true } hero)
        {
            hero.campID = ClassifiedUID;
            Redirect(hero, QVStateID.STATE_Seek);
        }
        // The loop ends only because a dismantled post no longer turns up in PostOf; Dismantle
        // must keep to that.
        while (PostOf(id) is { } post)
            post.Dismantle();
    }

    private static bool HasPost(HeroData record) => record.defencePos != NoPost;

    private static RallyPoint? PostOf(QVObjectID id) =>
        ActiveScene.mDictRallyPoint.OfType<RallyPoint>().FirstOrDefault(post => post.heroID == id);

    private static RallyPoint? CreatePost(HeroData record) =>
        ActiveScene.OnCreate(RallyPoint.NewRecord(record.defencePos)) as RallyPoint;

    private static void Redirect(Hero hero, QVStateID state)
    {
        // Waiting messages go first, or one of them could pull the hero out of the new state.
        MessageRouter.instance.RemoveDelayedMessage(hero.ClassifiedUID);
        MessageRouter.instance.SendSetStateMessage(state, hero);
    }

    private Hero? PlayedHero(QVObjectID id) => mPlayedHeroDict.GetValueOrDefault(id).OrNull();

    private void CreateHeroes()
    {
        // The side is written before any hero is created, since a hero can read it from the record
        // in its Init.
        foreach (HeroData record in RecordsIn(mSlotAttackHero))
            record.friend = mFriend;

        foreach (HeroData record in RecordsIn(mSlotDefenceHero))
        {
            record.friend = mFriend;
            // In battle any hit points are enough to appear, while at home the hero must be fully
            // healed.
            bool appears = InBattle ? StandsInBattle(record) : mHeroStateDict[record.objectID].isHealth;
            if (!HasPost(record))
            {
                // In battle a defender without a post does not appear at all.
                if (appears && !InBattle)
                    CreateAtShrine(record);
            }
            else if ((PostOf(record.objectID) ?? CreatePost(record)) is { } post)
            {
                if (appears)
                    CreateAtPost(record, post);
                post.heroID = record.objectID;
            }
        }
    }

    private bool StandsInBattle(HeroData record)
    {
        // A boss's hero that earlier attackers have killed stays dead.
        bool isBoss = QVGameManager.instance?.battleType == QVGameManager.BattleType.BossBattle && mPlayerData != Me;
        // This writes to the record, so the hero also counts as dead for later readers of hp.
        if (isBoss && record.leftHPPrecent == 0)
            record.hp = 0;
        return record.hp != 0;
    }

    private void CreateAtShrine(HeroData record) => OnCreateHero(record, birthPoint, ClassifiedUID);

    private void CreateAtPost(HeroData record, RallyPoint post) =>
        OnCreateHero(record, post.GetHeroPosition(), post.ClassifiedUID);

    private void OnCreateHero(HeroData record, MapPos cell, int camp)
    {
        // Makes repeated calls harmless: a hero already on the map is neither doubled nor moved to
        // the new cell.
        if (PlayedHero(record.objectID) != null)
            return;
        record.leftTopPos = cell.ToIndex(ObjectType.OT_Avatar);
        if (ActiveScene.OnCreate(record) is not Hero hero)
            return;
        hero.campID = camp;
        mPlayedHeroDict[record.objectID] = hero;
        // Sent last, so that the hero enters with its camp set and can be found in
        // mPlayedHeroDict.
        MessageRouter.instance.SendMessage(QVMessageID.MSG_RESERVED_Enter, hero);
    }
}
