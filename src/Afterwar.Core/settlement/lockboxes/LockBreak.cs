namespace Afterwar;

/// <summary>
/// The lock-picking game of one rank: a row of pins, each rising and falling between 0 and 100 at its own speed.
/// A tap while the highlighted pin's edge is inside the rank's band sets it and moves on to the next; a tap outside
/// costs a lockpick and a miss, drops every pin and starts the row again. Setting the last pin opens the lock; one
/// miss more than the lock stands breaks it, and the last lockpick spent ends the game too. The result goes to the
/// box panel through the preference "Lock".
/// </summary>
public class LockBreak : Component
{
    /// <summary>How far a pin travels in a second at speed 1, in hundredths of its way.</summary>
    public const float SweepPerSecond = 60f;

    public LockRank rank;
    /// <summary>The game's panel, hidden when the game ends.</summary>
    public Element lockBox;
    /// <summary>Where each pin stands, 0 (down) to 100 (up).</summary>
    public float[] pinValues;
    public float[] speeds;
    /// <summary>The pins' pictures, moved up their channels by their values, and one highlight per pin.</summary>
    public Image[] pinPictures;
    public Element[] mark;
    public int lockpicks;
    /// <summary>The misses left before the lock breaks.</summary>
    public int attempt;
    public Text tryCountText;
    public Text missesText;
    public int currentSliderNum;

    int[] directions;

    public override void OnEnable()
    {
        SoundManager.PlaySound(SoundNames.Door);
        directions = new int[rank.Pins];
        for (int i = 0; i < rank.Pins; i++)
        {
            pinValues[i] = 0;
            directions[i] = 1;
            speeds[i] = Matan.Rnd(rank.StartSpeeds[i].min, rank.StartSpeeds[i].max);
        }
        Highlight(0);
        attempt = Matan.Rnd(rank.LeastMisses, rank.MostMisses);
        lockpicks = Hero.data.lockpicks;
        ShowCounters();
        ShowPins();
    }

    public override void Update()
    {
        for (int i = 0; i < rank.Pins; i++)
        {
            float next = pinValues[i] + directions[i] * speeds[i] * SweepPerSecond * Time.deltaTime;
            if (next >= 100f) directions[i] = -1;
            else if (next <= 0f) directions[i] = 1;
            pinValues[i] = Math.Clamp(next, 0f, 100f);
        }
        ShowPins();
    }

    /// <summary>The player's tap on the highlighted pin.</summary>
    public void Tap()
    {
        if (rank.Sets(pinValues[currentSliderNum]))
        {
            if (currentSliderNum == rank.Pins - 1)
            {
                End("yes");
                SoundManager.PlaySound(SoundNames.Hacked);
                return;
            }
            speeds[currentSliderNum] = 0;
            SoundManager.PlaySound(SoundNames.PinSet);
            Highlight(currentSliderNum + 1);
            ShowPins();
            return;
        }

        SoundManager.PlaySound(SoundNames.PickSnap);
        Highlight(0);
        for (int i = 0; i < rank.Pins; i++) speeds[i] = Matan.Rnd(rank.MissSpeeds[i].min, rank.MissSpeeds[i].max);
        lockpicks--;
        attempt--;
        // Out of lockpicks is told over a broken lock: forcing is still left to the player then.
        if (lockpicks <= 0) End("picksNot");
        else if (attempt < 0) End("break");
        ShowCounters();
        ShowPins();
    }

    void End(string result)
    {
        Hero.data.lockpicks = lockpicks;
        lockBox.SetActive(false);
        Services.Preferences.SetString(LockBox.LockKey, result);
    }

    void Highlight(int pin)
    {
        currentSliderNum = pin;
        for (int i = 0; i < mark.Length; i++) mark[i].SetActive(i == pin);
    }

    void ShowCounters()
    {
        tryCountText.text = Texts.Get("lockPicksLeft", ("lockpicks", lockpicks));
        missesText.text = Texts.Get("lockMissesLeft", ("misses", Math.Max(attempt, 0)));
    }

    /// <summary>Each pin's picture slides up its channel with its value; a set pin shines, the highlighted one is lit.</summary>
    void ShowPins()
    {
        for (int i = 0; i < rank.Pins; i++)
        {
            var picture = pinPictures[i];
            picture.TextureOffset = new Vector2(0f, pinValues[i] / 100f * LockPictures.PinTravel);
            picture.color = i < currentSliderNum ? Theme.LockPinSet : i == currentSliderNum ? Theme.LockPinActive : Theme.LockPin;
        }
    }
}
