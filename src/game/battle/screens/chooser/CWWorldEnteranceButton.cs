namespace Vantor.Battle;

/// <summary>The entrance to one city-war world, open to the town-centre levels of that world.</summary>
public class CWWorldEnteranceButton : BCLockableButton
{
    public int mWorldId;
    private int _minLevel;
    private int _maxLevel;

    /// <summary>Adds the entrance of a city-war world to the chooser's column.</summary>
    public static CWWorldEnteranceButton Add(SceneObject column, int worldId, Action<CWWorldEnteranceButton> enter)
    {
        CWWorldPredefinedData world = CityWarPredefinedData.Instance.m_AvailableWorlds[worldId];
        var entrance = Add<CWWorldEnteranceButton>(
            column,
            worldId,
            $"centerbuild_{world.m_MaxTownCenterLevel:D2}",
            TwoLines(CWCityManager.GetWorldName(world)),
            L.IBT_CITYWARTIP,
            (world.m_MinTownCenterLevel, world.m_MaxTownCenterLevel),
            enter
        );
        // The world's name is made of two texts, so it follows a change of language itself.
        entrance
            .Object.FindChild("Title")!
            .Get<UILabelEx>()!
            .SetText(() => TwoLines(CWCityManager.GetWorldName(world)));
        return entrance;
    }

    /// <summary>The part every war's entrance shares; the force war makes its own from it.</summary>
    protected static T Add<T>(
        SceneObject column,
        int worldId,
        string icon,
        string title,
        string subtitle,
        (int Min, int Max) levels,
        Action<T> enter
    )
        where T : CWWorldEnteranceButton, new()
    {
        T? made = null;
        made = Add<T>(column, $"Btn-World{worldId}", icon, title, subtitle, () => enter(made!));
        made.mWorldId = worldId;
        (made._minLevel, made._maxLevel) = levels;
        made.LayOutTitle(withTip: true);
        return made;
    }

    /// <summary>The map's name, in brackets after the server's, goes on a line of its own.</summary>
    private static string TwoLines(string title) =>
        title.IndexOfAny(['(', '（']) is > 0 and int at ? title.Insert(at, "\n") : title;

    /// <summary>
    /// A world's title names its server as well, so it may wrap onto a second line, over the tip's room; without the
    /// tip it takes the whole height.
    /// </summary>
    public void LayOutTitle(bool withTip)
    {
        Box text = Size.Trim(112, 10, 16, 18);
        (Box title, Box tip) = (withTip ? text.Top(60) : text, text.Bottom(30));
        UILabelEx label = Object.FindChild("Title")!.Get<UILabelEx>()!;
        label.Object.LocalPosition = new Vector3(title.X, title.Y, 0);
        (label.FitBox, label.LineWidth) = (title.Size, title.Width);
        Object.FindChild("Tip")!.LocalPosition = new Vector3(tip.X, tip.Y, 0);
    }

    public override void Init(MePlayerData me) => RefreshState(VZBuildSceneManager.MyTowncenterLevel);

    /// <summary>Open exactly while the town centre lies in the world's range of levels.</summary>
    public void RefreshState(int townCenterLevel) =>
        SetLock(
            _minLevel <= townCenterLevel && townCenterLevel <= _maxLevel
                ? null
                : string.Format(L.GetString(nameof(L.IBT_CITYWAR_SUIT)) ?? "", _minLevel, _maxLevel)
        );
}
