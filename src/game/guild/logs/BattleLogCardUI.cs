/*
 * Turns one battle record into the contents of the card that Layout has built. Init works out the
 * record's age once, fills opponent, loot, army and outcome, and lets the age decide whether
 * replay and revenge are still offered. ShowOpponent has to run before ShowOutcome, because the
 * honour change is placed after the printed width of the honour text. The record's Class says
 * whether the player attacked, and on it depend the verdict, the place of the honour change and
 * the offer of revenge.
 */
using Quorvane.Replay;

namespace Vantor.Guild;

/// <summary>One battle of the log: the opponent, the loot, the army and the outcome. This file fills the card.</summary>
public sealed partial class BattleLogCardUI : InboxCardUI
{
    private const int SecondsPerDay = 24 * 3600;
    private const int ReplaySeconds = 14 * SecondsPerDay;
    /// <summary>
    /// Two days longer than the replay: a match defended 15 days ago can still be avenged but no
    /// longer watched.
    /// </summary>
    private const int RevengeSeconds = 16 * SecondsPerDay;
    /// <summary>
    /// The highest honour printed in full; 65433 and above read "65432+".
    /// </summary>
    private const int HighestHonourShown = 65432;
    private const int UnitsShown = 13;
    private const int PortraitSize = 50;

    private string mBattleId = "";

    public string BattleId => mBattleId;

    public override void Init(object data1, object? data2, int index)
    {
        // data1 must be a Record, or the cast throws; data2 and index are not used.
        var record = (Record)data1;
        int age = LogLabels.SecondsSince(record.Time);
        mBattleId = record.Id;
        ShowOpponent(record.Opponent);
        m_EnemyGotGold.Set(Resource.RESOURCE_Gold, record.Gold);
        m_EnemyGotFood.Set(Resource.RESOURCE_Food, record.Food);
        AgeLabel.Show(m_BattleTimeAgo, record.Time, Ago);
        ShowArmy(record);
        ShowOutcome(record);
        m_BtnReplay.Object.SetActive(age < ReplaySeconds);
        m_CannotReplay.SetActive(age >= ReplaySeconds);
        ShowRevenge(record, age);
        m_BtnShare.Greyed = !IsChatConnected || Record.IsLegacyId(record.Id);
    }

    /// <summary>"… ago", of at least a second, as a duration of nothing has no text.</summary>
    internal static string Ago(int seconds) =>
        string.Format(L.IET_BATTLETIMEAGO, QVUtility.ConvertToString(Math.Max(1, seconds)));

    private void ShowOpponent(Record.Player opponent)
    {
        LogoData.SetLogoDataIcon(m_LogoIcon, opponent.Head, PortraitSize);
        m_EnemyName.Text = opponent.Name;
        m_EnemyEmpireName.Text = opponent.HasUnion ? opponent.Union.Name : "";
        m_EnemyEmpireBanner.SpriteName = opponent.HasUnion ? $"ES{opponent.Union.Banner}" : null;
        m_EnemyEP.Set("trophy", opponent.AP > HighestHonourShown ? $"{HighestHonourShown}+" : $"{opponent.AP}");
    }

    private void ShowArmy(Record record)
    {
        // A record without an army gives no unit cards, and units past the thirteenth are left
        // out. Each id is tried as a hero, then a spell, then a troop, and one that none of them
        // knows still gets a card, without a count.
        foreach ((QVObjectID id, int level, int count) in record.Army?.Take(UnitsShown) ?? [])
        {
            if (id.IsHero())
                CreateCard(QVUtility.GetHeroIconName(id), BattleEntityType.Hero, 1, level);
            else if (QVUtility.GetTemplePreData().GetData(id) is { } spell)
                CreateCard(spell.iconName, BattleEntityType.Magic, count, level);
            else if (QVUtility.GetAvatarPredefinedData().GetData().TryGetValue(id, out var troop))
                CreateCard(troop.name, BattleEntityType.Solider, count, level);
            else
                CreateCard("V2-Unknow", BattleEntityType.Unknow, 0, 0);
        }
        // Comes on top of the thirteen units, so the row can hold 14 cards. The banner is that of
        // the attacking side: the player's own guild after an attack, the opponent's after a
        // defence, or 0 if the opponent has no guild.
        if (record.Castle)
        {
            int banner =
                record.Class == ResultClass.Attack ? VZPlayerManager.Me.UnionInfo.BannerId
                : record.Opponent.HasUnion ? record.Opponent.Union.Banner
                : 0;
            CreateCard($"ES{banner}", BattleEntityType.SmallCastle, 0, 0);
        }
        // Runs after the last card is added, so that the castle is laid out with the units.
        m_SoldierCardGrid.Reposition(SoldierCard_Camp.Size.X + 4, UnitScale);
    }

