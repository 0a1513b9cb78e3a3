namespace Quillmere.Desktop;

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
    public const int SampleRate = 22050;

    public static readonly SoundRecipe Default = new(Waveform.Sine, 880, 660, 0.09f, Release: 0.04f, Volume: 0.35f);

    // notes of a slow C-major walk for the menu and a calmer one for the cafe
    static readonly float[] MenuTune = { 262, 330, 392, 523, 392, 330, 294, 349, 440, 349, 294, 247 };
    static readonly float[] CafeTune = { 196, 247, 294, 247, 220, 262, 330, 262, 175, 220, 262, 220 };

    public static readonly IReadOnlyDictionary<string, SoundRecipe> Table = new Dictionary<string, SoundRecipe>(StringComparer.Ordinal)
    {
        ["click"] = new(Waveform.Square, 1200, 900, 0.04f, Release: 0.02f, Volume: 0.25f),
        ["buttonClick"] = new(Waveform.Square, 1200, 900, 0.04f, Release: 0.02f, Volume: 0.25f),
        ["cashsfx"] = new(Waveform.Triangle, 1320, 1980, 0.25f, Release: 0.15f, Volume: 0.4f),
        ["coin"] = new(Waveform.Square, 988, 1319, 0.18f, Release: 0.1f, Volume: 0.3f),
        ["error"] = new(Waveform.Square, 220, 150, 0.25f, Volume: 0.3f),
        ["notification"] = new(Waveform.Sine, 660, 990, 0.22f, Release: 0.12f, Volume: 0.35f),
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
        ["menuMusic"] = new(Waveform.Triangle, 0, 0, 0, Volume: 0.18f, Notes: MenuTune, NoteSeconds: 0.4f),
        ["gameMusic"] = new(Waveform.Triangle, 0, 0, 0, Volume: 0.14f, Notes: CafeTune, NoteSeconds: 0.5f),
    };

    public static SoundRecipe For(string name) => Table.TryGetValue(name, out var r) ? r : Default;

    /// <summary>Mono samples in −1..1. Deterministic: the same recipe always gives the same samples.</summary>
    public static float[] Synthesise(SoundRecipe r, int sampleRate = SampleRate)
    {
        if (r.Notes is { Length: > 0 } notes)
        {
            int per = Math.Max(1, (int)(r.NoteSeconds * sampleRate));
            var all = new float[per * notes.Length];
            for (int n = 0; n < notes.Length; n++)
            {
                var note = Synthesise(r with { Notes = null, FromHz = notes[n], ToHz = notes[n], Seconds = r.NoteSeconds, Attack = Math.Max(r.Attack, 0.01f), Release = Math.Max(r.Release, r.NoteSeconds * 0.4f) }, sampleRate);
                Array.Copy(note, 0, all, n * per, Math.Min(per, note.Length));
            }
            return all;
        }
        int count = Math.Max(1, (int)(r.Seconds * sampleRate));
        var s = new float[count];
        var noise = new Random(count ^ (int)r.FromHz);
        double phase = 0;
        float lowpassed = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)sampleRate;
            float k = i / (float)count;
            float hz = r.FromHz + (r.ToHz - r.FromHz) * k;
            phase += hz / sampleRate;
            phase -= Math.Floor(phase);
            float p = (float)phase;
            float white = (float)(noise.NextDouble() * 2 - 1);
            // noise is low-passed by the recipe's frequency, so "low" noise thumps and "high" noise hisses
            float alpha = Math.Clamp(hz / sampleRate * 6f, 0.01f, 1f);
            lowpassed += (white - lowpassed) * alpha;
            float tone = r.Wave switch
            {
                Waveform.Sine => MathF.Sin(p * MathF.Tau),
                Waveform.Square => p < 0.5f ? 1f : -1f,
                Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                Waveform.Saw => 2f * p - 1f,
                _ => lowpassed * 2f,
            };
            if (r.NoiseMix > 0f && r.Wave != Waveform.Noise) tone = tone * (1 - r.NoiseMix) + lowpassed * 2f * r.NoiseMix;
            float env = Envelope(t, r.Seconds, r.Attack, r.Release);
            s[i] = Math.Clamp(tone * env * r.Volume, -1f, 1f);
        }
        return s;
    }

    static float Envelope(float t, float length, float attack, float release)
    {
        float a = attack > 0 ? Math.Clamp(t / attack, 0f, 1f) : 1f;
        float rel = release > 0 ? Math.Clamp((length - t) / release, 0f, 1f) : 1f;
        return a * rel;
    }
}
