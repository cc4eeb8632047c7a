/*
 * Plays out fights of the exploration journal, from sighting an enemy to a kill, an escape or the
 * hero's death, and compares journal text, hero and enemy state, sounds, music and analytics. A
 * test builds a JournalScene, brings an enemy in with Fight or Sight, queues random numbers with
 * Rolls, then presses the journal action under test. Queued numbers are drawn strictly in order,
 * so an extra or missing draw in a turn shifts the meaning of those after it. Pending at 0 shows
 * that the turn drew as many as were queued. A scene made without a language plays in Russian.
 */
using Afterwar.Tests.Items;

namespace Afterwar.Tests.Exploration;

/// <summary>
/// A full attack turn draws: minutes passed, hero's hit, weapon jam, body or head, damage; then
/// enemy's hit, body or head, armour holding, bleeding (body only), damage; then the loot pick if
/// the enemy died and carried something; then a closing roll. A hero's miss skips the jam, body and
/// damage rolls, a jam skips the body and damage rolls, and an enemy's miss skips the rest of its
/// strike. Chance rolls succeed below their threshold: at 70, a 69 hits and a 70 misses.
/// </summary>
public class CombatTests
{
    /// <summary>
    /// The texts are compared character by character, so the spaces at both ends and the colour
    /// tags matter. The enemy's name and the 2 energy are baked in, which ties both openings to the
    /// rat and to an ordinary attack.
    /// </summary>
    const string RussianOpening = " Я атакую <color=#7a9c65>[Крыса]</color> и трачу <color=yellow>[2]</color> энергии. ";
    const string EnglishOpening = "I attack <color=#7a9c65>[Rat]</color> and spend <color=yellow>[2]</color> energy. ";
    /// <summary>
    /// The Russian dodge starts on a new line with a dash while the English one carries straight
    /// on, so the two languages differ in layout as well as words.
    /// </summary>
    const string RussianDodge = "\n - К счастью, мне удалось уклониться от его атаки. ";
    const string EnglishDodge = "Fortunately, I managed to dodge the attack. ";

    /// <summary>
    /// Builds the time stamp that heads a journal entry. Scenes start at 09:00, so the expected
    /// time also checks the minutes roll: a first roll of 3 gives 09:03. The line break sits inside
    /// the colour tag.
    /// </summary>
    static string At(string time) => "<color=yellow>[" + time + "]\n</color> - ";

    /// <summary>
    /// The template has 40 health and 5-9 damage. Difficulty -1 halves these in whole numbers (5
    /// becomes 2, 9 becomes 4), 0 keeps them, and 1 and 2 both double them to 80 and 10-18.
    /// </summary>
    [Theory]
    [InlineData(-1, "RUS", "Крыса", 20, 2, 4, "С <color=#7a9c65>[Крыса]</color> покончено. У него было это:\n <color=#7a9c65>[Rat meat (рус)].</color> Получено <color=lime>40</color> опыта.")]
    [InlineData(0, "ENG", "Rat", 40, 5, 9, "The <color=#7a9c65>[Rat]</color> is over. He had this: <color=#7a9c65>[Rat meat].</color> Received <color=lime>80</color> exp.")]
    [InlineData(1, "RUS", "Крыса", 80, 10, 18, "С <color=#7a9c65>[Крыса]</color> покончено. У него было это:\n <color=#7a9c65>[Rat meat (рус)].</color> Получено <color=lime>160</color> опыта.")]
    [InlineData(2, "ENG", "Rat", 80, 10, 18, "The <color=#7a9c65>[Rat]</color> is over. He had this: <color=#7a9c65>[Rat meat].</color> Received <color=lime>160</color> exp.")]
    public void ABattleFightsACopyNamedInThePlayersLanguageAndScaledByTheDifficulty(int difficulty, string language, string name,
        int health, int minDamage, int maxDamage, string killLine)
    {
        var scene = new JournalScene(language, difficulty);
        var template = JournalScene.Rat();

        var enemy = scene.Fight(template);

        // The battle must work on its own copy: scaling or wounding the template itself would
        // carry over into later fights with the same kind of enemy. The template's numbers are
        // checked again below for that reason.
        Assert.NotSame(template, enemy);
        Assert.Equal((name, health, health, minDamage, maxDamage), (enemy.names, enemy.health, enemy.maxHealth, enemy.minDamage, enemy.maxDamage));
        Assert.Equal((40, 40, 5, 9), (template.health, template.maxHealth, template.minDamage, template.maxDamage));

        // A skill of 100 makes one grenade enough even for the doubled 80 health, so each
        // difficulty reaches the kill line with a single throw.
        scene.Data.heavyWeapon = 100;
        scene.Give(ItemWorld.Template<Stuff>(EventJournal.GrenadeName));
        // The 1 is the minutes passed, giving 09:01, and the 0 picks the loot. The throw itself
        // draws nothing for a hit or for damage.
        var rolls = scene.Rolls(1, 0);
        scene.journal.ThrowGrenade();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(At("09:01") + killLine, scene.Newest);
        // Experience is twice the scaled health, not the template's: 20 health gives 40 and 80
        // gives 160.
        Assert.Equal(2 * health, scene.Data.exp);
    }