    private void CreateCard(string icon, BattleEntityType type, int count, int level)
    {
        var card = m_SoldierCardGrid.Add<SoldierCard_Camp>();
        card.Init(count, level, icon, type);
        // In a battle a count of 0 is a spent slot; here it only means that the number is not known.
        card.SetGreyed(false);
        card.m_Count.Object.SetActive(count > 0);
    }

    private void ShowOutcome(Record record)
    {
        bool attacked = record.Class == ResultClass.Attack;
        // One star is enough for the attacker to win, except in a challenge or super revenge,
        // which take two.
        bool attackerWon = record.Star >= (record.Type is BattleType.Challenge or BattleType.SuperRevenge ? 2 : 1);
        // The player has won when the two flags agree. One star against the player in a match
        // gives false and true, a defeat; one star in a challenge gives false and false, so the
        // defence has held.
        bool won = attacked == attackerWon;
        m_BattleResult.SetText(
            attacked ? (won ? nameof(L.IET_ATTACKRESULTWIN) : nameof(L.IET_ATTACKRESULTDEFEAT))
            : won ? nameof(L.IET_DEFENSERESULTWIN)
            : nameof(L.IET_DEFENSERESULTDEFEAT)
        );
        m_BattleResult.Color = won ? Theme.Good : Theme.Bad;
        m_BattleResultBackground.SpriteName = Theme.Sprite("row", won ? Tint.Green : Tint.Red);
        m_DestroyPercent.Text = $"{record.Destroy}%";
        m_Stars.Earned = record.Star;

        // The change is always the defender's. On an attack it stands by the opponent, so a win never reads as a loss.
        m_EPDelta.Object.Parent!.SetActive(!attacked);
        // An attack that changed nothing hides this text, while a defence keeps its number and
        // trophy even at zero.
        m_EnemyEPDelta.Object.SetActive(attacked && record.Opponent.APChange != 0);
        (attacked ? m_EnemyEPDelta : m_EPDelta).ShowChange(record.Opponent.APChange);
        m_EnemyEPDelta.Object.LocalPosition =
            m_EnemyEP.Label.Object.LocalPosition + new Vector3(m_EnemyEP.Label.PrintedSize.X + 6, 0, 0);
    }

    private void ShowRevenge(Record record, int age)
    {
        bool defended = record.Class == ResultClass.Defence;
        bool offered =
            defended
            && record.Type switch
            {
                BattleType.Match => age < RevengeSeconds,
                BattleType.Challenge => IsChallengeAvailable(record, tip: false),
                _ => false,
            };
        // Worked out even when revenge is offered, because a challenge also uses it as the
        // button's caption. The order of the arms matters: the first four types have a text on
        // either side, and after them any attack is left blank. So an attack in a match shows
        // nothing, while a match defended more than 16 days ago shows IBT_FIND.
        string reason = record.Type switch
        {
            BattleType.Revenged => nameof(L.IET_Revenged),
            BattleType.Citywar => nameof(L.IBT_CITYWAR),
            BattleType.Challenge => nameof(L.IET_Challenge),
            BattleType.Friend => nameof(L.IET_TryBattle),
            _ when !defended => "",
            BattleType.Match => nameof(L.IBT_FIND),
            BattleType.SuperRevenge => nameof(L.CT_SRevenge),
            _ => nameof(L.IET_CANNOT_REVENGE),
        };
        m_BtnRevenge.Object.SetActive(offered);
        m_CannotRevenge.Object.SetActive(!offered);
        m_CannotRevenge.SetText(reason);
        if (record.Type == BattleType.Challenge)
            m_BtnRevenge.Caption.SetText(reason);
    }
}
