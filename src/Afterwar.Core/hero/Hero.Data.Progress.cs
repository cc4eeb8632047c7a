namespace Afterwar;

public partial class Hero
{
    // Experience and level, karma and its title, and the standing with the five factions.
    public partial class Data
    {
        /// <summary>Adds experience (raised by a third of intelligence); past the threshold one level is gained and the rest is lost.</summary>
        public void GetExperience(int e)
        {
            // A dead hero learns nothing: a level reached after death would heal him behind the death screen.
            if (Dead) return;
            exp += e + intelligence / 3;
            if (exp <= level * 300) return;

            level += 1;
            exp = 0;
            int n = intelligence / 10 + 5;
            points += n;

            events.Raise(new LevelGained(level, n, points));
            Apply(new NeedsChange(Health: 200, Energy: 200, Hunger: 200, Thirst: 200));
        }

        /// <summary>The loot chances follow luck: 65/25/5/1 percent at luck 0, 50/32/12/6 at luck 30.</summary>
        public void RefreshLootChances()
        {
            chanceCommon = 65 - luck / 2;
            chanceRare = 25 + luck / 4;
            chanceLegend = 5 + luck / 4;
            chanceMyth = 1 + luck / 6;
        }

        /// <summary>Changes karma within −100..100 and renames the hero's standing; 0 only renames it.</summary>
        public void KarmaControl(int k)
        {
            karma = Math.Clamp(karma + k, -100, 100);
            player_karma = KarmaTitle(karma);
        }

        // The bands of 25 and more and of −25 and less are the hero's and the bastard's, so 24 and −24
        // still count as the milder titles next to zero.
        static string KarmaTitle(int karma)
        {
            if (karma >= 50) return Texts.Get("karmaSavior");
            if (karma >= 25) return Texts.Get("karmaHero");
            if (karma >= 1) return Texts.Get("karmaGoodGuy");
            if (karma == 0) return Texts.Get("karmaUnknown");
            if (karma >= -24) return Texts.Get("karmaDangerousMan");
            if (karma >= -50) return Texts.Get("karmaBastard");
            return Texts.Get("karmaAbsoluteEvil");
        }

        public void COMMUNEControl(int r) => COMMUNE = Reputation(COMMUNE, r);
        public void UPControl(int r) => UP = Reputation(UP, r);
        public void NNATOControl(int r) => NNATO = Reputation(NNATO, r);
        public void NCRControl(int r) => NCR = Reputation(NCR, r);
        public void SINControl(int r) => SIN = Reputation(SIN, r);

        static int Reputation(int value, int r) => Math.Clamp(value + r, -100, 100);
    }
}
