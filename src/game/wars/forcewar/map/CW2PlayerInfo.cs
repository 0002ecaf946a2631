/*
 * Builds the player's card and keeps it current. Add lays out the widgets with empty labels and
 * keeps the map, Init fills in who the player is, and UpdateStatusAndHp redraws what changes
 * during play. Identity and medals come from VZPlayerManager.Me, HP from CityWar2Data's
 * mPlayerData. A tap on the refill button ends in a heal item or, after a confirmation, in a
 * request whose answer reaches Refilled.
 */
namespace Vantor.Wars;

/// <summary>The player's own box on the map: who he is, his force, HP, medals, status, and the HP refill.</summary>
public sealed class CW2PlayerInfo : Component
{
    private UILabelEx _name = null!;
    private UILabelEx _level = null!;
    private Image _portrait = null!;
    private Image _forceIcon = null!;
    private UILabelEx _forceName = null!;
    private ProgressBar _hp = null!;
    private UILabelEx _status = null!;
    private UILabelEx _medals = null!;
    private ThemeButton _refill = null!;
    private CW2CityManager _map = null!;

    public static CW2PlayerInfo Add(SceneObject parent, Box box, CW2CityManager map)
    {
        var card = parent.AddCard("PlayerInfo", box, "panel-dark", null);
        var info = card.Add<CW2PlayerInfo>();
        info._map = map;
        var inner = box.Local.Inset(8);
        var face = inner.Left(72).Top(72);
        card.AddImage("PortraitRing", "disc", face.Inset(-3), Theme.Gold);
        info._portrait = card.AddIcon("Portrait", LogoData.UnknownSprite, face);
        info._level = card.AddText("Level", "", face.Bottom(22).Right(30).Move(8, -6), Theme.Number);
        var text = inner.Trim(left: 80);
        info._name = card.AddText("Name", "", text.Top(26).Trim(right: 30), Theme.Light, Pivot.Left);
        info._forceIcon = card.AddIcon("ForceIcon", null, text.Top(26).Right(26));
        info._forceName = card.AddText("Force", "", text.Trim(top: 26).Top(20), Theme.Tiny, Pivot.Left);
        info._hp = card.AddBar("HP", text.Trim(top: 48).Top(20).Trim(right: 36), Tint.Red);
        info._refill = card.AddRoundButton(
            "Refill",
            "plus",
            text.Trim(top: 44).Top(30).Right(30),
            info.OnBuyHpClick,
            Tint.Green
        );
        info._medals = card.AddText("Medals", "", text.Trim(top: 72).Top(20), Theme.Number, Pivot.Left);
        info._status = card.AddText("Status", "", inner.Bottom(18).Trim(left: 80), Theme.Tiny, Pivot.Left);
        return info;
    }

    /// <summary>
    /// Needs the widgets that Add makes. It ends in UpdateStatusAndHp, which clears the status line
    /// and sets the bar and the refill button.
    /// </summary>
    public void Init()
    {
        var me = VZPlayerManager.Me;
        _name.Text = me.GetNickName();
        _level.Text = QVUtility.ConvertExp2LevelStr(me.GetExp());
        LogoData.SetLogoDataIcon(_portrait, me.CurLogo, 72);
        _forceIcon.SpriteName = QVUtility.GetForceIcon(me.FORCE_ID);
        _forceName.Text = QVUtility.GetForceName(me.FORCE_ID);
        _medals.Text = $"{L.CW_UnionMedal}: {me.CurMedalNum}";
        UpdateStatusAndHp("");
    }

    /// <summary>
    /// Until player data exists the bar reads full and hp is 1, which also hides the refill button.
    /// </summary>
    public void UpdateStatusAndHp(string text)
    {
        _status.Text = text;
        var me = CityWar2Data.Instance.mPlayerData;
        float hp = me?.GetHPPercent() ?? 1;
        _hp.Set(me?.mCurHP ?? CityWar2Data.MaxHP, CityWar2Data.MaxHP);
        _medals.Text = $"{L.CW_UnionMedal}: {VZPlayerManager.Me.CurMedalNum}";
        // Refilling is offered only below full HP and while the avatar is idle or choosing: 4000
        // of 10000 gives 0.4 and shows the button, unless the avatar is in another state.
        _refill.Object.SetActive(
            hp < 1
                && _map.mLocalAvaterStatus
                    is CW2CityManager.LocalAvaterStatus.Idle
                        or CW2CityManager.LocalAvaterStatus.Choice
        );
    }

    // The map ticks the refilled HP into its box and the player's card at once.
    private void Refilled(CW2Reply reply)
    {
        // The reply is shown before the checks, so a refused refill still gets its tip even when
        // no map is current.
        CW2Replies.Show(reply);
        if (!reply.Ok || CW2CityManager.Current is not { } map)
            return;
        map.UpdateStatusNow();
        map.UpdateChoiceCityMyHp();
    }

    /// <summary>Diamonds at home; away from home the war heal from the bag, once it has cooled down.</summary>
    public void OnBuyHpClick()
    {
        var data = CityWar2Data.Instance;
        if (data.mPlayerData is not { } me)
            return;
        if (data.CheckIsMyHome())
        {
            int rate = data.sPredefinedData.m_ChangeRate;
            // Whole gems for the missing HP, remainder dropped: at 4000 of 10000 and a rate of 100
            // it is 6000 / 100 = 60. Testing the rate first avoids a division by zero, and a cost
            // of 0 ends the click without a dialog.
            int cost = me.mCurHP >= CityWar2Data.MaxHP || rate <= 0 ? 0 : (CityWar2Data.MaxHP - me.mCurHP) / rate;
            if (cost <= 0)
                return;
            if (VZPlayerManager.Me.GetGem() < cost)
            {
                PopupTips.Push(L.CW_NotEnoughGemTips);
                return;
            }
            // Nothing is sent until the player agrees. The cost only fills the question; the
            // request itself carries just the callback.
            DialogUI.InitComplexR(
                yes =>
                {
                    if (yes)
                        _ = new EvtRecoverHp(ProcessingMask.Until<CW2Reply>(Refilled));
                },
                string.Format(L.CW_BuyHpTips, cost)
            );
            return;
        }
        // Time left until the next heal, on the clock of CityWar2Data.Now: a next time of 1050 at
        // 1000 leaves 50, which the tip shows. Zero or less lets the heal through.
        long wait = me.mNextRecoverItemTime - CityWar2Data.Now;
        if (wait > 0)
        {
            PopupTips.Push(string.Format(L.MSG_RecoverHPTips5, wait));
            return;
        }
        if (VZItemDataManager.Instance.GetItemByCode(ItemCodes.WarRecovery) is { } heal)
            QVGlobal.instance.UseWarRecoverItem(heal.item_guid);
        else
            PopupTips.Push(L.ITEM_NotEnoughWarBlood);
    }
}
