namespace Afterwar.UI;

/// <summary>A picture by key, tinted by <see cref="color"/>, optionally cut to <see cref="fillAmount"/> (bars).</summary>
public class Image : Element
{
    string picture;
    Color tint = Color.white;
    float fill = 1f;
    FillMethod fillMethod = FillMethod.Horizontal;
    bool preserveAspect = true;
    Vector2 textureOffset;
    bool tiled;

    public Image() : this("Image") { }
    public Image(string name, string picture = null) : base(name) => this.picture = picture;

    /// <summary>Picture key resolved by the resources, or null for a plain rectangle of the tint colour.</summary>
    public string sprite { get => picture; set => Set(ref picture, value); }
    public Color color { get => tint; set => Set(ref tint, value); }
    public float fillAmount { get => fill; set => Set(ref fill, Math.Clamp(value, 0f, 1f)); }
    public FillMethod FillMethod { get => fillMethod; set => Set(ref fillMethod, value); }
    public bool PreserveAspect { get => preserveAspect; set => Set(ref preserveAspect, value); }
    /// <summary>Shift of the picture inside the element as a fraction of its size, wrapping (scrolling backgrounds).</summary>
    public Vector2 TextureOffset { get => textureOffset; set => Set(ref textureOffset, value); }
    /// <summary>Repeat the picture to fill the element instead of stretching it.</summary>
    public bool Tiled { get => tiled; set => Set(ref tiled, value); }
}
