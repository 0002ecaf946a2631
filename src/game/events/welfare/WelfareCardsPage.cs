namespace Vantor.Events;

/// <summary>The page of the month and week cards: one card for each that the offer sells, side by side.</summary>
internal sealed class WelfareCardsPage : IWindowPage<WelFareUIType>
{
    private readonly WelfareUI _window;
    private readonly List<WelfareMonthCard> monthCardList = [];
    private readonly SceneObject monthPart;
    private readonly Grid monthGrid;

    public WelfareCardsPage(WelfareUI window, SceneObject content, Box main)
    {
        _window = window;
        monthPart = content.AddGroup("Month");
        monthGrid = monthPart.AddGroup("Grid", main.X - WelfareMonthCard.Width - 6, main.Y).Add<Grid>();
        monthGrid.CellSize = new(WelfareMonthCard.Width + 6, WelfareMonthCard.Height);
        monthPart.SetActive(false);
    }

    /// <summary>The cards of a main offer, or the one card of a sub offer drawn again.</summary>
    public void Enter(WelFareUIType type)
    {
        if (_window.Selected is not { } entry)
            return;
        if (type == WelFareUIType.CardSub)
            Refresh(entry);
        else
            Fill(entry);
        monthPart.SetActive(true);
    }

    public void Close() => monthPart.SetActive(false);

    /// <summary>A card for each card that the offer sells and the player has.</summary>
    private void Fill(WelfareData entry)
    {
        monthCardList.ForEach(card => card.Object.SetActive(false));
        int k = 0;
        foreach (var id in entry.mConfigData.subWelfare)
        {
            if (VZPlayerManager.instance.GetWelfareData(id) is not { } sub)
                continue;
            if (k >= monthCardList.Count)
                monthCardList.Add(WyxUIUtility.CreateUI<WelfareMonthCard>(null, monthGrid.Object));
            monthCardList[k++].Init(sub, _window);
        }
        monthGrid.Reposition();
    }

    /// <summary>Draws again the card of one that was claimed or bought.</summary>
    private void Refresh(WelfareData card) =>
        monthCardList.Find(shown => shown.Entry?.mWelfareID == card.mWelfareID)?.Init(card, _window);

    /// <summary>The checkout has credited a card pack: each card sold by it shows itself bought.</summary>
    public void Paid(QVObjectID shopID)
    {
        foreach (var card in monthCardList.Where(card => card.Entry?.mConfigData.shopID == shopID))
            card.PaySuccessCallBack();
    }
}
