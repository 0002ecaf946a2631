namespace Vantor.Boot;

/// <summary>The gift-code button of the options window, which rests for a while after each try.</summary>
public sealed class GiftCodeUI : Component
{
    private const int CodeLength = 7;
    private const int AlreadyRedeemed = -7;
    private const int Expired = -6;
    private const int UsedUp = -4;
    private const float GiftSeconds = 4;

    public ThemeButton btnGiftCode = null!;
    public float checkTime = 15;

    private double giftCoolDownTime;
    private bool isGiftCooldown;
    private int _shownSeconds;

    /// <summary>Ends the wait for the server, and tells the player its answer.</summary>
    /// <param name="gifts">What the mail brings, shown with the word that it is on its way.</param>
    public static void Report(int retCode, PopupItemsData gifts)
    {
        ProcessingMask.Hide();
        if (retCode == 0)
        {
            ReplyTips.Success(L.OM_SuccessGiftCode);
            QVGlobal.instance.popupItems.pushCombineGifts(gifts, L.OM_SuccessGiftCode, GiftSeconds);
        }
        else
            ReplyTips.Failure(
                retCode switch
                {
                    AlreadyRedeemed => L.OM_GetGiftCode,
                    Expired => L.MSG_CloseData,
                    UsedUp => L.OM_UsedGiftCode,
                    _ => L.OM_InvaildGiftCode,
                }
            );
    }

    public void OnClickGiftCode()
    {
        if (!isGiftCooldown)
            QVGlobal.instance.dialogUI.InitInput(Redeem, L.OM_InputGiftCode, "", L.OM_Yes, L.OM_No, true, CodeLength);
    }

    public void CheckReturn(int retCode, PopupItemsData gifts)
    {
        Report(retCode, gifts);
        (isGiftCooldown, _shownSeconds) = (true, -1);
        if (retCode == 0)
            QVGameManager.instance.UpdateAllMails(isLevelUp: false);
    }

    protected override void Start() =>
        btnGiftCode.Object.SetActive(
            GameSettingAssets.HasToggle(GameSettingAssets.ToggleConfig.TType.GiftCode)
                || GameSettingAssets.HasToggleS(GameSettingAssets.STCgiftCode)
        );

    protected override void Update()
    {
        if (!isGiftCooldown)
            return;
        double left = checkTime - (Time.Real - giftCoolDownTime);
        if (left < 0)
        {
            (isGiftCooldown, btnGiftCode.Interactable) = (false, true);
            btnGiftCode.Caption.SetText(nameof(L.FLT_GiftCode));
        }
        else if ((int)left != _shownSeconds)
            btnGiftCode.Caption.SetText(string.Format(L.OM_LeftTime, _shownSeconds = (int)left));
    }

    private void Redeem(string code)
    {
        if (code.Length != CodeLength)
        {
            PopupTips.PushRed(L.OM_InvaildGiftCode);
            return;
        }
        ProcessingMask.Show();
        QVGameManager.instance.GetGiftCode(code);
        // The options may have closed under the dialog; the answer is then told without them.
        if (this.Alive())
            (btnGiftCode.Interactable, giftCoolDownTime) = (false, Time.Real);
    }
}
