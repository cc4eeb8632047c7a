/*
 * Plays single turns of Battle against one enemy with scripted dice, so every outcome follows from
 * the listed rolls. The constructor arms the hero and the enemy; each case then sets health and
 * energy, queues its rolls, runs one action and compares a short description of the result.
 * Checking that no roll is left over ties the cases to the exact order in which Battle draws them,
 * so adding, removing or moving a draw there means rewriting the rolls here.
 */
using Afterwar.Platform;
using Afterwar.Tests.Items;

namespace Afterwar.Tests.Exploration;

/// <summary>
/// The battle as a rule, with no playing scene: a bare hero record (Russian rules, agility and luck 0) with a
/// pistol of 3..6 at durability 50, a jacket of armour 3 at durability 50 and a cap of armour 2, against an enemy of 4..8 damage
/// carrying a knife.
/// </summary>
public class BattleRuleTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game is set up by the time the
    /// constructor reads Hero.data.
    /// </summary>
    readonly TestGame game = new();
    readonly Enemy enemy;
    readonly List<string> openings = new() { "Ушёл." };

    public BattleRuleTests()
    {
        var hero = Hero.data;
        // The values are set before Instantiate, so the copy the hero carries starts with them;
        // the same goes for the jacket and the cap.
        var pistol = ItemWorld.Template<Weapon>("Pistol");
        (pistol.minDamage, pistol.maxDamage, pistol.durability) = (3, 6, 50);
        hero.weapon = EngineObject.Instantiate(pistol);
        var jacket = ItemWorld.Template<Body>("Jacket");
        (jacket.armor, jacket.Durability) = (3, 50);
        hero.body = EngineObject.Instantiate(jacket);
        var cap = ItemWorld.Template<Head>("Cap");
        (cap.armor, cap.durability) = (2, 100);
        hero.head = EngineObject.Instantiate(cap);
        enemy = new GameObject("Rat").AddComponent<Enemy>();
        (enemy.names, enemy.maxHealth, enemy.minDamage, enemy.maxDamage) = ("Крыса", 20, 4, 8);
        enemy.loot.Add(ItemWorld.Template<Weapon>("Knife"));
    }

    /// <summary>
    /// Rolls are listed in the order they are drawn. In the body shot the fourth roll, 0, picks the
    /// body and the fifth deals 5, leaving 15 of 20; the answer of 6 loses 3 to the jacket, so the
    /// hero has 97. A 99 in fourth place picks the head, where 4 doubles to 8. The cap takes 2 from
    /// a blow of 6 and the remaining 4 doubles, giving 92. Cover gains 15 energy, a throw costs 20
    /// even with no grenade, and an escape costs 30, so 29 is too little.
    /// </summary>
    public static TheoryData<string, string, int, int, int[], bool, string> Cases => new()
    {
        // name, action, enemy's health, hero's energy, rolls, backpack has room, outcome
        { "a miss, and the enemy misses too", "attack", 20, 100, [3, 99, 99, 2], true, "enemy 20, hero 100/100" },
        { "a misfire of a worn pistol", "attack", 20, 100, [3, 0, 99, 99, 2], true, "enemy 20, hero 100/100" },
        { "a body shot answered through the jacket", "attack", 20, 100, [3, 0, 0, 0, 5, 0, 0, 0, 99, 6, 2], true, "enemy 15, hero 97/100" },
        { "a hit the jacket does not hold opens a wound", "attack", 20, 100, [3, 99, 0, 0, 99, 0, 7, 2], true, "enemy 20, hero 93/100, bleeding" },
        { "a head shot, doubled", "attack", 20, 100, [3, 0, 0, 99, 4, 99, 2], true, "enemy 12, hero 100/100" },
        { "a blow to the head the cap holds", "attack", 20, 100, [3, 99, 0, 99, 0, 6, 2], true, "enemy 20, hero 92/100" },
        { "a kill leaves its loot", "attack", 5, 100, [3, 0, 0, 0, 5, 99, 0, 2], true, "enemy 0, hero 100/100, killed, loot Knife" },
        { "a kill with a full backpack leaves nothing", "attack", 5, 100, [3, 0, 0, 0, 5, 99, 0, 2], false, "enemy 0, hero 100/100, killed" },
        { "cover that is hit through the jacket", "defend", 20, 50, [5, 0, 6], true, "enemy 20, hero 97/65" },
        { "cover that is missed", "defend", 20, 50, [5, 99], true, "enemy 20, hero 100/65" },
        { "a grenade kills", "grenade", 20, 100, [1, 0], true, "enemy -80, hero 100/80, killed, loot Knife" },
        { "no grenade in the backpack", "no grenade", 20, 100, [1], true, "enemy 20, hero 100/80, nothing to throw" },
        { "an escape", "escape", 20, 100, [6, 0], true, "enemy 20, hero 100/70, escaped" },
        { "too tired to escape", "escape", 20, 29, [6], true, "enemy 20, hero 100/29" },
        { "a special shot the enemy survives", "special", 20, 100, [3], true, "enemy 8, hero 100/100" },
        { "a special shot kills", "special", 10, 100, [3, 0], true, "enemy -2, hero 100/100, killed, loot Knife" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachActionOfABattleChangesTheHeroAndTheEnemyAsItsRollsSay(
        string name, string action, int enemyHealth, int energy, int[] rolls, bool room, string expected)
    {
        var hero = Hero.data;
        hero.energy = energy;
        enemy.health = enemyHealth;
        // Must be queued before the action runs, since Battle draws from it at once.
        var scripted = game.Rolls(rolls);

        var outcome = action switch
        {
            "attack" => Battle.Attack(hero, enemy, russian: true, carried: 0, () => room),
            "defend" => Battle.Defend(hero, enemy, () => room),
            "grenade" => Battle.Throw(hero, enemy, grenade: true, _ => true, () => room),
            "no grenade" => Battle.Throw(hero, enemy, grenade: true, _ => false, () => room),
            "escape" => Battle.Escape(hero, enemy, openings),
            _ => Battle.SpecialShot(hero, enemy, 2, () => room),
        };

        // Assert.True with a message is used so that a failure names the case and shows the actual
        // outcome.
        Assert.True(expected == Describe(hero, outcome), $"{name}: {Describe(hero, outcome)}");
        // A leftover roll would mean the turn took a shorter path than the case describes, even if
        // the outcome happened to match.
        Assert.Equal(0, scripted.Pending);
        Assert.Equal(outcome.EnemyKilled ? 1 : 0, hero.battles);
        // Experience is twice the enemy's full health, not what was left: the kill at health 5
        // still gives 2 * 20 = 40.
        Assert.Equal(outcome.EnemyKilled ? 2 * enemy.maxHealth : 0, hero.exp);
    }

    [Fact]
    public void AnAnswerThatKillsTheHeroEndsTheTurnWithNothingWrittenOrWon()
    {
        var hero = Hero.data;
        hero.health = 3;
        enemy.health = 5;
        // These are the body shot's rolls without the final 2. The shot takes the enemy from 5 to
        // 0, then the answer of 6 less 3 for the jacket takes the hero's last 3 health, and the
        // turn stops before another roll is drawn.
        var scripted = game.Rolls(3, 0, 0, 0, 5, 0, 0, 0, 99, 6);

        var outcome = Battle.Attack(hero, enemy, russian: true, carried: 0, () => true);

        Assert.True(hero.Dead);
        Assert.Equal(0, scripted.Pending);
        Assert.Empty(outcome.Lines);
        // The enemy's health is spent too, but the hero's death comes first: no kill is reported,
        // and no battle or experience is credited.
        Assert.False(outcome.EnemyKilled);
        Assert.Equal((0, 0), (hero.battles, hero.exp));
    }

    /// <summary>
    /// The parts are joined in a fixed order that the expected texts must follow. Enemy health is
    /// shown as it stands, below zero too: a grenade's 100 damage against 20 reads -80.
    /// </summary>
    string Describe(Hero.Data hero, BattleOutcome outcome)
    {
        var parts = new List<string> { "enemy " + enemy.health, $"hero {hero.health}/{hero.energy}" };
        if (hero.Effects.Contains(EffectType.Bleeding)) parts.Add("bleeding");
        if (outcome.EnemyKilled) parts.Add("killed");
        if (outcome.Loot) parts.Add("loot " + outcome.Loot.nameEng);
        if (outcome.NothingToThrow) parts.Add("nothing to throw");
        if (outcome.Escaped) parts.Add("escaped");
        return string.Join(", ", parts);
    }
}
