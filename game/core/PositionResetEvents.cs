using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Remembers which areas the player is in, so that after the game has moved the player (unstuck, passing out)
/// the enter events of those areas can be fired again.
/// </summary>
public sealed class PositionResetEvents : Component
{
    public bool playerisCafe, playerisHome, playerisClub, playerisDealer, playerisMiner, playerisRivalCafe;
    public EnterExitController? cafe, home, club, dealer, miner, rivalCafe;

    public void PlayerCafe(bool a) => playerisCafe = a;
    public void PlayerHome(bool a) => playerisHome = a;
    public void PlayerClub(bool a) => playerisClub = a;
    public void PlayerDealer(bool a) => playerisDealer = a;
    public void PlayerMiner(bool a) => playerisMiner = a;
    public void PlayerRivalCafe(bool a) => playerisRivalCafe = a;

    /// <summary>After the unstuck move: every area the player is in, in a fixed order.</summary>
    public void CheckAllEvents() => Fire(includeHome: true);

    /// <summary>After passing out, which has fired the home's events itself: the others.</summary>
    public void CheckSpecificEvent() => Fire(includeHome: false);

    void Fire(bool includeHome)
    {
        // read all flags first: a fired list may change them
        var due = new (bool set, EnterExitController? area)[]
        {
            (playerisCafe, cafe), (includeHome && playerisHome, home), (playerisClub, club),
            (playerisDealer, dealer), (playerisMiner, miner), (playerisRivalCafe, rivalCafe),
        };
        foreach (var (set, area) in due)
            if (set && area != null && area.IsAlive) area.myevents.Invoke();
    }
}
