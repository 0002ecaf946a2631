namespace Vantor.Playtest;

/// <summary>A finished building and its left-top cell.</summary>
public readonly record struct Plot(QVObjectID Kind, int Level, int X, int Y);

public sealed partial class GameSession
{
    /// <summary>Adds buildings to the village as it stands, fills the stores, and loads it again.</summary>
    public void Grant(params IEnumerable<Plot> plots) =>
        SetUpVillage([
            .. VZDataManager.instance.mBuildingData.Select(record =>
                (
                    record.objectID,
                    record.level,
                    record.leftTopPos % QVUtility.MapWidth,
                    record.leftTopPos / QVUtility.MapWidth
                )
            ),
            .. plots.Select(plot => (plot.Kind, plot.Level, plot.X, plot.Y)),
        ]);

    /// <summary>Replaces the village with a walled town that has every kind of building.</summary>
    public void GrantTown(int level) => SetUpVillage(SampleTown.Buildings(level));

    /// <summary>The first building of a kind in the active scene.</summary>
    public T Building<T>(QVObjectID kind)
        where T : QVBuilding => (T)VZSceneManager.Active!.GetBuilding(kind)[0];

    public void LookAt(Vector3 point)
    {
        QVCamera.instance.SetTargetPosition(point);
        Run(1);
    }
}
