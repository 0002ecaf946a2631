using System.Diagnostics;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vantor.Tests;

/// <summary>
/// Lets several processes share one run of a suite, since a process holds one game and so runs one test at a time.
/// With TEST_CLAIMS naming a folder, a process runs a test class only if it is the first to claim it there, and writes
/// the class's seconds into its claim. TEST_TIMES names a record of an earlier run's claims, so that the longest classes
/// are claimed first and no process is left with a long one at the end. Without them a suite runs as it always did.
/// </summary>
public sealed class SharedRun(IMessageSink sink) : XunitTestFramework(sink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName name, ISourceInformationProvider source, IMessageSink sink)
        : XunitTestFrameworkExecutor(name, source, sink)
    {
        protected override async void RunTestCases(
            IEnumerable<IXunitTestCase> testCases,
            IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions
        )
        {
            using var runner = new AssemblyRunner(
                TestAssembly,
                testCases,
                DiagnosticMessageSink,
                executionMessageSink,
                executionOptions
            );
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(
        ITestAssembly assembly,
        IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnostics,
        IMessageSink execution,
        ITestFrameworkExecutionOptions options
    ) : XunitTestAssemblyRunner(assembly, testCases, diagnostics, execution, options)
    {
        protected override Task<RunSummary> RunTestCollectionAsync(
            IMessageBus messageBus,
            ITestCollection testCollection,
            IEnumerable<IXunitTestCase> testCases,
            CancellationTokenSource cancellationTokenSource
        ) =>
            new CollectionRunner(
                testCollection,
                testCases,
                DiagnosticMessageSink,
                messageBus,
                TestCaseOrderer,
                new ExceptionAggregator(Aggregator),
                cancellationTokenSource
            ).RunAsync();
    }

    private sealed class CollectionRunner(
        ITestCollection collection,
        IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnostics,
        IMessageBus bus,
        ITestCaseOrderer orderer,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation
    ) : XunitTestCollectionRunner(collection, testCases, diagnostics, bus, orderer, aggregator, cancellation)
    {
        private static readonly string Suite = typeof(SharedRun).Assembly.GetName().Name!;
        private static readonly string? Claims = Environment.GetEnvironmentVariable("TEST_CLAIMS") is { } folder
            ? Directory.CreateDirectory(Path.Combine(folder, Suite)).FullName
            : null;

        protected override async Task<RunSummary> RunTestClassesAsync()
        {
            var summary = new RunSummary();
            var classes = TestCases.GroupBy(test => test.TestMethod.TestClass, TestClassComparer.Instance);
            if (Claims is not null)
            {
                // A class that the record does not know may be long too, so it goes first.
                var earlier = ReadTimes(Environment.GetEnvironmentVariable("TEST_TIMES"));
                classes = classes.OrderByDescending(group =>
                    earlier.GetValueOrDefault($"{Suite}/{group.Key.Class.Name}", double.MaxValue)
                );
            }
            foreach (var group in classes)
            {
                if (Claim(group.Key.Class.Name) is not { } claim)
                    continue;
                var watch = Stopwatch.StartNew();
                using (claim)
                {
                    summary.Aggregate(await RunTestClassAsync(group.Key, (IReflectionTypeInfo)group.Key.Class, group));
                    using var writer = new StreamWriter(claim);
                    writer.Write($"{watch.Elapsed.TotalSeconds:0.###}");
                }
                if (CancellationTokenSource.IsCancellationRequested)
                    break;
            }
            return summary;
        }

        /// <summary>The claim's file, or null when another process has the class. Without a folder every class is ours.</summary>
        private static Stream? Claim(string name)
        {
            if (Claims is null)
                return Stream.Null;
            try
            {
                return new FileStream(Path.Combine(Claims, name), FileMode.CreateNew, FileAccess.Write);
            }
            catch (IOException)
            {
                return null;
            }
        }

        private static Dictionary<string, double> ReadTimes(string? path)
        {
            var times = new Dictionary<string, double>();
            if (path is null || !File.Exists(path))
                return times;
            foreach (string line in File.ReadLines(path))
                if (line.Split('\t') is [var name, var seconds] && double.TryParse(seconds, out double value))
                    times[name] = value;
            return times;
        }
    }
}
