namespace Afterwar.Platform;

/// <summary>An asynchronous load, polled once per frame until <see cref="isDone"/>; asset is null when nothing was found.</summary>
public sealed class ResourceRequest<T> where T : class
{
    readonly Func<T> complete;
    int framesLeft;
    T asset;

    public ResourceRequest(Func<T> complete, int frames = 1)
    {
        this.complete = complete;
        framesLeft = frames;
    }

    public bool isDone
    {
        get
        {
            if (framesLeft > 0 && --framesLeft == 0) asset = complete();
            return framesLeft <= 0;
        }
    }

    public T Asset => asset;
}
