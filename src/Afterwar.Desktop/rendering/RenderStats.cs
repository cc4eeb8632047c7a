namespace Afterwar.Desktop.Rendering;

/// <summary>What the last sync did: how many views copied their own properties and how many texts were set.</summary>
public sealed class RenderStats
{
    public int OwnSyncs { get; internal set; }
    public int TextSets { get; internal set; }

    internal void Reset()
    {
        OwnSyncs = 0;
        TextSets = 0;
    }
}
