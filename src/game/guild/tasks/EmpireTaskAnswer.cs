namespace Vantor.Guild;

/// <summary>What the task cards and the level-up row show for the answer of a guild task or level-up request.</summary>
public static class EmpireTaskAnswer
{
    /// <summary>Tips a success, or opens the refusal's dialog under its heading; a reset shows neither.</summary>
    public static void Show(int code, string? refusal, string heading, Func<string> success)
    {
        if (code == 0)
            PopupTips.Push(success());
        else if (refusal is not null)
            QVGlobal.instance.dialogUI.InitSimple($"{heading}\n\n{refusal}");
    }

    /// <summary>Shows the answer, then redraws the task page of an open guild window.</summary>
    public static Action<int, string?> OnTaskPage(string heading, string success) =>
        ProcessingMask.Until<int, string?>(
            (code, refusal) =>
            {
                Show(code, refusal, heading, () => success);
                EmpireAndRankUI.instance?.Init(EmpireAndRankUI.Page.EmpireTask);
            }
        );

    /// <summary>
    /// As <see cref="OnTaskPage"/>, for an answer that also moves the village's gold and food: the stores take it first,
    /// whether or not the guild window is open still.
    /// </summary>
    public static Action<int, string?, (int Gold, int Food)> OnTaskPage(int reason, string heading, string success)
    {
        var page = OnTaskPage(heading, success);
        return (code, refusal, stores) =>
        {
            if (stores != default && QVCamera.instance.OrNull()?.buildSceneManager is { } village)
            {
                if (stores.Gold != 0)
                    village.ChangeResource(Resource.RESOURCE_Gold, stores.Gold, reason);
                if (stores.Food != 0)
                    village.ChangeResource(Resource.RESOURCE_Food, stores.Food, reason);
            }
            page(code, refusal);
        };
    }
}
