using Quorvane.Replay;
using static Vantor.UI.PopupMenu;

namespace Vantor.Tests.Guild;

/// <summary>The menu on a battle's opponent offers the paid revenge only for a fresh defence that cost honour.</summary>
public sealed class BattleLogMenuTests
{
    private const Buttons Base = Buttons.Visit | Buttons.League;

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
        Assert.True(GameSettingAssets.HasToggleS(GameSettingAssets.STCsrevenge));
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
}
