using System.Collections;

namespace Afterwar;

// The battles, fought in turns inside the journal: an enemy attacks from a search or is only sighted, and then the
// hero attacks, defends, throws, or gets away. Every damaging action ends by checking whether the enemy is dead.
public partial class EventJournal
{
    /// <summary>The English names of the throwables a battle takes out of the backpack.</summary>
    public const string GrenadeName = Battle.GrenadeName;
    public const string MolotovName = Battle.MolotovName;

    readonly CostCheck costCheck = new();

    public const string SniperAttack = "Sniper";
    public const string SilentAttack = "Silent";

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
        Hero.data.FaceEnemy(currentEnemy.names);
        Hero.data.events.Raise(new BattleStarted(currentEnemy));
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
        Hero.data.FaceEnemy(currentEnemy.names);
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
        ShowTurn(Battle.Leave(Hero.data, currentEnemy, eventStorage.leaveEvent));
    }

    /// <summary>One attack turn: the hero's shot and the enemy's answer, written as one line.</summary>
    public void Attack()
    {
        if (Tutorial && Tutorial.isInTutorial && !Tutorial.CanAttack)
        {
            Tutorial.TryAttackRat();
            return;
        }
        var outcome = Battle.Attack(Hero.data, currentEnemy, Texts.Russian, Inventory.weight, BackpackHasRoom);
        if (Hero.data.Dead) return;
        ShowTurn(outcome);
        if (Texts.Russian) Services.Analytics.Report("attack_fight");
    }

    /// <summary>The hero takes cover and catches his breath.</summary>
    public void Defense()
    {
        var outcome = Battle.Defend(Hero.data, currentEnemy, BackpackHasRoom);
        if (Hero.data.Dead) return;
        ShowTurn(outcome, beforeKill: () => Services.Analytics.Report("defence_fight"));
        if (Tutorial) Tutorial.Defence();
    }

    /// <summary>A grenade from the backpack; the energy and the time are spent even with none left. The enemy does not answer.</summary>
    public void ThrowGrenade()
    {
        if (CostTold("grenade", GrenadeName, 20)) Throw(grenade: true, "throw_grenade_fight");
    }

    /// <summary>A molotov from the backpack, like the grenade: cheaper, weaker.</summary>
    public void ThrowMolotov()
    {
        if (CostTold("molotov", MolotovName, 15)) Throw(grenade: false, "throw_molotov_fight");
    }

    void Throw(bool grenade, string analyticsEvent)
    {
        var outcome = Battle.Throw(Hero.data, currentEnemy, grenade, inventory.DeleteItem, BackpackHasRoom);
        if (Hero.data.Dead) return;
        if (outcome.NothingToThrow)
        {
            WriteEvent(outcome.Lines[0]);
            return;
        }
        ShowTurn(outcome);
        Services.Analytics.Report(analyticsEvent);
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
        var enemy = currentEnemy;
        var outcome = Battle.Escape(hero, enemy, eventStorage.escapeEvent);
        Services.Analytics.Report("escape_enemy_fight");
        if (!outcome.Escaped)
        {
            Messager.Say(messager, "escapeRefusedTitle", "escapeRefusedText", ("enemy", enemy.Tag));
            return;
        }
        ShowTurn(outcome);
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
        var outcome = Battle.SpecialShot(Hero.data, currentEnemy, d, BackpackHasRoom);
        foreach (var line in outcome.Lines) WriteEvent(line);
        sliderCrit.SetActive(false);
        detectedInterface.SetActive(false);
        if (!outcome.EnemyKilled)
        {
            battleInterface.SetActive(true);
            SoundManager.PlayMusic(MusicNames.ForBattle, true);
            return;
        }
        if (outcome.Loot)
        {
            inventory.AddItem(outcome.Loot);
            ShowReceivedItem(outcome.Loot);
        }
        JournalOn();
        EndBattle();
    }

    /// <summary>
    /// A battle action's outcome on the page: its lines, then, with the enemy dead, its loot into the backpack and
    /// the journal back; an escape returns to the search.
    /// </summary>
    void ShowTurn(BattleOutcome outcome, Action beforeKill = null)
    {
        if (outcome.Escaped)
        {
            foreach (var line in outcome.Lines) WriteEvent(line);
            battleInterface.SetActive(false);
            detectedInterface.SetActive(false);
            standartInterface.SetActive(true);
            EndBattle();
            return;
        }
        if (outcome.Lines.Count > 0) WriteEvent(outcome.Lines[0]);
        beforeKill?.Invoke();
        EnemyLose(outcome);
    }

    /// <summary>After every damaging action: a dead enemy's kill line and loot, and the journal returns.</summary>
    void EnemyLose(BattleOutcome outcome)
    {
        if (Tutorial && Tutorial.isInTutorial && currentEnemy.health <= 0) Tutorial.RatKilled();
        RefreshExperience();
        if (!outcome.EnemyKilled) return;
        foreach (var line in outcome.Lines.Skip(1)) WriteEvent(line);
        if (outcome.Loot) inventory.AddItem(outcome.Loot);
        JournalOn();
        EndBattle();
    }

    bool BackpackHasRoom() => inventory.FindEmptySlot() != -1;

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
        Hero.data.EnemyGone();
        Hero.data.events.Raise(new BattleEnded());
        StartCoroutine(RateInASecond());
    }

    IEnumerator RateInASecond()
    {
        yield return new WaitForSeconds(1f);
        Rate();
    }
}
