/*
 * Shows a hero's attributes line by line and works out the power they make. AddTo builds the
 * labels, which must exist before Init writes the base values of the hero's star and level into
 * them and into the fields. Init ends in UpdateAppendAttri, which counts the bonuses anew, writes
 * them beside the base values and hands Power to the window. That method can also run alone when
 * the gear changes, since the base fields keep their values. PowerOf makes the same sum from a
 * bare record, with no panel, and both ways take their bonuses from Benefits through BonusSums.
 */
namespace Vantor.Items;

/// <summary>Ten attributes of the shown hero, with what gear, whole suits and stars add, and the power they make.</summary>
public sealed partial class HeroInfoUI : Component
{
    public QVObjectID mObjectID = QVObjectID.None;
    public Hero? mHero;
    public HeroUI? mHeroUI;
    /// <summary>
    /// Base values for the hero's star and level, without bonuses. Init sets them, and Power adds
    /// the BF fields to them.
    /// </summary>
    public int mHP,
        mArmor,
        mDamage,
        mSkill,
        mHit,
        mDodge,
        mCritcal,
        mCritcalD;
    public float mAreaAttackRange;
    /// <summary>
    /// Bonuses alone, set back to zero and counted again by each UpdateAppendAttri.
    /// </summary>
    public int mHPBF,
        mArmorBF,
        mDamageBF,
        mSkillBF,
        mHitBF,
        mDodgeBF,
        mCritcalBF,
        mCritcalDBF;
    public float mSpeedBF,
        mAreaAttackRangeBF;
    public HeroData? mHeroData;
    public HeroBasePredefinedData? mBaseData;

    /// <summary>
    /// AddTo fills in one entry for every Line. Appended is null for Regeneration alone, which is
    /// why the other lines may use it without a check.
    /// </summary>
    readonly Dictionary<Line, (UILabelEx Title, UILabelEx Value, UILabelEx? Appended)> _lines = [];

    /// <summary>
    /// The order here is the order on the page, as AddTo gives each value the row of its index. The
    /// eleven values match the eleven rows cut there, so a new value needs one more row.
    /// </summary>
    public enum Line
    {
        Damage,
        HitPoints,
        Armour,
        Movement,
        Regeneration,
        Skill,
        Hit,
        Dodge,
        CriticalRate,
        CriticalDamage,
        AttackType,
    }

    public string AppendedText(Line line) => _lines[line].Appended?.Text ?? "";

    public void Init(QVObjectID id, SceneObject? model, HeroUI window)
    {
        (mObjectID, mHeroUI) = (id, window);
        // Without a model the panel keeps the hero it had.
        if (model != null)
            mHero = model.Get<Hero>();
        // A hero the player doesn't own leaves the labels and base fields untouched, and no power
        // is sent.
        if (VZPlayerManager.Me.heroDict.GetValueOrDefault(id) is not { } record)
            return;
        mHeroData = record;
        mBaseData = QVUtility.GetHeroPreData().GetData(id);
        if (mBaseData == null)
            return;
        // The star value picks the row, and the level then picks the number within it, so both go
        // into each figure below.
        var row = mBaseData.GetUpgradeData(record.starValue);
        int level = record.level;
        Set(Line.Movement, L.ITT_MOVEMENT, $"{mBaseData.movementSpeed}");
        // The assignment inside the text sets the field and prints it in one go, so the label and
        // the number used by Power can't differ.
        Set(Line.Damage, L.ITT_DAMAGE, $"{mDamage = row.GetAttack(level)}");
        Set(Line.HitPoints, L.ITT_HP, $"{mHP = row.GetHP(level)}");
        Set(Line.Armour, L.ITT_ARMOR, $"{mArmor = row.GetArmor(level)}");
        float recover = row.GetRecover(level);
        // A half goes to the even neighbour: 2.5 becomes 2 seconds and 3.5 becomes 4.
        int seconds = (int)Math.Round(recover, MidpointRounding.ToEven);
        Set(Line.Regeneration, L.ITT_REGTIME, QVUtility.ConvertToString(seconds));
        Set(Line.Skill, L.ITT_SKILL, $"{mSkill = row.GetSkillAddDamage(level)}");
        Set(Line.Hit, L.ITT_HIT, $"{mHit = row.GetHitRate(level)}");
        Set(Line.Dodge, L.ITT_DODGE, $"{mDodge = row.GetDodgeRate(level)}");
        Set(Line.CriticalRate, L.ITT_CRTICAL, $"{mCritcal = row.GetCriticalRate(level)}");
        Set(Line.CriticalDamage, L.ITT_CRTICALD, $"{mCritcalD = row.GetCriticalDamage(level)}");
        // Only the title is set here. The word beside it depends on the area bonus, which
        // UpdateAppendAttri has yet to count.
        _lines[Line.AttackType].Title.Text = L.ITT_DAMAGETYPE + ":";
        // Comes last because it sends Power, which reads the base fields set above.
        UpdateAppendAttri();
    }

