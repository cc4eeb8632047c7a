using System.Collections;

namespace Afterwar;

// The battles, fought in turns inside the journal: an enemy attacks from a search or is only sighted, and then the
// hero attacks, defends, throws, or gets away. Every damaging action ends by checking whether the enemy is dead.
public partial class EventJournal
{
    /// <summary>The English names of the throwables a battle takes out of the backpack.</summary>
    public const string GrenadeName = "handmade GRENADE";
    public const string MolotovName = "MOLOTOV";

    readonly CostCheck costCheck = new();

    /// <summary>The preference key that names the enemy fought, for the death panel to name the killer.</summary>
    public const string EnemyNameKey = "enemyName";

    public const string SniperAttack = "Sniper";
    public const string SilentAttack = "Silent";

    /// <summary>
    /// An attack turn's chances: the Russian rules aim better at the body and add a critical part to a head shot;
    /// the English rules hit the body more often. The player's language chooses the rules.
    /// </summary>
    readonly record struct AttackRules(bool russian, int hitChance, int bodyShare, int enemyAttackChance, int bleedingWhenHeld)
    {
        public static AttackRules For(bool russian, int agility) => russian
            ? new(true, agility + 60, 50, 70 - agility, 5)
            : new(false, agility / 2 + 60, 75, 75 - agility, 10);
    }

    /// <summary>What agility adds to the hero's chance to hit, in percent, under the Russian or the English rules.</summary>
    public static int AccuracyBonus(bool russian, int agility) => AttackRules.For(russian, agility).hitChance - AttackRules.For(russian, 0).hitChance;

    /// <summary>What agility takes off the enemy's chance to hit the hero, in percent: in an attack turn and in cover alike.</summary>
    public static int EvasionBonus(bool russian, int agility) =>
        AttackRules.For(russian, 0).enemyAttackChance - AttackRules.For(russian, agility).enemyAttackChance;

    /// <summary>The critical part luck adds to a damage of a head shot (Russian rules) or a special shot.</summary>
    public static int CriticalPart(int damage, int luck) => damage * luck / 30;

    /// <summary>An enemy attacks; a sighted enemy that the hero attacks stays the same enemy.</summary>
    public void StartBattle(Enemy enemy)
    {
        ShowBlockers(true);
        SoundManager.PlayMusic(MusicNames.ForBattle, true);
        if (!currentEnemy) TakeEnemy(Enemy.CopyOf(enemy));
        else detectedInterface.SetActive(false);
        enemySlider.FillColor = currentEnemy.QualityColor;
        RefreshExperience();
        WriteEvent(Texts.Get("battleStart", ("enemy", currentEnemy.Tag), ("health", currentEnemy.health),
            ("minDamage", currentEnemy.minDamage), ("maxDamage", currentEnemy.maxDamage)));
        standartInterface.SetActive(false);
        battleInterface.SetActive(true);
        Services.Preferences.SetString(EnemyNameKey, currentEnemy.names);
    }

    /// <summary>An enemy is sighted: the hero may leave, attack, or open with a special attack.</summary>
    public void EnemyDetected(Enemy enemy)
    {
        ShowBlockers(true);
        TakeEnemy(Enemy.CopyOf(enemy));
        // Both bars take the enemy's colour: a special shot that leaves it alive goes on to the battle panel.
        enemySlider0.FillColor = currentEnemy.QualityColor;
        enemySlider.FillColor = currentEnemy.QualityColor;
        RefreshExperience();
        WriteEvent(Texts.Get("enemySighted", ("enemy", currentEnemy.Tag), ("health", currentEnemy.health),
            ("minDamage", currentEnemy.minDamage), ("maxDamage", currentEnemy.maxDamage)));
        standartInterface.SetActive(false);
        detectedInterface.SetActive(true);
        Services.Preferences.SetString(EnemyNameKey, currentEnemy.names);
    }

