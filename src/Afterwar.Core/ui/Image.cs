namespace Afterwar.UI;

/// <summary>A picture by key, tinted by <see cref="color"/>, optionally cut to <see cref="fillAmount"/> (bars).</summary>
public class Image : Element
{
    string picture;
    Color tint = Color.white;
    float fill = 1f;
    FillMethod fillMethod = FillMethod.Horizontal;
    bool preserveAspect = true;

    public Image() : this("Image") { }
    public Image(string name, string picture = null) : base(name) => this.picture = picture;

    /// <summary>Picture key resolved by the resources, or null for a plain rectangle of the tint colour.</summary>
    public string sprite { get => picture; set => Set(ref picture, value); }
    public Color color { get => tint; set => Set(ref tint, value); }
    public float fillAmount { get => fill; set => Set(ref fill, Math.Clamp(value, 0f, 1f)); }
    public FillMethod FillMethod { get => fillMethod; set => Set(ref fillMethod, value); }
    public bool PreserveAspect { get => preserveAspect; set => Set(ref preserveAspect, value); }
}