    // Agility 10. Russian rules: hit 70, body share 50, enemy attack 60, bleeding through held armour 5.
    // English rules: hit 65, body share 75, enemy attack 65, bleeding 10. The rat hits 7 against the jacket's 3.
    [Theory]
    [InlineData("RUS", new[] { 70, 60 }, " Мои выстрелы летят в молоко. " + RussianDodge, 40, 100, false)]
    [InlineData("RUS", new[] { 69, 0, 49, 3, 60 }, "Пара метких выстрелов попали прямо в его туловище и нанесли <color=lime>[3]</color> урона. " + RussianDodge, 37, 100, false)]
    [InlineData("RUS", new[] { 0, 0, 50, 3, 60 }, "\n Удача! Мой выстрел попал прямо в голову и нанёс <color=lime>[3х2]</color> урона + крит.урон <color=red>[0]</color> ! " + RussianDodge, 34, 100, false)]
    [InlineData("RUS", new[] { 70, 59, 0, 0, 5, 7 }, " Мои выстрелы летят в молоко. \n - <color=#7a9c65>[Крыса]</color> атакует меня и я теряю <color=red>[4]</color> здоровья. Моя броня заблокировала <color=lime>[3]</color> урона. ", 40, 96, false)]
    [InlineData("RUS", new[] { 70, 59, 0, 0, 4, 7 }, " Мои выстрелы летят в молоко. \n - <color=#7a9c65>[Крыса]</color> атакует меня и я теряю <color=red>[4]</color> здоровья. Моя броня заблокировала <color=lime>[3]</color> урона. ", 40, 96, true)]
    [InlineData("ENG", new[] { 65, 65 }, "My shots flew past. " + EnglishDodge, 40, 100, false)]
    [InlineData("ENG", new[] { 64, 0, 74, 3, 65 }, "A pair of well-aimed shots hit right on his body and caused <color=lime>[3]</color> damage. " + EnglishDodge, 37, 100, false)]
    [InlineData("ENG", new[] { 0, 0, 75, 3, 65 }, "My shots hit right on his head and caused <color=lime>[3x2]</color> damage. " + EnglishDodge, 34, 100, false)]
    [InlineData("ENG", new[] { 65, 64, 0, 0, 10, 7 }, "My shots flew past. <color=#7a9c65>[Rat]</color> attack me and I am losing <color=red>[4]</color> health. My body armor blocked <color=lime>[3]</color> damage. ", 40, 96, false)]
    [InlineData("ENG", new[] { 65, 64, 0, 0, 9, 7 }, "My shots flew past. <color=#7a9c65>[Rat]</color> attack me and I am losing <color=red>[4]</color> health. My body armor blocked <color=lime>[3]</color> damage. ", 40, 96, true)]
    public void AnAttackTurnIsPlayedByTheRulesOfThePlayersLanguage(string language, int[] turn, string afterOpening, int enemyHealth, int heroHealth, bool bleeds)
    {
        // The cases sit on both sides of each threshold. In the third Russian one, 0 hits, 0 keeps
        // the weapon from jamming, 50 is no longer below the body share of 50 and so means the
        // head, 3 is doubled to 6 (40 to 34 health), and 60 lets the hero dodge.
        var scene = new JournalScene(language);
        scene.Data.agility = 10;
        var rat = scene.Fight(JournalScene.Rat());
        // The 3 and the 2 frame each case's own rolls, so a case lists only what differs. In the
        // case 70, 59, 0, 0, 4, 7 the hero misses, the rat hits the body, the armour holds, 4 is
        // below 5 and opens a wound, and 7 less 3 for the jacket costs 4 health.
        var rolls = scene.Rolls(new[] { 3 }.Concat(turn).Append(2).ToArray());

        scene.journal.Attack();

        Assert.Equal(0, rolls.Pending);
        bool russian = language == "RUS";
        Assert.Equal(At("09:03") + (russian ? RussianOpening : EnglishOpening) + afterOpening, scene.Newest);
        // Energy and durability drop by 2 whether the shots hit or miss, so both are the same in
        // every case.
        Assert.Equal((enemyHealth, heroHealth, 98, 98), (rat.health, scene.Data.health, scene.Data.energy, scene.Data.weapon.durability));
        Assert.Equal(bleeds, scene.Data.Effects.Contains(EffectType.Bleeding));
        // The bandage popup must come with the wound and only then; the neighbouring cases 5 and 4
        // (Russian) and 10 and 9 (English) differ in nothing else.
        Assert.Equal(bleeds ? new[] { russian ? "Нужна перевязка!" : "Need a bandage!" } : Array.Empty<string>(), scene.PopupTitles);
        if (bleeds) Assert.Equal(russian ? "Он попал прямо в моё колено. У меня кровотечение." : "He hit right on my knee. I'm bleeding.", scene.Popups[0].descText.text);
        // The attack event is expected under the Russian rules only, so the language decides this
        // check as well as the texts.
        Assert.Equal(russian, scene.game.Analytics.Events.Contains("attack_fight"));
        // The shot is heard even when it misses; only a jam silences it, as the misfire test
        // shows.
        Assert.Contains("Pistol1", scene.Heard);
    }

    /// <summary>
    /// Both languages draw the same seven rolls, so the critical part comes without a roll of its
    /// own. A head shot of 10 counts double, taking 100 health to 80 in English; the Russian rules
    /// add 20 more at luck 30 and leave 60.
    /// </summary>
    [Theory]
    [InlineData("RUS", 60, "\n Удача! Мой выстрел попал прямо в голову и нанёс <color=lime>[10х2]</color> урона + крит.урон <color=red>[20]</color> ! " + RussianDodge)]
    [InlineData("ENG", 80, "My shots hit right on his head and caused <color=lime>[10x2]</color> damage. " + EnglishDodge)]
    public void AHeadShotWithLuckAddsACriticalPartUnderTheRussianRulesOnly(string language, int enemyHealth, string afterOpening)
    {
        var scene = new JournalScene(language);
        // Luck is raised here because at luck 0 the Russian head shot still prints its critical
        // part, but with a value of 0.
        scene.Data.luck = 30;
        (scene.Data.weapon.minDamage, scene.Data.weapon.maxDamage) = (10, 11);
        var rat = scene.Fight(JournalScene.Rat(health: 100));
        var rolls = scene.Rolls(3, 0, 0, 99, 10, 99, 2);

        scene.journal.Attack();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(enemyHealth, rat.health);
        Assert.Equal(At("09:03") + (language == "RUS" ? RussianOpening : EnglishOpening) + afterOpening, scene.Newest);
    }

