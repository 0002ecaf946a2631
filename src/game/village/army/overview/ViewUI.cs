/*
 * Lays out four sections, for troops, spells, heroes and castle, along with buttons to the related
 * windows. Add builds the layout with empty titles and lists, and Fill writes them from the
 * training queues, the hero records and the castle. Fill runs when the component is enabled; after
 * that Update compares the counts from Army with those last drawn and fills again when they
 * differ. The gem balance is followed separately, so spending gems does not rebuild the cards.
 */
using static Vantor.Village.SoldierCard_View;

namespace Vantor.Village;

/// <summary>
/// Everything that the player can take into battle. Filled each time the tab is shown, and again when training ends or
/// the castle fills while it stays open, since its counts would otherwise stand beside a castle's "full".
/// </summary>
public sealed class ViewUI : ArmyPart
{
    private (UILabelEx Title, ScrollList Cards) _troops,
        _spells,
        _heroes,
        _castle;
    private PriceTag txtGem = null!;
    private BORequestArmy btnRequestArmy = null!;
    /// <summary>
    /// Null until the first Update, so that a balance of 0 is drawn as well.
    /// </summary>
    private int? _shownGems;
    /// <summary>
    /// The counts as they were at the last Fill; tuples compare by value, so a change in one of the
    /// four is enough to fill again.
    /// </summary>
    private (int Troops, int Spells, int Castle, int CastleKinds) _shownArmy;

    public static ViewUI Add(SceneObject root, Box page)
    {
        var view = root.Add<ViewUI>();
        Box[] rows = page.Rows(3, 10);
        Box[] halves = rows[1].Columns(2, 12);
        Box side = rows[2].Right(180);
        view._troops = AddSection(root, "Troops", "helmet", rows[0]);
        view._spells = AddSection(root, "Spells", "flask", halves[0]);
        view._heroes = AddSection(root, "Heroes", "crown", halves[1]);
        // Leaves the 180 of the side column and a gap of 12 free for the buttons.
        view._castle = AddSection(root, "Castle", "banner", rows[2].Trim(right: side.Width + 12));
        // Replaces the general note that AddSection has set, so it has to come after it.
        view._troops.Cards.EmptyNote.SetText(nameof(L.SCM_NOARMY));
        view.txtGem = root.AddPrice("Diamonds", rows[0].Top(28).Right(160), Pivot.Right, Theme.Body);
        // The three side buttons are 48 high and sit 54 apart, which leaves a gap of 6 between
        // them.
        root.AddButton(
            "Preferences",
            nameof(L.IET_ArmyReqPref),
            side.Top(48).Move(0, -54),
            OnArmyReqConf,
            Tint.Teal,
            "gear"
        );
        root.AddButton(
            "Heroes/Open",
            nameof(L.HM_TITLE),
            halves[1].Top(30).Right(110),
            () => HeroUI.Init(QVObjectID.None),
            Tint.Blue,
            "crown"
        );
        root.AddButton(
            "TriConfig",
            nameof(L.IBT_PVPArrange),
            side.Top(48).Move(0, -108),
            view.OnTriConfigClick,
            Tint.Blue,
            "swords"
        );
        view.btnRequestArmy = AddRequestArmy(root, side.Top(48));
        return view;
    }

    /// <summary>The line-up for hero fights; closing it comes back to the army window.</summary>
    public void OnTriConfigClick() => PvPArrangeUI.Show(PvPArrangeUI.FromArmy);

    protected override void OnEnable() => Fill();

    /// <summary>
    /// The counts that decide whether the tab is out of date; without a castle its two are 0. The
    /// number of kinds is there because the castle's troops can change while the space they take
    /// stays the same. Whatever Fill shows beyond these counts, such as a hero's level, is redrawn
    /// only with the next Fill.
    /// </summary>
    private static (int, int, int, int) Army()
    {
        EmpireCastle? castle = QVCamera.instance.buildSceneManager.empireCastle;
        return (
            QVGameManager.instance.armyTrain.GetCurStorageCapacity(),
            QVGameManager.instance.magicTrain.GetCurStorageCapacity(),
            castle?.curHoursed ?? 0,
            castle?.militaryList.Count ?? 0
        );
    }

