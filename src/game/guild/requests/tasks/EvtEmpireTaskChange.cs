/*
 * Asks the server to swap the task of one slot and turns each answer code into a change of local
 * state and a reason to show. The slot itself is not given its new task here: success only marks
 * the slots for another fetch. Every code ends in the callback.
 */
namespace Vantor.Guild;

/// <summary>Replaces an unfinished guild task by another, for diamonds; the callback gets the code and the refusal's reason.</summary>
public sealed class EvtEmpireTaskChange : CommonWWWEvent
{
    private const int NoDiamond = -1;
    private const int NoEmpire = -11;
    private const int Disabled = -12;
    private const int NotUnlocked = -23;
    private const int Stale = -24;

    private readonly int _index;
    private readonly Action<int, string?> _answered;

    public EvtEmpireTaskChange(int index, Action<int, string?> answered)
        : base("union.changeTask")
    {
        (_index, _answered) = (index, answered);
        // The null check covers slots not loaded yet; an index must lie within them once they are.
        var slot = EmpireTaskExtraData.Instance.m_TaskData?[index];
        AddData("index", index + 1);
        // The number of the change being asked for: after 2 changes it sends 3, and with no slot
        // loaded 1.
        AddData("change", (slot?.mChangeTimes ?? 0) + 1);
    }

    public override void response(int code)
    {
        var data = EmpireTaskExtraData.Instance;
        // Looked up again, as a fetch may have dropped the slots since the request; a null slot
        // skips the updates below.
        var slot = data.m_TaskData is { } slots && _index < slots.Length ? slots[_index] : null;
        string? refusal = null;
        switch (code)
        {
            case 0:
                VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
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
                refusal = L.IET_ET_E_NODIAMOND;
                break;
            case NoEmpire:
                VZGuildManager.ClearGuildInfo(true);
                refusal = L.IET_ET_E_NOEMPIRE;
                break;
            case Disabled:
                slot?.mState = EmpireTaskSingleData.State.Disable;
                refusal = L.IET_ET_E_DISABLE;
                break;
            case NotUnlocked:
                slot?.mState = EmpireTaskSingleData.State.Lock;
                refusal = L.IET_ET_E_UNPURCHASED;
                break;
            case Stale:
                // Takes the server's count, so that the next attempt sends the number after it.
                slot?.mChangeTimes = GetInteger("change");
                refusal = L.IET_ET_E_CHANGE;
                break;
            default:
                QVGlobal.instance.MessageNeedReset(0, $"TaskChange - {code}");
                break;
        }
        _answered(code, refusal);
    }
}
