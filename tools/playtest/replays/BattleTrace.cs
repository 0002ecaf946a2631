namespace Vantor.Playtest;

/// <summary>The state hash after every step of one run of a battle, and the score that it came to.</summary>
public sealed record BattleTrace(List<ulong> Hashes, int Stars, int Percent)
{
    /// <summary>Who stood where after each step, when it was asked for.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public List<Piece[]> Pieces { get; init; } = [];

    /// <summary>Follows the steps of the scene manager of a kind while <paramref name="play"/> runs.</summary>
    public static BattleTrace Of<T>(Action play, bool withPieces = false)
        where T : VZHighLimitSceneManger
    {
        T scene = QVCamera.instance.buildSceneManager.Get<T>()!;
        (List<ulong> hashes, List<Piece[]> pieces) = ([], []);
        scene.StepEnded += Note;
        play();
        scene.StepEnded -= Note;
        return new(hashes, scene.star, scene.overallDamageRatio) { Pieces = pieces };

        void Note()
        {
            // The steps count from the map's creation, so what came before the last map does not belong to it.
            if (Time.Steps <= 1)
            {
                hashes.Clear();
                pieces.Clear();
            }
            hashes.Add(scene.StateHash().Value);
            if (withPieces)
                pieces.Add([
                    .. scene.GetBuildingList().Concat(scene.mDictArmy).Concat(scene.mDictEnemyArmy).Select(Piece.Of),
                ]);
        }
    }

    /// <summary>Where a replay parts from this run; null when it never does.</summary>
    public string? Divergence(BattleTrace replay)
    {
        int step = Hashes.Zip(replay.Hashes).TakeWhile(pair => pair.First == pair.Second).Count();
        if (step < Math.Min(Hashes.Count, replay.Hashes.Count))
            return $"step {step} of {Hashes.Count} differs{Only("raid", this, replay)}{Only("replay", replay, this)}";
        var (live, replayed) = ((Hashes.Count, Stars, Percent), (replay.Hashes.Count, replay.Stars, replay.Percent));
        return live == replayed ? null : $"steps, stars and percentage are {replayed}, not {live}";

        string Only(string name, BattleTrace one, BattleTrace other) =>
            step < Math.Min(one.Pieces.Count, other.Pieces.Count)
                ? string.Concat(one.Pieces[step].Except(other.Pieces[step]).Take(4).Select(it => $"\n  {name}: {it}"))
                : "";
    }

    public readonly record struct Piece(QVObjectID Kind, int Uid, int Hp, QVStateID State, Vector3 Position)
    {
        public static Piece Of(QVObject obj) => new(obj.objectID, obj.uID, obj.curHP, obj.mCurState, obj.Position);
    }
}