    private void Fill()
    {
        // Recorded along with the drawing, or Update would find a difference each time and rebuild
        // the cards over and over.
        _shownArmy = Army();
        VZBuildSceneManager home = QVCamera.instance.buildSceneManager;
        ShowStorage(_troops, L.IET_ArmyViewTroops, QVGameManager.instance.armyTrain, CardType.Solider);
        ShowStorage(_spells, L.IET_ArmyViewSpells, QVGameManager.instance.magicTrain, CardType.Spell);

        // A hero with slotAttackIndex 0 is left out of both the cards and the count.
        List<HeroData> heroes = [.. VZPlayerManager.Me.heroDict.Values.Where(hero => hero.slotAttackIndex != 0)];
        _heroes.Cards.Fill(heroes, hero => SoldierCard_ViewHero.Add(_heroes.Cards).Init(hero.objectID, hero.level));
        // Without a shrine the title reads 0 of 0, whatever the heroes' slots say.
        _heroes.Title.Text = string.Format(
            L.IET_ArmyViewHeroes,
            home.shrine == null ? 0 : heroes.Count,
            home.shrine?.GetHeroAttackCount() ?? 0
        );

        EmpireCastle? castle = home.empireCastle;
        // The pattern fails for a missing castle as well as for one at level 0, and the button is
        // hidden in both cases.
        btnRequestArmy.Object.SetActive(castle is { level: > 0 });
        btnRequestArmy.InitView(castle);
        // Castle troops show the level in their own record, unlike the stored units, whose level
        // is looked up anew in ShowStorage.
        ShowUnits(_castle.Cards, castle?.militaryList ?? [], CardType.Castle, troop => troop.level);
        _castle.Title.Text = string.Format(L.IET_ArmyViewCastal, castle?.curHoursed ?? 0, castle?.housingSpace ?? 0);
    }

    protected override void Update()
    {
        int gems = VZPlayerManager.Me.GetGem();
        if (gems != _shownGems)
            txtGem.Set(Resource.RESOURCE_Diamond, gems);
        _shownGems = gems;
        // Runs after the gems and compares four numbers, so the lists are rebuilt only when a
        // count has moved.
        if (Army() != _shownArmy)
            Fill();
    }

    /// <summary>The castle's request button of the village strip, standing here as well.</summary>
    private static BORequestArmy AddRequestArmy(SceneObject root, Box box)
    {
        // Made without a click handler, because the component that handles the click is added to
        // the button's own object and so can exist only afterwards.
        ThemeButton face = root.AddButton("RequestArmy", nameof(L.PM_REQUESTARMY), box, null, Tint.Orange, "horn");
        var button = face.Object.Add<BORequestArmy>();
        (button.Face, face.Clicked) = (face, button.OnClick);
        button.NotePlate = face.Object.AddGroup("Note", 0, box.Height / 2 + 12);
        button.Note = button.NotePlate.AddPrice("Price", (0, 0, box.Width - 20, 22));
        return button;
    }

    /// <summary>
    /// Passing true makes the preference window show the army's overview tab again once it has
    /// closed.
    /// </summary>
    private static void OnArmyReqConf() => ArmyReqPrefConf.instance?.Init(displayArmyUI: true);

    /// <summary>
    /// Serves both queues: the title is a format that takes the space in use and then the space in
    /// all.
    /// </summary>
    private static void ShowStorage(
        (UILabelEx Title, ScrollList Cards) section,
        string title,
        Training queue,
        CardType type
    )
    {
        // A record keeps the level at which it was made, but research improves the units that are already trained.
        ShowUnits(section.Cards, queue._data.storageList.Values, type, unit => Trainables.LevelOf(unit.avatar_id));
        section.Title.Text = string.Format(title, queue.GetCurStorageCapacity(), queue.GetMaxStorageCapacity());
    }

    /// <summary>
    /// Records whose count has dropped to 0 are skipped, so a kind that is used up gets no card.
    /// The caller supplies levelOf because the right source of the level differs between storage
    /// and castle.
    /// </summary>
    private static void ShowUnits(
        ScrollList list,
        IEnumerable<ArmyData> units,
        CardType type,
        Func<ArmyData, int> levelOf
    ) =>
        list.Fill(
            units.Where(unit => unit.num > 0),
            unit => SoldierCard_View.Add(list).Init(unit.avatar_id, unit.num, levelOf(unit), type)
        );

    /// <summary>
    /// The top 30 hold the icon and, from 36 on, the title; the cards start at 34. The title is
    /// empty here, since Fill writes it with the current numbers.
    /// </summary>
    private static (UILabelEx, ScrollList) AddSection(SceneObject root, string name, string icon, Box box)
    {
        SceneObject section = root.AddGroup(name);
        section.AddIcon("Icon", icon, box.Top(30).Left(30));
        ScrollList cards = section.AddCardStrip("Cards", box.Trim(top: 34), 84);
        // Shown for an empty section, unless the caller sets another note on the returned list.
        cards.EmptyNote.SetText(nameof(L.IRT_NONE));
        return (
            section.AddText(
                "Title",
                "",
                box.Top(30).Trim(left: 36).Left(320),
                Theme.Heading with
                {
                    Size = 22,
                },
                Pivot.Left
            ),
            cards
        );
    }
}
