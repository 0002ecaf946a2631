using Vantor.Server;

namespace Vantor.Playtest;

/// <summary>A finished building and its left-top cell.</summary>
public readonly record struct Plot(QVObjectID Kind, int Level, int X, int Y);

public sealed partial class GameSession
{
    private const int FirstSpareId = 1000;

    /// <summary>Adds buildings to the stored village, fills the stores, and loads it again.</summary>
    public void Grant(params IEnumerable<Plot> plots) => Store(plots, FirstSpareId);

    /// <summary>Replaces the stored village with a large town that has every kind of building.</summary>
    public void GrantTown(int level) => Store(SampleTown.Plots(level), firstId: 1);

    /// <summary>The first building of a kind in the active scene.</summary>
    public T Building<T>(QVObjectID kind)
        where T : QVBuilding => (T)VZSceneManager.Active!.GetBuilding(kind)[0];

    /// <summary>Brings the building into view and clicks it.</summary>
    public void Tap(QVBuilding building)
    {
        LookAt(building.Position);
        Click(QVCamera.instance.camera.WorldToScreen(building.Position + Vector3.UnitY * 0.3f).XY());
        Step(2);
    }

    public void LookAt(Vector3 point)
    {
        QVCamera.instance.SetTargetPosition(point);
        Run(1);
    }

    private void Store(IEnumerable<Plot> plots, int firstId)
    {
        OnServer(
            (db, player) =>
            {
                var village = new Vantor.Server.Village(db, player.Id);
                long now = QVGlobal.ServerTimeStamp;
                foreach (var (index, plot) in plots.Index())
                    village.Put(
                        BuildingRecord.Create(firstId + index, (int)plot.Kind, plot.Level, plot.X, plot.Y, now)
                    );
                player.Gold = player.Food = int.MaxValue;
            }
        );
        Restart();
    }
}
