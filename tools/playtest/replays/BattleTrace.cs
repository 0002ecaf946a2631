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
        var following = new Following(QVCamera.instance.buildSceneManager.Get<T>()!, withPieces);
        play();
        return following.Stop();
    }

    /// <summary>Notes the state after every step of a scene from now until <see cref="Stop"/>.</summary>
    public sealed class Following
    {
        private readonly VZHighLimitSceneManger _scene;
        private readonly bool _withPieces;
        private readonly (List<ulong> Hashes, List<Piece[]> Pieces) _notes = ([], []);

        public Following(VZHighLimitSceneManger scene, bool withPieces)
        {
            (_scene, _withPieces) = (scene, withPieces);
            scene.StepEnded += Note;
        }

        public BattleTrace Stop()
        {
            _scene.StepEnded -= Note;
            return new(_notes.Hashes, _scene.star, _scene.overallDamageRatio) { Pieces = _notes.Pieces };
        }

        private void Note()
        {
            // The steps count from the map's creation, so what came before the last map does not belong to it.
            if (Time.Steps <= 1)
            {
                _notes.Hashes.Clear();
                _notes.Pieces.Clear();
            }
            _notes.Hashes.Add(_scene.StateHash().Value);
            if (_withPieces)
                _notes.Pieces.Add([
                    .. _scene.GetBuildingList().Concat(_scene.mDictArmy).Concat(_scene.mDictEnemyArmy).Select(Piece.Of),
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
