using System.Collections.Concurrent;

namespace Afterwar.Platform;

/// <summary>
/// Pictures drawn once and shared by every <see cref="ResourceRegistry"/> made with this cache. The tests and the
/// benchmarks open many games in one process, all on the same content, and a picture drawn by code is the same
/// every time it is drawn: one cache for the process draws each once. A path names one picture for all of them.
/// </summary>
public sealed class PictureCache
{
    readonly ConcurrentDictionary<string, Lazy<Picture>> pictures = new();
    readonly ConcurrentDictionary<(string, int), Lazy<Picture>> sized = new();
    readonly ConcurrentDictionary<string, Lazy<IReadOnlyList<Picture>>> atlases = new();

    internal Lazy<Picture> Picture(string path, Func<Picture> draw) => pictures.GetOrAdd(path, _ => new Lazy<Picture>(draw));

    internal Picture Sized(string path, int size, Func<int, Picture> draw) =>
        sized.GetOrAdd((path, size), _ => new Lazy<Picture>(() => draw(size))).Value;

    internal IReadOnlyList<Picture> Atlas(string path, Func<IReadOnlyList<Picture>> draw) =>
        atlases.GetOrAdd(path, _ => new Lazy<IReadOnlyList<Picture>>(draw)).Value;
}
