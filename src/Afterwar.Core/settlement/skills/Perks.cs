namespace Afterwar;

/// <summary>
/// The perks panel: a button for each perk on offer, which opens its card. A learned perk's button turns the
/// mythic colour and no longer takes a press, so a perk is never offered again once the hero has it.
/// </summary>
public class Perks : Component
{
    public Button perks_cowboy;
    public Button perks_economical;
    /// <summary>Every offer of the panel, in the order shown.</summary>
    public List<PerksSlots> slots = new();

    public override void OnEnable() => PerksUpdate();

    /// <summary>Each offer's name and terms in the current language, and the learned ones marked.</summary>
    public void PerksUpdate()
    {
        foreach (var slot in slots)
        {
            if (slot.gameObject is not Button button) continue;
            bool learned = slot.Learned;
            // Pressed no more, yet drawn in its colour: a greyed button would hide the gold it has earned.
            button.HitTestVisible = !learned;
            button.NormalColor = learned ? Theme.Quality(ItemQuality.Mythic).color : Theme.PerkOffer;
            if (slot.nameText)
            {
                slot.nameText.text = slot.DisplayName;
                slot.nameText.Color = learned ? Theme.LearnedPerkText : Theme.Heading;
            }
            if (slot.termsText)
            {
                slot.termsText.text = learned
                    ? Texts.Get("perkOfferLearned")
                    : Texts.Get("perkOfferTerms", ("points", slot.perk_points), ("level", slot.perk_level), ("category", slot.Category), ("skill", slot.perk_skills));
                slot.termsText.Color = learned ? Theme.LearnedPerkText : Theme.BodyText;
            }
        }
    }
}
