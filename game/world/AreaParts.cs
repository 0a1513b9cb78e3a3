namespace Quillmere.Game;

/// <summary>The area volumes the builder made; scene builders add their own bindings to the lists.</summary>
public sealed class AreaParts
{
    public required PositionResetEvents resetEvents;
    public required EnterExitController cafe, home;
    public EnterExitController? topFloor, club, dealer, miner, rivalCafe;
}
