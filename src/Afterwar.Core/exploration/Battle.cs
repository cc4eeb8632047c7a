namespace Afterwar;

/// <summary>
/// The rules of a battle fought in turns: the hero attacks, takes cover, throws, shoots a special shot or gets away,
/// and the enemy answers. Each action changes the hero and the enemy and returns its outcome; every damaging action
/// ends by checking whether the enemy is dead, which gives its loot and experience. An action that kills the hero
/// ends there, with nothing more written, paid or learned.
/// </summary>
public static class Battle
{
    /// <summary>The English names of the throwables a battle takes out of the backpack.</summary>
    public const string GrenadeName = "handmade GRENADE";
    public const string MolotovName = "MOLOTOV";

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

    /// <summary>One attack turn, costing a third of the carried weight in energy: the hero's shot and the enemy's answer as one line.</summary>
    public static BattleOutcome Attack(Hero.Data hero, Enemy enemy, bool russian, int carried, Func<bool> backpackHasRoom)
    {
        var outcome = new BattleOutcome();
        int cost = carried / 3;
        hero.EnergyControl(-cost);
        if (hero.Dead) return outcome;
        hero.GetTime(Matan.Rnd(3, 8));

        var rules = AttackRules.For(russian, hero.agility);
        string opening = Texts.Get("attackOpening", ("enemy", enemy.Tag), ("energy", cost));
        string shot = HeroShot(hero, enemy, rules);
        // The enemy answers even a shot that has killed it; the kill is announced after the answer.
        string answer = EnemyAnswer(hero, enemy, rules);
        // Killed by the answer, the hero's turn ends there: an enemy dying with him pays no experience.
        if (hero.Dead) return outcome;
        outcome.Lines.Add(opening + shot + answer);
        CheckKill(hero, enemy, backpackHasRoom, outcome);
        hero.weapon.DurabilityControl(-Matan.Rnd(2, 4));
        return outcome;
    }

    static string HeroShot(Hero.Data hero, Enemy enemy, AttackRules rules)
    {
        var weapon = hero.weapon;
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
        int b = PerkRules.ShotDamage(hero, Matan.Rnd(weapon.minDamage, weapon.maxDamage));
        if (body)
        {
            enemy.health -= b;
            return Texts.Get("attackBodyShot", ("damage", b));
        }
        if (!rules.russian)
        {
            enemy.health -= 2 * b;
            return Texts.Get("attackHeadShot", ("damage", b));
        }
        int critical = CriticalPart(b, hero.luck);
        enemy.health -= 2 * (b + critical);
        return Texts.Get("attackHeadShotCritical", ("damage", b), ("critical", 2 * critical));
    }