    void Set(Line line, string title, string value)
    {
        var (titleLabel, valueLabel, _) = _lines[line];
        titleLabel.Text = title + ":";
        valueLabel.Text = value;
    }

    /// <summary>
    /// Starts from zero each time, so bonuses of gear since taken off don't linger, and a hero
    /// without a record shows none.
    /// </summary>
    public void UpdateAppendAttri()
    {
        (mHPBF, mArmorBF, mDamageBF, mSkillBF, mHitBF, mDodgeBF, mCritcalBF, mCritcalDBF) = (0, 0, 0, 0, 0, 0, 0, 0);
        (mSpeedBF, mAreaAttackRangeBF) = (0, 0);
        var record = VZPlayerManager.Me.heroDict.GetValueOrDefault(mObjectID);
        if (record != null)
        {
            var sums = BonusSums.Of(record);
            (mHPBF, mArmorBF, mDamageBF, mSkillBF, mHitBF) = (sums.Hp, sums.Armor, sums.Damage, sums.Skill, sums.Hit);
            (mDodgeBF, mCritcalBF, mCritcalDBF) = (sums.Dodge, sums.CritRate, sums.CritDamage);
            (mSpeedBF, mAreaAttackRangeBF) = (sums.Speed, sums.Area);
            if (mHero.Alive() && mHero.DressSystem is { } dress)
                dress.UpdateDress(mHero, record, true);
        }
        // Stands outside the record check, so the window also hears, with null, that there is no
        // record.
        mHeroUI.OrNull()?.ReInitHalo(record);
        Appended(Line.Damage, mDamageBF);
        Appended(Line.HitPoints, mHPBF);
        Appended(Line.Armour, mArmorBF);
        Appended(Line.Skill, mSkillBF);
        Appended(Line.Hit, mHitBF);
        Appended(Line.Dodge, mDodgeBF);
        Appended(Line.CriticalRate, mCritcalBF);
        Appended(Line.CriticalDamage, mCritcalDBF);
        // Speed may have a fraction and so doesn't go through Appended. No float above zero is
        // smaller than Epsilon, so the text is blank for exactly zero.
        _lines[Line.Movement].Appended!.Text = MathF.Abs(mSpeedBF) < float.Epsilon ? "" : $"+{mSpeedBF}";

        var (_, typeLabel, typeAppended) = _lines[Line.AttackType];
        // Any area bonus makes the hero count as an area attacker, even if his base kind is
        // another. A base range of 2 with a bonus of 1.5 then reads 3.5.
        if (mAreaAttackRangeBF > 0 || mBaseData?.damageType == DamageType.DAMAGE_Area)
        {
            mAreaAttackRange = mBaseData?.areaAttackRange ?? 0;
            typeLabel.Text = QVUtility.ConvertHeroAttackTypeToString(DamageType.DAMAGE_Area);
            typeAppended!.Object.SetActive(true);
            typeAppended.Text = $"{mAreaAttackRange + mAreaAttackRangeBF}";
        }
        else
        {
            typeLabel.Text = L.DT_SINGLE;
            typeAppended!.Object.SetActive(false);
        }
        // Sent after all bonus fields are set, since Power is worked out from them on the spot.
        // Skill, hit, speed and area are shown but don't enter it.
        mHeroUI.OrNull()?.UpdateGsValue(Power);
    }

    /// <summary>The power of the shown totals.</summary>
    public int Power =>
        QVUtility.GetGSValue(
            mHP + mHPBF,
            mArmor + mArmorBF,
            mDamage + mDamageBF,
            mCritcalD + mCritcalDBF,
            mCritcal + mCritcalBF,
            mDodge + mDodgeBF
        );

    /// <summary>The power of any player's hero, its gear, suits and stars included.</summary>
    public static int PowerOf(HeroData record)
    {
        // A hero missing from the table counts as 0 power instead of failing.
        if (QVUtility.GetHeroPreData().GetData(record.objectID) is not { } hero)
            return 0;
        var row = hero.GetUpgradeData(record.starValue);
        var sums = BonusSums.Of(record);
        int level = record.level;
        // The order of arguments must match Power above: critical damage comes before critical
        // rate, and swapping two ints would still compile.
        return QVUtility.GetGSValue(
            row.GetHP(level) + sums.Hp,
            row.GetArmor(level) + sums.Armor,
            row.GetAttack(level) + sums.Damage,
            row.GetCriticalDamage(level) + sums.CritDamage,
            row.GetCriticalRate(level) + sums.CritRate,
            row.GetDodgeRate(level) + sums.Dodge
        );
    }

