namespace Vantor.Events;

/// <summary>One reward: "gem", "gold", "oil", "event_score", "medal", an item code, or "?" for a hidden one.</summary>
public readonly record struct ActivityReward(string ID, int Count)
{
    public const string Hidden = "?";

    /// <summary>The shortest item code; shorter keys of a reward reply other than the resources are no rewards.</summary>
    public const int ItemCodeLength = 6;

    /// <summary>Null for null and for a value that is neither a table nor a list; a list holds hidden rewards.</summary>
    public static ActivityReward[]? ToRewards(object? data) =>
        data switch
        {
            JsonObject table =>
            [
                .. table.Select(pair =>
                    pair.Value is Hidden ? new ActivityReward(Hidden, 0) : new(pair.Key, JsonValue.ToInt(pair.Value, 0))
                ),
            ],
            JsonList list => [.. list.Select(_ => new ActivityReward(Hidden, 0))],
            _ => null,
        };

    /// <summary>Applies a reward reply and shows it. "gem", "gold", "oil" and "event_score" are new totals.</summary>
    /// <summary>
    /// Takes the resources of a reward and returns them, with its items, for the pop-up; the items go to the bag only
    /// after it, as it counts what they add.
    /// </summary>
    /// <param name="reply">The request, whose diamond and crystal totals are set right as a sync's are.</param>
    public static PopupItemsData TakeRewards(JsonObject result, WWWMessage reply)
    {
        var popup = new PopupItemsData();
        var me = VZPlayerManager.Me;
        foreach (var (key, value) in result)
        {
            int total = JsonValue.ToInt(value, 0);
            switch (key)
            {
                case "gem":
                    me.InitGem(PushResource(QVObjectID.GID_DIAMOND, me.GetGem(), reply.GemTotal(total), popup));
                    break;
                case "gold":
                    me.InitGold(PushResource(QVObjectID.GID_GOLD, me.GetGold(), total, popup), 0);
                    break;
                case "oil":
                    me.InitFood(PushResource(QVObjectID.GID_FOOD, me.GetFood(), total, popup), 0);
                    break;
                case "event_score":
                    EmpireTaskExtraData.EventScore = PushResource(
                        QVObjectID.GID_RED,
                        EmpireTaskExtraData.EventScore,
                        reply.CrystalTotal(total),
                        popup
                    );
                    break;
                default:
                    if (key.Length >= ItemCodeLength && value is JsonObject item)
                        popup.Items.Add(VZItemDataManager.Instance.deserializeCustomItem(item));
                    break;
            }
        }
        return popup;
    }

    /// <summary>Shows the gain, never a loss, and hands back the new value.</summary>
    public static int PushResource(QVObjectID resource, int oldValue, int newValue, PopupItemsData data)
    {
        data.GiftId.Add(resource);
        data.GiftCount.Add(Math.Max(0, newValue - oldValue));
        return newValue;
    }
}

/// <summary>What reaching a score step grants: random boxes, and perhaps a step box.</summary>
public sealed record ActivityStepReward(int RandBox, ActivityReward[]? StepBox);
