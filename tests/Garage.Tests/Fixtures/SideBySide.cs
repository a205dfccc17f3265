using System.Reflection;
using System.Threading;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Garage.Tests.Fixtures;

/// <summary>
/// Runs every test, and every row of every theory, side by side with the others, as many at once as the runner allows
/// threads, and the journeys first, since they are the longest. A test plays in a fresh copy of the game's statics
/// (<see cref="Fresh"/>), so nothing ties the tests of one class together.
/// </summary>
/// <remarks>
/// Left alone, the runner takes the tests of one class one after another, and one class of long journeys would hold up
/// the whole run. Each class and method still starts and finishes once, as the runner reports them.
/// </remarks>
public sealed class SideBySide(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    const string Journeys = "Garage.Tests.Journeys.";

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assembly) =>
        new Executor(assembly, SourceInformationProvider, DiagnosticMessageSink);

    /// <summary>As many tests as may run at once: the runner itself counts only whole classes.</summary>
    static SemaphoreSlim slots = new(Environment.ProcessorCount);

    /// <summary>Runs each item as a task of its own.</summary>
    static async Task<RunSummary> AtOnce<T>(IEnumerable<T> items, Func<T, Task<RunSummary>> run)
    {
        var summary = new RunSummary();
        foreach (var part in await Task.WhenAll(items.Select(item => Task.Run(() => run(item)))))
            summary.Aggregate(part);
        return summary;
    }

    /// <summary>Runs a test once one of the <see cref="slots"/> is free.</summary>
    static async Task<RunSummary> InSlot(Func<Task<RunSummary>> run)
    {
        await slots.WaitAsync();
        try
        {
            return await run();
        }
        finally
        {
            slots.Release();
        }
    }

    sealed class Executor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assembly, sources, diagnostics)
    {
        protected override async void RunTestCases(
            IEnumerable<IXunitTestCase> tests,
            IMessageSink messages,
            ITestFrameworkExecutionOptions options
        )
        {
            using var runner = new AssemblyRunner(TestAssembly, tests, DiagnosticMessageSink, messages, options);
            await runner.RunAsync();
        }
    }

    sealed class AssemblyRunner(
        ITestAssembly assembly,
        IEnumerable<IXunitTestCase> tests,
        IMessageSink diagnostics,
        IMessageSink messages,
        ITestFrameworkExecutionOptions options
    ) : XunitTestAssemblyRunner(assembly, tests, diagnostics, messages, options)
    {
        protected override Task<RunSummary> RunTestCollectionsAsync(
            IMessageBus bus,
            CancellationTokenSource cancellation
        )
        {
            TestCollectionOrderer = new JourneysFirst(TestCollectionOrderer);
            slots = new SemaphoreSlim(ExecutionOptions.MaxParallelThreadsOrDefault());
            return base.RunTestCollectionsAsync(bus, cancellation);
        }

        protected override Task<RunSummary> RunTestCollectionAsync(
            IMessageBus bus,
            ITestCollection collection,
            IEnumerable<IXunitTestCase> tests,
            CancellationTokenSource cancellation
        ) =>
            new CollectionRunner(
                collection,
                tests,
                DiagnosticMessageSink,
                bus,
                TestCaseOrderer,
                new ExceptionAggregator(Aggregator),
                cancellation
            ).RunAsync();
    }

    sealed class CollectionRunner(
        ITestCollection collection,
        IEnumerable<IXunitTestCase> tests,
        IMessageSink diagnostics,
        IMessageBus bus,
        ITestCaseOrderer orderer,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation
    ) : XunitTestCollectionRunner(collection, tests, diagnostics, bus, orderer, aggregator, cancellation)
    {
        protected override Task<RunSummary> RunTestClassAsync(
            ITestClass testClass,
            IReflectionTypeInfo type,
            IEnumerable<IXunitTestCase> tests
        ) =>
            new ClassRunner(
                testClass,
                type,
                tests,
                DiagnosticMessageSink,
                MessageBus,
                TestCaseOrderer,
                new ExceptionAggregator(Aggregator),
                CancellationTokenSource,
                CollectionFixtureMappings
            ).RunAsync();
    }

    sealed class ClassRunner(
        ITestClass testClass,
        IReflectionTypeInfo type,
        IEnumerable<IXunitTestCase> tests,
        IMessageSink diagnostics,
        IMessageBus bus,
        ITestCaseOrderer orderer,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation,
        IDictionary<Type, object> collectionFixtures
    )
        : XunitTestClassRunner(
            testClass,
            type,
            tests,
            diagnostics,
            bus,
            orderer,
            aggregator,
            cancellation,
            collectionFixtures
        )
    {
        protected override Task<RunSummary> RunTestMethodsAsync()
        {
            var arguments = CreateTestClassConstructorArguments();
            return AtOnce(
                TestCases.GroupBy(test => test.TestMethod, TestMethodComparer.Instance),
                method => RunTestMethodAsync(method.Key, (IReflectionMethodInfo)method.Key.Method, method, arguments)
            );
        }

        protected override Task<RunSummary> RunTestMethodAsync(
            ITestMethod testMethod,
            IReflectionMethodInfo method,
            IEnumerable<IXunitTestCase> tests,
            object[] arguments
        ) =>
            new MethodRunner(
                testMethod,
                Class,
                method,
                tests,
                DiagnosticMessageSink,
                MessageBus,
                new ExceptionAggregator(Aggregator),
                CancellationTokenSource,
                arguments
            ).RunAsync();
    }

    sealed class MethodRunner(
        ITestMethod testMethod,
        IReflectionTypeInfo type,
        IReflectionMethodInfo method,
        IEnumerable<IXunitTestCase> tests,
        IMessageSink diagnostics,
        IMessageBus bus,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation,
        object[] arguments
    ) : XunitTestMethodRunner(testMethod, type, method, tests, diagnostics, bus, aggregator, cancellation, arguments)
    {
        protected override Task<RunSummary> RunTestCasesAsync() =>
            AtOnce(TestCases, test => InSlot(() => RunTestCaseAsync(test)));
    }

    sealed class JourneysFirst(ITestCollectionOrderer then) : ITestCollectionOrderer
    {
        public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> collections) =>
            then.OrderTestCollections(collections)
                .OrderBy(collection => !collection.DisplayName.Contains(Journeys, StringComparison.Ordinal));
    }
}
