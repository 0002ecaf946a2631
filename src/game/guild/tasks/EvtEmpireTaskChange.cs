/*
 * Asks the server to swap one guild task and applies the answer to the local state. The
 * constructor sends the slot's position and the number of this change, then raises the processing
 * mask. The response looks the slot up again, branches on the code, and whichever branch ran,
 * lowers the mask and redraws the task page if the window exists.
 */
namespace Vantor.Guild;

/// <summary>Replaces an unfinished guild task by another, for diamonds.</summary>
public sealed class EvtEmpireTaskChange : CommonWWWEvent
{
    private const int NoDiamond = -1;
    private const int NoEmpire = -11;
    private const int Disabled = -12;
    private const int NotUnlocked = -23;
    private const int Stale = -24;

    private readonly int _index;

    public EvtEmpireTaskChange(int index)
        : base("union.changeTask")
    {
        _index = index;
        var slot = EmpireTaskExtraData.Instance.m_TaskData?[index];
        // The request counts from 1: index 0 with two changes behind it goes out as index 1,
        // change 3. A missing list or slot counts as no changes yet.
        AddData("index", index + 1);
        AddData("change", (slot?.mChangeTimes ?? 0) + 1);
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        var data = EmpireTaskExtraData.Instance;
        // The list may be gone or shorter when the answer comes; slot is then null and the
        // conditional assignments below do nothing.
        var slot = data.m_TaskData is { } slots && _index < slots.Length ? slots[_index] : null;
        switch (code)
        {
            case 0:
                VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
                PopupTips.Push(L.IET_ET_SM_CHANGE);
                data.m_NeedRequest = true;
                FlurryManager.LogEvent(
                    FlurryManager.EventType.EmpireTaskChange,
                    $"{_index}{GetInteger("change")}",
                    $"{VZPlayerManager.Me.GetTownCenterLevel()}",
                    $"{slot?.Id}"
                );
                break;
            case NoDiamond:
                VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
                Fail(L.IET_ET_E_NODIAMOND);
                break;
            case NoEmpire:
                VZGuildManager.ClearGuildInfo(true);
                Fail(L.IET_ET_E_NOEMPIRE);
                break;
            case Disabled:
                slot?.mState = EmpireTaskSingleData.State.Disable;
                Fail(L.IET_ET_E_DISABLE);
                break;
            case NotUnlocked:
                slot?.mState = EmpireTaskSingleData.State.Lock;
                Fail(L.IET_ET_E_UNPURCHASED);
                break;
            case Stale:
                // Takes over the replied count, so the next try sends one more: a reply of 3 leads
                // to a request with change 4.
                slot?.mChangeTimes = GetInteger("change");
                Fail(L.IET_ET_E_CHANGE);
                break;
            default:
                QVGlobal.instance.MessageNeedReset(0, $"TaskChange - {code}");
                break;
        }
        ProcessingMask.Hide();
        EmpireAndRankUI.instance?.Init(EmpireAndRankUI.Page.EmpireTask);
    }

    private static void Fail(string reason) =>
        QVGlobal.instance.dialogUI.InitSimple($"{L.IET_ET_EM_CHANGE}\n\n{reason}");
}
