/*
 * Turns the name of a clip into mono samples worked out in code. A name is looked up as a recipe,
 * with a blip standing in for unknown names, and the recipe is rendered either as one sliding tone
 * or, when it has notes, as a row of short tones rendered by the same method and laid end to end.
 * Each sample is a waveform value, optionally blended with filtered noise, then shaped by the
 * envelope and scaled by the volume. Rendering keeps nothing between calls; phase and filter
 * memory live only inside one tone. The sample count offered separately repeats the renderer's
 * length arithmetic, so the two must change together.
 */
namespace Quillmere.Desktop;

/// <summary>
/// The first four are computed from the position within a cycle, while Noise is reached through the
/// default arm of the switch in Synthesise. A new member without an arm of its own would therefore
/// come out as noise.
/// </summary>
public enum Waveform { Sine, Square, Triangle, Saw, Noise }

/// <summary>
/// How one clip is made: a tone (or noise) sliding from one frequency to another under an attack/release envelope,
/// optionally a sequence of notes (music) that loops. Seconds and hertz.
/// </summary>
public sealed record SoundRecipe(Waveform Wave, float FromHz, float ToHz, float Seconds, float Attack = 0.005f, float Release = 0.05f,
    float Volume = 0.5f, float NoiseMix = 0f, float[]? Notes = null, float NoteSeconds = 0.25f);

/// <summary>
/// The clips the game plays, by name, each synthesised at start-up. Add a line to give a clip its own sound;
/// a name that is not here plays <see cref="Default"/>, a short blip.
/// </summary>
public static class SoundRecipes
{
    /// <summary>
    /// Samples per second, used when a caller of SampleCount or Synthesise gives no rate. The
    /// arrays returned don't carry their rate, so playback has to be set to the same number; played
    /// at double the rate, a clip would last half as long and sound an octave higher.
    /// </summary>
    public const int SampleRate = 22050;

    /// <summary>
    /// Falls from 880 to 660 Hz in 0.09 s, which is 1984 samples at the standard rate (1984.5 cut
    /// down). Attack is left at the record's 0.005 s.
    /// </summary>
    public static readonly SoundRecipe Default = new(Waveform.Sine, 880, 660, 0.09f, Release: 0.04f, Volume: 0.35f);

    // notes of a slow C-major walk for the menu and a calmer one for the cafe
    static readonly float[] MenuTune = { 262, 330, 392, 523, 392, 330, 294, 349, 440, 349, 294, 247 };
    /// <summary>
    /// Static fields are initialised in the order they are written, so the tunes and songs have to
    /// stay above Table, which takes their references while it is built. Declared below it, a tune
    /// would still be null there, and its recipe, with Seconds at 0, would shrink to a single
    /// silent sample. At 0.5 s a note these twelve notes make a 6 s loop.
    /// </summary>
    static readonly float[] CafeTune = { 196, 247, 294, 247, 220, 262, 330, 262, 175, 220, 262, 220 };

    // the music app's songs: a phrase, its answer and the phrase again, so each runs a while before the next
    static float[] Song(float[] phrase, float[] answer) => phrase.Concat(answer).Concat(phrase).Concat(answer).ToArray();

    /// <summary>
    /// Twelve notes of phrase and twelve of answer, played twice over, make 48 notes. At the 0.4 s
    /// a note set in Table that is 19.2 s, or 48 × 8820 = 423,360 samples.
    /// </summary>
    static readonly float[] MorningEspresso = Song(
        new float[] { 262, 330, 392, 330, 349, 440, 523, 440, 392, 330, 294, 330 },
        new float[] { 349, 294, 247, 294, 330, 262, 196, 262, 294, 330, 349, 392 });
    /// <summary>
    /// The opening 440, 440 is heard as two strikes, not one long note, because each note is
    /// rendered with its own attack and release. At 0.22 s a note the song lasts about 10.6 s.
    /// </summary>
    static readonly float[] NeonArcade = Song(
        new float[] { 440, 440, 523, 440, 659, 587, 523, 494, 440, 523, 659, 880 },
        new float[] { 784, 659, 587, 523, 587, 659, 523, 440, 494, 523, 494, 440 });
    /// <summary>
    /// The slowest of the songs at 0.5 s a note, so 24 s in all. The answer ends on the 220 the
    /// phrase begins with, so that pitch is struck twice where they meet.
    /// </summary>
    static readonly float[] RainyWindow = Song(
        new float[] { 220, 262, 330, 262, 247, 294, 349, 294, 220, 262, 330, 440 },
        new float[] { 392, 330, 294, 262, 247, 220, 196, 220, 247, 262, 247, 220 });
    /// <summary>
    /// Runs 21.6 s at 0.45 s a note. The answer closes on two 196s and the phrase opens on another,
    /// so the same pitch sounds three times in a row at the repeat.
    /// </summary>
    static readonly float[] LateShift = Song(
        new float[] { 196, 233, 262, 294, 262, 233, 196, 175, 196, 233, 262, 349 },
        new float[] { 311, 294, 262, 233, 262, 294, 311, 294, 262, 233, 196, 196 });
    /// <summary>
    /// Lasts 12 s at 0.25 s a note. It is played as a square wave, which sits at full height all
    /// the time, and its volume in Table is 0.15 against 0.3 or more for the triangle and sine
    /// songs.
    /// </summary>
    static readonly float[] PixelParade = Song(
        new float[] { 523, 659, 784, 659, 523, 587, 698, 587, 523, 659, 784, 1047 },
        new float[] { 988, 784, 659, 587, 659, 784, 880, 784, 698, 659, 587, 523 });

