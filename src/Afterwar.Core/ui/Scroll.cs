namespace Afterwar.UI;

/// <summary>
/// A background that scrolls for ever: its picture's offset runs from 0 to 1 along one axis, a full turn
/// every 1 / <see cref="firstBGSpeed"/> seconds of game time, and wraps back to 0. It lies behind
/// everything else on its panel; hidden, it puts the picture back where it found it.
/// </summary>
public class Scroll : Component
{
    public ProjectMode projectMode;
    public Image firstBG;
    public float firstBGSpeed = 0.01f;
    public Vector2 savedFirst;

    public override void Awake()
    {
        if (firstBG) savedFirst = firstBG.TextureOffset;
    }

    public override void Start()
    {
        if (firstBG && firstBG.Parent != null) firstBG.SetParent(firstBG.Parent, 0);
    }

    public override void Update()
    {
        if (!firstBG) return;
        double turns = Engine.Time * firstBGSpeed;
        float t = Math.Clamp((float)(turns - Math.Floor(turns)), 0f, 1f);
        firstBG.TextureOffset = projectMode == ProjectMode.moveX ? new Vector2(t, savedFirst.y) : new Vector2(savedFirst.x, t);
    }

    public override void OnDisable()
    {
        if (firstBG) firstBG.TextureOffset = savedFirst;
    }
}
