namespace Vantor.Guild;

/// <summary>
/// The editor's level-up row: too few stars are told as the difference; enough go through the star prompt, whose
/// confirmation sends <see cref="EvtEmpireLevelup"/>. The server takes the stars.
/// </summary>
public static class EmpireLevelUp
{
    /// <summary>The empire's top level, past which the server's level-up refuses.</summary>
    public const int TopLevel = 10;

    /// <summary>Archons and the Caesar level the empire.</summary>
    public static bool MayLevel =>
        VZPlayerManager.Me.MyEmpire
            is { HasGuild: true, Job: >= VZPlayerManager.cJobPraetor and <= VZPlayerManager.cJobGoddess };

    public static bool HasStars => VZPlayerManager.instance.guildDetail.Stars >= EvtEmpireLevelup.LevelupPep;

    /// <param name="done">Runs once the level-up's reply is stored.</param>
    public static void OnLevelUp(Action? done = null)
    {
        if (!MayLevel)
            return;
        int stars = VZPlayerManager.instance.guildDetail.Stars;
        int cost = EvtEmpireLevelup.LevelupPep;
        if (stars < cost)
            QVGlobal.instance.dialogUI.InitSimple(string.Format(L.IET_DLG_LEVELUP_NEEDSTAR, cost - stars));
        else
            VZGameManager.instance.gemPrompUI.ConfirmUseStar(
                new CConfirmLevelUp(done),
                string.Format(L.IET_DLG_LEVELUP, cost)
            );
    }

    public sealed class CConfirmLevelUp(Action? done = null) : GemPromptBox.IConfirmUseDiamond
    {
        public int payDiamondCount => EvtEmpireLevelup.LevelupPep;

        public void Confirm() =>
            _ = new EvtEmpireLevelup(
                ProcessingMask.Until<int, string?>(
                    (code, refusal) =>
                    {
                        EmpireTaskAnswer.Show(
                            code,
                            refusal,
                            L.IET_ET_EM_LEVELUP,
                            () => string.Format(L.IET_ET_SM_LEVELUP, VZPlayerManager.Me.MyEmpire.Level)
                        );
                        done?.Invoke();
                    }
                )
            );
    }
}