    /// <summary>
    /// Keys are compared ordinally, so case matters: "click" is found and "Click" is not. The
    /// indexer form of the initialiser lets a repeated key quietly replace the earlier entry
    /// instead of throwing, so check that a name is new before adding it. Recipes with notes take
    /// pitch and length from Notes and NoteSeconds, which is why most of them pass 0 for both
    /// frequencies and Seconds.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, SoundRecipe> Table = new Dictionary<string, SoundRecipe>(StringComparer.Ordinal)
    {
        ["click"] = new(Waveform.Square, 1200, 900, 0.04f, Release: 0.02f, Volume: 0.25f),
        ["buttonClick"] = new(Waveform.Square, 1200, 900, 0.04f, Release: 0.02f, Volume: 0.25f),
        ["cashsfx"] = new(Waveform.Triangle, 1320, 1980, 0.25f, Release: 0.15f, Volume: 0.4f),
        ["coin"] = new(Waveform.Square, 988, 1319, 0.18f, Release: 0.1f, Volume: 0.3f),
        ["error"] = new(Waveform.Square, 220, 150, 0.25f, Volume: 0.3f),
        ["notification"] = new(Waveform.Sine, 660, 990, 0.22f, Release: 0.12f, Volume: 0.35f),
        // the desk computer: its fan's hum (looped), the power button and the two start-up beeps
        ["pcFan"] = new(Waveform.Noise, 180, 180, 2f, Attack: 0.05f, Release: 0.05f, Volume: 0.35f),
        ["pcPowerButton"] = new(Waveform.Square, 500, 420, 0.05f, Attack: 0.001f, Release: 0.03f, Volume: 0.3f, NoiseMix: 0.4f),
        ["pcBiosBeep"] = new(Waveform.Square, 1000, 1000, 0.25f, Release: 0.03f, Volume: 0.3f),
        ["pcBeep"] = new(Waveform.Sine, 0, 0, 0, Volume: 0.3f, Notes: new float[] { 523, 784, 1047 }, NoteSeconds: 0.16f),
        ["punchSfx"] = new(Waveform.Noise, 180, 60, 0.14f, Attack: 0.002f, Release: 0.1f, Volume: 0.6f),
        ["punchSfx2"] = new(Waveform.Noise, 240, 80, 0.12f, Attack: 0.002f, Release: 0.09f, Volume: 0.6f),
        ["footstep"] = new(Waveform.Noise, 120, 80, 0.07f, Attack: 0.002f, Release: 0.05f, Volume: 0.25f),
        ["door"] = new(Waveform.Saw, 140, 90, 0.5f, Release: 0.3f, Volume: 0.3f, NoiseMix: 0.4f),
        ["chairscrapping"] = new(Waveform.Saw, 90, 130, 0.45f, Release: 0.2f, Volume: 0.25f, NoiseMix: 0.6f),
        ["pickup"] = new(Waveform.Sine, 500, 800, 0.1f, Volume: 0.3f),
        ["drop"] = new(Waveform.Sine, 400, 200, 0.12f, Volume: 0.3f),
        ["build"] = new(Waveform.Triangle, 300, 600, 0.15f, Volume: 0.35f, NoiseMix: 0.2f),
        ["alarm"] = new(Waveform.Square, 880, 660, 1.2f, Release: 0.1f, Volume: 0.3f, Notes: new float[] { 880, 660, 880, 660 }, NoteSeconds: 0.3f),
        ["fire"] = new(Waveform.Noise, 400, 300, 2f, Attack: 0.3f, Release: 0.3f, Volume: 0.2f),
        ["rain"] = new(Waveform.Noise, 2000, 2000, 3f, Attack: 0.2f, Release: 0.2f, Volume: 0.15f),
        // the game scene's sound manager and its random lists
        ["lightSwitchSfx"] = new(Waveform.Square, 1800, 1400, 0.03f, Release: 0.02f, Volume: 0.3f),
        ["switchSfx"] = new(Waveform.Square, 900, 600, 0.05f, Release: 0.03f, Volume: 0.3f, NoiseMix: 0.3f),
        ["machineButton"] = new(Waveform.Square, 700, 700, 0.06f, Release: 0.03f, Volume: 0.25f),
        ["digitalButton"] = new(Waveform.Sine, 1500, 1500, 0.07f, Release: 0.03f, Volume: 0.3f),
        ["inventorySlotDrop"] = new(Waveform.Sine, 500, 300, 0.08f, Volume: 0.3f),
        ["inventorySlotEnter"] = new(Waveform.Sine, 800, 1000, 0.04f, Release: 0.03f, Volume: 0.15f),
        ["inventoryPickup"] = new(Waveform.Sine, 500, 850, 0.1f, Volume: 0.3f),
        ["itemThrow"] = new(Waveform.Noise, 1200, 500, 0.2f, Attack: 0.02f, Release: 0.15f, Volume: 0.3f),
        ["inventoryOpen"] = new(Waveform.Triangle, 400, 700, 0.12f, Volume: 0.3f, NoiseMix: 0.2f),
        ["inventoryClose"] = new(Waveform.Triangle, 700, 400, 0.12f, Volume: 0.3f, NoiseMix: 0.2f),
        ["boxopensfx"] = new(Waveform.Noise, 800, 300, 0.3f, Attack: 0.01f, Release: 0.2f, Volume: 0.35f),
        ["batBreak"] = new(Waveform.Noise, 600, 150, 0.35f, Attack: 0.002f, Release: 0.25f, Volume: 0.6f),
        ["sweepSfx"] = new(Waveform.Noise, 2500, 1500, 0.4f, Attack: 0.1f, Release: 0.2f, Volume: 0.25f),
        ["sweepSfx2"] = new(Waveform.Noise, 1800, 2600, 0.4f, Attack: 0.1f, Release: 0.2f, Volume: 0.25f),
        ["buttonclicksfx2"] = new(Waveform.Square, 1400, 1000, 0.04f, Release: 0.02f, Volume: 0.22f),
        ["buttonHoverClip"] = new(Waveform.Sine, 1200, 1300, 0.03f, Release: 0.02f, Volume: 0.12f),
        ["tutorialComplete"] = new(Waveform.Triangle, 0, 0, 0, Volume: 0.35f, Notes: new float[] { 523, 659, 784 }, NoteSeconds: 0.12f),
        ["missionCompleteSfx"] = new(Waveform.Triangle, 0, 0, 0, Volume: 0.35f, Notes: new float[] { 392, 523, 659, 784 }, NoteSeconds: 0.14f),
        // the player's footsteps by surface (two takes each), breathing and the jump
        ["stepAsphalt1"] = new(Waveform.Noise, 150, 90, 0.07f, Attack: 0.002f, Release: 0.05f, Volume: 0.3f),
        ["stepAsphalt2"] = new(Waveform.Noise, 130, 80, 0.07f, Attack: 0.002f, Release: 0.05f, Volume: 0.3f),
        ["stepConcrete1"] = new(Waveform.Noise, 220, 130, 0.06f, Attack: 0.002f, Release: 0.04f, Volume: 0.3f),
        ["stepConcrete2"] = new(Waveform.Noise, 200, 120, 0.06f, Attack: 0.002f, Release: 0.04f, Volume: 0.3f),
        ["stepDirt1"] = new(Waveform.Noise, 90, 55, 0.1f, Attack: 0.004f, Release: 0.07f, Volume: 0.3f),
        ["stepDirt2"] = new(Waveform.Noise, 80, 50, 0.1f, Attack: 0.004f, Release: 0.07f, Volume: 0.3f),
        ["stepMetal1"] = new(Waveform.Triangle, 540, 380, 0.09f, Attack: 0.001f, Release: 0.07f, Volume: 0.22f, NoiseMix: 0.5f),
        ["stepMetal2"] = new(Waveform.Triangle, 600, 420, 0.09f, Attack: 0.001f, Release: 0.07f, Volume: 0.22f, NoiseMix: 0.5f),
        ["stepWater1"] = new(Waveform.Noise, 1500, 900, 0.13f, Attack: 0.005f, Release: 0.09f, Volume: 0.22f),
        ["stepWater2"] = new(Waveform.Noise, 1300, 800, 0.13f, Attack: 0.005f, Release: 0.09f, Volume: 0.22f),
        ["stepWood1"] = new(Waveform.Triangle, 190, 120, 0.07f, Attack: 0.001f, Release: 0.05f, Volume: 0.3f, NoiseMix: 0.6f),
        ["stepWood2"] = new(Waveform.Triangle, 170, 110, 0.07f, Attack: 0.001f, Release: 0.05f, Volume: 0.3f, NoiseMix: 0.6f),
        ["breath1"] = new(Waveform.Noise, 900, 650, 0.6f, Attack: 0.2f, Release: 0.3f, Volume: 0.12f),
        ["breath2"] = new(Waveform.Noise, 800, 600, 0.55f, Attack: 0.18f, Release: 0.3f, Volume: 0.12f),
        ["breathStop"] = new(Waveform.Noise, 800, 450, 0.9f, Attack: 0.15f, Release: 0.5f, Volume: 0.15f),
        ["jump"] = new(Waveform.Noise, 260, 160, 0.1f, Attack: 0.003f, Release: 0.07f, Volume: 0.28f),
        ["skillSuccess"] = new(Waveform.Sine, 0, 0, 0, Volume: 0.35f, Notes: new float[] { 659, 880, 1175 }, NoteSeconds: 0.1f),
        ["cashsfx2"] = new(Waveform.Triangle, 1100, 1650, 0.22f, Release: 0.14f, Volume: 0.4f),
        ["coinsfx"] = new(Waveform.Square, 988, 1319, 0.18f, Release: 0.1f, Volume: 0.3f),
        ["coinInsert"] = new(Waveform.Square, 1319, 988, 0.12f, Release: 0.08f, Volume: 0.25f, NoiseMix: 0.2f),
        ["creditCardBeep"] = new(Waveform.Sine, 1760, 1760, 0.15f, Release: 0.03f, Volume: 0.3f),
        ["dogBarking"] = new(Waveform.Saw, 420, 260, 0.18f, Attack: 0.01f, Release: 0.1f, Volume: 0.4f, NoiseMix: 0.4f),
        ["catMeow"] = new(Waveform.Sine, 700, 500, 0.4f, Attack: 0.05f, Release: 0.2f, Volume: 0.35f),
        ["fallingSfx"] = new(Waveform.Noise, 300, 80, 0.4f, Attack: 0.005f, Release: 0.3f, Volume: 0.5f),
        ["policeRunSfx"] = new(Waveform.Square, 0, 0, 0, Volume: 0.25f, Notes: new float[] { 960, 770, 960, 770 }, NoteSeconds: 0.25f),
        ["explosion"] = new(Waveform.Noise, 200, 40, 1.2f, Attack: 0.005f, Release: 0.9f, Volume: 0.8f),
        ["closeMicro"] = new(Waveform.Noise, 500, 200, 0.15f, Attack: 0.002f, Release: 0.1f, Volume: 0.4f),
        ["closeOven"] = new(Waveform.Noise, 350, 150, 0.2f, Attack: 0.002f, Release: 0.15f, Volume: 0.45f),
        ["closeShelf"] = new(Waveform.Noise, 600, 250, 0.12f, Attack: 0.002f, Release: 0.08f, Volume: 0.35f),
        ["closeDrawer"] = new(Waveform.Noise, 700, 300, 0.15f, Attack: 0.002f, Release: 0.1f, Volume: 0.35f),
        ["closeFridge"] = new(Waveform.Noise, 300, 120, 0.2f, Attack: 0.002f, Release: 0.15f, Volume: 0.4f),
        ["openDrawer"] = new(Waveform.Noise, 400, 900, 0.25f, Attack: 0.03f, Release: 0.1f, Volume: 0.25f),
        ["openMicro"] = new(Waveform.Square, 500, 400, 0.1f, Release: 0.06f, Volume: 0.2f, NoiseMix: 0.5f),
        ["openFridge"] = new(Waveform.Noise, 250, 600, 0.3f, Attack: 0.05f, Release: 0.15f, Volume: 0.25f),
        ["openOven"] = new(Waveform.Saw, 120, 180, 0.35f, Attack: 0.05f, Release: 0.2f, Volume: 0.2f, NoiseMix: 0.5f),
        ["openShelf"] = new(Waveform.Noise, 500, 800, 0.2f, Attack: 0.03f, Release: 0.1f, Volume: 0.25f),
        ["dropBread"] = new(Waveform.Noise, 250, 120, 0.1f, Attack: 0.002f, Release: 0.07f, Volume: 0.35f),
        ["pressToast"] = new(Waveform.Square, 300, 200, 0.1f, Release: 0.05f, Volume: 0.3f, NoiseMix: 0.5f),
        ["toastEndSfx"] = new(Waveform.Sine, 1320, 1320, 0.3f, Release: 0.2f, Volume: 0.35f),
        ["pourCoffee"] = new(Waveform.Noise, 900, 1300, 1.2f, Attack: 0.1f, Release: 0.3f, Volume: 0.2f),
        ["vendingSpawn"] = new(Waveform.Noise, 250, 100, 0.35f, Attack: 0.005f, Release: 0.25f, Volume: 0.45f),
        // the kitchen's machines (the loops run while the machine works) and the fire fighting
        ["coffeeLoop"] = new(Waveform.Noise, 700, 900, 2f, Attack: 0.1f, Release: 0.1f, Volume: 0.18f),
        ["coffeeDrop"] = new(Waveform.Triangle, 420, 260, 0.12f, Attack: 0.002f, Release: 0.08f, Volume: 0.35f, NoiseMix: 0.4f),
        ["coffeeHolder"] = new(Waveform.Square, 600, 450, 0.08f, Release: 0.05f, Volume: 0.25f, NoiseMix: 0.3f),
        ["toasterRun"] = new(Waveform.Noise, 160, 180, 2f, Attack: 0.1f, Release: 0.1f, Volume: 0.12f),
        ["ovenButton"] = new(Waveform.Square, 800, 800, 0.05f, Release: 0.03f, Volume: 0.25f),
        ["ovenTimer"] = new(Waveform.Sine, 0, 0, 0, Volume: 0.35f, Notes: new float[] { 1319, 1319, 1319 }, NoteSeconds: 0.18f),
        ["ovenFan"] = new(Waveform.Noise, 140, 140, 2f, Attack: 0.1f, Release: 0.1f, Volume: 0.14f),
        ["waterhose"] = new(Waveform.Noise, 1800, 1400, 1.5f, Attack: 0.1f, Release: 0.4f, Volume: 0.3f),
        ["extinguisherSpray"] = new(Waveform.Noise, 2600, 2400, 2f, Attack: 0.05f, Release: 0.05f, Volume: 0.22f),
        ["thermobeep"] = new(Waveform.Sine, 2000, 2000, 0.08f, Release: 0.02f, Volume: 0.3f),
        // the mains' power-on hum and power-off drop, the sprays' hiss, the fan's and the air conditioner's loops
        ["switchOpenSfx"] = new(Waveform.Saw, 60, 120, 0.35f, Attack: 0.02f, Release: 0.15f, Volume: 0.25f, NoiseMix: 0.2f),
        ["switchCloseSfx"] = new(Waveform.Saw, 120, 50, 0.35f, Attack: 0.01f, Release: 0.2f, Volume: 0.25f, NoiseMix: 0.2f),
        ["sprayHiss"] = new(Waveform.Noise, 5000, 5000, 1f, Attack: 0.05f, Release: 0.05f, Volume: 0.2f),
        ["autoSpray"] = new(Waveform.Noise, 4500, 3500, 0.6f, Attack: 0.02f, Release: 0.3f, Volume: 0.3f),
        ["fanVent"] = new(Waveform.Noise, 300, 300, 2f, Attack: 0.05f, Release: 0.05f, Volume: 0.25f),
        ["airconditioner_hum"] = new(Waveform.Noise, 220, 220, 2f, Attack: 0.05f, Release: 0.05f, Volume: 0.25f),
        ["cardrigSfx"] = new(Waveform.Saw, 110, 130, 0.8f, Attack: 0.1f, Release: 0.3f, Volume: 0.2f, NoiseMix: 0.4f),
        ["doorOpen"] = new(Waveform.Saw, 140, 90, 0.5f, Release: 0.3f, Volume: 0.3f, NoiseMix: 0.4f),
        ["doorClose"] = new(Waveform.Noise, 300, 100, 0.25f, Attack: 0.002f, Release: 0.2f, Volume: 0.5f),
        ["enterBed"] = new(Waveform.Noise, 500, 200, 0.5f, Attack: 0.1f, Release: 0.3f, Volume: 0.25f),
        ["hookahsfx"] = new(Waveform.Noise, 200, 350, 1f, Attack: 0.2f, Release: 0.4f, Volume: 0.25f),
        ["eat"] = new(Waveform.Noise, 900, 500, 0.25f, Attack: 0.01f, Release: 0.15f, Volume: 0.35f),
        ["blackJackCardPlacement"] = new(Waveform.Noise, 3000, 2000, 0.06f, Attack: 0.002f, Release: 0.04f, Volume: 0.3f),
        ["blackJackStart"] = new(Waveform.Triangle, 0, 0, 0, Volume: 0.3f, Notes: new float[] { 440, 554, 659 }, NoteSeconds: 0.1f),
        ["blackJackButtonClick"] = new(Waveform.Square, 1100, 900, 0.04f, Release: 0.02f, Volume: 0.22f),
        ["blackJackYouLose"] = new(Waveform.Triangle, 0, 0, 0, Volume: 0.3f, Notes: new float[] { 392, 330, 262 }, NoteSeconds: 0.2f),
        ["blackJackYouWin"] = new(Waveform.Triangle, 0, 0, 0, Volume: 0.3f, Notes: new float[] { 523, 659, 784, 1047 }, NoteSeconds: 0.12f),
        ["cdromopen"] = new(Waveform.Saw, 200, 260, 0.6f, Attack: 0.05f, Release: 0.1f, Volume: 0.18f, NoiseMix: 0.5f),
        ["cdromclose"] = new(Waveform.Saw, 260, 200, 0.6f, Attack: 0.05f, Release: 0.1f, Volume: 0.18f, NoiseMix: 0.5f),
        ["kawaiiStart"] = new(Waveform.Sine, 0, 0, 0, Volume: 0.3f, Notes: new float[] { 880, 1175, 1397 }, NoteSeconds: 0.09f),
        ["kawaiiWin"] = new(Waveform.Sine, 0, 0, 0, Volume: 0.3f, Notes: new float[] { 1047, 1319, 1568, 2093 }, NoteSeconds: 0.1f),
        ["amongus"] = new(Waveform.Square, 0, 0, 0, Volume: 0.25f, Notes: new float[] { 262, 311, 349, 370, 349, 311, 262 }, NoteSeconds: 0.15f),
        ["buildSfx1"] = new(Waveform.Triangle, 300, 600, 0.15f, Volume: 0.35f, NoiseMix: 0.2f),
        ["buildSfx2"] = new(Waveform.Triangle, 260, 520, 0.15f, Volume: 0.35f, NoiseMix: 0.25f),
        ["buildSfx3"] = new(Waveform.Triangle, 340, 680, 0.15f, Volume: 0.35f, NoiseMix: 0.2f),
        ["impactSfx1"] = new(Waveform.Noise, 400, 150, 0.12f, Attack: 0.002f, Release: 0.09f, Volume: 0.45f),
        ["impactSfx2"] = new(Waveform.Noise, 550, 200, 0.1f, Attack: 0.002f, Release: 0.08f, Volume: 0.45f),
        ["impactSfx3"] = new(Waveform.Noise, 300, 120, 0.14f, Attack: 0.002f, Release: 0.1f, Volume: 0.45f),
        ["manHurt1"] = new(Waveform.Saw, 180, 120, 0.3f, Attack: 0.02f, Release: 0.15f, Volume: 0.35f, NoiseMix: 0.3f),
        ["manHurt2"] = new(Waveform.Saw, 160, 110, 0.35f, Attack: 0.02f, Release: 0.2f, Volume: 0.35f, NoiseMix: 0.3f),
        ["femaleHurt1"] = new(Waveform.Saw, 380, 260, 0.3f, Attack: 0.02f, Release: 0.15f, Volume: 0.3f, NoiseMix: 0.3f),
        ["femaleHurt2"] = new(Waveform.Saw, 420, 300, 0.3f, Attack: 0.02f, Release: 0.15f, Volume: 0.3f, NoiseMix: 0.3f),
        ["manFight1"] = new(Waveform.Saw, 150, 200, 0.25f, Attack: 0.02f, Release: 0.1f, Volume: 0.35f, NoiseMix: 0.4f),
        ["manFight2"] = new(Waveform.Saw, 140, 190, 0.25f, Attack: 0.02f, Release: 0.1f, Volume: 0.35f, NoiseMix: 0.4f),
        ["femaleFight1"] = new(Waveform.Saw, 330, 420, 0.25f, Attack: 0.02f, Release: 0.1f, Volume: 0.3f, NoiseMix: 0.4f),
        ["femaleFight2"] = new(Waveform.Saw, 350, 450, 0.25f, Attack: 0.02f, Release: 0.1f, Volume: 0.3f, NoiseMix: 0.4f),
        ["hurtSfx1"] = new(Waveform.Noise, 250, 90, 0.2f, Attack: 0.002f, Release: 0.15f, Volume: 0.55f),
        ["hurtSfx2"] = new(Waveform.Noise, 300, 110, 0.2f, Attack: 0.002f, Release: 0.15f, Volume: 0.55f),
        ["hurtSfx3"] = new(Waveform.Noise, 200, 70, 0.22f, Attack: 0.002f, Release: 0.17f, Volume: 0.55f),
        ["menuMusic"] = new(Waveform.Triangle, 0, 0, 0, Volume: 0.18f, Notes: MenuTune, NoteSeconds: 0.4f),
        ["gameMusic"] = new(Waveform.Triangle, 0, 0, 0, Volume: 0.14f, Notes: CafeTune, NoteSeconds: 0.5f),
        ["spookySong1"] = new(Waveform.Triangle, 0, 0, 0, Volume: 0.3f, Notes: MorningEspresso, NoteSeconds: 0.4f),
        ["spookySong2"] = new(Waveform.Square, 0, 0, 0, Volume: 0.16f, Notes: NeonArcade, NoteSeconds: 0.22f),
        ["spookySong3"] = new(Waveform.Sine, 0, 0, 0, Volume: 0.32f, Notes: RainyWindow, NoteSeconds: 0.5f),
        ["spookySong4"] = new(Waveform.Saw, 0, 0, 0, Volume: 0.14f, Notes: LateShift, NoteSeconds: 0.45f),
        ["spookySong5"] = new(Waveform.Square, 0, 0, 0, Volume: 0.15f, Notes: PixelParade, NoteSeconds: 0.25f),
        // the shop's courier whistles as it turns back; the case page's slots tick in and its win rings
        ["camelWhistle"] = new(Waveform.Sine, 0, 0, 0, Volume: 0.3f, Notes: new float[] { 1568, 2093, 1568 }, NoteSeconds: 0.12f),
        ["caseTick"] = new(Waveform.Triangle, 1300, 1100, 0.04f, Release: 0.02f, Volume: 0.25f),
        ["caseOpen"] = new(Waveform.Sine, 0, 0, 0, Volume: 0.3f, Notes: new float[] { 784, 988, 1175, 1568 }, NoteSeconds: 0.09f),
    };

