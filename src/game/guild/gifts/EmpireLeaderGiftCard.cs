/*
 * Shows one package as a card and keeps its count, remaining time and send button up to date.
 * Layout builds the parts, and Init binds a server entry that the card shares with the window's
 * list, so UseOne changes the count for both. The name and rewards come from the config that
 * ConfigOf finds by configID. Button taps go to the window in mRoot, while Update redraws the time
 * about once a second and, after expiry, asks the window to reload instead.
 */
namespace Vantor.Guild;

/// <summary>One kind of package: its name, what it holds, how many are left and until when.</summary>
public sealed class EmpireLeaderGiftCard : Component
{
    public static readonly Box Size = (0, 0, 220, 300);

    /// <summary>The reward strip is made for a tip; three of its slots must fit the card.</summary>
    private const float RewardScale = 0.6f;

    public UILabelEx lblName = null!;
    public UILabelEx lblLeftNumber = null!;
    public UILabelEx lblLeftTime = null!;
    public SceneObject mCard = null!;
    public ThemeButton btnSend = null!;
    public int mGiftID;
    public EmpireLeaderGiftData? mConfigData;
    public EmpireLeaderGiftServerData? mServerData;
    public EmpireLeaderGift mRoot = null!;
    /// <summary>
    /// Seconds gathered since Update last did its work.
    /// </summary>
    public float freshTime;

    /// <summary>
    /// Gives null when no config has the id, so callers must allow for a package without a name or
    /// contents.
    /// </summary>
    public static EmpireLeaderGiftData? ConfigOf(QVObjectID id) =>
        Array.Find(EmpireTeckAssets.Instance.empireLeaderGiftData, config => config.configId == id);

    public void Init(EmpireLeaderGiftServerData serverData, EmpireLeaderGift root)
    {
        (mServerData, mRoot, mGiftID) = (serverData, root, serverData.id);
        // Written back to the shared entry, so a negative count from the server reads as 0 in the
        // window too.
        serverData.curNumber = Math.Max(0, serverData.curNumber);
        // Done before the config is looked up, so the button is right even on a card that stops at
        // the next check.
        UpdateSendButton(serverData.curNumber);
        if ((mConfigData = ConfigOf(serverData.configID)) is not { } config)
            return;
        lblName.Text = L.GetString(config.giftName) ?? config.giftName;
        lblName.Color = config.nameBackColor;
        lblLeftNumber.Text = string.Format(L.IET_EmpireLGiftLeftNumber, serverData.curNumber);
        DrawTimeLeft();
        ShowContents(mCard, config);
    }

    /// <summary>What a gift holds, as an untitled strip of rewards in place of the last one.</summary>
    public static void ShowContents(SceneObject parent, EmpireLeaderGiftData config)
    {
        // The strip is made anew on each call, so the old one has to go first or the two would lie
        // on each other.
        parent.DestroyChildren();
        var strip = WyxUIUtility.CreateUI<PopupTipsCard>(null, parent);
        // An amount of zero is left out instead of showing as an empty reward.
        if (config.gem > 0)
            strip.SetData(QVObjectID.GID_DIAMOND, config.gem);
        if (config.red > 0)
            strip.SetData(QVObjectID.GID_RED, config.red);
        foreach (WelfareRewardItem item in config.items)
            strip.createItemCard(item);
        strip.Display("");
    }

    public void UseOne()
    {
        int left = 0;
        // Lowers the shared entry and the local copy in one step, never below 0: 1 becomes 0 and
        // the button greys, and 0 stays 0.
        if (mServerData is { } data)
            left = data.curNumber = Math.Max(0, data.curNumber - 1);
        lblLeftNumber.Text = string.Format(L.IET_EmpireLGiftLeftNumber, left);
        UpdateSendButton(left);
    }

    /// <summary>Greyed where the player may not award, yet still tapped, so that it can say why.</summary>
    public void UpdateSendButton(int curNumber) => btnSend.Greyed = Refusal(curNumber) != null;

    /// <summary>Why the player cannot award a chest of this kind now, or null where he can.</summary>
    private static string? Refusal(int curNumber)
    {
        var empire = VZPlayerManager.Me.MyEmpire;
        string? hand = empire.vars.HandOfTheKing;
        // While a Hand is named, he alone has the right and even the Caesar is refused. The
        // Caesar's job counts only when the name is null or empty.
        bool right = string.IsNullOrEmpty(hand)
            ? empire.Job == VZPlayerManager.cJobCaesar
            : hand == VZPlayerManager.Me.GUID;
        // The right is checked before the count, so a player without it reads that reason even
        // when the package has run out.
        if (!empire.HasGuild || !right)
            return L.IET_LGiftNoRight;
        return curNumber > 0 ? null : L.IET_LGiftNoneLeft;
    }

    public void OnClickSendGift()
    {
        if (mServerData == null)
            return;
        // Judged again at the tap, because the Hand, the job or the count may have changed since
        // the button was last drawn.
        if (Refusal(mServerData.curNumber) is { } why)
            PopupTips.PushRed(why);
        else
            mRoot.DisplaySelectNumberPart(mServerData, this);
    }

    public void OnClickHistory()
    {
        if (mServerData != null)
            mRoot.DisplayHistoryPart(mServerData);
    }

    protected override void Update()
    {
        // Adds up frame times, so the work below runs once just over a second has passed. The
        // surplus is dropped at the reset, which does no harm because the time left is taken from
        // the server clock.
        freshTime += Time.Delta;
        if (freshTime <= 1)
            return;
        freshTime = 0;
        if (mServerData is null)
            return;
        // At zero seconds left the label is no longer redrawn, so it never shows a negative time.
        // ReloadExpired ignores repeated calls for the same package.
        if (mServerData.expiryData - QVGlobal.ServerTimeStamp <= 0)
        {
            mRoot.ReloadExpired(mGiftID);
            return;
        }
        DrawTimeLeft();
    }

    private void DrawTimeLeft() =>
        lblLeftTime.Text = string.Format(
            L.IET_EmpireLGiftLeftTime,
            QVUtility.ConvertToStringShort((int)((mServerData?.expiryData ?? 0) - QVGlobal.ServerTimeStamp))
        );

    [Template("UI/Prefab/EmpireLeaderGiftCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<EmpireLeaderGiftCard>();
        var face = root.AddCard("Card", Size, "card");
        // Leaves 200 by 280. The bands below count from its top: the time label ends at 208 + 22 =
        // 230 and the buttons start at 280 - 44 = 236, so a taller band must take its room from
        // another.
        Box inner = Size.Local.Inset(10);
        face.AddIcon("Chest", "chest", inner.Top(80).Place(80, 80));
        Box name = inner.Trim(top: 84).Top(32);
        card.lblName = face.AddText("Name", "", name.Inset(6, 2), Theme.Light);
        card.mCard = face.AddGroup("Rewards", inner.Trim(top: 120).Top(60));
        card.mCard.LocalScale = new Vector3(RewardScale, RewardScale, 1);
        card.lblLeftNumber = face.AddText("Left", "", inner.Trim(top: 184).Top(24), Theme.Body);
        card.lblLeftTime = face.AddText("Time", "", inner.Trim(top: 208).Top(22), Theme.Small);
        Box[] buttons = inner.Bottom(44).Columns(2, 6);
        card.btnSend = face.AddButton("Send", nameof(L.IET_SendLeaderGift), buttons[0], card.OnClickSendGift);
        face.AddButton("History", nameof(L.IET_ViewLeaderGiftHistory), buttons[1], card.OnClickHistory, Tint.Blue);
    }
}
