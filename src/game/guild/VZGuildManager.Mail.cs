namespace Vantor.Guild;

// Taking and turning down mail. To the server both are reading it.
public sealed partial class VZGuildManager
{
    private static List<QVMailData> Mails => VZPlayerManager.instance.mails;

    /// <summary>The mail stays in the list until the server has granted it.</summary>
    public void ReadGiftMail(string mailId) => ReadMail(mailId);

    public void RemoveSingleMail(string mailId)
    {
        RemoveMailInList(mailId);
        ReadMail(mailId);
        EmpireAndRankUI.Existing?.RemoveInboxCards(mailId);
    }

    private static QVMailData? RemoveMailInList(string? mailId)
    {
        QVMailData? mail = Mails.Find(it => it.MailId == mailId);
        if (mail != null)
            Mails.Remove(mail);
        return mail;
    }

    private static bool OnMailRead(EvtReadMail read)
    {
        if (read.getData() is not { } gains)
            return false;
        // A gift's gold and food go into the stores, and the next sync tells the server, which has counted them due.
        if (read.Gold + read.Food > 0)
        {
            VZBuildSceneManager home = QVCamera.instance.buildSceneManager;
            home.ChangeResource(Resource.RESOURCE_Gold, read.Gold, ChangeReason.Mail);
            home.ChangeResource(Resource.RESOURCE_Food, read.Food, ChangeReason.Mail);
            QVGameManager.instance.BindAllSendData(false);
        }
        EmpireAndRankUI.Existing?.RemoveInboxCards(read.MailID);
        if (gains.Items.Count + gains.Amounts.Count > 0)
            PopupItems.Show(gains);
        return true;
    }

    /// <summary>Reading mail takes no lock: it may go beside the lists.</summary>
    private void ReadMail(string mailId) => ReadMail(request => request.setData(mailId));

    private void ReadMails(List<string> ids) => ReadMail(request => request.setData(ids));

    private void ReadMail(Action<EvtReadMail> set)
    {
        var request = new EvtReadMail();
        set(request);
        ProcessingMask.Show();
        Send(request, Read, null);
    }

    private static bool Read(EvtReadMail read)
    {
        ProcessingMask.Hide();
        return OnMailRead(read);
    }
}
