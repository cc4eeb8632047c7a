/*
 * Reflection over the compiled assemblies guards the layering: Engine stands for the runtime's
 * assembly and Hero for the game's. A forbidden reference added to either project and used in its
 * code fails here, without any game being started.
 */
namespace Afterwar.Tests.Platform;

/// <summary>The layers point down only: the game knows no window library, and the runtime knows no game.</summary>
public class LayersTests
{
    /// <summary>
    /// Lists the names an assembly references directly, not those it reaches through another
    /// assembly.
    /// </summary>
    static string[] References(Type ofAssembly) => ofAssembly.Assembly.GetReferencedAssemblies().Select(a => a.Name).ToArray();

    [Theory]
    [InlineData(typeof(Engine), "MonoGame")]
    [InlineData(typeof(Engine), "Myra")]
    [InlineData(typeof(Engine), "FontStashSharp")]
    [InlineData(typeof(Engine), "Afterwar.Core")]
    [InlineData(typeof(Engine), "Afterwar.Desktop")]
    [InlineData(typeof(Hero), "MonoGame")]
    [InlineData(typeof(Hero), "Myra")]
    [InlineData(typeof(Hero), "FontStashSharp")]
    [InlineData(typeof(Hero), "Afterwar.Desktop")]
    public void AnAssemblyReferencesNothingAboveIt(Type ofAssembly, string forbidden) =>
        Assert.DoesNotContain(References(ofAssembly), name => name.StartsWith(forbidden, StringComparison.Ordinal));

    /// <summary>
    /// The prefix match also covers Afterwar.Core.Tests, so these tests cannot be granted the
    /// runtime's internals either.
    /// </summary>
    [Fact]
    public void TheRuntimesInsidesStayHiddenFromTheGame() =>
        Assert.DoesNotContain(typeof(Engine).Assembly.GetCustomAttributes(typeof(System.Runtime.CompilerServices.InternalsVisibleToAttribute), false)
            .Cast<System.Runtime.CompilerServices.InternalsVisibleToAttribute>(), a => a.AssemblyName.StartsWith("Afterwar.Core", StringComparison.Ordinal));

    [Fact]
    public void TheGameStandsOnTheRuntime() => Assert.Contains("Afterwar.Engine", References(typeof(Hero)));
}
