namespace Vantor.Wars;

/// <summary>What the force-war screens show for an answer: its tip, then a poll, the map, the chooser or a retry.</summary>
public static class CW2Replies
{
    /// <param name="retry">Sends the call again, once the player agrees; only a reply that asks for it uses it.</param>
    public static void Show(CW2Reply reply, Action? retry)
    {
        if (reply.Next == CW2Next.Retry && retry is not null)
        {
            DialogUI.InitSimpleA(retry, reply.Tip ?? "");
            return;
        }
        if (reply.Tip is { } tip)
        {
            if (reply.Red)
                PopupTips.PushRed(tip);
            else
                PopupTips.Push(tip);
        }
        switch (reply.Next)
        {
            case CW2Next.Poll:
                CW2CityManager.Current?.UpdateCurrentCityNow();
                break;
            case CW2Next.ToMap when CityWar2Data.Instance.mPlayerData is { } me:
                CW2CityManager.Current?.ResponeOnCity(me.mCurPosCityID);
                break;
            case CW2Next.Leave:
                BackToChooser();
                break;
        }
    }

    public static void Show(CW2Reply reply) => Show(reply, retry: null);

    /// <summary>The cloud lifts and the chooser is set up again, which leaves the force-war map.</summary>
    public static void BackToChooser()
    {
        if (CloudFadeUI.instance.Alive())
            CloudFadeUI.instance.FadeOut();
        CW2CityManager.Current?.Leave();
        if (BattleChooseUI.instance is { } chooser)
            chooser.Init();
    }
}
