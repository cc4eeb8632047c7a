namespace Afterwar;

/// <summary>The workbench's recipes as content gives them, in the order the workbench shows them: one template each.</summary>
public class CraftRecipes : Component
{
    public const string ResourcePath = "CraftRecipes";

    public List<Craft> recipes = new();
}
