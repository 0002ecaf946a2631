namespace Vantor.Battle;

/// <summary>One slot of what the attacker can deploy: a kind of troop or spell, a hero, or the guild castle.</summary>
public class AUAgent(QVObjectID id, int count)
{
    /// <summary>From <see cref="TryConsume"/>: the slot is empty.</summary>
    public const int NothingLeft = -1;

    /// <summary>From <see cref="TryConsume"/>: the hero is on the field, so the order is for its skill. To a card: it was cast.</summary>
    public const int OnField = -2;

    /// <summary>To a hero's card: the skill was not cast.</summary>
    public const int SkillFailed = -3;

    /// <summary>The <see cref="m_Index"/> of a slot that has not been deployed from.</summary>
    public const int NeverRecorded = -1;

    public readonly QVObjectID m_Id = id;
    public int m_Remain = count;
    public int m_Used;

    /// <summary>The slot's number in the recording. Heroes are numbered apart from troops and spells.</summary>
    public int m_Index = NeverRecorded;
    public SoldierCard_Camp? m_Card;

    /// <summary>Heroes and the castle have no rows.</summary>
    public IBattleEntityBaseConfig? m_BaseConfig;
    public IBattleEntityUpgradeConfig? m_UpgConfig;

    /// <summary>What the next report has to say about the slot.</summary>
    internal enum News
    {
        None,
        FirstUse,
        UsedAgain,
    }

    public QVObjectID Id => m_Id;
    public bool IsEmpty => m_Remain <= 0;
    public virtual BattleEntityType Type => m_BaseConfig?.Type ?? BattleEntityType.Unknow;
    public PutMode PutMode => m_BaseConfig?.PutMode ?? PutMode.Point;

    /// <summary>May be selected for the player when another card runs out.</summary>
    public bool IsAutoSelectable => !IsEmpty && Type != BattleEntityType.Magic && m_Card != null;

    /// <summary>The level at which the player has this kind.</summary>
    public int Level =>
        Type switch
        {
            BattleEntityType.Solider => VZPlayerManager.Me.GetSoldierLevel(m_Id),
            BattleEntityType.Magic => VZPlayerManager.Me.GetMagicLevel(m_Id),
            BattleEntityType.Hero => VZPlayerManager.Me.heroDict[m_Id].level,
            _ => 0,
        };

    internal News Unreported { get; set; }

    /// <summary>Takes one unit, and returns how many are left, or why there was none.</summary>
    public virtual int TryConsume()
    {
        if (IsEmpty)
            return NothingLeft;
        m_Used++;
        return --m_Remain;
    }

    public void TryRestoreConsume() => (m_Remain, m_Used) = (m_Remain + 1, m_Used - 1);

    /// <summary>Answers a press on the map while the slot is empty.</summary>
    public virtual bool TryCastActiveSkill(VZBattleSceneManager scene, Vector3 hit)
    {
        QVGlobal.instance.popupTips.PushTipAlone(scene.HasArmy ? L.SCM_DIFFERENTUNIT : L.SCM_NOREADYARMY);
        return false;
    }

    internal (PutTarget Target, float Radius) PutRule(bool isSecondPoint) =>
        m_BaseConfig is not { } row ? (PutTarget.Empty, 0)
        : isSecondPoint ? (row.PutTarget2, row.PutTargetRadius2)
        : (row.PutTarget, row.PutTargetRadius);
}
