namespace Afterwar;

/// <summary>
/// The receiver's moving wave: a row of thin bars whose heights run along a wave while a station plays, or
/// jump about while only noise comes through. It is drawn from the time alone, so it takes no rolls of the game.
/// Each bar is a fill of fixed size: a changing fill is only drawn again, where a changing size lays the screen out anew.
/// </summary>
public class RadioWave : Component
{
    public const int Bars = 36;
    public const int Tallest = 40;

    public List<Image> bars = new();
    /// <summary>True for the noise between stations, false for a station's smooth wave.</summary>
    public bool noise;

    float time;

    public override void Update()
    {
        time += Time.deltaTime;
        int tick = (int)(time * 12);
        for (int i = 0; i < bars.Count; i++)
        {
            float level = noise
                ? Scatter(i * 7919 + tick * 104729) * (0.3f + 0.7f * Scatter(tick * 31 + 5))
                : (0.5f + 0.5f * MathF.Sin(time * 4f + i * 0.45f)) * (0.55f + 0.45f * MathF.Sin(time * 1.3f + i * 0.17f));
            bars[i].fillAmount = 0.08f + 0.92f * level;
        }
    }

    /// <summary>A number 0..1 that looks random but follows from its seed.</summary>
    static float Scatter(int seed)
    {
        uint x = (uint)seed * 2654435761u;
        x ^= x >> 15;
        x *= 2246822519u;
        x ^= x >> 13;
        return (x & 0xFFFF) / 65535f;
    }

    public static RadioWave Create(Element parent, string name, bool noise, Color color)
    {
        var row = parent.Add(new Stack(name, Orientation.Horizontal, 3)
        {
            Height = Tallest, HorizontalAlignment = Align.Center, VerticalAlignment = Align.End, HitTestVisible = false,
        });
        var wave = row.AddComponent<RadioWave>();
        wave.noise = noise;
        for (int i = 0; i < Bars; i++)
            wave.bars.Add(row.Add(new Image(name + " bar " + i)
            {
                Width = 4, Height = Tallest, color = color, FillMethod = FillMethod.Vertical, PreserveAspect = false, HitTestVisible = false,
            }));
        return wave;
    }
}
