namespace Vantor.Battle;

/// <summary>Counts down to a ranking's next award on the label it sits on, and asks anew once that time has passed.</summary>
public sealed class UpdateRankTime : Component
{
    private const float RedrawPause = 1;

    public enum RankType
    {
        EmpireRank,
        PlayerRank,
    }

    public RankType rankType;
    private UILabelEx? txtTime;
    private float time;

    /// <summary>Puts a countdown for that ranking on the label, drawn at once.</summary>
    public static UpdateRankTime AddTo(UILabelEx label, RankType type)
    {
        var countdown = label.Object.Add<UpdateRankTime>();
        countdown.rankType = type;
        countdown.txtTime = label;
        countdown.time = RedrawPause + 1;
        return countdown;
    }

    protected override void Start() => txtTime ??= Object.Get<UILabelEx>();

    protected override void Update()
    {
        if ((time += Time.Delta) <= RedrawPause || txtTime is null)
            return;
        time = 0;
        var players = VZPlayerManager.instance;
        long award = rankType == RankType.PlayerRank ? players.PlayerRankAwardTime : players.EmpireRankAwardTime;
        long left = award - QVGlobal.ServerTimeStamp;
        if (award == -1)
            txtTime.Text = L.WM_EVENTNOTSTART;
        else if (left < 0)
            QVGameManager.instance.NeedUpdateAwardTime();
        else
            txtTime.Text = QVUtility.ConvertToString((int)left);
    }
}