    /// <summary>
    /// A misspelt name gives the blip rather than an error, so a wrong sound in play may simply be
    /// a missing key. A null name still throws, as the dictionary does not accept null keys.
    /// </summary>
    public static SoundRecipe For(string name) => Table.TryGetValue(name, out var r) ? r : Default;

    /// <summary>How many samples <see cref="Synthesise"/> makes of a recipe, without making them.</summary>
    public static int SampleCount(SoundRecipe r, int sampleRate = SampleRate) =>
        r.Notes is { Length: > 0 } notes ? Math.Max(1, (int)(r.NoteSeconds * sampleRate)) * notes.Length : Math.Max(1, (int)(r.Seconds * sampleRate));

    /// <summary>Mono samples in −1..1. Deterministic: the same recipe always gives the same samples.</summary>
    public static float[] Synthesise(SoundRecipe r, int sampleRate = SampleRate)
    {
        // Matches only an array that is there and has notes in it; null and an empty array both go
        // on to the single tone below. When it matches, the notes decide pitch and length: "alarm"
        // lasts 4 × 0.3 s whatever its Seconds says.
        if (r.Notes is { Length: > 0 } notes)
        {
            // The fraction of a sample is dropped for each note, not once for the whole tune: 0.25
            // s gives 5512 samples out of 5512.5, so four notes make 22,048 and not 22,050.
            // SampleCount rounds in the same way, and a sum done over the whole tune would
            // disagree with it.
            int per = Math.Max(1, (int)(r.NoteSeconds * sampleRate));
            var all = new float[per * notes.Length];
            for (int n = 0; n < notes.Length; n++)
            {
                // Clearing Notes sends the inner call down the single-tone path, so the recursion
                // stops after one level. Equal start and end frequencies hold the pitch steady,
                // while wave, volume and noise mix carry over. The minimum attack of 0.01 s and a
                // release of at least 40% of the note bring the level close to zero at each join,
                // which avoids clicks: a 0.4 s note fades over its last 0.16 s.
                var note = Synthesise(r with { Notes = null, FromHz = notes[n], ToHz = notes[n], Seconds = r.NoteSeconds, Attack = Math.Max(r.Attack, 0.01f), Release = Math.Max(r.Release, r.NoteSeconds * 0.4f) }, sampleRate);
                // The inner call computes its length with the same formula, so a note fills its
                // slot exactly; the Min keeps the copy inside the slot should the two ever differ.
                Array.Copy(note, 0, all, n * per, Math.Min(per, note.Length));
            }
            return all;
        }
        // At least one sample is made even when Seconds is 0, so callers get a non-empty array.
        int count = Math.Max(1, (int)(r.Seconds * sampleRate));
        var s = new float[count];
        // The seed comes from the recipe alone, which keeps the noise repeatable: 2 s at 180 Hz
        // gives 44100 ^ 180 = 44272. Clips that share length and starting frequency, such as
        // "closeFridge" and "hurtSfx2", draw the same random sequence and differ only through
        // filter, envelope and volume. An unseeded generator would break the promise of equal
        // samples for equal recipes.
        var noise = new Random(count ^ (int)r.FromHz);
        // Position within the cycle, counted in cycles and not radians. It is a double because
        // thousands of small steps are added to it, and rounding errors would build up sooner in a
        // float.
        double phase = 0;
        // The filter's memory from one sample to the next. It starts at zero, so low noise has to
        // build up over the first samples.
        float lowpassed = 0;
        for (int i = 0; i < count; i++)
        {
            // Time in seconds, for the envelope; k below is the share of the clip already played,
            // for the slide. As i stops short of count, k stays below 1 and the slide comes close
            // to ToHz without quite reaching it.
            float t = i / (float)sampleRate;
            float k = i / (float)count;
            // A straight line in hertz: "click" goes from 1200 to 900 and stands at 1050 halfway
            // through.
            float hz = r.FromHz + (r.ToHz - r.FromHz) * k;
            // Adding up each sample's share of a cycle keeps the wave continuous while the pitch
            // slides. Multiplying the current frequency by the elapsed time would bend the pitch
            // too far, since each change would also be applied to the time already played. At 880
            // Hz a step is about 0.04 of a cycle.
            phase += hz / sampleRate;
            // Keeps only the fraction of a cycle, the 0..1 range the waveform formulas are written
            // for. It also keeps the number small, so the cast to float below loses little
            // precision on long clips.
            phase -= Math.Floor(phase);
            float p = (float)phase;
            // Stretches 0..1 to −1..1. A value is drawn for each sample whatever the waveform, and
            // goes unheard in a plain tone without noise mix.
            float white = (float)(noise.NextDouble() * 2 - 1);
            // noise is low-passed by the recipe's frequency, so "low" noise thumps and "high" noise hisses
            float alpha = Math.Clamp(hz / sampleRate * 6f, 0.01f, 1f);
            // Moves part of the way towards the new random value, so a small alpha smooths
            // heavily. At 180 Hz alpha is about 0.05 and the noise is a dull rumble; from 3675 Hz
            // upwards it is 1 and the noise passes unfiltered, as in "sprayHiss". Alpha is worked
            // out per sample, so the filter follows the slide. The result is a weighted average
            // and stays within −1..1.
            lowpassed += (white - lowpassed) * alpha;
            // The tone arms stay within −1..1: a quarter into the cycle sine and square give 1,
            // triangle 0 and saw −0.5. The noise arm is doubled, as smoothing lowers its level, so
            // it can reach ±2 and relies on the clamp further down.
            float tone = r.Wave switch
            {
                Waveform.Sine => MathF.Sin(p * MathF.Tau),
                Waveform.Square => p < 0.5f ? 1f : -1f,
                Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                Waveform.Saw => 2f * p - 1f,
                _ => lowpassed * 2f,
            };
            // A crossfade, not an addition: at 0.4 the tone keeps 60% of its level and the doubled
            // noise gets 40%. Noise recipes are left out because their tone is already this same
            // filtered signal.
            if (r.NoiseMix > 0f && r.Wave != Waveform.Noise) tone = tone * (1 - r.NoiseMix) + lowpassed * 2f * r.NoiseMix;
            // Clips that are looped depend on this too: the level starts at zero and returns
            // almost to zero at the end, so the join makes no jump, only a short dip.
            float env = Envelope(t, r.Seconds, r.Attack, r.Release);
            // Limiting comes after the volume, so only loud noise can be cut: "explosion" at 0.8
            // could peak at 1.6 and is held to 1, while a noise at 0.5 or less cannot pass 1.
            s[i] = Math.Clamp(tone * env * r.Volume, -1f, 1f);
        }
        return s;
    }

    /// <summary>
    /// Loudness from 0 to 1 at time t, as the product of a rise from the start and a fall towards
    /// the end. Where the two overlap they multiply, so a clip shorter than attack plus release
    /// never reaches full level: with all three at 0.1 s the middle gets 0.5 × 0.5 = 0.25.
    /// </summary>
    static float Envelope(float t, float length, float attack, float release)
    {
        // With no attack the clip starts at full level, and the test also avoids 0 / 0 at the
        // first sample, a NaN that Clamp would let through.
        float a = attack > 0 ? Math.Clamp(t / attack, 0f, 1f) : 1f;
        // Measured back from the end: the default blip, 0.09 s long with a 0.04 s release, holds
        // until 0.05 s and is at half level at 0.07 s. A time past the end gives 0 and not a
        // negative level.
        float rel = release > 0 ? Math.Clamp((length - t) / release, 0f, 1f) : 1f;
        return a * rel;
    }
}
