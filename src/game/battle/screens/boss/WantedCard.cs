/*
 * Shows one boss and takes an attack on it from the click to the start of the battle. Init fills
 * the parts that Layout built and keeps the data. The click then passes three steps, each the
 * callback of the one before: onButtonClick checks the attacks left, ReadyToBattleRetHandle
 * whether the player is ready, and onButtonClickCallBackHanle the answer to the prompt. Only the
 * last one locks the game and starts the battle.
 */
using Quorvane;

namespace Vantor.Battle;

/// <summary>One wanted village: who it is, how far it is destroyed, what it still holds, and the attack button.</summary>
public sealed class WantedCard : Component
{
    /// <summary>
    /// Matches the 100 by 100 box that Layout gives the logo.
    /// </summary>
    private const int PortraitSize = 100;

    private UILabelEx lblName = null!;
    private UILabelEx lblLevel = null!;
    private Image sprLogo = null!;
    private ProgressBar barDamage = null!;
    private ProgressBar barGold = null!;
    private ProgressBar barFood = null!;
    private SceneObject beAttackedPart = null!;
    private BattleRankUI rank = null!;
    private ThemeButton attackButton = null!;

    public WantedBossData? mData { get; private set; }

    /// <param name="canAttack">False when no attacks are left today: the button looks disabled, and a click says why.</param>
    public void Init(WantedBossData boss, bool canAttack = true)
    {
        mData = boss;
        lblName.Text = boss.name;
        lblLevel.Text = QVUtility.ConvertExp2LevelStr(boss.exp);
        LogoData.SetLogoDataIcon(sprLogo, boss.head, PortraitSize);
        Fill(barDamage, boss.damage);
        Fill(barGold, boss.gold);
        Fill(barFood, boss.food);
        beAttackedPart.SetActive(boss.beAttacked);
        // BattleRankUI sets no bounds of its own: a town of 20 would ask for V2-Rank7, past the
        // sixth emblem.
        rank.Init(Math.Clamp(boss.town, 0, 16));
        attackButton.Greyed = !canAttack;
    }

    public void onButtonClick()
    {
        // Asks the window for the count at the time of the click, not the value given to Init.
        // Below 0 is unlimited and passes, and so does a card with no window to ask.
        if (BossChoiceUI.instance is { remainTimes: 0 })
        {
            PopupTips.PushRed(L.IBT_BossBattleNoTimes);
            return;
        }
        VZPlayerManager.ReadyToBattle(ReadyToBattleRetHandle);
    }

    public void ReadyToBattleRetHandle(bool ready)
    {
        // A player who is not ready is taken from the boss list to the army screen, and the attack
        // ends there.
        if (!ready)
        {
            BossChoiceUI.Close();
            ArmyUI.instance?.Display(0);
            return;
        }
        DialogUI.InitComplexR(onButtonClickCallBackHanle, L.IBT_BossBattleTips);
    }

    /// <summary>The mask stays from the yes until the start's answer, so that no second start can pair up with it.</summary>
    public void onButtonClickCallBackHanle(bool yes)
    {
        QVGameManager game = QVGameManager.instance;
        // Stops on a no, on a card that was never filled, and while the lock is held by a start
        // already under way.
        if (!yes || mData is not { } boss || game.isBtnLock)
            return;
        // Taken before the start is sent, so a second yes is caught by the test above. It is not
        // released here.
        game.isBtnLock = true;
        VZPlayerManager.instance.Opponent.GUID = boss.uid;
        game.StartBossBattle(boss.uid);
    }

    /// <summary>The percentages fill their bars.</summary>
    private static void Fill(ProgressBar bar, int percent)
    {
        // Bar and label are clamped alike, so 120 shows a full bar with 100% and -5 an empty one
        // with 0%.
        bar.Set(Math.Clamp(percent, 0, 100), 100);
        bar.Label.Text = $"{Math.Clamp(percent, 0, 100)}%";
    }

    [Template("UI/Prefab/WantedCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<WantedCard>();
        Box whole = (0, 0, 220, 364);
        SceneObject face = root.AddCard("Card", whole);
        Box inside = whole.Inset(14, 12);
        card.sprLogo = face.AddIcon("Logo", null, inside.Top(100).Place(100, 100));
        card.lblLevel = face.AddText("Level", "", inside.Top(100).Place(44, 28, Pivot.TopLeft), Theme.Number);
        card.rank = BattleRankUI.Add(face, "BattleRank", inside.Top(100).Place(44, 44, Pivot.TopRight));
        // The move puts the middle of the name 216 above the lower edge whatever the height,
        // between the portrait and the bars.
        card.lblName = face.AddName(
            "Name",
            inside.Move(0, -inside.Height / 2 + 216).Place(inside.Width, 30),
            Theme.Heading
        );
        Box bars = inside.Trim(top: 146, bottom: 64);
        Box[] lines = bars.Rows(3, 8);
        card.barDamage = face.AddBar("Damage", lines[0], Tint.Red, "skull");
        card.barGold = face.AddBar("Gold", lines[1], Tint.Yellow, "gold");
        card.barFood = face.AddBar("Food", lines[2], Tint.Green, "food");
        card.attackButton = face.AddButton(
            "Attack",
            nameof(L.IBT_ATTACK),
            inside.Bottom(52),
            card.onButtonClick,
            Tint.Orange
        );
        // Flag and note share a group so that Init can switch both at once.
        card.beAttackedPart = face.AddGroup("BeAttacked", inside.Top(100));
        card.beAttackedPart.AddCard("Flag", inside.Top(100).Local.Place(180, 32), "pill");
        card.beAttackedPart.AddText("Note", nameof(L.IBT_Attacking), inside.Top(100).Local.Place(170, 28), Theme.Light);
    }
}
