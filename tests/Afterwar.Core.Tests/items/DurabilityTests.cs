/*
 * Checks how wear changes worn equipment: the durability left, the radiation protection that goes
 * with it, and the warning to repair. All changes go through DurabilityControl, which takes a
 * signed amount, stops at zero and brings the dependent values up to date. The items are the ones
 * the hero of a fresh scene already wears, and the warnings are read from that scene's popups.
 */
using Afterwar.Tests.Exploration;

namespace Afterwar.Tests.Items;

public class DurabilityTests
{
    [Fact]
    public void WornArmourKeepsLessOfItsRadiationProtection()
    {
        var scene = new JournalScene();
        var jacket = scene.Data.body;
        (jacket.durability, jacket.radArmor) = (40, 20);

        // A change of 0 wears nothing off but still works out the protection. At durability 40 the
        // jacket keeps 14 of its 20, which is 70 percent.
        jacket.DurabilityControl(0);
        Assert.Equal(14, jacket.radArmorTrue);

        // 40 - 45 would be -5 and is held at 0, where 6 of the 20 remain, or 30 percent.
        jacket.DurabilityControl(-45);
        Assert.Equal((0, 6), (jacket.durability, jacket.radArmorTrue));
    }

    [Theory]
    [InlineData("weapon", "Прочность <color=#7a9c65>[Pistol (рус)]</color> слишком низкая. Нужно отремонтировать это оружие, иначе оно будет часто давать осечки.")]
    [InlineData("head", "Прочность <color=#7a9c65>[Cap (рус)]</color> слишком низкая. Нужно отремонтировать этот шлем, иначе он не будет давать защиты в бою и от радиации.")]
    [InlineData("body", "Прочность <color=#7a9c65>[Jacket (рус)]</color> слишком низкая. Нужно отремонтировать эту броню, иначе она не сможет меня защитить в бою и от радиации.")]
    [InlineData("backpack", "Прочность <color=#7a9c65>[School bag (рус)]</color> слишком низкая. Нужно отремонтировать этот рюкзак, иначе из него будут выпадать предметы.")]
    public void AnItemWornToNothingWarnsOnceAtTheNextChange(string kind, string warning)
    {
        var scene = new JournalScene();
        var data = scene.Data;
        ItemMain item = kind switch { "weapon" => data.weapon, "head" => data.head, "body" => data.body, _ => data.backpack };
        // Picks the item's own type and calls DurabilityControl on it, so one test body can run
        // for all four kinds.
        void Wear(int d)
        {
            switch (item)
            {
                case Weapon weapon: weapon.DurabilityControl(d); break;
                case Head head: head.DurabilityControl(d); break;
                case Body body: body.DurabilityControl(d); break;
                case Backpack backpack: backpack.DurabilityControl(d); break;
            }
        }
        int Durability() => item switch { Weapon w => w.durability, Head h => h.durability, Body b => b.durability, _ => ((Backpack)item).durability };
        // The weapon, for example, goes from 100 to 2 here and is held at 0 by the next change of
        // 4.
        Wear(-98);

        Wear(-4);
        Assert.Equal(0, Durability());
        // The change that reaches zero stays silent; the warning comes with the next one, which
        // finds the item already at zero.
        Assert.Empty(scene.Popups);

        Wear(-1);
        Assert.Equal(new[] { "Требуется ремонт" }, scene.PopupTitles);
        Assert.Equal(warning, scene.Popups[0].descText.text);

        // Further changes, with or without wear, must not repeat the warning.
        Wear(-1);
        Wear(0);
        Assert.Single(scene.Popups);
        Assert.Equal(0, Durability());
    }

    [Fact]
    public void TheWeaponsWearIsCopiedIntoItsStoredDurability()
    {
        var scene = new JournalScene();

        scene.Data.weapon.DurabilityControl(-3);

        // 100 - 3 leaves 97 in both fields, so the stored value follows the current one without a
        // separate save.
        Assert.Equal((97, 97), (scene.Data.weapon.durability, scene.Data.weapon.durabilityReal));
    }
}
