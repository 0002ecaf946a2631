namespace Vantor.Events;

/// <summary>
/// The page of an offer that pays by steps (the plain ones, the shops' and the fund): a row for each step in a scroll
/// area, claimable first, then not reached, then received. Its foot gives way to the offer's button row when that shows.
/// </summary>
internal sealed class WelfareRowsPage : IWindowPage<WelFareUIType>
{
    private const float DetailPitch = 100;

    private readonly WelfareUI _window;
    private readonly List<WelfareDetailCard> detailCardList = [];
    private readonly SceneObject detailPart;
    private readonly ScrollPanel detailScroll;
    private readonly SceneObject detailGrid;

    // How far the rows now reach into the room kept for the button row.
    private float _footerRoom;

    public WelfareRowsPage(WelfareUI window, SceneObject content, Box main)
    {
        _window = window;
        detailPart = content.AddGroup("Detail");
        detailScroll = detailPart.AddScrollArea("Scroll", main);
        detailGrid = detailScroll.Object.AddGroup("Grid", 0, main.Height / 2 - WelfareDetailCard.Height / 2 - 4);
        detailPart.SetActive(false);
    }

    /// <summary>Hidden from an offer's selection until its page is entered, a frame later.</summary>
    public void Hide()
    {
        detailGrid.SetActive(false);
        detailPart.SetActive(false);
    }

    public void Enter(WelFareUIType type)
    {
        if (_window.Selected is not { } entry)
            return;
        Fill(entry);
        Show(_window.ButtonRowShown);
    }

    public void Close() => Hide();

    private void Fill(WelfareData entry)
    {
        detailCardList.ForEach(card => card.Object.SetActive(false));
        int curStep = entry.CurrentStep,
            rwdStep = entry.RewardStep,
            score = entry.mCurScore;
        var rows = entry.mConfigData.data;
        for (int i = 0; i < rows.Length; i++)
        {
            if (i >= detailCardList.Count)
                detailCardList.Add(WyxUIUtility.CreateUI<WelfareDetailCard>(null, detailGrid));
            var card = detailCardList[i];
            card.Object.LocalScale = Vector3.One;
            card.Init(entry, i, curStep, rwdStep, score, _window, entry.UIType, rows[i]);
        }
        SortDetails();
    }

    /// <summary>Rows reach down to the frame unless a button row stands beneath them.</summary>
    private void Show(bool buttonRow)
    {
        detailPart.SetActive(true);
        detailGrid.SetActive(true);
        var view = detailScroll.Get<Panel>()!;
        float below = buttonRow ? 0 : WelfareUI.FooterHeight;
        float height = view.Clip.W - _footerRoom + below;
        view.Clip = view.Clip with { Y = view.Clip.Y + (_footerRoom - below) / 2, W = height };
        _footerRoom = below;
        if (detailCardList.Count > 0)
            detailScroll.ResetPosition();
    }

    /// <summary>Rows by name: those to claim first, then those not reached, then those received.</summary>
    private void SortDetails()
    {
        var shown = detailCardList
            .Where(card => card.Object.ActiveSelf)
            .OrderBy(card => card.Object.Name, StringComparer.Ordinal);
        int k = 0;
        foreach (var card in shown)
        {
            card.Object.SiblingIndex = k;
            card.Object.LocalPosition = new(0, -DetailPitch * k++, 0);
        }
    }
}