    /// <summary>A new enemy's bars start full, and glide from there as it is hurt.</summary>
    void TakeEnemy(Enemy enemy)
    {
        currentEnemy = enemy;
        foreach (var bar in new[] { enemySlider0, enemySlider })
        {
            bar.maxValue = enemy.maxHealth;
            bar.value = enemy.health;
        }
    }

    /// <summary>The hero attacks the enemy he has sighted.</summary>
    public void Attack0() => StartBattle(currentEnemy);

    /// <summary>The hero walks away from a sighted enemy.</summary>
    public void Leave()
    {
        Services.Analytics.Report("leave_enemy_fight");
        Hero.data.GetTime(Matan.Rnd(10, 20));
        SoundManager.PlaySound(SoundNames.Escape);
        SoundManager.PlayMusic(MusicNames.Background, true);
        WriteEvent(Texts.Get("leaveLine", ("opening", Draw(eventStorage.leaveEvent)), ("enemy", currentEnemy.Tag)));
        detectedInterface.SetActive(false);
        standartInterface.SetActive(true);
        EndBattle();
    }

    /// <summary>One attack turn: the hero's shot and the enemy's answer, written as one line.</summary>
    public void Attack()
    {
        if (Tutorial && Tutorial.isInTutorial && !Tutorial.CanAttack)
        {
            Tutorial.TryAttackRat();
            return;
        }
        var hero = Hero.data;
        int cost = Inventory.weight / 3;
        hero.EnergyControl(-cost);
        if (hero.Dead) return;
        hero.GetTime(Matan.Rnd(3, 8));

        var rules = AttackRules.For(Texts.Russian, hero.agility);
        string opening = Texts.Get("attackOpening", ("enemy", currentEnemy.Tag), ("energy", cost));
        string shot = HeroShot(rules);
        // The enemy answers even a shot that has killed it; the kill is announced after the answer.
        string answer = EnemyAnswer(rules);
        // Killed by the answer, the hero's turn ends there: an enemy dying with him pays no experience.
        if (hero.Dead) return;
        WriteEvent(opening + shot + answer);
        EnemyLose();
        if (rules.russian) Services.Analytics.Report("attack_fight");
        hero.weapon.DurabilityControl(-Matan.Rnd(2, 4));
    }

    string HeroShot(AttackRules rules)
    {
        var weapon = Hero.data.weapon;
        if (!Matan.Fortune(rules.hitChance))
        {
            PlayShot(weapon);
            return Texts.Get("attackMiss");
        }
        if (!Matan.Fortune(weapon.durability + 30))
        {
            SoundManager.PlaySound(SoundNames.Misfire);
            return Texts.Get("attackMisfire", ("weaponColor", ItemStorage.SwitchQualityColorHex(weapon)), ("weapon", weapon.names));
        }
        PlayShot(weapon);
        bool body = Matan.Fortune(rules.bodyShare);
        int b = PerkRules.ShotDamage(Hero.data, Matan.Rnd(weapon.minDamage, weapon.maxDamage));
        if (body)
        {
            currentEnemy.health -= b;
            return Texts.Get("attackBodyShot", ("damage", b));
        }
        if (!rules.russian)
        {
            currentEnemy.health -= 2 * b;
            return Texts.Get("attackHeadShot", ("damage", b));
        }
        int critical = CriticalPart(b, Hero.data.luck);
        currentEnemy.health -= 2 * (b + critical);
        return Texts.Get("attackHeadShotCritical", ("damage", b), ("critical", 2 * critical));
    }

