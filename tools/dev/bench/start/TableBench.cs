using Blo;
using Vantor.Playtest;

namespace Vantor.Dev;

/// <summary>The size of the tables on the wire, and the work that a start spends on them.</summary>
internal static class TableBench
{
    private const int Runs = 10;

    [Bench("tables")]
    private static void Measure(Figures figures)
    {
        byte[] package = Package.Pack([
            .. Directory.GetFiles(ContentTables.Folder, "*.json").Select(PackageEntry.FromFile),
        ]);
        double[] times = Figures.Time(Runs, () => Package.Unpack(package).ForEach(entry => entry.Build()));
        figures.Add("tables.package_kb", package.Length / 1024.0);
        figures.Add("tables.first_load_ms", times.Max());
        figures.Add("tables.load_ms", Figures.Percentile(times, 0.5));
    }
}
