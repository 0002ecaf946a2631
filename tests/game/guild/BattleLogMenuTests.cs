/*
 * Checks the rule for the paid revenge at two levels. The theory builds records by hand and asks
 * RecordButtons directly, while the last test goes from a tap in the defence log to the menu that
 * opens and the price on its button. A further test follows the age shown on a log card while the
 * window stays open. A game session is started in each test, because settings, server time and
 * windows come from it.
 */
using Quorvane.Replay;
using static Vantor.UI.PopupMenu;

namespace Vantor.Tests.Guild;

/// <summary>The menu on a battle's opponent offers the paid revenge only for a fresh defence that cost honour.</summary>
public sealed class BattleLogMenuTests
{
    /// <summary>
    /// What the menu offers whatever the battle was; the cases differ only in whether the paid
    /// revenge is added.
    /// </summary>
    private const Buttons Base = Buttons.Visit | Buttons.League;

    /// <summary>
    /// The first two rows qualify, and each later one breaks a single condition: a loss of 3 honour
    /// where 4 is enough, an attack, a battle already Revenged, and an age of 86,400 seconds, a
    /// full day.
    /// </summary>
    public static TheoryData<ResultClass, BattleType, int, long, Buttons> Cases =>
        new()
        {
            { ResultClass.Defence, BattleType.Match, -4, 60, Base | Buttons.SRevenge },
            { ResultClass.Defence, BattleType.SuperRevenge, -20, 60, Base | Buttons.SRevenge },
            { ResultClass.Defence, BattleType.Match, -3, 60, Base },
            { ResultClass.Attack, BattleType.Match, -20, 60, Base },
            { ResultClass.Defence, BattleType.Revenged, -20, 60, Base },
            { ResultClass.Defence, BattleType.Match, -20, 86_400, Base },
        };

    [Theory, MemberData(nameof(Cases))]
    public void Only_a_fresh_costly_defence_offers_the_paid_revenge(
        ResultClass kind,
        BattleType type,
        int honourChange,
        long age,
        Buttons expected
    )
    {
        using var game = GameSession.Start();
        // With this toggle off the rows that expect the button would fail for a reason that has
        // nothing to do with the rule, so it is checked first.
        Assert.True(GameSettingAssets.HasToggleS(GameSettingAssets.STCsrevenge));
        // One reading serves both the record's time and the call, so the age is exact even at the
        // limit of a day.
        long now = QVGlobal.ServerTimeStamp;
        var record = new Quorvane.Replay.Record
        {
            Class = kind,
            Type = type,
            Time = now - age,
            Opponent = { APChange = honourChange },
        };
        Assert.Equal(expected, RecordButtons(record, now));
    }

    [Fact]
    public void A_battles_age_counts_on_while_the_log_stays_open()
    {
        using var game = GameSession.Start();
        Quorvane.Replay.Record record = Manager.Instance.AddFastLog("Brutus", []);
        (record.Time, record.Class) = (QVGlobal.ServerTimeStamp - 30, ResultClass.Defence);
        var age = game.OpenLog(GameSession.DefencesTab)[0].FindChild("Time")!.Get<UILabelEx>()!;
        // The first check proves that the text moved at all, and the second that it moved to the
        // age as it is now.
        string shown = age.Text;
        game.Run(2);
        Assert.NotEqual(shown, age.Text);
        Assert.Equal(
            string.Format(L.IET_BATTLETIMEAGO, QVUtility.ConvertToString(LogLabels.SecondsSince(record.Time))),
            age.Text
        );
    }

    [Fact]
    public void A_tap_on_a_fresh_costly_defence_opens_its_opponents_menu_with_the_paid_revenge()
    {
        using var game = GameSession.Start();
        Quorvane.Replay.Record record = Manager.Instance.AddFastLog("Brutus", []);
        (record.Time, record.Type, record.Class) = (
            QVGlobal.ServerTimeStamp - 60,
            BattleType.Match,
            ResultClass.Defence
        );
        // The record is completed before the log opens, so that card and menu are made from these
        // values; a loss of 24 is well past the limit.
        record.Opponent = new() { Name = "Brutus", APChange = -24 };
        var card = game.OpenLog(GameSession.DefencesTab)[0];
        game.Click(card.FindChild("Name")!);
        game.Run(0.3);
        var menu = game.LogWindow.Object.GetInChildren<PopupMenu>()!;
        Assert.True(menu.Object.ActiveInTree);
        Assert.True(menu.Shown.HasFlag(Buttons.SRevenge), $"{menu.Shown}");
        // Its button names its price beside the caption; the others name none.
        var buttons = menu.Object.FindChild("Menu/Buttons")!.Children.Where(button => button.ActiveSelf).ToList();
        var paid = buttons.Single(button => button.Name == "14");
        var price = paid.FindChild("Price")!;
        Assert.True(price.ActiveSelf);
        Assert.Equal($"{GameSettingAssets.Instance.SRGem:N0}", price.Get<PriceTag>()!.Label.Text);
        Assert.All(
            buttons.Where(button => button != paid),
            button => Assert.False(button.FindChild("Price")!.ActiveSelf)
        );
        var (caption, tag) = (paid.FindChild("Txt")!.Get<Label>()!, price.Get<PriceTag>()!.Label);
        Assert.False(Ink(caption).Overlaps(Ink(tag)), "the price runs into the caption");

        // Moves a label's bounds by its object's matrix, so that labels under different parents
        // can be compared in one space.
        static Extent Ink(Label label) => label.LocalBounds.Transform(label.Object.Matrix);
    }
}
