/*
 * Fills one row of a stepped offer by comparing its index with two marks: the last step received
 * and the step now reached. Init picks one of two looks, a state text through Status or a button
 * through Button, then sets the goal text and the progress bar. The look chosen by Button also
 * decides what OnOpClick does, a claim or a visit to the shop, and both go through the window.
 * Layout builds the objects that Init writes to, so it has to run first.
 */
namespace Vantor.Events;

/// <summary>One reward row of a stepped offer: its goal, progress, rewards, and a claim or shop button or its state.</summary>
public sealed class WelfareDetailCard : Component
{
    // Within the page's list, which is 510 wide.
    public const float Width = 500;
    public const float Height = 94;
    private const float BarLength = 132;

    /// <summary>Rows this far beyond the current step keep their goal a secret.</summary>
    private const int SecretSteps = 13;
    private static readonly Color Received = new(0.5f, 0.5f, 0.5f, 1);
    private static readonly Color NotReady = new(1, 0, 0.65f, 1);
    private static readonly Color Waiting = new(0, 1, 0, 1);

    private SceneObject itemGrid = null!;
    private UILabelEx title = null!;
    private UILabelEx progTxt = null!;
    /// <summary>
    /// Holds the claim or shop button, not the progress bar, whatever its name suggests.
    /// </summary>
    private SceneObject progRoot = null!;
    private Image progBar = null!;
    private ThemeButton btnSprite = null!;
    private UILabelEx btnText = null!;
    private WelfareUI mWelfareUI = null!;
    private WelfareData mWelfareData = null!;
    /// <summary>
    /// Written only by Button, so it has meaning only while the button is shown.
    /// </summary>
    private bool mBtnModeReward;

    /// <summary>
    /// Keeps the last state text even while a button stands in its place.
    /// </summary>
    public string StatusText => btnText.Text;

    /// <summary>
    /// Can be called again on the same row, since the old rewards are cleared first. With curStep 5
    /// and rwdStep 3, row 3 is received, row 4 has the button, row 5 waits its turn and row 6 is
    /// not reached.
    /// </summary>
    public void Init(
        WelfareData welfareData,
        int dataIdx,
        int curStep,
        int rwdStep,
        int curScore,
        WelfareUI welfareUI,
        WelFareUIType uiType,
        WelfareRewardData rwdData
    )
    {
        (mWelfareData, mWelfareUI) = (welfareData, welfareUI);
        WelfareRewardCards.Clear(itemGrid);
        WelfareRewardCards.Make(itemGrid, rwdData);
        WelfareRewardCards.Reposition(itemGrid);
        Object.SetActive(true);

        int i = dataIdx;
        char prefix;
        bool ready = welfareData.mStatus == WelFareStatus.Ready;
        if (i <= rwdStep)
        {
            Status(L.DAILY_WEL_AleadyGet, Received);
            prefix = 'c';
        }
        else if (i > curStep)
        {
            if (uiType == WelFareUIType.AllShop)
                Button(claim: false);
            else
                Status(L.DAILY_WEL_NotReady, NotReady);
            prefix = 'b';
        }
        else
        {
            prefix = 'a';
            // Steps are claimed in order, so only the one right after the last received gets a
            // button. For CurShop and NeedJoin offers that are not Ready, it leads to the shop
            // instead of claiming.
            if (i == rwdStep + 1)
                Button(claim: uiType is not (WelFareUIType.CurShop or WelFareUIType.NeedJoin) || ready);
            else if (ready)
                Status(L.DAILY_WEL_WaitGet, Waiting);
            else
                Status(L.DAILY_WEL_NotReady, NotReady);
        }

        int require = rwdData.requireScore;
        // With curStep 5, row 18 still shows its goal and row 19 is the first to hide it.
        bool secret = i - curStep > SecretSteps;
        var id = welfareData.mWelfareID;
        title.Text = id switch
        {
            >= QVObjectID.WEL_Party01 and <= QVObjectID.WEL_Party15 => string.Format(L.DAILY_WEL_PartyTitle, require),
            QVObjectID.WEL_Tournament => string.Format(L.DAILY_WEL_TourTitle, TournamentAssets.GetRankText(require)),
            _ => string.Format(L.GetString("DAILY_" + id + "Title") ?? "", secret ? "???" : $"{require}"),
        };
        if (secret)
        {
            progTxt.Text = "???";
            SetBar(0);
        }
        else
        {
            // Caps the progress at the goal, so 120 of 100 reads 100/100. A goal of zero counts as
            // full, which also avoids dividing by zero.
            int shown = Math.Min(curScore, require);
            SetBar(require > 0 ? (float)shown / require : 1);
            progTxt.Text = $"{shown}/{require}";
        }
        // In name order, reached steps not yet received come first, then those not reached, then
        // the received ones: a04, b06, c03. Two digits keep 10 after 09.
        Object.Name = prefix + i.ToString("D2");
    }

    private void SetBar(float share)
    {
        // The bar is scaled about its centre, so it is also shifted to hold its left end at -66: a
        // share of 0.5 gives width 66 and position -33. The small minimum keeps the scale above
        // zero.
        float width = Math.Clamp(share, 0, 1) * BarLength;
        progBar.Object.LocalScale = new(Math.Max(width, 0.01f), 10, 1);
        progBar.Object.LocalPosition = new(-BarLength / 2 + width / 2, 0, 0);
    }

    private void Status(string text, Color colour)
    {
        progRoot.SetActive(false);
        btnText.Object.SetActive(true);
        (btnText.Text, btnText.Color) = (text, colour);
    }

    private void Button(bool claim)
    {
        progRoot.SetActive(true);
        btnText.Object.SetActive(false);
        mBtnModeReward = claim;
        btnSprite.Tint = claim ? Tint.Green : Tint.Orange;
        btnSprite.Caption.SetText(claim ? nameof(L.DAILY_WEL_Get) : nameof(L.DAILY_WEL_Buy));
    }

    public void OnOpClick()
    {
        // The claim names only the offer, not this row's step.
        if (mBtnModeReward)
            mWelfareUI.GetWelfareReward(mWelfareData.mWelfareID);
        else
            mWelfareUI.OnClickShop();
    }

    [Template("UI/Prefab/WelfareDetailCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<WelfareDetailCard>();
        var face = root.AddCard("Card", (0, 0, Width, Height));
        card.title = face.AddText("Title", "", (-150, 26, 180, 26), Theme.Heading, Pivot.Left);
        var bar = face.AddGroup("Prog", -172, -4);
        bar.AddImage("Bg", "rounded", (0, 0, BarLength + 4, 14), Theme.FadedInk.WithAlpha(0.4f));
        card.progBar = bar.AddImage("Bar", "rounded", (0, 0, BarLength, 10), Color.Hex(0x3cb04a));
        card.progTxt = face.AddText("ProgTxt", "", (-172, -28, 136, 20), Theme.Small);
        card.itemGrid = face.AddGroup("Items", 8, 0);
        card.itemGrid.LocalScale = new(0.66f, 0.66f, 1);
        card.progRoot = face.AddGroup("Button");
        card.btnSprite = card.progRoot.AddButton("Op", nameof(L.DAILY_WEL_Get), (186, 0, 108, 48), card.OnOpClick);
        card.btnText = face.AddText("State", "", (186, 0, 108, 30), Theme.Body);
    }
}
