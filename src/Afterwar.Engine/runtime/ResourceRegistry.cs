namespace Afterwar.Platform;

/// <summary>
/// Resources by path, filled by the content loaders at start-up: templates, pictures drawn on first
/// use (and kept; a picture that can be drawn at any size is kept per size asked), atlases and
/// synthesised clips. Paths are compared exactly. Made with a <see cref="PictureCache"/>, it draws its pictures into
/// that cache, and a picture some other registry of the cache drew already is not drawn again.
/// </summary>
public sealed class ResourceRegistry : IResources
{
    // The process's cache holds pictures in the described colours; once another palette is drawn this registry draws its own.
    PictureCache shared;
    readonly Dictionary<string, EngineObject> templates = new();
    // Each picture is drawn once, by whichever thread asks first; the others wait for that one alone.
    readonly Dictionary<string, Lazy<Picture>> pictures = new();
    readonly Dictionary<string, Func<Picture>> drawers = new();
    readonly List<Task> backgroundLoads = new();
    readonly Dictionary<string, Func<int, Picture>> sizedMakers = new();
    readonly Dictionary<(string, int), Picture> sizedPictures = new();
    readonly Dictionary<string, Func<IReadOnlyList<Picture>>> atlasMakers = new();
    readonly Dictionary<string, IReadOnlyList<Picture>> atlases = new();
    readonly Dictionary<string, Func<AudioClip>> clipMakers = new();
    readonly Dictionary<string, AudioClip> clips = new();

    public ResourceRegistry(PictureCache shared = null) => this.shared = shared;

    public void AddTemplate(string path, EngineObject template)
    {
        // TryAdd refuses a second template, whereas the other Add methods let a later registration
        // replace the earlier maker.
        if (!templates.TryAdd(path, template))
            throw new InvalidOperationException($"Two templates share the resource path \"{path}\".");
    }

    public void AddPicture(string path, Func<Picture> draw)
    {
        pictures[path] = shared?.Picture(path, draw) ?? new Lazy<Picture>(draw);
        drawers[path] = draw;
    }

    /// <summary>A picture with its own size (<paramref name="draw"/>) that can also be drawn for any size in pixels.</summary>
    public void AddPicture(string path, Func<Picture> draw, Func<int, Picture> drawAtSize)
    {
        AddPicture(path, draw);
        sizedMakers[path] = drawAtSize;
    }

    /// <summary>
    /// Forgets every picture drawn so far, so each is drawn again when next asked for: the pictures that show the
    /// quality colours follow another palette.
    /// </summary>
    public void RedrawPictures()
    {
        CompleteLoads();
        shared = null;
        foreach (var (path, draw) in drawers) pictures[path] = new Lazy<Picture>(draw);
        lock (sizedPictures) sizedPictures.Clear();
        lock (atlases) atlases.Clear();
    }

    public void AddAtlas(string path, Func<IReadOnlyList<Picture>> draw) => atlasMakers[path] = draw;

    public void AddClip(string path, Func<AudioClip> synthesise) => clipMakers[path] = synthesise;

    public IEnumerable<string> TemplatePaths => templates.Keys;
    public IEnumerable<string> PicturePaths => pictures.Keys;
    public IEnumerable<string> ClipPaths => clipMakers.Keys;

    public T Load<T>(string path) where T : EngineObject
    {
        if (path == null || !templates.TryGetValue(path, out var template)) return null;
        // The template itself wins when it is a T; otherwise a GameObject is asked for its T
        // component.
        return template switch
        {
            T t => t,
            GameObject go => go.GetComponent<T>(),
            _ => null,
        };
    }

    public Picture LoadPicture(string path) => path != null && pictures.TryGetValue(path, out var picture) ? picture.Value : null;

    public ResourceRequest<Picture> LoadPictureAsync(string path)
    {
        if (path == null || !pictures.TryGetValue(path, out var picture)) return new ResourceRequest<Picture>(Task.FromResult<Picture>(null));
        // The lookup above stays on the caller's thread; the task only draws, or waits if another
        // thread is already drawing.
        var work = Task.Run(() => picture.Value);
        lock (backgroundLoads) backgroundLoads.Add(work);
        return new ResourceRequest<Picture>(work);
    }

    public void CompleteLoads()
    {
        Task[] running;
        // Emptying the list under the lock but waiting outside it lets new loads register
        // meanwhile; those are left for the next call. WaitAll throws an AggregateException if a
        // drawing failed.
        lock (backgroundLoads)
        {
            if (backgroundLoads.Count == 0) return;
            running = backgroundLoads.ToArray();
            backgroundLoads.Clear();
        }
        Task.WaitAll(running);
    }

    public Picture LoadPicture(string path, int size)
    {
        var own = LoadPicture(path);
        if (own == null || !sizedMakers.TryGetValue(path, out var draw) || size <= 0 || size == Math.Max(own.width, own.height)) return own;
        if (shared != null) return shared.Sized(path, size, draw);
        lock (sizedPictures)
        {
            if (sizedPictures.TryGetValue((path, size), out var p)) return p;
            p = draw(size);
            sizedPictures[(path, size)] = p;
            return p;
        }
    }

    public IReadOnlyList<Picture> LoadAtlas(string path)
    {
        if (path == null) return Array.Empty<Picture>();
        lock (atlases)
        {
            if (atlases.TryGetValue(path, out var a)) return a;
            if (!atlasMakers.TryGetValue(path, out var draw)) return Array.Empty<Picture>();
            a = shared != null ? shared.Atlas(path, draw) : draw();
            atlases[path] = a;
            return a;
        }
    }

    /// <summary>
    /// No other thread is involved: the clip is synthesised inside the first isDone read, and
    /// CompleteLoads does not wait for it.
    /// </summary>
    public ResourceRequest<AudioClip> LoadClipAsync(string path) => new(() => LoadClip(path));

    public AudioClip LoadClip(string path)
    {
        if (path == null) return null;
        lock (clips)
        {
            if (clips.TryGetValue(path, out var c)) return c;
            if (!clipMakers.TryGetValue(path, out var make)) return null;
            c = make();
            clips[path] = c;
            return c;
        }
    }
}
