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
        // table parts: the group says which slot of a table a part fills, the value is its quality
        new ItemObject { itemTag = "keyboard1", itemName = "Keyboard", itemGroup = "Keyboard", price = 30f, itemValue = 2.5f },
        new ItemObject { itemTag = "mouse1", itemName = "Mouse", itemGroup = "Mouse", price = 20f, itemValue = 2.5f },
        new ItemObject { itemTag = "pccase1", itemName = "PC case", itemGroup = "Computer Case", price = 400f, itemValue = 3f },
        new ItemObject { itemTag = "monitor1", itemName = "Monitor", itemGroup = "Monitor", price = 150f, itemValue = 3f },
        new ItemObject { itemTag = "chair1", itemName = "Office chair", itemGroup = "Chair", price = 60f, itemValue = 2.5f },
        new ItemObject { itemTag = "console1", itemName = "Game console", itemGroup = "Game Console", price = 350f, itemValue = 3.5f },
        new ItemObject { itemTag = "joystick1", itemName = "Gamepad", itemGroup = "joysticks", price = 45f, itemValue = 3f },
        new ItemObject { itemTag = "tv1", itemName = "Television", itemGroup = "tv", price = 250f, itemValue = 3.5f },
    };
}
