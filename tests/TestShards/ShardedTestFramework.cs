using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Afterwar.Tests;

/// <summary>
/// xunit as it is, but finding only this shard's part of the tests. The solution's run builds the same tests into
/// several assemblies (a test project and its shard projects), each run in a process of its own, so tests that must
/// run one at a time in a process (they share the game's statics and one graphics device) still run side by side.
/// Each class's tests are dealt out in turn, in the order of their names, so every shard gets its part of each class.
/// </summary>
public sealed class ShardedTestFramework : XunitTestFramework
{
    public const string MetadataKey = "TestShard";

    public ShardedTestFramework(IMessageSink messageSink) : base(messageSink) { }

    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new ShardDiscoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new ShardExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    // Running every test finds them again: through the shard's discoverer too.
    sealed class ShardExecutor(AssemblyName assemblyName, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assemblyName, sources, diagnostics)
    {
        protected override ITestFrameworkDiscoverer CreateDiscoverer() => new ShardDiscoverer(AssemblyInfo, SourceInformationProvider, DiagnosticMessageSink);
    }

    sealed class ShardDiscoverer : XunitTestFrameworkDiscoverer
    {
        readonly int shard, shards;

        public ShardDiscoverer(IAssemblyInfo assembly, ISourceInformationProvider sources, IMessageSink diagnostics) : base(assembly, sources, diagnostics)
        {
            // "2/4": the second of four shards.
            string value = assembly.GetCustomAttributes(typeof(AssemblyMetadataAttribute).AssemblyQualifiedName)
                .Select(a => a.GetConstructorArguments().Cast<string>().ToArray())
                .Single(args => args[0] == MetadataKey)[1];
            var parts = value.Split('/');
            (shard, shards) = (int.Parse(parts[0]) - 1, int.Parse(parts[1]));
        }

        protected override bool FindTestsForType(ITestClass testClass, bool includeSourceInformation, IMessageBus messageBus,
            ITestFrameworkDiscoveryOptions discoveryOptions)
        {
            var found = new Collector();
            base.FindTestsForType(testClass, includeSourceInformation, found, discoveryOptions);
            // Ordered by name; cases of one name keep the order of the source, the same in every shard.
            var cases = found.Cases.OrderBy(m => m.TestCase.DisplayName, StringComparer.Ordinal).ToList();
            int first = (int)(StableHash(testClass.Class.Name) % (uint)shards);
            for (int i = 0; i < cases.Count; i++)
                if ((first + i) % shards == shard && !messageBus.QueueMessage(cases[i])) return false;
            return true;
        }

        // string.GetHashCode differs from process to process; every shard must deal the same way.
        static uint StableHash(string text)
        {
            uint hash = 2166136261;
            foreach (char c in text) hash = (hash ^ c) * 16777619;
            return hash;
        }
    }

    sealed class Collector : IMessageBus
    {
        public readonly List<ITestCaseDiscoveryMessage> Cases = new();

        public bool QueueMessage(IMessageSinkMessage message)
        {
            if (message is ITestCaseDiscoveryMessage found) Cases.Add(found);
            return true;
        }

        public void Dispose() { }
    }
}
