using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra;

namespace Afterwar.Desktop.Tests;

/// <summary>
/// The one MonoGame game of the test process, with its graphics device, never run: enough for Myra's
/// layout and drawing into offscreen pictures. With no display SDL draws offscreen by itself.
/// </summary>
public sealed class GraphicsFixture : IDisposable
{
    readonly Game game;

    public GraphicsFixture()
    {
        game = new Game();
        var graphics = new GraphicsDeviceManager(game) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 800 };
        ((IGraphicsDeviceManager)graphics).CreateDevice();
        MyraEnvironment.Game = game;
    }

    public GraphicsDevice Device => game.GraphicsDevice;

    public void Dispose()
    {
        game.Dispose();
        if (TestScreen.RunFolder.IsValueCreated) Directory.Delete(TestScreen.RunFolder.Value, recursive: true);
    }
}

/// <summary>Every test that draws shares the one game and runs one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class GraphicsCollection : ICollectionFixture<GraphicsFixture>
{
    public const string Name = "Graphics";
}