    /// <summary>
    /// The hit roll of 0 succeeds first, and only then does 50 jam a weapon of durability 20. No
    /// body or damage roll follows, so 99 already belongs to the enemy's attack and misses.
    /// </summary>
    [Fact]
    public void AWornWeaponMisfires()
    {
        var scene = new JournalScene();
        scene.Data.weapon.durability = 20;
        var rat = scene.Fight(JournalScene.Rat());
        var rolls = scene.Rolls(3, 0, 50, 99, 2);

        scene.journal.Attack();

        Assert.Equal(0, rolls.Pending);
        // Full health proves that the jam cancels the damage although the hit roll had succeeded.
        Assert.Equal(40, rat.health);
        Assert.Equal(At("09:03") + RussianOpening + " Чёрт! Мой <color=#7a9c65>[Pistol (рус)]</color> даёт осечку. " + RussianDodge, scene.Newest);
        Assert.Contains("Misfire", scene.Heard);
        Assert.DoesNotContain("Pistol1", scene.Heard);
    }

    // The hero misses; the rat strikes the body (0) or the head (99), through worn armour (durability 20: 60 fails)
    // or against it (0 holds). A hit of any size costs at least 1, twice that on the head.
    [Theory]
    [InlineData(0, 100, new[] { 0, 99 }, 10, 3, 1, "\n - <color=#7a9c65>[Крыса]</color> атакует меня и я теряю <color=red>[1]</color> здоровья. Моя броня заблокировала <color=lime>[10]</color> урона. ")]
    [InlineData(99, 100, new[] { 0 }, 10, 3, 2, "\n - <color=#7a9c65>[Крыса]</color> атакует меня в голову и я теряю <color=red>[1х2]</color> здоровья. Мой шлем заблокировал <color=lime>[10]</color> урона. ")]
    [InlineData(0, 100, new[] { 0, 99 }, 1, 7, 6, "\n - <color=#7a9c65>[Крыса]</color> атакует меня и я теряю <color=red>[6]</color> здоровья. Моя броня заблокировала <color=lime>[1]</color> урона. ")]
    [InlineData(99, 100, new[] { 0 }, 2, 7, 10, "\n - <color=#7a9c65>[Крыса]</color> атакует меня в голову и я теряю <color=red>[5х2]</color> здоровья. Мой шлем заблокировал <color=lime>[2]</color> урона. ")]
    [InlineData(0, 20, new[] { 60, 99 }, 10, 3, 3, "\n - <color=#7a9c65>[Крыса]</color> атакует меня и я теряю <color=red>[3]</color> здоровья. Моя броня не смогла заблокировать урон. Нужно её починить. ")]
    [InlineData(0, 20, new[] { 60, 99 }, 10, 0, 1, "\n - <color=#7a9c65>[Крыса]</color> атакует меня и я теряю <color=red>[1]</color> здоровья. Моя броня не смогла заблокировать урон. Нужно её починить. ")]
    [InlineData(99, 20, new[] { 60 }, 10, 3, 6, "\n - <color=#7a9c65>[Крыса]</color> наносит удар мне в голову и я теряю <color=red>[3х2]</color> здоровья. Мой шлем не смог заблокировать урон. Нужно заняться его ремонтом. ")]
    public void ArmourBlocksItsValueAndEveryHitCostsAtLeastOne(int bodyOrHead, int durability, int[] armourAndBleeding, int armour, int hit, int lost, string piece)
    {
        // In the first case a hit of 3 against armour 10 would leave nothing, so the floor of 1
        // applies; on the head the floor is applied before doubling, which makes 2. A hit of 7
        // against 2 on the head gives 5 x 2 = 10. When the armour fails its value is ignored, yet
        // a hit of 0 still costs 1. The text names the armour's full value, even if the hit was
        // smaller.
        var scene = new JournalScene();
        bool head = bodyOrHead == 99;
        // Helmet and body armour are separate pieces, so only the one that is struck gets the
        // case's durability and value.
        if (head) (scene.Data.head.durability, scene.Data.head.armor) = (durability, armour);
        else (scene.Data.body.durability, scene.Data.body.armor) = (durability, armour);
        scene.Fight(JournalScene.Rat(minDamage: hit, maxDamage: hit + 1));
        // The 99 makes the hero miss, the 0 lets the rat hit, and then comes the place struck.
        // Head cases pass just one armour roll because a blow to the head draws none for bleeding;
        // a second number there would remain pending.
        var rolls = scene.Rolls(new[] { 3, 99, 0, bodyOrHead }.Concat(armourAndBleeding).Concat(new[] { hit, 2 }).ToArray());

        scene.journal.Attack();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(100 - lost, scene.Data.health);
        Assert.Equal(At("09:03") + RussianOpening + " Мои выстрелы летят в молоко. " + piece, scene.Newest);
    }

