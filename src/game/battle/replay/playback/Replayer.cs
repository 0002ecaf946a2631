namespace Quorvane.Replay;

/// <summary>Gives recorded orders to the replay scene, each in the step in which the raid carried it out.</summary>
public abstract partial class Replayer
{
    /// <summary>The level of a record that is a hero's skill, and no unit.</summary>
    private const int SkillMarker = -2;

    private IReplayerCallback? _callback;
    private int _frame;
    private int _totalFrame;
    private int _nextFrame;
    private AvatarData? _nextData;
    private bool _airborne;

    public abstract int Version { get; }

    public bool IsOver => _frame >= _totalFrame;

    public static Replayer Create(RecordData[] records) => new _Legacy(records);

    public static Replayer Create(byte[] bytes, int offset, Record record) =>
        new _2(new ReplayStream(bytes[offset..]), record);

    public virtual Record? GetRecord() => null;

    public void StartReplay()
    {
        (_callback ??= VZGameManager.instance.ReplayUI).OnReplayStart();
        Reset();
        GetNextData();
        _frame = 0;
    }

    public void Exit() => _callback = null;

    /// <summary>Ends the playback after the frames played so far, as a battle that ended there was recorded.</summary>
    public void EndAfter(int frames) => _totalFrame = Math.Clamp(frames, _frame, _totalFrame);

    /// <summary>One fixed step of playback.</summary>
    public void UpdateFrame(VZReplaySceneManager scene)
    {
        if (IsOver)
        {
            scene.EndReplay();
            _callback?.OnReplayUpdate(0);
            _callback?.OnReplayEnd();
            return;
        }
        _callback?.OnReplayUpdate((int)MathF.Ceiling(Time.Delta * (_totalFrame - _frame)));
        while (_nextFrame == _frame && _nextData is { } order)
        {
            scene.StartBattle();
            Play(scene, order);
            scene.UpdateAI();
            GetNextData();
        }
        _frame++;
    }

    /// <summary>Rewinds, and sets the length and the seed.</summary>
    protected abstract void Reset();

    /// <summary>Loads the next order, or none.</summary>
    protected abstract void GetNextData();

    private static MapPos CellOf(int index) => QVUtility.OneDimenToTwoDimen(index, ObjectType.OT_Avatar);

    private static Vector3 PointOf(int index) => QVUtility.MapPosToWorldPos(CellOf(index), ObjectType.OT_Avatar);

    private static void CastSpell(VZReplaySceneManager scene, AvatarData order)
    {
        MagicBaseData? row = QVUtility.GetTemplePreData().GetData(order.objectID);
        if (order is AvatarData_2ndPos line)
            scene.CastMagic(row, PointOf(line.leftTopPos), PointOf(line.leftTopPos2), line.level);
        else
            scene.CastMagic(row, PointOf(order.leftTopPos), order.level);
    }

    private void Play(VZReplaySceneManager scene, AvatarData order)
    {
        if (order.objectID > QVObjectID.TMID_Begin)
        {
            CastSpell(scene, order);
        }
        else if (order.level == SkillMarker)
        {
            MapPos? cell = order.leftTopPos == ReplayStream.NoPosition ? null : CellOf(order.leftTopPos);
            scene.TryGetHero(order.objectID)?.CastActiveSkill(scene, cell);
        }
        else
        {
            QVObject unit = scene.OnCreate(order);
            if (unit is Hero hero)
                scene.BindHero(hero);
            if (_airborne)
                MessageRouter.instance.SendSetStateMessage(QVStateID.STATE_Airborne, unit);
        }
    }
}