    /// <summary>The enemy strikes at the body or the head; worn armour blocks its armour value, a hit costs at least 1.</summary>
    string EnemyAnswer(AttackRules rules)
    {
        var hero = Hero.data;
        var enemy = currentEnemy;
        if (!Matan.Fortune(rules.enemyAttackChance)) return Texts.Get("enemyDodged");

        if (Matan.Fortune(75))
        {
            var body = hero.body;
            if (!Matan.Fortune(body.durability + 40))
            {
                if (Matan.Fortune(20) && !hero.Effects.Contains(EffectType.Bleeding))
                {
                    Messager.Say(messager, "bandageTitle", "bandageShoulder");
                    hero.AddEffect(EffectType.Bleeding);
                }
                int taken = PerkRules.HitTaken(hero, Math.Max(Matan.Rnd(enemy.minDamage, enemy.maxDamage), 1));
                hero.HealthControl(-taken);
                return Texts.Get("enemyHitBodyUnblocked", ("enemy", enemy.Tag), ("damage", taken));
            }
            if (Matan.Fortune(rules.bleedingWhenHeld) && !hero.Effects.Contains(EffectType.Bleeding))
            {
                Messager.Say(messager, "bandageTitle", "bandageKnee");
                hero.AddEffect(EffectType.Bleeding);
            }
            int blocked = PerkRules.HitTaken(hero, Math.Max(Matan.Rnd(enemy.minDamage, enemy.maxDamage) - body.armor, 1));
            hero.HealthControl(-blocked);
            return Texts.Get("enemyHitBodyBlocked", ("enemy", enemy.Tag), ("damage", blocked), ("armor", body.armor));
        }

        var head = hero.head;
        bool helmetHolds = Matan.Fortune(head.durability + 40);
        int hit = Matan.Rnd(enemy.minDamage, enemy.maxDamage);
        int t = PerkRules.HitTaken(hero, Math.Max(helmetHolds ? hit - head.armor : hit, 1));
        hero.HealthControl(-2 * t);
        return helmetHolds
            ? Texts.Get("enemyHitHeadBlocked", ("enemy", enemy.Tag), ("damage", t), ("armor", head.armor))
            : Texts.Get("enemyHitHeadUnblocked", ("enemy", enemy.Tag), ("damage", t));
    }

    /// <summary>The hero takes cover and catches his breath; a hit through cover only meets the body armour.</summary>
    public void Defense()
    {
        var hero = Hero.data;
        hero.EnergyControl(15);
        hero.GetTime(Matan.Rnd(5, 10));
        SoundManager.PlaySound(SoundNames.Shortness);
        string line = Texts.Get("defenseOpening", ("enemy", currentEnemy.Tag));
        if (Matan.Fortune(80 - hero.agility))
        {
            int armor = hero.body.armor;
            int t = PerkRules.HitTaken(hero, Math.Max(Matan.Rnd(currentEnemy.minDamage, currentEnemy.maxDamage) - armor, 1));
            hero.HealthControl(-t);
            if (hero.Dead) return;
            line += Texts.Get("defenseHit", ("enemy", currentEnemy.Tag), ("damage", t), ("armor", armor));
        }
        else line += Texts.Get("defenseDodge");
        WriteEvent(line);
        Services.Analytics.Report("defence_fight");
        EnemyLose();
        if (Tutorial) Tutorial.Defence();
    }

    /// <summary>A grenade from the backpack; the energy and the time are spent even with none left. The enemy does not answer.</summary>
    public void ThrowGrenade()
    {
        var hero = Hero.data;
        if (!CostTold("grenade", GrenadeName, 20)) return;
        hero.EnergyControl(-20);
        if (hero.Dead) return;
        hero.GetTime(Matan.Rnd(1, 4));
        if (!inventory.DeleteItem(GrenadeName))
        {
            WriteEvent(Texts.Get("noGrenade"));
            return;
        }
        SoundManager.PlaySound(SoundNames.Grenade);
        int damage = hero.heavyWeapon * 4 + 100;
        currentEnemy.health -= damage;
        WriteEvent(Texts.Get("grenadeThrow", ("enemy", currentEnemy.Tag), ("damage", damage)));
        EnemyLose();
        Services.Analytics.Report("throw_grenade_fight");
    }