    /// <summary>What the hero's gear, whole suits and stars add, in that order.</summary>
    public static List<Item.Benefit> Benefits(HeroData record)
    {
        List<Item.Benefit> list = [.. record.equipment_list.SelectMany(item => item.Benefits)];
        // Takes the list itself, so the suits' benefits join the gear's before the stars are
        // added.
        VZItemDataManager.GetSuitBenefitConfig(record, list);
        List<BenefitConfig> stars = [];
        QVUtility.GetHeroStarBenefit(record.starValue, stars);
        // Stars come as another type and are turned into benefits with enhanceVal left unset, so
        // that BonusSums can treat the three sources alike.
        list.AddRange(stars.Select(star => new Item.Benefit { att = star.att, val = star.val }));
        return list;
    }

    /// <summary>
    /// A zero bonus leaves the label blank. Calling this for Regeneration would fail, as that line
    /// has no such label.
    /// </summary>
    void Appended(Line line, int bonus) => _lines[line].Appended!.Text = bonus == 0 ? "" : $"+{bonus}";

    /// <param name="cell">The cell a piece was dropped on, whose part the model then shows off.</param>
    public void UpdateAppendAttri(UICell? cell)
    {
        // The full recount goes first, so the model is dressed in the new piece before it shows
        // that part off.
        UpdateAppendAttri();
        if (cell != null && mHero.Alive() && mHero.DressSystem is { } dress)
            dress.UpdateAnim(mHero, cell.mParts);
    }

    /// <summary>
    /// The hero walking in the scene is looked up in the shrine by id, apart from the model in
    /// mHero. Without a shrine or a played hero nothing happens.
    /// </summary>
    public void UpdateSceneHero()
    {
        var shrine = VZSceneManager.Active?.shrine;
        if (shrine != null && shrine.mPlayedHeroDict.GetValueOrDefault(mObjectID) is { } hero)
            hero.UpdateEquipment();
    }

    protected override void OnDisable()
    {
        // Must run before the id is cleared, because it finds the scene's hero by mObjectID.
        UpdateSceneHero();
        mObjectID = QVObjectID.None;
    }

    /// <summary>The lines, one under the other, in a box of the hero page.</summary>
    public static HeroInfoUI AddTo(SceneObject parent, Box box)
    {
        var group = parent.AddGroup("Info");
        var panel = group.Add<HeroInfoUI>();
        group.AddImage("Background", "panel-dark", box);
        var rows = box.Inset(10, 10).Rows(11, 2);
        foreach (var (line, i) in Enum.GetValues<Line>().Select((line, i) => (line, i)))
        {
            var row = rows[i];
            var name = group.AddGroup(line.ToString());
            // Values end in one column, left of the bonus, and may reach under a short title; the long title of the
            // kind of damage pushes its word right, over the room of a range that is short.
            var title = name.AddText(
                "Title",
                "",
                row.Left(row.Width * 0.6f),
                Theme.Tiny with
                {
                    Color = Theme.Gold,
                },
                Pivot.Left
            );
            // On a row 200 wide a usual value runs from 100 to 158 and its bonus from 160 to 200,
            // which keeps 2 between them.
            var value = name.AddText(
                "Value",
                "",
                line switch
                {
                    Line.AttackType => row.Trim(left: row.Width * 0.61f),
                    // No bonus follows the time, so it takes that room rather than run into its long title.
                    Line.Regeneration => row.Trim(left: row.Width * 0.6f, right: row.Width * 0.1f),
                    _ => row.Trim(left: row.Width * 0.5f, right: row.Width * 0.21f),
                },
                Theme.Tiny,
                line == Line.AttackType ? Pivot.Left : Pivot.Right
            );
            UILabelEx? appended =
                line == Line.Regeneration
                    ? null
                    : name.AddText(
                        "Appended",
                        "",
                        row.Right(row.Width * 0.2f),
                        Theme.Tiny with
                        {
                            Color = Color.Hex(0x6cff5a),
                        },
                        Pivot.Right
                    );
            // Init and UpdateAppendAttri look lines up without a check, so a line left out here
            // would make them throw.
            panel._lines[line] = (title, value, appended);
        }
        return panel;
    }
}
