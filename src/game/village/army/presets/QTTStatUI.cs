/*
 * Shows a team's totals in a row of five tags, built once by Add and rewritten by each Refresh
 * from numbers the team has already worked out.
 */
namespace Vantor.Village;

/// <summary>A team's space, price and time, in one line.</summary>
public sealed class QTTStatUI : Component
{
    private PriceTag[] _tags = [];

    public static QTTStatUI Add(SceneObject parent, Box box)
    {
        var stat = parent.AddGroup("Totals").Add<QTTStatUI>();
        stat._tags =
        [
            .. box.Columns(5, 4)
                .Select(cell => stat.Object.AddPrice("Total", cell, Pivot.Left, Theme.Body with { Size = 18 })),
        ];
        return stat;
    }

    public void Refresh(QuickTrain.BaseTeam team)
    {
        // The limit is the capacity at the last TrainInfo.Refresh, not a live figure.
        _tags[0].Set("tent", $"{team.m_ArmyPop}/{TrainInfo.VolArmy}");
        _tags[1].Set("flask", $"{team.m_MagicPop}/{TrainInfo.VolMagic}");
        _tags[2].Set(Resource.RESOURCE_Food, team.m_FoodCount);
        _tags[3].Set(Resource.RESOUECE_Red, team.m_RubyCount);
        // The longer duration is shown, not the sum: 300 seconds of troops and 120 of spells give
        // 300.
        _tags[4]
            .Set("clock", QVUtility.ConvertToStringShort((int)MathF.Round(MathF.Max(team.m_ArmyDur, team.m_MagicDur))));
    }
}