    /// <summary>
    /// Both cases use the same rolls and leave none over, so the bleeding roll is drawn even for a
    /// hero who already bleeds. What changes is the popup: a second wound must not announce itself
    /// again.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AHitThroughFailedArmourMayOpenABleedingWoundOnce(bool alreadyBleeding, bool warned)
    {
        var scene = new JournalScene();
        scene.Data.body.durability = 20;
        if (alreadyBleeding) scene.Data.AddEffect(EffectType.Bleeding);
        scene.Fight(JournalScene.Rat());
        // 60 makes armour of durability 20 fail, and 19 then opens the wound. Behind armour that
        // holds, the same 19 would be well above the Russian limit of 5.
        var rolls = scene.Rolls(3, 99, 0, 0, 60, 19, 5, 2);

        scene.journal.Attack();

        Assert.Equal(0, rolls.Pending);
        Assert.Contains(EffectType.Bleeding, scene.Data.Effects);
        Assert.Equal(warned ? new[] { "Нужна перевязка!" } : Array.Empty<string>(), scene.PopupTitles);
        if (warned) Assert.Equal("Атака противника попала прямо в плечо. У меня кровотечение.", scene.Popups[0].descText.text);
    }

    /// <summary>
    /// The order matters: the enemy's strike belongs to the turn's entry, and the kill gets an
    /// entry of its own afterwards. That is why the turn is found in Older and the reward in
    /// Newest.
    /// </summary>
    [Fact]
    public void TheEnemyStrikesBackInTheTurnThatKillsItAndTheKillIsWrittenAfter()
    {
        var scene = new JournalScene();
        scene.Fight(JournalScene.Rat(health: 3));
        int rates = 0;
        scene.journal.RateRequested += () => rates++;
        // The first 3 is minutes; 0, 0, 0, 3 is a body hit that takes the rat's last 3 health. The
        // dead rat still draws 0, 0, 0, 99, 5: a body hit against armour that holds, no bleeding,
        // 5 less 3 for 2 health. Then 0 picks the meat and 2 closes the turn.
        var rolls = scene.Rolls(3, 0, 0, 0, 3, 0, 0, 0, 99, 5, 0, 2);

        scene.journal.Attack();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(At("09:03") + RussianOpening + "Пара метких выстрелов попали прямо в его туловище и нанесли <color=lime>[3]</color> урона. "
            + "\n - <color=#7a9c65>[Крыса]</color> атакует меня и я теряю <color=red>[2]</color> здоровья. Моя броня заблокировала <color=lime>[3]</color> урона. ", scene.Older);
        Assert.Equal(At("09:03") + "С <color=#7a9c65>[Крыса]</color> покончено. У него было это:\n <color=#7a9c65>[Rat meat (рус)].</color> Получено <color=lime>6</color> опыта.", scene.Newest);
        Assert.Equal(98, scene.Data.health);
        Assert.Equal(new[] { "Rat meat" }, scene.BackpackNames());
        // Even the smallest enemy counts as a battle won, and its 3 health gives 6 experience.
        Assert.Equal((1, 6), (scene.Data.battles, scene.Data.exp));
        Assert.Equal(6f, scene.journal.expSlider.value);
        Assert.Equal("Опыт: 6 / 300", scene.journal.expText.text);
        AssertBackToSearching(scene);
        Assert.Equal(new[] { "Background", "ForBattle", "Background" }, scene.Music);
        Assert.Contains("Win", scene.Heard);

        // The request to rate the game comes about a second after the kill: not yet at 0.95
        // seconds, once by 1.05.
        scene.game.Run(0.95f);
        Assert.Equal(0, rates);
        scene.game.Run(0.1f);
        Assert.Equal(1, rates);
    }

    /// <summary>
    /// Shared end state for a kill, an escape and leaving a sighted enemy. The saved enemyName must
    /// be gone as well as the panels, and the Map tab must answer again, or the hero would stay
    /// locked in a finished fight.
    /// </summary>
    static void AssertBackToSearching(JournalScene scene)
    {
        var journal = scene.journal;
        Assert.Null(journal.currentEnemy);
        Assert.Equal((true, true, false, false, false), (journal.journal.ActiveSelf, journal.standartInterface.ActiveSelf,
            journal.battleInterface.ActiveSelf, journal.detectedInterface.ActiveSelf, journal.blockInBattle1.ActiveSelf));
        Assert.False(scene.game.Preferences.HasKey("enemyName"));
        Assert.True(scene.screen.TabButton("Map").interactable);
    }

    /// <summary>
    /// A full backpack and an enemy with no loot lead to the same text, but by different paths: the
    /// first still draws the loot roll and then finds no room, the second has nothing to pick from
    /// and draws none.
    /// </summary>
    [Theory]
    [InlineData("RUS", true, false, "С <color=#7a9c65>[Крыса]</color> покончено. Это был отличный бой. Получено <color=lime>6</color> опыта.")]
    [InlineData("ENG", true, false, "The <color=#7a9c65>[Rat]</color> is over. It was a great fight. Received <color=lime>6</color> exp.")]
    [InlineData("RUS", false, true, "С <color=#7a9c65>[Крыса]</color> покончено. Это был отличный бой. Получено <color=lime>6</color> опыта.")]
    public void AKillWithNoRoomOrNothingToTakeGivesOnlyExperience(string language, bool fullBackpack, bool carriesNothing, string line)
    {
        var scene = new JournalScene(language);
        if (fullBackpack) scene.FillBackpack();
        var rat = JournalScene.Rat(health: 3);
        if (carriesNothing) rat.loot.Clear();
        scene.Fight(rat);
        // The 99 makes the enemy miss its last strike, which keeps armour and wounds out of these
        // cases. The loot roll of 0 is queued only when there is loot.
        var rolls = scene.Rolls(new[] { 3, 0, 0, 0, 3, 99 }.Concat(carriesNothing ? Array.Empty<int>() : new[] { 0 }).Append(2).ToArray());

        scene.journal.Attack();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(At("09:03") + line, scene.Newest);
        Assert.Equal(6, scene.Data.exp);
        Assert.DoesNotContain("Rat meat", scene.BackpackNames());
        AssertBackToSearching(scene);
    }

