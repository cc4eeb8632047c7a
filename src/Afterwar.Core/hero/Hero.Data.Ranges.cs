/*
 * Brings a hero record back within the rules' limits after stored JSON has been laid over it.
 * LoadAll calls MendLoaded as soon as that overwrite succeeds, before it looks up the current
 * place by number and runs the migrations, so those steps work on mended values. Each checked
 * member passes through the LoadCheck, which logs and counts a change and returns the value to
 * assign. Out-of-range numbers move to the nearest bound, while null or NaN members fall back to
 * defaults.
 */
namespace Afterwar;

public partial class Hero
{
    // The ranges a record read back from the store is held in: the ranges the rules keep, and for counts and
    // money a ceiling far above any game, low enough that no sum or product of the rules overflows.
    public partial class Data
    {
        /// <summary>
        /// Two amounts at this ceiling add up to 2,000,000,000, still below the int limit of
        /// 2,147,483,647.
        /// </summary>
        public const int MostMoney = 1_000_000_000;
        public const int MostCount = 1_000_000_000;
        public const int MostVital = 10_000;
        public const int MostCarried = 1_000_000;
        public const int MostRads = 100_000;
        /// <summary>
        /// GetExperience multiplies the level by 300, which at this ceiling gives 3,000,000.
        /// </summary>
        public const int MostLevel = 10_000;
        /// <summary>
        /// With luck at 30, RefreshLootChances gives 50, 32, 12 and 6, exactly 100 in total.
        /// </summary>
        public const int MostSkill = 30;
        public const int MostCraftLevel = 3;
        public const int MostBoxLevel = 10;
        public const int MostDays = 1_000_000;

