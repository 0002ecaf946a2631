/*
 * Carries a stage from the map to the start of its battle. Show gets the window and Init opens it
 * on the wanted difficulty or the hardest open one below it; _Select then fills the widgets and
 * keeps the choice in _idx_dif. Attack works from that choice, and once the army is ready March
 * hands it to QVGameManager and asks for the energy.
 */
using static Vantor.Battle.SinglePlayData;

namespace Vantor.Battle;

/// <summary>The window of one campaign stage: choose a difficulty, see what it pays, and attack.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class SinglePlayDetail : WyxUIBase
{
    private const int NoSelection = -1;

    private static SinglePlayDetail? _instance;

    /// <summary>
    /// Stage index and difficulty packed into one number by RuntimeSingle; Select and Attack unpack
    /// it again.
    /// </summary>
    private int _idx_dif = NoSelection;

    public static void Show(int index, int dif, SceneObject parent)
    {
        var window = WyxUIUtility.GetWindow(ref _instance, parent: parent)!;
        // In front of the chooser's own panels.
        window.Object.LocalPosition = new Vector3(0, 0, -30);
        window.Init(index, dif);
    }

    public static void CloseNow()
    {
        if (IsOpenedUI(_instance))
            _instance.Close(immediately: true);
    }

    public void Init(int index, int dif)
    {
        _idx_dif = NoSelection;
        // The chooser stays open behind it.
        Open(closeOther: false);
        int open = HardestOpen(index, showTip: false);
        // A locked stage says what opens it, rather than nothing at all.
        if (open == Closed)
            HardestOpen(index, showTip: true);
        m_TabHard.m_Icon.SpriteName = open == HARD ? "ITEM_GeneralRing" : "lock";
        // Asking for HARD where only NORMAL is open selects NORMAL. A locked stage passes Closed
        // on, and _Select closes the window if there is no challenge for it.
        _Select(index, Math.Min(dif, open));
    }

    public void Select(SceneObject sender)
    {
        if (sender.Name is not ("N" or "H"))
            return;
        int dif = sender.Name == "H" ? HARD : NORMAL;
        int index = RuntimeSingle.Unpack(_idx_dif, out _);
        // An open HARD also allows NORMAL, hence the comparison by order. Only a click on the hard
        // tab explains a refusal.
        if (HardestOpen(index, showTip: dif == HARD) >= dif)
            _Select(index, dif);
    }

    public void Attack()
    {
        // Copied because the army check answers through a callback: March gets the stage chosen at
        // the click, whatever _idx_dif holds by then.
        int key = _idx_dif;
        int index = RuntimeSingle.Unpack(key, out int dif);
        // The first check that fails decides: lock, then energy, then bag. A full bag only asks,
        // and CheckArmy takes the answer.
        if (dif > HardestOpen(index, showTip: false))
            CloseUI();
        else if (Instance.CurrentEnergy <= 0)
        {
            BattleChooseUI.BuyEnergyDialog();
            CloseUI();
        }
        else if (VZItemDataManager.Instance.IsFull)
            DialogUI.InitComplexR(CheckArmy, L.ITEM_BagFullHint);
        else
            CheckArmy(true);

        void CheckArmy(bool goOn)
        {
            if (!goOn)
                return;
            VZPlayerManager.ReadyToBattle(ready => March(ready, key));
            CloseUI();
        }
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Object.Destroy();
    }

    private static void March(bool ready, int key)
    {
        if (!ready)
        {
            ArmyUI.instance?.Display(0);
            return;
        }
        QVGameManager.SetBattleType(QVGameManager.BattleType.LocalBattle);
        // Set before the battle, because EvtUpdateLevelData reads the stage it reports from here.
        QVGameManager.instance.single = key;
        CloudFadeUI.FadeIn(() => _ = new EvtRequestEnergyData(BattleChooseUI.RequestEnergyDataReturn));
    }

    private static int HardestOpen(int index, bool showTip)
    {
        (int difficulty, string? hindrance) = OpenState(
            Instance.Stages,
            index,
            VZPlayerManager.Me.GetTownCenterLevel()
        );
        // Replaces both a written backslash and n and a real line break, so the tip stays on one
        // line.
        if (showTip && hindrance != null)
            PopupTips.Push(hindrance.Replace("\\n", " ").Replace('\n', ' '));
        return difficulty;
    }

    private void _Select(int index, int dif)
    {
        if (GetChallenge(index, dif) is not { } challenge)
        {
            CloseUI();
            return;
        }
        // Stored only once the challenge is found, so a failed selection leaves the last played
        // stage alone.
        VZSaveDataManager.LastPlayedStage = _idx_dif = RuntimeSingle.Pack(index, dif);
        Stage stage = Instance.Stages[index];
        Paint(m_TabNormal, NORMAL, stage.Normal.Star, lit: dif == NORMAL);
        Paint(m_TabHard, HARD, stage.Hard.Star, lit: dif == HARD);
        m_Title.Text = RuntimeSingle.GetName(index, dif);
        m_Gold.Set(Resource.RESOURCE_Gold, challenge.GoldOnOffer);
        m_Food.Set(Resource.RESOURCE_Food, challenge.Food);
        m_Loots.Fill(challenge.Loots, loot => UIUniItem.Create(m_Loots.Content).Setup(loot.Code, loot.RateWord));
    }

    private static void Forget() => _instance = null;
}
