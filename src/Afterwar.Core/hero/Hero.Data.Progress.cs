namespace Afterwar;

public partial class Hero
{
    // Experience and level, karma and its title, and the standing with the five factions.
    public partial class Data
    {
        /// <summary>Adds experience (raised by a third of intelligence); past the threshold one level is gained and the rest is lost.</summary>
        public void GetExperience(int e)
        {
            exp += e + intelligence / 3;
            if (exp <= level * 300) return;

            level += 1;
            exp = 0;
            int n = intelligence / 10 + 5;
            points += n;

            SoundManager.PlaySound(SoundNames.Guitar);
            Tell("Новый уровень!",
                "Я получаю " + level + " уровень и дополнительно " + n + " очков навыков.\n\n ВСЕГО Доступно для изучения " + points + " очков навыков.\n\n Все жизненные параметры восстановлены!",
                "New level!",
                "I get " + level + " level and additionally " + n + " skill points.\n\n TOTAL Available for learning " + points + " skill points.\n\n All vital parameters have been restored!");

            EnergyControl(200);
            HungryControl(200);
            ThirstControl(200);
            HealthControl(200);

            analytics?.Report("level_" + level);
        }

        /// <summary>Changes karma within −100..100 and renames the hero's standing; 0 only renames it.</summary>
        public void KarmaControl(int k)
        {
            karma = Math.Clamp(karma + k, -100, 100);
            player_karma = KarmaTitle(karma, language == "RUS");
        }

        // The bands of 25 and more and of −25 and less are the hero's and the bastard's, so 24 and −24
        // still count as the milder titles next to zero.
        static string KarmaTitle(int karma, bool russian)
        {
            if (karma >= 50) return russian ? "АНГЕЛ ВОПЛОТИ" : "SAVIOR OF THIS WORLD";
            if (karma >= 25) return russian ? "ГЕРОЙ ПОСТАПОКАЛИПСИСА" : "THE HERO OF THE APOCALYPSE";
            if (karma >= 1) return russian ? "СЛАВНЫЙ ПАРЕНЬ" : "GOOD GUY";
            if (karma == 0) return russian ? "ОБЫЧНЫЙ БРОДЯГА" : "UNKNOWN";
            if (karma >= -24) return russian ? "ТЕМНАЯ ЛИЧНОСТЬ" : "DANGEROUS MAN";
            if (karma >= -50) return russian ? "ГРЯЗНЫЙ УБЛЮДОК" : "DANGEROUS BASTARD";
            return russian ? "СМЕРТЬ ВОПЛОТИ" : "ABSOLUTE EVIL";
        }

        public void COMMUNEControl(int r) => COMMUNE = Reputation(COMMUNE, r);
        public void UPControl(int r) => UP = Reputation(UP, r);
        public void NNATOControl(int r) => NNATO = Reputation(NNATO, r);
        public void NCRControl(int r) => NCR = Reputation(NCR, r);
        public void SINControl(int r) => SIN = Reputation(SIN, r);

        static int Reputation(int value, int r) => Math.Clamp(value + r, -100, 100);
    }
}
