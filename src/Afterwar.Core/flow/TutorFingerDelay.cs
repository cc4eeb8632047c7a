namespace Afterwar;

/// <summary>The finger comes in a moment after its page, so the eye reads the page first.</summary>
public class TutorFingerDelay : Component
{
    public float SupDelay;
    public Image image;
    float shownFor;

    public override void OnEnable()
    {
        shownFor = 0f;
        if (image) image.color = new Color(1f, 1f, 1f, 0f);
    }

    public override void Update()
    {
        if (!image || image.color.a >= 1f) return;
        shownFor += Time.unscaledDeltaTime;
        if (shownFor >= SupDelay + 0.5f) image.color = Color.white;
    }
}
