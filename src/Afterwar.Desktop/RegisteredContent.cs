using Afterwar.Platform;

namespace Afterwar.Desktop;

/// <summary>The game's content read and checked, registered as the resources of a run.</summary>
public sealed record RegisteredContent(ResourceRegistry Resources, GameContent Content)
{
    /// <summary>Reads and checks the content; a <see cref="ContentException"/> lists every fault.</summary>
    public static RegisteredContent Read(string folder)
    {
        var resources = new ResourceRegistry();
        return new RegisteredContent(resources, GameBoot.RegisterContent(resources, folder));
    }

    /// <summary>
    /// Reads and checks the content on a worker thread, so that it is done while the window opens. Waiting for
    /// the task throws the <see cref="ContentException"/> with every fault, as a load on the spot does.
    /// </summary>
    public static Task<RegisteredContent> ReadInBackground(string folder) => Task.Run(() =>
    {
        var read = Read(folder);
        StartupMarks.Mark("content read");
        return read;
    });
}
