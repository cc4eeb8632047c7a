namespace Afterwar;

public partial class Hero
{
    // The game clock: time passes only when the hero acts, minute by minute.
    public partial class Data
    {
        /// <summary>
        /// Advances the clock by m minutes; every hour crossed is told to the game's listeners (the trader's stock goes
        /// out of date) and refills the trader's purse, noon plays the cuckoo once a day.
        /// </summary>
        public void GetTime(int m)
        {
            bool cuckooPlayed = false;
            for (int i = 0; i < m; i++)
            {
                time.z += 1;
                if (time.z > 59)
                {
                    time.y += 1;
                    if (time.y == 12 && !cuckooPlayed)
                    {
                        SoundManager.PlaySound(SoundNames.Cuckoo);
                        cuckooPlayed = true;
                    }
                    // Midnight is the first hour of the next day, though the clock turns its day a line below.
                    events.Raise(new HourTurned((int)time.x + (int)time.y / 24, (int)time.y % 24));
                    traderRubles = (level + currentLocationNum) * 1000 + Matan.Rnd(10, 500) + (int)(time.x * 300) + 100;
                    time.z = 0;
                }
                if (time.y > 23)
                {
                    time.y = 0;
                    time.x += 1;
                    cuckooPlayed = false;
                }
            }
        }

        /// <summary>The time of day as "hh:mm".</summary>
        public string ReturnTime()
        {
            int hour = (int)time.y;
            int minute = (int)time.z;
            return (hour <= 9 ? "0" : "") + hour + (minute <= 9 ? ":0" : ":") + minute;
        }
    }
}
