namespace Quillmere.Game;

/// <summary>Every item kind of the game, in one place; the item issues add their kinds here.</summary>
internal static class ItemCatalogue
{
    public static ItemObject[] All() => new[]
    {
        new ItemObject { itemTag = "mop", itemName = "Mop", itemGroup = "mop", price = 25f },
        new ItemObject { itemTag = "thermometer", itemName = "Thermometer", itemGroup = "thermometer", price = 15f },
        new ItemObject { itemTag = "coffeejug", itemName = "Coffee jug", itemGroup = "coffeejug", price = 20f },
        new ItemObject { itemTag = "ceilinglamp", itemName = "Ceiling lamp", itemGroup = "lamp", price = 40f },
    };
}