    /// <summary>
    /// Unlike an escape or a throw, an attack does not stop to tell its cost first: one press
    /// spends the last 2 energy and the shots are still fired.
    /// </summary>
    [Fact]
    public void AnAttackThatEmptiesTheEnergyCostsHealthAndStillTakesPlace()
    {
        var scene = new JournalScene();
        scene.Data.energy = 2;
        scene.Fight(JournalScene.Rat());
        // Both 99s are misses, so the 7 health lost can only come from exhaustion.
        scene.Rolls(3, 99, 99, 2);

        scene.journal.Attack();

        Assert.Equal((0, 93), (scene.Data.energy, scene.Data.health));
        Assert.Equal(new[] { "Истощение" }, scene.PopupTitles);
        Assert.Equal(At("09:03") + RussianOpening + " Мои выстрелы летят в молоко. " + RussianDodge, scene.Newest);
    }

    /// <summary>
    /// Defence uses a shorter strike: one hit roll and, if it lands, one damage roll, with no place
    /// struck, no armour failure and no bleeding. In English 79 hits and 80 misses. The armour's 3
    /// is still taken off, so 9 costs 6 health.
    /// </summary>
    [Theory]
    [InlineData("RUS", new[] { 0, 7 }, 96, "Я прячусь в укрытии от <color=#7a9c65>[Крыса]</color> и восстанавливаю <color=lime>[15]</color> энергии. \n <color=#7a9c65>[Крыса]</color> успевает нанести атаку и я теряю <color=red>[4]</color> здоровья. Моя броня заблокировала <color=lime>[3]</color> урона.")]
    [InlineData("RUS", new[] { 80 }, 100, "Я прячусь в укрытии от <color=#7a9c65>[Крыса]</color> и восстанавливаю <color=lime>[15]</color> энергии. К счастью, мне удалось уклониться от его атаки.")]
    [InlineData("ENG", new[] { 79, 9 }, 94, "I hide in cover from <color=#7a9c65>[Rat]</color> and restoring <color=lime>[15]</color> energy. <color=#7a9c65>[Rat]</color> manages to attack and i lose <color=red>[6]</color> health. My armor blocked <color=lime>[3]</color> damage.")]
    [InlineData("ENG", new[] { 80 }, 100, "I hide in cover from <color=#7a9c65>[Rat]</color> and restoring <color=lime>[15]</color> energy. Fortunately, the enemy could not hit me.")]
    public void DefenceRestoresFifteenEnergyWhetherOrNotTheEnemyHits(string language, int[] hit, int health, string line)
    {
        var scene = new JournalScene(language);
        scene.Data.energy = 50;
        scene.Fight(JournalScene.Rat(minDamage: 5, maxDamage: 10));
        var rolls = scene.Rolls(new[] { 5 }.Concat(hit).ToArray());

        scene.journal.Defense();

        Assert.Equal(0, rolls.Pending);
        // From 50 energy the cover brings 65 in each case, so the gain does not depend on the
        // enemy's roll.
        Assert.Equal((65, health), (scene.Data.energy, scene.Data.health));
        Assert.Equal(At("09:05") + line, scene.Newest);
        Assert.Empty(scene.Data.Effects);
        Assert.Contains("Shortness", scene.Heard);
        Assert.Contains("defence_fight", scene.game.Analytics.Events);
        Assert.True(scene.journal.battleInterface.ActiveSelf);
    }

    [Theory]
    [InlineData("RUS", EventJournal.GrenadeName, true, 80, 80, "Я кидаю гранату в <color=#7a9c65>[Крыса]</color> и наношу <color=lime>[120]</color> урона. Я потратил <color=yellow>[20]</color> энергии.")]
    [InlineData("ENG", EventJournal.GrenadeName, true, 80, 80, "I'm throwing a grenade at a <color=#7a9c65>[Rat]</color> and deal <color=lime>[120]</color> damage. I spend <color=yellow>[20]</color> energy.")]
    [InlineData("RUS", EventJournal.GrenadeName, false, 80, 200, "В моем инвентаре не осталось гранат.")]
    [InlineData("RUS", EventJournal.MolotovName, true, 85, 145, "Я кидаю коктейль Молотова в <color=#7a9c65>[Крыса]</color> и наношу <color=lime>[55]</color> урона. Я потратил <color=yellow>[15]</color> энергии.")]
    [InlineData("ENG", EventJournal.MolotovName, true, 85, 145, "I'm throwing a MOLOTOV at a <color=#7a9c65>[Rat]</color> and deal <color=lime>[55]</color> damage. I spend <color=yellow>[15]</color> energy.")]
    [InlineData("ENG", EventJournal.MolotovName, false, 85, 200, "There is no MOLOTOV left in my inventory.")]
    public void AThrowHurtsByTheHeavyWeaponsSkillAndTheEnemyDoesNotAnswer(string language, string thrown, bool carried, int energy, int enemyHealth, string line)
    {
        // At a skill of 5 the grenade takes 120 of the 200 health and the Molotov 55. They cost 20
        // and 15 energy, spent even when there is nothing to throw.
        var scene = new JournalScene(language);
        scene.Data.heavyWeapon = 5;
        if (carried) scene.Give(ItemWorld.Template<Stuff>(thrown));
        var rat = scene.Fight(JournalScene.Rat(health: 200));
        // One roll covers the minutes. The telling press draws nothing, and neither does the
        // enemy, whose silence also shows in the hero's untouched 100 health.
        var rolls = scene.Rolls(2);

        void Throw()
        {
            if (thrown == EventJournal.GrenadeName) scene.journal.ThrowGrenade();
            else scene.journal.ThrowMolotov();
        }
        // With nothing to throw the first press only tells what the reach costs.
        if (!carried) Throw();
        Throw();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(At("09:02") + line, scene.Newest);
        Assert.Equal((energy, enemyHealth, 100), (scene.Data.energy, rat.health, scene.Data.health));
        Assert.Empty(scene.BackpackNames());
        // Grenade is the sound expected for the Molotov too. An empty-handed reach makes no such
        // sound and is not reported to analytics.
        Assert.Equal(carried, scene.Heard.Contains("Grenade"));
        var reported = thrown == EventJournal.GrenadeName ? "throw_grenade_fight" : "throw_molotov_fight";
        Assert.Equal(carried, scene.game.Analytics.Events.Contains(reported));
    }

