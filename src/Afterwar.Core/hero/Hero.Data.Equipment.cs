using System.Collections;

namespace Afterwar;

public partial class Hero
{
    // Putting on an item: the new one leaves the backpack and the one worn before goes into it.
    public partial class Data
    {
        public void ChangeEquipment(Weapon newWeapon) => Change(ref weapon, newWeapon);

        public void ChangeEquipment(Body newBody) => Change(ref body, newBody);

        public void ChangeEquipment(Head newHead) => Change(ref head, newHead);

        public void ChangeEquipment(Backpack newBackpack) => Change(ref backpack, newBackpack);

        /// <summary>
        /// Only the very object worn counts as already worn: an equal second item swaps with it. The old item's
        /// copy waits under the inventory for the delayed add, so it lands in the cell the new item leaves.
        /// </summary>
        void Change<T>(ref T worn, T newItem) where T : ItemMain
        {
            if (ReferenceEquals(newItem, worn))
            {
                worn.ComposeDescription();
                Messager.Say(messager, "alreadyEquippedTitle", "alreadyEquippedText", ("item", worn.ColoredName));
                return;
            }
            T old = null;
            if (worn)
            {
                old = EngineObject.Instantiate(worn, inventory ? inventory.gameObject : null);
                EngineObject.Destroy(worn.gameObject);
            }
            worn = EngineObject.Instantiate(newItem);
            EngineObject.Destroy(newItem.gameObject);
            if (old && inventory) inventory.StartCoroutine(HandOver(old));
            if (inventory) inventory.SlotsUpload();
            // A copy names itself only when it starts; the message names it now, in the player's language.
            worn.ComposeDescription();
            Messager.Say(messager, "equippedTitle", "equippedText", ("item", worn.ColoredName));
        }

        IEnumerator HandOver(ItemMain old)
        {
            yield return inventory.AddItemNumerator(old);
            EngineObject.Destroy(old.gameObject);
        }
    }
}
