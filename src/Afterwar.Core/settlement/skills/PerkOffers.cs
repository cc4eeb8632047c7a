namespace Afterwar;

/// <summary>The perks on offer as content gives them, in the order the perks panel shows them: one template each.</summary>
public class PerkOffers : Component
{
    public const string ResourcePath = "PerkOffers";

    public List<PerksSlots> offers = new();
}