    [Fact]
    public void AHeroWhoDiesRunningAwayLeavesTheKillersNameToTheDeathScreen()
    {
        // Running from 30 energy costs 35 health through exhaustion, as the next test shows, so a
        // hero with 20 dies. The killer's name must outlive the battle because the death text is
        // built from the preferences.
        var scene = new JournalScene();
        (scene.Data.energy, scene.Data.health) = (30, 20);
        scene.Fight(JournalScene.Rat());
        scene.Rolls(6, 1);

        // The first press tells that the run takes the last of the energy; the second runs.
        scene.journal.Escape();
        scene.journal.Escape();

        Assert.True(scene.screen.loseTab.gameObject.ActiveSelf);
        Assert.Equal("Крыса", scene.game.Preferences.GetString(Hero.Data.KillerKey));
        Assert.Contains("[Крыса]", LoseTab.DeathLog(scene.Data, scene.game.Preferences));
    }

    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void AnEscapeNeedsThirtyEnergyAndAlwaysWorks(int energy, bool escaped)
    {
        var scene = new JournalScene();
        scene.Data.energy = energy;
        scene.Fight(JournalScene.Rat());
        // A refused run still draws its 6 minutes; the second roll is drawn only when the hero
        // gets away.
        var rolls = scene.Rolls(escaped ? new[] { 6, 1 } : new[] { 6 });

        // Thirty is the last of the energy: the first press tells it, the second runs.
        if (escaped) scene.journal.Escape();
        scene.journal.Escape();
        scene.game.Frame();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(new Vector3(1, 9, 6), scene.Data.time);
        // The attempt is reported whether or not it succeeds.
        Assert.Contains("escape_enemy_fight", scene.game.Analytics.Events);
        if (escaped)
        {
            Assert.Equal(At("09:06") + "Смылся от <color=#7a9c65>[Крыса]</color>", scene.Newest);
            // Running on the last of the energy exhausts the hero.
            Assert.Equal((0, 65), (scene.Data.energy, scene.Data.health));
            Assert.Equal(new[] { "Истощение" }, scene.PopupTitles);
            Assert.Contains("Escape", scene.Heard);
            Assert.Equal(new[] { "Background", "ForBattle", "Background" }, scene.Music);
            AssertBackToSearching(scene);
        }
        else
        {
            Assert.Equal(new[] { "Не могу бежать" }, scene.PopupTitles);
            Assert.Equal("Мне не хватает энергии чтобы сбежать от <color=#7a9c65>[Крыса]</color>.", scene.Popups[0].descText.text);
            Assert.Equal((29, 100), (scene.Data.energy, scene.Data.health));
            // The failed run writes no entry of its own: the newest one is still the attack at
            // 09:00, although the clock has moved to 09:06. The refusal appears only as a popup.
            Assert.StartsWith(At("09:00") + "На меня напал", scene.Newest);
            Assert.True(scene.journal.battleInterface.ActiveSelf);
            Assert.False(scene.screen.TabButton("Map").interactable);
        }
    }

    /// <summary>
    /// Walking away costs the 10 minutes rolled but does not count as a battle.
    /// </summary>
    [Fact]
    public void LeavingASightedEnemyTakesTimeAndEndsTheSighting()
    {
        var scene = new JournalScene();
        scene.Sight(JournalScene.Rat());
        var rolls = scene.Rolls(10, 0);

        scene.journal.Leave();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(At("09:10") + "Не стал связываться и тихо обошёл стороной: <color=#7a9c65>[Крыса]</color>", scene.Newest);
        Assert.Contains("leave_enemy_fight", scene.game.Analytics.Events);
        Assert.Equal(0, scene.Data.battles);
        AssertBackToSearching(scene);
    }

    [Fact]
    public void AttackingASightedEnemyFightsThatSameEnemy()
    {
        var scene = new JournalScene();
        var rat = scene.Sight(JournalScene.Rat());
        // Changing the health after the sighting shows whether the fight copies the enemy again:
        // the entry must say 33, where a fresh copy would be back at 40.
        rat.health = 33;

        scene.journal.Attack0();

        Assert.Same(rat, scene.journal.currentEnemy);
        Assert.Equal(At("09:00") + "На меня напал <color=#7a9c65>[Крыса]</color>. \n\n У него <color=grey>[33]</color> здоровья и <color=red>[5-9]</color> урона.", scene.Newest);
        Assert.Equal((false, true), (scene.journal.detectedInterface.ActiveSelf, scene.journal.battleInterface.ActiveSelf));
        Assert.Equal(new[] { "Background", "ForBattle" }, scene.Music);
    }

