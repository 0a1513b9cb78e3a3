using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The clothes shop: one bought cloth and one bought pair of gloves.</summary>
public sealed class ClothesPanel : Component
{
    public int buyedClothNumber, buyedGloveNumber;

    public void Load()
    {
        buyedClothNumber = SaveStore.GetInt("buyedclothnumber");
        buyedGloveNumber = SaveStore.GetInt("buyedglovenumber");
    }
}
