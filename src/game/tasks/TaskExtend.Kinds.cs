using System.Collections;
using static Vantor.Tasks.GuidePaths;
using static Vantor.Tasks.TaskGuide;

namespace Vantor.Tasks;

// The kinds named by a code. A kind without a check of its own is complete only once its hook or guide said so.
public static partial class TaskExtend
{
    private const float TipSeconds = 10;

    private static Dictionary<QVObjectID, HeroData> Heroes => VZPlayerManager.Me.heroDict;

    /// <summary>Whether an item that a hero wears or the bag keeps passes the test.</summary>
    private static bool AnyItem(Func<Item, bool> test) =>
        Heroes.Values.SelectMany(hero => hero.equipment_list).Any(test)
        || Items.getCategories<Item>(Item.InAllBags).Any(test);

    public sealed class TE_EE : RuntimeTask.RTCustom
    {
        public override string Desc => L.TK_DescEE;

        public override bool IsRealComplete => _SetComplete(Heroes.Values.Any(hero => hero.equipment_list.Count > 0));

        public override void OnHeroEquip() => _SetComplete(true);

        public override IEnumerator? Guide => Steps();

        private IEnumerator Steps()
        {
            yield return ClickButton(Bag);
            yield return SelectItemInBag(ItemCodes.TutorialWeapon);
            yield return ClickButton(ItemDialogConfirm);
            _SetComplete(true);
        }
    }

    public sealed class TE_EM : RuntimeTask.RTCustom
    {
        public override string Desc => L.TK_DescEM;

        public override bool IsRealComplete => _SetComplete(Heroes.Values.Any(hero => hero.exp > 0));

        public override void OnHeroEat() => _SetComplete(true);

        public override IEnumerator? Guide => Steps();

        private IEnumerator Steps()
        {
            yield return ClickButton(Bag);
            yield return ClickButton(HeroLevelUp);
            yield return ClickButton(QuickLevelUpFirst);
            _SetComplete(true);
        }
    }

    /// <summary>Reads a mail, most often the welcome gift: complete once that mail is read or gone.</summary>
    public sealed class TE_VI : RuntimeTask.RTCustom
    {
        private string _msgId = "";

        public override string Desc => L.TK_DescVI;

        public override void Init(int data) =>
            _msgId = data.ToString(System.Globalization.CultureInfo.InvariantCulture);

        // Before the login has brought the mails, an empty list says nothing of this one.
        public override bool IsRealComplete =>
            QVGameManager.instance.OrNull()?.IsLoadDataComplete == true
            && _SetComplete(!VZPlayerManager.instance.mails.Exists(mail => mail.MailId == _msgId));

        public override void OnMailRead(string id)
        {
            if (id == _msgId)
                _SetComplete(true);
        }

        public override IEnumerator? Guide => Steps();

        private IEnumerator Steps()
        {
            yield return ClickButton(GuidePaths.Log);
            yield return ClickButton(InboxTab);
            yield return Wait.Seconds(1);
            if (EmpireAndRankUI.Existing?.FindMessageCard(_msgId)?.Object.FindChild(AcceptName) is not { } accept)
            {
                yield return CancelObject;
                yield break;
            }
            yield return ClickButton(accept);
            _SetComplete(true);
        }

        public const string AcceptName = "13-Btn-Accept";
    }

    public sealed class TE_C : RuntimeTask.RTCustom
    {
        public override string Desc => L.TK_DescC;

        public override bool IsRealComplete => _SetComplete(AnyItem(item => item.exp > 0));

        public override void OnItemUpgraded() => _SetComplete(true);

        public override IEnumerator? Guide => Steps();