    /// <summary>A molotov from the backpack, like the grenade: cheaper, weaker.</summary>
    public void ThrowMolotov()
    {
        var hero = Hero.data;
        if (!CostTold("molotov", MolotovName, 15)) return;
        hero.EnergyControl(-15);
        if (hero.Dead) return;
        hero.GetTime(Matan.Rnd(1, 4));
        if (!inventory.DeleteItem(MolotovName))
        {
            WriteEvent(Texts.Get("noMolotov"));
            return;
        }
        SoundManager.PlaySound(SoundNames.Grenade);
        int damage = hero.heavyWeapon * 3 + 40;
        currentEnemy.health -= damage;
        WriteEvent(Texts.Get("molotovThrow", ("enemy", currentEnemy.Tag), ("damage", damage)));
        EnemyLose();
        Services.Analytics.Report("throw_molotov_fight");
    }

    /// <summary>Running away always works when the hero has the energy for it; the time is spent either way.</summary>
    public void Escape()
    {
        var hero = Hero.data;
        int cost = PerkRules.EscapeCost(hero);
        bool lastStrength = hero.energy == cost;
        if (!costCheck.Clear("escape", lastStrength, () => messager
                ? messager.SendStandartMessage(Texts.Get("escapeCostTitle"), Texts.Get("escapeCostText", ("energy", cost)))
                : null))
            return;
        hero.GetTime(Matan.Rnd(6, 15));
        Services.Analytics.Report("escape_enemy_fight");
        if (hero.energy < cost)
        {
            Messager.Say(messager, "escapeRefusedTitle", "escapeRefusedText", ("enemy", currentEnemy.Tag));
            return;
        }
        SoundManager.PlaySound(SoundNames.Escape);
        SoundManager.PlayMusic(MusicNames.Background, true);
        hero.EnergyControl(-cost);
        WriteEvent(Texts.Get("escapeLine", ("opening", Draw(eventStorage.escapeEvent)), ("enemy", currentEnemy.Tag)));
        battleInterface.SetActive(false);
        standartInterface.SetActive(true);
        EndBattle();
    }

    /// <summary>
    /// A throw that would empty the energy, or find the backpack without the thing to throw, tells its cost first;
    /// false while it waits for the press that takes it.
    /// </summary>
    bool CostTold(string action, string thing, int energy)
    {
        var hero = Hero.data;
        bool none = !inventory || !inventory.FindItem(thing);
        return costCheck.Clear(action, none || hero.energy <= energy, () => messager
            ? messager.SendStandartMessage(Texts.Get("throwCostTitle"),
                none ? Texts.Get("throwNothingText", ("energy", energy)) : Texts.Get("throwLastStrengthText", ("energy", energy)))
            : null);
    }

    /// <summary>A sniper's or a silent opening shot at a sighted enemy, aimed on the special attack panel.</summary>
    public void SpecialAttack(string s)
    {
        var hero = Hero.data;
        var weapon = hero.weapon;
        if (s == SniperAttack)
        {
            if (weapon.sniperMode != "yes")
            {
                Messager.Say(messager, "specialAttackErrorTitle", "noSniperWeapon");
                return;
            }
            hero.EnergyControl(-(Inventory.weight / 2));
            hero.GetTime(Matan.Rnd(3, 8));
            ShowSpecialAttack(3);
        }
        else if (s == SilentAttack)
        {
            if (weapon.silentMode != "yes")
            {
                Messager.Say(messager, "specialAttackErrorTitle", "noSilentWeapon");
                return;
            }
            hero.EnergyControl(-(Inventory.weight / 3));
            hero.GetTime(Matan.Rnd(3, 8));
            ShowSpecialAttack(2);
        }
    }

    void ShowSpecialAttack(int multiplier)
    {
        specialAttack.x = multiplier;
        sliderCrit.SetActive(true);
    }