        /// <summary>Mends every stored value outside its range; <paramref name="places"/> is the number of places on the map.</summary>
        public void MendLoaded(LoadCheck check, int places)
        {
            // Supplies the fallbacks from the field initialisers. A list taken from it is shared
            // with no other record, since this instance is dropped when the method ends.
            var fresh = new Data();
            // The maximum is mended before the health it bounds. Its floor of 1 also keeps the
            // next range valid, as Math.Clamp throws when the minimum exceeds the maximum. A
            // stored maximum of -5 with health 80 becomes 1 and 1.
            maxHealth = check.Range(maxHealth, 1, MostVital, nameof(maxHealth));
            health = check.Range(health, 0, maxHealth, nameof(health));
            maxEnergy = check.Range(maxEnergy, 1, MostVital, nameof(maxEnergy));
            energy = check.Range(energy, 0, maxEnergy, nameof(energy));
            hungry = check.Range(hungry, 0, 100, nameof(hungry));
            thirst = check.Range(thirst, 0, 100, nameof(thirst));
            vigor = check.Range(vigor, -100, 100, nameof(vigor));
            karma = check.Range(karma, -100, 100, nameof(karma));
            expBonus = check.Range(expBonus, -30, 30, nameof(expBonus));
            // FixLoadEffects walks this list, and a null would throw there.
            effects = check.Present(effects, fresh.effects, nameof(effects));
            Effects = check.Effects(Effects, nameof(Effects));
            rads = check.Range(rads, 0, MostRads, nameof(rads));
            weight = check.Range(weight, 0, MostCarried, nameof(weight));
            maxWeight = check.Range(maxWeight, 0, MostCarried, nameof(maxWeight));
            rubles = check.Range(rubles, 0, MostMoney, nameof(rubles));
            caps = check.Range(caps, 0, MostMoney, nameof(caps));
            // The last valid index is one below the count: 18 places allow 0 to 17. Math.Max keeps
            // an empty map at 0 to 0 instead of an upper bound of -1, on which Math.Clamp would
            // throw.
            currentLocationNum = check.Range(currentLocationNum, 0, Math.Max(places, 1) - 1, nameof(currentLocationNum));
            // A stored array of 10 keeps its 10 flags and takes the other 8 from the defaults; a
            // null one becomes the default list, with only place 0 discovered.
            locationList = check.Length(locationList, fresh.locationList, nameof(locationList));
            COMMUNE = check.Range(COMMUNE, -100, 100, nameof(COMMUNE));
            UP = check.Range(UP, -100, 100, nameof(UP));
            NNATO = check.Range(NNATO, -100, 100, nameof(NNATO));
            NCR = check.Range(NCR, -100, 100, nameof(NCR));
            SIN = check.Range(SIN, -100, 100, nameof(SIN));
            intensSect = check.Range(intensSect, 0f, 0.5f, fresh.intensSect, nameof(intensSect));
            // Only null is replaced here; NameFits has already checked the name's length.
            player_name = check.Present(player_name, fresh.player_name, nameof(player_name));
            player_skin = check.Present(player_skin, fresh.player_skin, nameof(player_skin));
            player_proff = check.Present(player_proff, fresh.player_proff, nameof(player_proff));
            player_proff_e = check.Present(player_proff_e, fresh.player_proff_e, nameof(player_proff_e));
            player_karma = check.Present(player_karma, fresh.player_karma, nameof(player_karma));
            // Fractions are floored, so an hour of 9.7 becomes 9, and NaN falls back to day 1,
            // 9:00. The names are literals because nameof(time.x) would yield just "x".
            time.x = check.Whole(time.x, 1, MostDays, fresh.time.x, "time.x");
            time.y = check.Whole(time.y, 0, 23, fresh.time.y, "time.y");
            time.z = check.Whole(time.z, 0, 59, fresh.time.z, "time.z");
            battles = check.Range(battles, 0, MostCount, nameof(battles));
            deaths = check.Range(deaths, 0, MostCount, nameof(deaths));
            level = check.Range(level, 1, MostLevel, nameof(level));
            exp = check.Range(exp, 0, MostCount, nameof(exp));
            points = check.Range(points, 0, MostCount, nameof(points));
            commonDetails = check.Range(commonDetails, 0, MostCount, nameof(commonDetails));
            rareDetails = check.Range(rareDetails, 0, MostCount, nameof(rareDetails));
            legendDetails = check.Range(legendDetails, 0, MostCount, nameof(legendDetails));
            mythDetails = check.Range(mythDetails, 0, MostCount, nameof(mythDetails));
            lockpicks = check.Range(lockpicks, 0, MostCount, nameof(lockpicks));
            craftLevel = check.Range(craftLevel, 1, MostCraftLevel, nameof(craftLevel));
            saveBoxLevel = check.Range(saveBoxLevel, 1, MostBoxLevel, nameof(saveBoxLevel));
            safeBoxLevel = check.Range(safeBoxLevel, 1, MostBoxLevel, nameof(safeBoxLevel));
            traderRubles = check.Range(traderRubles, 0, MostMoney, nameof(traderRubles));
            radioEnergy = check.Range(radioEnergy, 0, 100, nameof(radioEnergy));
            strength = check.Range(strength, 0, MostSkill, nameof(strength));
            medicine = check.Range(medicine, 0, MostSkill, nameof(medicine));
            endurance = check.Range(endurance, 0, MostSkill, nameof(endurance));
            carrying = check.Range(carrying, 0, MostSkill, nameof(carrying));
            agility = check.Range(agility, 0, MostSkill, nameof(agility));
            lightWeapon = check.Range(lightWeapon, 0, MostSkill, nameof(lightWeapon));
            mediumWeapon = check.Range(mediumWeapon, 0, MostSkill, nameof(mediumWeapon));
            heavyWeapon = check.Range(heavyWeapon, 0, MostSkill, nameof(heavyWeapon));
            intelligence = check.Range(intelligence, 0, MostSkill, nameof(intelligence));
            charisma = check.Range(charisma, 0, MostSkill, nameof(charisma));
            luck = check.Range(luck, 0, MostSkill, nameof(luck));
            // Each chance is held on its own and not recomputed from the mended luck, since a
            // loaded hero keeps his saved chances.
            chanceCommon = check.Range(chanceCommon, 0, 100, nameof(chanceCommon));
            chanceRare = check.Range(chanceRare, 0, 100, nameof(chanceRare));
            chanceLegend = check.Range(chanceLegend, 0, 100, nameof(chanceLegend));
            chanceMyth = check.Range(chanceMyth, 0, 100, nameof(chanceMyth));
            perks = check.Perks(perks, nameof(perks));
            FriendsList = check.Length(FriendsList, fresh.FriendsList, nameof(FriendsList));
            // Length fixes only the array's size, so single entries can still be null. It must run
            // first, as the loop needs an array.
            for (int i = 0; i < FriendsList.Length; i++)
                FriendsList[i] = check.Present(FriendsList[i], "", nameof(FriendsList) + "[" + i + "]");
        }
    }
}
