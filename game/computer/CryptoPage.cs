/*
 * Passes a price change, a save or a load on to each coin on the page, in array order, skipping
 * entries that are no longer alive.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The crypto coin page of the player's computer.</summary>
public sealed class CryptoPage : Component
{
    public BuyCoinn[] coins = Array.Empty<BuyCoinn>();

    public void ChangeCoinsPrice()
    {
        foreach (var coin in coins) if (coin.Alive()) coin.ChangeCoinPrice();
    }

    public void SaveCoins()
    {
        foreach (var coin in coins) if (coin.Alive()) coin.SaveCoin();
    }

    public void LoadCoins()
    {
        foreach (var coin in coins) if (coin.Alive()) coin.LoadCoin();
    }
}