    // A pistol of 10 damage, luck 0: the sniper's centred shot is 3 x 10 x 2, the silent one's 2 x 10 x 2; off the
    // centre (43 and 57 are off) each counts one less.
    [Theory]
    [InlineData(EventJournal.SniperAttack, 50f, 97, 60)]
    [InlineData(EventJournal.SniperAttack, 43.5f, 97, 60)]
    [InlineData(EventJournal.SniperAttack, 56.9f, 97, 60)]
    [InlineData(EventJournal.SniperAttack, 43f, 97, 40)]
    [InlineData(EventJournal.SniperAttack, 57f, 97, 40)]
    [InlineData(EventJournal.SilentAttack, 50f, 98, 40)]
    [InlineData(EventJournal.SilentAttack, 10f, 98, 20)]
    public void ASpecialShotCountsInFullOnlyWithTheMarkerInTheCentre(string mode, float marker, int energy, int damage)
    {
        // The centre is open at both ends, so 43.5 and 56.9 count and 43 and 57 do not. The mode
        // sets the multiplier and the energy: 3 for the sniper and 2 for the silent shot.
        var scene = new JournalScene();
        var weapon = scene.Data.weapon;
        (weapon.minDamage, weapon.maxDamage, weapon.sniperMode, weapon.silentMode) = (10, 11, "yes", "yes");
        var rat = scene.Sight(JournalScene.Rat(health: 200));
        // The 3 is minutes, 10 the weapon's damage and the last 3 goes with the durability lost,
        // 100 to 97. The float is the marker's speed. No rolls are queued for an answer, since the
        // surprised enemy does not strike back.
        var rolls = scene.Rolls(3, 10, 3).Floats(1.5f);

        scene.journal.SpecialAttack(mode);
        Assert.True(scene.journal.sliderCrit.ActiveSelf);
        // The marker is placed by hand and no frame runs before the shot, so the sweep cannot move
        // it off the tested value.
        scene.journal.specialAttack.slider.value = marker;
        scene.journal.specialAttack.Shoot();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(At("09:03") + "\n Удача! Неожиданной атакой я смог нанести критическое повреждение врагу <color=lime>[" + damage + "]</color> урона! ", scene.Newest);
        Assert.Equal((200 - damage, energy, 97), (rat.health, scene.Data.energy, weapon.durability));
        var journal = scene.journal;
        Assert.Equal((false, false, true), (journal.sliderCrit.ActiveSelf, journal.detectedInterface.ActiveSelf, journal.battleInterface.ActiveSelf));
        // A surviving enemy goes straight from the sighting into battle as the same object,
        // keeping the wound from the special shot.
        Assert.Same(rat, journal.currentEnemy);
        Assert.Equal(new[] { "Background", "ForBattle" }, scene.Music);
        // The list is filtered to two sounds to check their order: the held breath while aiming,
        // then the shot.
        Assert.Equal(new[] { "Breath", "Pistol1" }, scene.Heard.Where(n => n is "Breath" or "Pistol1"));
        Assert.Contains("special_attack", scene.game.Analytics.Events);
    }

    [Theory]
    [InlineData(false, "С <color=#7a9c65>[Крыса]</color> покончено. \n У него было это:\n <color=#7a9c65>[Rat meat (рус)].</color>\n Получено <color=lime>60</color> опыта.")]
    [InlineData(true, "С <color=#7a9c65>[Крыса]</color> покончено.\n Это был отличный бой.\n Получено <color=lime>60</color> опыта.")]
    public void AKillingSpecialShotEndsTheSightingWithItsReward(bool fullBackpack, string line)
    {
        var scene = new JournalScene();
        if (fullBackpack) scene.FillBackpack();
        var weapon = scene.Data.weapon;
        (weapon.minDamage, weapon.maxDamage, weapon.sniperMode) = (10, 11, "yes");
        scene.Sight(JournalScene.Rat(health: 30));
        // The centred shot does 60 against 30 health. After the damage come the loot pick of 0,
        // drawn even with a full backpack, and the closing 2.
        var rolls = scene.Rolls(3, 10, 0, 2).Floats(2f);

        scene.journal.SpecialAttack(EventJournal.SniperAttack);
        scene.journal.specialAttack.slider.value = 50f;
        scene.journal.specialAttack.Shoot();

        Assert.Equal(0, rolls.Pending);
        Assert.Equal(At("09:03") + line, scene.Newest);
        Assert.Equal((1, 60), (scene.Data.battles, scene.Data.exp));
        Assert.Equal(!fullBackpack, scene.BackpackNames().Contains("Rat meat"));
        // The icon of the item received is shown only if the item really went into the backpack.
        Assert.Equal(!fullBackpack, scene.journal.GettedItemIcon.Parent.ActiveSelf);
        Assert.False(scene.journal.sliderCrit.ActiveSelf);
        // The battle music never starts, because the enemy falls before the sighting turns into a
        // battle.
        Assert.Equal(new[] { "Background" }, scene.Music);
        AssertBackToSearching(scene);
    }