    /// <summary>The special shot with its multiplier: a survivor fights on without answering it, a kill ends the sighting.</summary>
    public void SpecialShot(int d)
    {
        var hero = Hero.data;
        var weapon = hero.weapon;
        PlayShot(weapon);
        int a = Matan.Rnd(weapon.minDamage, weapon.maxDamage);
        int damage = d * (a + CriticalPart(a, hero.luck)) * 2;
        currentEnemy.health -= damage;
        if (currentEnemy.health > 0)
        {
            WriteEvent(Texts.Get("specialShotHit", ("damage", damage)));
            sliderCrit.SetActive(false);
            detectedInterface.SetActive(false);
            battleInterface.SetActive(true);
            SoundManager.PlayMusic(MusicNames.ForBattle, true);
            return;
        }

        SoundManager.PlaySound(SoundNames.Win);
        var (item, exp) = TakeReward();
        if (!item || inventory.FindEmptySlot() == -1)
            WriteEvent(Texts.Get("specialKillNoRoom", ("enemy", currentEnemy.Tag), ("exp", exp)));
        else
        {
            WriteEvent(Texts.Get("specialKillLoot", ("enemy", currentEnemy.Tag), ("itemColor", ItemStorage.SwitchQualityColorHex(item)),
                ("item", item.names), ("exp", exp)));
            inventory.AddItem(item);
            ShowReceivedItem(item);
        }
        JournalOn();
        sliderCrit.SetActive(false);
        detectedInterface.SetActive(false);
        EndBattle();
        hero.battles += 1;
    }

    /// <summary>After every damaging action: a dead enemy leaves its loot and experience, and the journal returns.</summary>
    public void EnemyLose()
    {
        if (Tutorial && Tutorial.isInTutorial && currentEnemy.health <= 0) Tutorial.RatKilled();
        RefreshExperience();
        if (currentEnemy.health > 0) return;

        SoundManager.PlayMusic(MusicNames.Background, true);
        SoundManager.PlaySound(SoundNames.Win);
        var (item, exp) = TakeReward();
        if (!item || inventory.FindEmptySlot() == -1)
            WriteEvent(Texts.Get("killNoRoom", ("enemy", currentEnemy.Tag), ("exp", exp)));
        else
        {
            WriteEvent(Texts.Get("killLoot", ("enemy", currentEnemy.Tag), ("itemColor", ItemStorage.SwitchQualityColorHex(item)),
                ("item", item.names), ("exp", exp)));
            inventory.AddItem(item);
        }
        JournalOn();
        EndBattle();
        Hero.data.battles += 1;
    }

    /// <summary>
    /// A kill's reward: one loot entry drawn uniformly (none from an enemy that carries nothing, which reads like a
    /// full backpack) and twice the enemy's starting health as experience, given at once.
    /// </summary>
    (ItemMain item, int exp) TakeReward()
    {
        var item = DrawOrNone(currentEnemy.loot);
        if (item) item.ComposeDescription();
        int exp = 2 * currentEnemy.maxHealth;
        Hero.data.GetExperience(exp);
        return (item, exp);
    }

    /// <summary>The weapon's own shot sound, or plain gunshots.</summary>
    static void PlayShot(Weapon weapon) =>
        SoundManager.PlaySound(string.IsNullOrEmpty(weapon.shootMode) ? SoundNames.Gunshots : weapon.shootMode);

    void ShowBlockers(bool shown)
    {
        if (blockInBattle1) blockInBattle1.SetActive(shown);
        if (blockInBattle2) blockInBattle2.SetActive(shown);
    }

    /// <summary>The end of every battle and sighting: the enemy is gone, and a second later the rate prompt may come.</summary>
    void EndBattle()
    {
        ShowBlockers(false);
        if (currentEnemy) Destroy(currentEnemy.gameObject);
        currentEnemy = null;
        // A battle the hero died in leaves the killer's name to the death screen, which deletes it once the death is settled.
        if (!(Hero.data.loseTab && Hero.data.loseTab.gameObject.ActiveSelf)) Services.Preferences.DeleteKey(EnemyNameKey);
        StartCoroutine(RateInASecond());
    }

    IEnumerator RateInASecond()
    {
        yield return new WaitForSeconds(1f);
        Rate();
    }
}