    /// <summary>The enemy strikes at the body or the head; worn armour blocks its armour value, a hit costs at least 1.</summary>
    static string EnemyAnswer(Hero.Data hero, Enemy enemy, AttackRules rules)
    {
        if (!Matan.Fortune(rules.enemyAttackChance)) return Texts.Get("enemyDodged");

        if (Matan.Fortune(75))
        {
            var body = hero.body;
            if (!Matan.Fortune(body.durability + 40))
            {
                if (Matan.Fortune(20) && !hero.Effects.Contains(EffectType.Bleeding)) Wound(hero, NeedWarningKind.ShoulderWound);
                int taken = PerkRules.HitTaken(hero, Math.Max(Matan.Rnd(enemy.minDamage, enemy.maxDamage), 1));
                hero.HealthControl(-taken);
                return Texts.Get("enemyHitBodyUnblocked", ("enemy", enemy.Tag), ("damage", taken));
            }
            if (Matan.Fortune(rules.bleedingWhenHeld) && !hero.Effects.Contains(EffectType.Bleeding)) Wound(hero, NeedWarningKind.KneeWound);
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

    /// <summary>A wound that bleeds: the hero is told to bandage it, and bleeds from now on.</summary>
    static void Wound(Hero.Data hero, NeedWarningKind wound)
    {
        hero.events.Raise(new NeedWarning(wound));
        hero.AddEffect(EffectType.Bleeding);
    }

    /// <summary>The hero takes cover and catches his breath; a hit through cover only meets the body armour.</summary>
    public static BattleOutcome Defend(Hero.Data hero, Enemy enemy, Func<bool> backpackHasRoom)
    {
        var outcome = new BattleOutcome();
        hero.EnergyControl(15);
        hero.GetTime(Matan.Rnd(5, 10));
        SoundManager.PlaySound(SoundNames.Shortness);
        string line = Texts.Get("defenseOpening", ("enemy", enemy.Tag));
        if (Matan.Fortune(80 - hero.agility))
        {
            int armor = hero.body.armor;
            int t = PerkRules.HitTaken(hero, Math.Max(Matan.Rnd(enemy.minDamage, enemy.maxDamage) - armor, 1));
            hero.HealthControl(-t);
            if (hero.Dead) return outcome;
            line += Texts.Get("defenseHit", ("enemy", enemy.Tag), ("damage", t), ("armor", armor));
        }
        else line += Texts.Get("defenseDodge");
        outcome.Lines.Add(line);
        CheckKill(hero, enemy, backpackHasRoom, outcome);
        return outcome;
    }

    /// <summary>
    /// A grenade or a molotov from the backpack; the energy and the time are spent even with none left
    /// (<paramref name="takeOut"/> says whether one was taken). The enemy does not answer.
    /// </summary>
    public static BattleOutcome Throw(Hero.Data hero, Enemy enemy, bool grenade, Func<string, bool> takeOut, Func<bool> backpackHasRoom)
    {
        var outcome = new BattleOutcome();
        hero.EnergyControl(grenade ? -20 : -15);
        if (hero.Dead) return outcome;
        hero.GetTime(Matan.Rnd(1, 4));
        if (!takeOut(grenade ? GrenadeName : MolotovName))
        {
            outcome.Lines.Add(grenade ? Texts.Get("noGrenade") : Texts.Get("noMolotov"));
            outcome.NothingToThrow = true;
            return outcome;
        }
        SoundManager.PlaySound(SoundNames.Grenade);
        int damage = grenade ? hero.heavyWeapon * 4 + 100 : hero.heavyWeapon * 3 + 40;
        enemy.health -= damage;
        outcome.Lines.Add(grenade
            ? Texts.Get("grenadeThrow", ("enemy", enemy.Tag), ("damage", damage))
            : Texts.Get("molotovThrow", ("enemy", enemy.Tag), ("damage", damage)));
        CheckKill(hero, enemy, backpackHasRoom, outcome);
        return outcome;
    }

    /// <summary>Running away always works when the hero has the energy for it; the time is spent either way.</summary>
    public static BattleOutcome Escape(Hero.Data hero, Enemy enemy, List<string> openings)
    {
        var outcome = new BattleOutcome();
        hero.GetTime(Matan.Rnd(6, 15));
        int cost = PerkRules.EscapeCost(hero);
        if (hero.energy < cost) return outcome;
        SoundManager.PlaySound(SoundNames.Escape);
        SoundManager.PlayMusic(MusicNames.Background, true);
        hero.EnergyControl(-cost);
        outcome.Lines.Add(Texts.Get("escapeLine", ("opening", Search.Draw(openings)), ("enemy", enemy.Tag)));
        outcome.Escaped = true;
        return outcome;
    }

    /// <summary>The hero walks away from a sighted enemy.</summary>
    public static BattleOutcome Leave(Hero.Data hero, Enemy enemy, List<string> openings)
    {
        var outcome = new BattleOutcome();
        hero.GetTime(Matan.Rnd(10, 20));
        SoundManager.PlaySound(SoundNames.Escape);
        SoundManager.PlayMusic(MusicNames.Background, true);
        outcome.Lines.Add(Texts.Get("leaveLine", ("opening", Search.Draw(openings)), ("enemy", enemy.Tag)));
        outcome.Escaped = true;
        return outcome;
    }

    /// <summary>The special shot with its multiplier at a sighted enemy: a survivor fights on without answering it, a kill ends the sighting.</summary>
    public static BattleOutcome SpecialShot(Hero.Data hero, Enemy enemy, int multiplier, Func<bool> backpackHasRoom)
    {
        var outcome = new BattleOutcome();
        var weapon = hero.weapon;
        PlayShot(weapon);
        int a = Matan.Rnd(weapon.minDamage, weapon.maxDamage);
        int damage = multiplier * (a + CriticalPart(a, hero.luck)) * 2;
        enemy.health -= damage;
        if (enemy.health > 0)
        {
            outcome.Lines.Add(Texts.Get("specialShotHit", ("damage", damage)));
            return outcome;
        }

        SoundManager.PlaySound(SoundNames.Win);
        Kill(hero, enemy, backpackHasRoom, outcome, special: true);
        return outcome;
    }

    /// <summary>After every damaging action: a dead enemy leaves its loot and experience.</summary>
    static void CheckKill(Hero.Data hero, Enemy enemy, Func<bool> backpackHasRoom, BattleOutcome outcome)
    {
        if (enemy.health > 0) return;
        SoundManager.PlayMusic(MusicNames.Background, true);
        SoundManager.PlaySound(SoundNames.Win);
        Kill(hero, enemy, backpackHasRoom, outcome, special: false);
    }

    /// <summary>
    /// A kill's reward: one loot entry drawn uniformly (none from an enemy that carries nothing, which reads like a
    /// full backpack) and twice the enemy's starting health as experience, given at once.
    /// </summary>
    static void Kill(Hero.Data hero, Enemy enemy, Func<bool> backpackHasRoom, BattleOutcome outcome, bool special)
    {
        var item = Search.DrawOrNone(enemy.loot);
        if (item) item.ComposeDescription();
        int exp = 2 * enemy.maxHealth;
        hero.GetExperience(exp);
        outcome.EnemyKilled = true;
        if (!item || !backpackHasRoom())
        {
            var noRoom = special ? Texts.Get("specialKillNoRoom", ("enemy", enemy.Tag), ("exp", exp))
                : Texts.Get("killNoRoom", ("enemy", enemy.Tag), ("exp", exp));
            outcome.Lines.Add(noRoom);
        }
        else
        {
            var color = ItemStorage.SwitchQualityColorHex(item);
            var loot = special
                ? Texts.Get("specialKillLoot", ("enemy", enemy.Tag), ("itemColor", color), ("item", item.names), ("exp", exp))
                : Texts.Get("killLoot", ("enemy", enemy.Tag), ("itemColor", color), ("item", item.names), ("exp", exp));
            outcome.Lines.Add(loot);
            outcome.Loot = item;
        }
        hero.battles += 1;
    }

    /// <summary>The weapon's own shot sound, or plain gunshots.</summary>
    static void PlayShot(Weapon weapon) =>
        SoundManager.PlaySound(string.IsNullOrEmpty(weapon.shootMode) ? SoundNames.Gunshots : weapon.shootMode);
}