    [Theory]
    [InlineData(EventJournal.SniperAttack, "У меня в руках нет снайперского оружия!")]
    [InlineData(EventJournal.SilentAttack, "У меня в руках нет бесшумного оружия!")]
    public void ASpecialAttackNeedsAWeaponThatAllowsIt(string mode, string refusal)
    {
        var scene = new JournalScene();
        scene.Sight(JournalScene.Rat());
        // The queue is empty because the refusal comes before anything is rolled; energy and clock
        // must stay untouched too.
        scene.Rolls();

        scene.journal.SpecialAttack(mode);

        Assert.Equal(new[] { "Ошибка!" }, scene.PopupTitles);
        Assert.Equal(refusal, scene.Popups[0].descText.text);
        Assert.False(scene.journal.sliderCrit.ActiveSelf);
        Assert.Equal((100, new Vector3(1, 9, 0)), (scene.Data.energy, scene.Data.time));
    }

    [Fact]
    public void TheMarkerSweepsAtTheSpeedRolledAndTurnsAtTheEnd()
    {
        var scene = new JournalScene();
        scene.Data.weapon.sniperMode = "yes";
        scene.Sight(JournalScene.Rat());
        scene.Rolls(3).Floats(1.5f);
        scene.journal.SpecialAttack(EventJournal.SniperAttack);
        var aim = scene.journal.specialAttack;

        // At a speed of 1.5 a frame, ten frames bring the marker to 15. After 70 it would have
        // covered 105, so having turned at 100 it is back near 95; the range leaves room for how
        // the overshoot at the end is handled.
        for (int i = 0; i < 10; i++) scene.game.Frame();
        Assert.InRange(aim.slider.value, 14.9f, 15.1f);
        Assert.Equal(("X3", "X4", "X3"), (aim.text1.text, aim.text2.text, aim.text3.text));
        // The sighting's other actions are switched off while aiming, so the player cannot attack
        // or leave in the middle of a special shot.
        Assert.All(scene.journal.detectedInterface.FindChild("Sighting actions").Children, action => Assert.False(((Button)action).interactable));

        for (int i = 0; i < 60; i++) scene.game.Frame();
        Assert.InRange(aim.slider.value, 94.9f, 96.1f);
    }

    [Fact]
    public void TheEnemysBarsGlideTowardsItsHealthInItsQualityColour()
    {
        var scene = new JournalScene();
        var template = JournalScene.Rat("rare");
        template.picture = "Enemies/rat";
        var rat = scene.Sight(template);
        var journal = scene.journal;

        Assert.Equal((40f, 40f), (journal.enemySlider.maxValue, journal.enemySlider.value));
        rat.health = 20;
        scene.game.Frame();
        // Each frame closes 4% of the remaining gap: 40 - 0.04 x 20 = 39.2, then 39.2 - 0.04 x
        // 19.2 = 38.432. The bar only nears its target, which is why 200 frames are run and the
        // final 0 is compared to one decimal.
        Assert.Equal(39.2f, journal.enemySlider.value, 3);
        scene.game.Frame();
        Assert.Equal(38.432f, journal.enemySlider.value, 3);
        Assert.Equal(journal.enemySlider.value, journal.enemySlider0.value);
        rat.health = 0;
        for (int i = 0; i < 200; i++) scene.game.Frame();
        Assert.Equal(0f, journal.enemySlider.value, 1);

        var rare = Theme.Quality(ItemQuality.Rare).color;
        // The bars and labels of both panels are checked together because both follow the same
        // enemy, even while only the sighting is open.
        Assert.Equal((rare, rare), (journal.enemySlider0.FillColor, journal.enemySlider.FillColor));
        Assert.Equal(("Крыса(0/40)", "Крыса(0/40)"), (journal.enemyName0.text, journal.enemyName.text));
        Assert.Equal("Урон: <color=red>5-9</color>", journal.enemyDamage0.text);
        Assert.Equal(("Enemies/rat", true), (journal.enemyPicture0.sprite, journal.enemyPicture0.ActiveSelf));
    }

    [Fact]
    public void AnEnemyWithoutAPictureLeavesItsFrameEmpty()
    {
        var scene = new JournalScene();

        scene.Fight(JournalScene.Rat());

        Assert.False(scene.journal.enemyPicture.ActiveSelf);
    }

    [Fact]
    public void DuringABattleTheTabsNeitherTakeThePointerNorAnswerTheirKeys()
    {
        var scene = new JournalScene();

        scene.Fight(JournalScene.Rat());

        Assert.True(scene.journal.blockInBattle1.ActiveSelf);
        // Besides the veil that catches the pointer, each tab button must itself be switched off.
        Assert.All(MainScreen.TabNames, name => Assert.False(scene.screen.TabButton(name).interactable));
    }

    /// <summary>The second veil lies over the status strip and the menu while the battle lasts, and lifts with it.</summary>
    [Fact]
    public void DuringABattleNothingButItsOwnControlsAnswers()
    {
        var scene = new JournalScene();
        var cover = scene.journal.blockInBattle2;
        var menu = scene.screen.menu.menuButton;

        scene.Fight(JournalScene.Rat());
        scene.game.Frame();

        Assert.True(cover.ActiveInHierarchy);
        Assert.False(menu.interactable);
        // The cover has to come after the status strip among its siblings to lie over it; being
        // active is not enough.
        Assert.True(cover.SiblingIndex > ((Element)scene.screen.status.gameObject).SiblingIndex);

        // With full energy the run empties nothing, so a single press is enough here, unlike in
        // the tests that start at 30.
        scene.journal.Escape();
        scene.game.Frame();
        Assert.False(cover.ActiveSelf);
        Assert.True(menu.interactable);
    }
}
