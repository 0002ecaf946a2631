using UnitData = Vantor.Events.Monopoly.UnitData;

namespace Vantor.Events;

/// <summary>One racer's row: its place and lap, and, slid open, its two dice and its leaderboard.</summary>
public sealed class MonopolyRankCard : Component
{
    /// <summary>The part that stays on the screen.</summary>
    public const float Width = 250;
    public const float Height = 70;

    /// <summary>How far a row slides to show its buttons.</summary>
    public const float Slide = 300;
    private const float SlideSeconds = 0.45f;

    public Image m_Avatar = null!;
    public Image m_Medal = null!;
    public UILabelEx m_Rank = null!;
    public UILabelEx m_Lap = null!;
    public ThemeButton bteRed = null!;
    public ThemeButton bteBlack = null!;

    /// <summary>Grey and deaf while the player has none of that die.</summary>
    public UIButtonEx3 redLight = null!;
    public UIButtonEx3 blackLight = null!;
    public ThemeButton bteRank = null!;
    public SceneObject m_Tray = null!;
    private Widget _face = null!;
    private Widget _trayFace = null!;
    public TweenPosition tween = null!;
    public UnitData mData;
    public int mRank;
    public Monopoly? mMonopoly;
    public bool isForward = true;

    public static MonopolyRankCard Create(SceneObject grid, int index)
    {
        var card = WyxUIUtility.CreateUI<MonopolyRankCard>(null, grid);
        card.Object.Name = $"Row{index:00}";
        return card;
    }

    public void Init(UnitData data, Monopoly board, int rank)
    {
        mMonopoly = board;
        m_Avatar.SpriteName = data.id.IsHero() || data.id.IsTroop() ? ThemeAtlas.IconOf(data.id, 1) : "";
        UpdateInfo(data, rank);
        isForward = true;
        ShowButtons(false);
    }

    public void UpdateInfo(UnitData data, int rank)
    {
        (mData, mRank) = (data, rank);
        m_Medal.Object.SetActive(rank == 1);
        m_Lap.Text = string.Format(L.DAILY_MonopolyLaps, data.GetScore(mMonopoly));
        m_Rank.Text = $"{rank}";
    }

    public void SetTween()
    {
        tween.From = Object.LocalPosition;
        tween.To = Object.LocalPosition - new Vector3(Slide, 0, 0);
        tween.Sample(0);
        tween.Enabled = false;
    }

    /// <summary>Takes another slot of the column, slid as it was.</summary>
    public void MoveTo(float y)
    {
        tween.From = tween.From with { Y = y };
        tween.To = tween.To with { Y = y };
        Object.LocalPosition = Object.LocalPosition with { Y = y };
    }

    /// <summary>Opening a row closes any other that is open. The buttons are there only while it is open.</summary>
    public void OnClick()
    {
        if (isForward)
            HideAllSliders();
        tween.Ease = Ease.Bounce;
        tween.Play(isForward);
        isForward = !isForward;
        ShowButtons(!isForward);
    }

    private void ShowButtons(bool shown)
    {
        foreach (var part in (SceneObject[])[bteRed.Object, bteBlack.Object, bteRank.Object, m_Tray])
            part.SetActive(shown);
    }

    private void HideAllSliders()
    {
        foreach (var other in MonopolyUI.instanceIfOpen?.mCardList ?? [])
            if (other != this && !other.isForward)
                other.OnClick();
    }

    /// <summary>Whether a point of the interface lies on the row or, while it is open, on its buttons.</summary>
    public bool Covers(Vector2 point) =>
        Drawn(_face).Contains(point) || m_Tray.ActiveInTree && Drawn(_trayFace).Contains(point);

    private static Extent Drawn(Widget widget) => widget.LocalBounds.Transform(widget.Object.Matrix);

    public void OnClickDiceR() => MonopolyUI.instanceIfOpen?.RollDice(mData.id, true);

    public void OnClickDiceB() => MonopolyUI.instanceIfOpen?.RollDice(mData.id, false);

    public void OnClickShowRank() => MonopolyUI.instanceIfOpen?.ShowRankDetail(mData.id);

    [Template("UI/Prefab/MonopolyRankCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<MonopolyRankCard>();
        var box = new Box(0, 0, Width, Height);
        // Solid, as all that stands over the board: a racer behind would otherwise seem to walk on the row.
        var row = root.AddCard("Slide", box, "panel-deep", card.OnClick);
        card._face = row.FindChild("Background")!.Get<Widget>()!;
        var line = box.Local.Inset(10, 6);
        card.m_Rank = row.AddText("Rank", "", line.Left(40), Theme.Number);
        card.m_Avatar = row.AddIcon("Avatar", null, line.Trim(left: 42).Left(56));
        card.m_Medal = row.AddIcon("Medal", "V2-IconMedal1", line.Trim(left: 82).Left(30).Move(0, 16).Place(30, 30));
        card.m_Lap = row.AddText("Lap", "", line.Trim(left: 108), Theme.Light, Pivot.Left);

        // To the right of the row, shown while it is slid open.
        var tray = new Box(Width / 2 + Slide / 2 - 4, 0, Slide - 8, Height);
        card._trayFace = row.AddImage("Tray", "panel-deep", tray);
        card.m_Tray = card._trayFace.Object;
        var thirds = tray.Inset(8, 6).Columns(3, 8);
        card.bteRed = row.AddButton("Red", "", thirds[0], card.OnClickDiceR, Tint.Red, "ITEM_DiceR");
        card.bteBlack = row.AddButton("Black", "", thirds[1], card.OnClickDiceB, Tint.Teal, "ITEM_DiceB");
        (card.redLight, card.blackLight) = (card.bteRed.AddLightings(), card.bteBlack.AddLightings());
        card.bteRank = row.AddButton("Ranking", "", thirds[2], card.OnClickShowRank, Tint.Blue, "trophy");
        card.tween = root.Add<TweenPosition>(tween => (tween.Duration, tween.Enabled) = (SlideSeconds, false));
    }
}