        private static IEnumerator Steps()
        {
            // Compounding takes a piece and another to feed it: without them, the way on is a box that gives one.
            if (!HasEquipmentToCompound())
            {
                QVGlobal.instance.popupTips.PushTip(L.TK_ErrNoIGI, TipSeconds);
                if (BoxToOpen() is not { } box)
                {
                    yield return CancelObject;
                    yield break;
                }
                yield return ClickButton(Fortune);
                yield return ClickButton(FortuneBox(box));
                yield return ClickButton(FortuneOpen);
                yield break;
            }
            yield return ClickButton(Bag);
            yield return ClickButton(ItemLevelUp);
            yield return SelectEquipmentInIntegrate();
            yield return ClickButton(ForgeCompound);
        }
    }

    /// <summary>Asks the membership at every query, so a player who joins later finds it done without a hook.</summary>
    public sealed class TE_J : RuntimeTask.RTCustom
    {
        public override string Desc => L.TK_DescJ;

        public override bool IsComplete => IsRealComplete;

        public override bool IsRealComplete => InEmpire || VZPlayerManager.Me.MyEmpire.LeftTime > 0;

        // Said at once, so that the bubble and the badge stop asking him to join.
        public override void OnEmpireJoined() => _SetComplete(true);

        public override IEnumerator? Guide => _GJ();

        private static bool InEmpire => VZPlayerManager.Me.UnionInfo.HasGuild;

        /// <summary>Leads into an empire through the castle: the first one offered, or the create tab.</summary>
        public static IEnumerator _GJ()
        {
            if (Castle() is not { } castle)
            {
                yield return CancelObject;
                yield break;
            }
            yield return SelectBuilding(castle);
            if (castle.level == 0)
            {
                yield return ClickButton(GuidePaths.Upgrade);
                yield return ClickButton(UpgradeConfirm);
            }
            yield return ClickButton(ViewEmpire);
            yield return Wait.Seconds(2);
            if (VZPlayerManager.instance.guildJoin.Count > 0)
            {
                yield return ClickButton(FirstEmpireCard);
                yield return ClickButton(JoinEmpire);
                yield break;
            }
            yield return ClickButton(CreateEmpireTab);
            QVGlobal.instance.popupTips.PushTip(L.TK_NO_EMPIRE, TipSeconds);
            yield return CancelObject;
        }

        public static QVBuilding? Castle() =>
            QVCamera.instance.buildSceneManager.GetBuilding(QVObjectID.BID_EmpireCastle).FirstOrDefault() as QVBuilding;

        public static IEnumerator JoinFirst()
        {
            if (!InEmpire)
                yield return _GJ();
        }
    }

    public sealed class TE_SH : RuntimeTask.RTCustom
    {
        public override string Desc => L.TK_DescSH;

        // Whether the line is sent by the button or by Enter, guided or not.
        public override void OnEmpireChat() => _SetComplete(true);

        public override IEnumerator? Guide => Steps();

        private static IEnumerator Steps()
        {
            yield return TE_J.JoinFirst();
            if (!VZChatManager.IsDisplay)
                yield return ClickButton(ChatToggle);
            if (VZChatManager.instance?.CurrentType != VZChatManager.ChatType.Union)
                yield return ClickButton(ChatEmpireTab);
            yield return ClickButton(ChatInput);
            VZChatManager.instance?.Suggest(L.TK_HELLO);
            yield return ClickButton(ChatSend);
        }
    }

    public sealed class TE_RN : RuntimeTask.RTCustom
    {
        public override string Desc => L.TK_DescRN;

        // Said when the room brings the request back, whether the guide or the player asked.
        public override void OnTroopRequest() => _SetComplete(true);

        public override IEnumerator? Guide => Steps();

        private IEnumerator Steps()
        {
            yield return TE_J.JoinFirst();
            if (TE_J.Castle() is not { } castle)
            {
                yield return CancelObject;
                yield break;
            }
            yield return SelectBuilding(castle);
            yield return ClickButton(RequestArmy);
        }
    }

    /// <summary>Tested again at every query until it holds, since nothing reports the defence line to the tasks.</summary>
    public sealed class TE_HD : RuntimeTask.RTCustom
    {
        private int _i;

        public override string Desc => L.TK_DescHD;

        public override void Init(int data) => _i = data;

        public override bool IsComplete => IsRealComplete;

