namespace Afterwar.Platform;

/// <summary>
/// An asynchronous load, polled once per frame until <see cref="isDone"/>; asset is null when nothing was found.
/// Either completed by the frame loop after a number of frames, or by work running on another thread.
/// </summary>
public sealed class ResourceRequest<T> where T : class
{
    readonly Func<T> complete;
    readonly Task<T> work;
    int framesLeft;
    T asset;

    public ResourceRequest(Func<T> complete, int frames = 1)
    {
        this.complete = complete;
        framesLeft = frames;
    }

    /// <summary>A request done when the work is; a fault of the work is thrown where the asset is read.</summary>
    public ResourceRequest(Task<T> work) => this.work = work;

    public bool isDone
    {
        get
        {
            if (work != null) return work.IsCompleted;
            if (framesLeft > 0 && --framesLeft == 0) asset = complete();
            return framesLeft <= 0;
        }
    }

    public T Asset => work is { IsCompleted: true } ? work.GetAwaiter().GetResult() : asset;
}
