/*
 * Keeps the colours shared by the scene's builders as static fields, each made once from red,
 * green and blue parts between 0 and 1, so changing one recolours whatever reads it. Props takes
 * its door, wall and night-light colours from here.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The town's colours, in one place so the places match.</summary>
internal static class Palette
{
    public static readonly Color Asphalt = new(0.22f, 0.23f, 0.25f);
    public static readonly Color Lane = new(0.92f, 0.9f, 0.8f);
    public static readonly Color Pavement = new(0.58f, 0.57f, 0.55f);
    public static readonly Color Kerb = new(0.7f, 0.69f, 0.66f);
    public static readonly Color Grass = new(0.3f, 0.45f, 0.25f);
    public static readonly Color CafeWall = new(0.85f, 0.78f, 0.64f);
    public static readonly Color CafeTrim = new(0.3f, 0.22f, 0.18f);
    public static readonly Color GarageDoor = new(0.55f, 0.6f, 0.64f);
    public static readonly Color Glass = new(0.25f, 0.38f, 0.5f);
    public static readonly Color Floor = new(0.45f, 0.36f, 0.28f);
    public static readonly Color Ceiling = new(0.92f, 0.92f, 0.9f);
    public static readonly Color InnerWall = new(0.78f, 0.82f, 0.8f);
    public static readonly Color Wood = new(0.5f, 0.33f, 0.2f);
    /// <summary>
    /// Used well beyond one place: the sliding door's track and frames, door handles, the elevator
    /// cabin's floor and the balcony rails are drawn in it.
    /// </summary>
    public static readonly Color Dark = new(0.12f, 0.12f, 0.14f);
    public static readonly Color Screen = new(0.2f, 0.45f, 0.8f);
    public static readonly Color SignBoard = new(0.1f, 0.12f, 0.2f);
    public static readonly Color SignText = new(1f, 0.92f, 0.6f);
    public static readonly Color Roof = new(0.35f, 0.3f, 0.3f);
    /// <summary>
    /// Tints the night lights and, scaled by 0.9, is the emission of lit street lamps.
    /// </summary>
    public static readonly Color LampGlow = new(1f, 0.88f, 0.6f);
    public static readonly Color HomeWall = new(0.72f, 0.5f, 0.42f);
    public static readonly Color Bed = new(0.3f, 0.4f, 0.65f);
    public static readonly Color Sheet = new(0.92f, 0.92f, 0.95f);
}