        public override bool IsRealComplete
        {
            get
            {
                int standing = 0;
                foreach (var hero in Heroes.Values)
                    if (hero.defencePos != -1 && ++standing >= _i)
                        return _SetComplete(true);
                return Marker == RuntimeTask.CompletionState.Complete;
            }
        }

        // Said as the post is confirmed, not found later by a query.
        public override void OnDefending() => _ = IsRealComplete;
    }

    /// <summary>Like <see cref="TE_HD"/>: a token may come from a prayer, a mail or the market, none of which report.</summary>
    public sealed class TE_PS : RuntimeTask.RTCustom
    {
        public override string Desc => L.TK_DescPS;

        public override bool IsComplete => IsRealComplete;

        public override bool IsRealComplete =>
            AnyItem(item => item.ItCf is RecallConfig)
                ? _SetComplete(true)
                : Marker == RuntimeTask.CompletionState.Complete;

        public override IEnumerator? Guide => Steps();

        // The Pray window, the box that holds tokens, and its prayer, or where the shop sells it.
        private static IEnumerator Steps()
        {
            if (TokenBox() is not { } box)
            {
                yield return CancelObject;
                yield break;
            }
            yield return ClickButton(Fortune);
            yield return ClickButton(FortuneBox(box));
            if (Items.GetItemCount(box) > 0)
                yield return ClickButton(FortuneOpen);
            else if (UIFortuneLottery.SaleOf(box) != null)
                yield return ClickButton(FortuneBuy);
        }
    }

    /// <summary>The first box that the lottery lists with a token among its prizes.</summary>
    public static string? TokenBox() =>
        UIFortuneMain
            .ListedCodes()
            .FirstOrDefault(code =>
                ItemAssets.Instance.GetGiftByCode(code) is { } gift
                && gift.target_items.Any(prize => Items.getItemConfigByCode(prize.item_code) is RecallConfig)
            );

    public sealed class TE_BN : RuntimeTask.RTCustom
    {
        public override string Desc => L.TK_DescBN;

        public override void OnMultiPlay(int star) => _SetComplete(true);

        public override IEnumerator? Guide => Steps();

        private static IEnumerator Steps()
        {
            yield return ClickButton(BattleMode);
            yield return ClickButton(MatchStart);
        }
    }

    public sealed class TE_VL : RuntimeTask.RTCustom
    {
        public override string Desc => L.TK_DescVL;
        public override IEnumerator? Guide => ClickThen(Tournament, this);
    }

    public sealed class TE_VB : RuntimeTask.RTCustom
    {
        public override string Desc => L.TK_DescVB;
        public override IEnumerator? Guide => ClickThen(Rank, this);
    }

    /// <summary>Listed with its text, but nothing on the client completes it; only the server's rewarded set removes it.</summary>
    public abstract class Listed(string? key) : RuntimeTask.RTCustom
    {
        public override string Desc => key == null ? "" : L.GetString(key) ?? "";
    }

    public sealed class TE_RO() : Listed(nameof(L.TK_DescRO));

    public sealed class TE_R() : Listed(nameof(L.TK_DescR));

    public sealed class TE_ES() : Listed(nameof(L.TK_DescES));

    public sealed class TE_A() : Listed(nameof(L.TK_DescA));

    public sealed class TE_UB() : Listed(nameof(L.TK_DescUB));

    public sealed class TE_AA() : Listed(nameof(L.TK_DescAA));

    public sealed class TE_UH() : Listed(nameof(L.TK_DescUH));

    public sealed class TE_HA() : Listed(nameof(L.TK_DescHA));

    public sealed class TE_TH() : Listed(nameof(L.TK_DescTH));

    public sealed class TE_CW() : Listed(nameof(L.TK_DescCW));

    public sealed class TE_RV() : Listed(null);

    private static IEnumerator ClickThen(string path, RuntimeTask.RTCustom task)
    {
        yield return ClickButton(path);
        task._SetComplete(true);
    }
}
