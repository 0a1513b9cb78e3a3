namespace Quillmere.Game;

/// <summary>What a town character is doing, and so which of its frame's parts runs.</summary>
public enum CivilEnum
{
    IdleWalking, IdleRunning, IdleSporting, IdleSitBank, Dead, Waiting, Fight, Customer, PayTime, TipBoxTime, ToiletTime, ExitToilet, HotDogTime,
}
