namespace Afterwar.Platform;

/// <summary>Resources by path: pictures, picture atlases, templates and audio clips.</summary>
public interface IResources
{
    /// <summary>A template by path (for example "Items/Weapon/AK-74"), or null.</summary>
    T Load<T>(string path) where T : EngineObject;
    Picture LoadPicture(string path);
    /// <summary>
    /// The picture drawn for <paramref name="size"/> pixels (its larger side), so it is shown sharp at that
    /// size; a picture that is drawn only at its own size comes at that size.
    /// </summary>
    Picture LoadPicture(string path, int size);
    /// <summary>Draws a picture on another thread (one that takes long to draw); the request is polled once per frame.</summary>
    ResourceRequest<Picture> LoadPictureAsync(string path);
    /// <summary>Waits until every load started in the background is done, so that a screenshot or a test draws the same frames every run.</summary>
    void CompleteLoads();
    /// <summary>Every picture of an atlas (for example the portraits), in order; empty when absent.</summary>
    IReadOnlyList<Picture> LoadAtlas(string path);
    /// <summary>Starts loading a clip; the request is polled once per frame.</summary>
    ResourceRequest<AudioClip> LoadClipAsync(string path);
}
