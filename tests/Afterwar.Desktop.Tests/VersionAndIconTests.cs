/*
 * Runs the game with its two options that print or write something and end, --version and
 * --write-icon, and checks the exit code, the error output and the result. Icons go into a
 * temporary folder made for each test case and are decoded again with StbImageSharp, so the checks
 * read real pixels and not just file names.
 */
using StbImageSharp;

namespace Afterwar.Desktop.Tests;

/// <summary>What the downloads rely on: the program names its version, and writes its icon for the system's menus.</summary>
public sealed class VersionAndIconTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("afterwar-icon-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task VersionPrintsTheProjectsVersionWhichTheWindowsTitleCarries()
    {
        var (exit, output, errors) = await GameProgram.Run(["--version"]);

        Assert.Equal(0, exit);
        Assert.Equal("", errors);
        // The exact text is compared after Trim, which takes off the line end, so anything else
        // printed beside the number fails.
        Assert.Equal(GameVersion.Number, output.Trim());
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Number);
        Assert.Equal("Afterwar " + GameVersion.Number, GameVersion.Title);
    }

    [Fact]
    public async Task WriteIconWritesTheIconAsASquarePictureWithRoundedCorners()
    {
        string file = Path.Combine(folder, "afterwar.png");

        var (exit, _, errors) = await GameProgram.Run(["--write-icon", file]);

        Assert.Equal(0, exit);
        Assert.Equal("", errors);
        using var stream = File.OpenRead(file);
        // Asking for RGBA gives four bytes a pixel whatever the file holds, which the index sums
        // below depend on; alpha is the fourth, at offset 3.
        var icon = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((WindowIcon.Size, WindowIcon.Size), (icon.Width, icon.Height));
        // A clear corner, a solid middle.
        Assert.Equal(0, icon.Data[3]);
        // Row times width plus column gives the pixel, times 4 its first byte. In a 4 by 4 picture
        // the middle is (2 * 4 + 2) * 4 + 3 = 43.
        Assert.Equal(255, icon.Data[(icon.Height / 2 * icon.Width + icon.Width / 2) * 4 + 3]);
    }

    [Theory]
    [InlineData("afterwar.ico", new byte[] { 0, 0, 1, 0, 1, 0 })]
    [InlineData("afterwar.icns", new byte[] { (byte)'i', (byte)'c', (byte)'n', (byte)'s' })]
    public async Task WriteIconWritesTheSystemsOwnContainerAroundThePicture(string name, byte[] header)
    {
        string file = Path.Combine(folder, name);

        var (exit, _, errors) = await GameProgram.Run(["--write-icon", file]);

        Assert.Equal(0, exit);
        Assert.Equal("", errors);
        var bytes = File.ReadAllBytes(file);
        Assert.Equal(header, bytes[..header.Length]);
        // The PNG inside, whole to the file's end.
        int png = bytes.AsSpan().IndexOf(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' });
        // If no PNG signature is found the index is -1 and this constructor throws, which fails
        // the test.
        using var stream = new MemoryStream(bytes, png, bytes.Length - png);
        Assert.Equal(WindowIcon.Size, ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha).Width);
    }

    [Fact]
    public async Task WriteIconIntoAFolderThatIsNotThereIsABadStart()
    {
        // The missing folder must be refused, not created, and with the same exit code 2 as any
        // other bad option.
        var (exit, _, errors) = await GameProgram.Run(["--write-icon", Path.Combine(folder, "no such folder", "icon.png")]);

        Assert.Equal(2, exit);
        Assert.StartsWith("--write-icon:", errors);
    }
}
