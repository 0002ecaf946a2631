/*
 * Shows one portrait as a card and lets the player select or unlock it. AddTo builds the images
 * and Init fills them from the portrait's data. A tap selects the card through the window, which
 * first unselects all its cards; a locked portrait then leads to a question or a red tip. After a
 * yes, the request goes out, and only an answer that says so unlocks the card.
 */
namespace Vantor.UI;

/// <summary>One portrait of the naming window.</summary>
public sealed class InputPicCard : Component
{
    private const float LockedGrey = 0.8f;

    public LogoDataPreDefineData mData = null!;

    private Image faceIcon = null!;
    private Image genderIcon = null!;
    private Image selectIcon = null!;
    private Image lockIcon = null!;
    private Image spcIcon = null!;
    private Label lblGroup = null!;
    private InputNameUI mInputNameUI = null!;

    public static InputPicCard AddTo(ScrollList list, LogoDataPreDefineData data, InputNameUI nameUI)
    {
        // A cell of the window's grid is 144 by 138, which leaves 20 and 14 between cards.
        var box = list.Cell.Local.Place(124, 124);
        var root = list.Content.AddCard($"Portrait{(int)data.logoID}", box);
        var card = root.Add<InputPicCard>();
        root.OnClick(box.Size, card.OnPicClick);
        card.genderIcon = root.AddImage("Kind", "rounded", box.Inset(8));
        card.faceIcon = root.AddIcon("Face", null, box.Place(100, 100));
        // The negative inset grows the frame by 5 on each side, to 134, still within the cell.
        card.selectIcon = root.AddImage("Selected", "selection", box.Inset(-5));
        card.lockIcon = root.AddIcon("Lock", "lock", box.Place(40, 40, Pivot.BottomRight));
        card.spcIcon = root.AddIcon("Special", "star", box.Place(34, 34, Pivot.TopLeft));
        card.lblGroup = root.AddText("Group", "", box.Bottom(24).Inset(6, 0), Theme.Tiny);
        // Has to come after the images are made, since it writes to them.
        card.Init(data, nameUI);
        return card;
    }

    public void Init(LogoDataPreDefineData data, InputNameUI nameUI)
    {
        (mData, mInputNameUI) = (data, nameUI);
        // The type gives the background colour and whether a star may show. LeaderBoard and
        // Welfare share SpcColor, but only Welfare can have the star.
        var colours = LogoData.Instance;
        (genderIcon.Color, bool special) = data.avatarType switch
        {
            AvatarType.DefaultBoy => (colours.BoyColor, false),
            AvatarType.DefaultGirl => (colours.GirlColor, false),
            AvatarType.LeaderBoard or AvatarType.HeroMaxLevel or AvatarType.LeaderboardSp => (colours.SpcColor, false),
            AvatarType.Holiday or AvatarType.LunisolarHoliday or AvatarType.SolarTermHoliday => (
                colours.TimeColor,
                true
            ),
            AvatarType.Welfare or AvatarType.Activity => (colours.SpcColor, true),
            _ => (Color.Grey, false),
        };
        faceIcon.SpriteName = data.spriteIcon;
        faceIcon.grayScale = data.unlocked ? 0 : LockedGrey;
        selectIcon.Enabled = false;
        lockIcon.Enabled = !data.unlocked;
        // The star marks a portrait still to be won: a locked Holiday one shows it, an unlocked
        // one does not.
        spcIcon.Enabled = special && !data.unlocked;
        lblGroup.Text = data.groupID != 0 ? data.GroupName : "";
    }

    public void SelectPic()
    {
        // The order matters: OnLogoSelect unselects all cards, this one included, so its frame is
        // switched on afterwards.
        mInputNameUI.OnLogoSelect(mData);
        selectIcon.Enabled = true;
    }

    public void UnSelect() => selectIcon.Enabled = false;

    public void OnPicClick()
    {
        // Selects even a locked portrait, so that its description and ranking can be seen;
        // TakePortrait keeps it from being used.
        SelectPic();
        if (mData.unlocked)
            return;
        // The message serves both ways: as the question when the portrait can be unlocked, and as
        // the tip when it cannot.
        if (mData.IsUnlockable(out string message))
            DialogUI.InitComplexR(UnLockHandle, message);
        else
            PopupTips.PushRed(message);
    }

    public void UnLockHandle(bool ret)
    {
        if (!ret)
            return;
        // Nothing on the card changes yet; the mask stays until the answer comes.
        _ = new EvtUnlockHead(mData.logoID, ProcessingMask.Until<EvtUnlockHead.Answer>(OnUnlockAnswered));
    }

    void OnUnlockAnswered(EvtUnlockHead.Answer answer)
    {
        if (answer.Unlocked)
        {
            ReplyTips.Success(L.OM_LogoUnLockSuccess);
            Unlock();
            return;
        }
        switch (answer.Code)
        {
            case EvtUnlockHead.GoalNotReached or EvtUnlockHead.EventGoalNotReached:
                ReplyTips.Hint(string.Format(L.OM_LogoUnLockTips, answer.Goal, answer.Progress));
                break;
            case EvtUnlockHead.GroupTaken:
                ReplyTips.Failure(L.OM_LogoUnLockGroup);
                break;
            case EvtUnlockHead.OutOfSeason:
                ReplyTips.Failure(L.OM_LogoUnLockTimeout);
                break;
            default:
                // Shown with its sign turned: a code of -7 would read 7.
                ReplyTips.Failure(string.Format(L.OM_LogoUnLockFail, -answer.Code));
                break;
        }
    }

    public void Unlock()
    {
        // The window's mSelectData can be this same object, so TakePortrait accepts the portrait
        // without another tap.
        mData.unlocked = true;
        lockIcon.Enabled = spcIcon.Enabled = false;
        faceIcon.grayScale = 0;
    }
}
