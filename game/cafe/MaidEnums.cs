/*
 * Names the states that the waitress's Update and walking methods switch between.
 */
namespace Quillmere.Game;

public enum MaidEnums { Wait = 0, Idle = 1, TakeOrder = 2, DeliverOrder = 3 }
