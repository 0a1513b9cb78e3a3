using System.Numerics;
using Quillmere.Engine;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// The engine's audio backend on the window library's sound device. Every clip is synthesised from its recipe the
/// first time it plays (the lengths are known from the recipes at once, so start-up does not wait for the samples);
/// each voice plays on its own alias of the clip's sound, so one clip can sound several times at once.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
    readonly Dictionary<long, Sound> playing = new();
    Vector3 listenerPos;
    Quaternion listenerRot = Quaternion.Identity;

    /// <summary>Opens the device and tells the engine every known clip's length; null (and one log line) when there is no sound device.</summary>
    public static RaylibAudio? Open()
    {
        QuietAlsa();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("audio: no sound device could be opened; the game runs silent");
            return null;
        }
        // the engine ends voices by clip length, so it has to know the real one
        foreach (var (name, recipe) in SoundRecipes.Table)
            AudioClip.Register(name, SoundRecipes.SampleCount(recipe) / (float)SoundRecipes.SampleRate);
        return new RaylibAudio();
    }

    // ALSA prints a screenful to stderr when a machine has no sound card; our one log line says it all
    [System.Runtime.InteropServices.DllImport("libasound.so.2")]
    static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    [System.Runtime.InteropServices.UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    static void IgnoreAlsaError(nint file, int line, nint function, int err, nint fmt) { }

    static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { snd_lib_error_set_handler(&IgnoreAlsaError); }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }

    Sound SoundFor(string name)
    {
        if (sounds.TryGetValue(name, out var s)) return s;
        var samples = SoundRecipes.Synthesise(SoundRecipes.For(name));
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(samples[i] * short.MaxValue);
        fixed (short* p = pcm)
        {
            var wave = new Raylib_cs.Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = SoundRecipes.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = p,
            };
            s = Raylib.LoadSoundFromWave(wave);   // copies the samples
        }
        sounds[name] = s;
        // the engine ends voices by clip length, so it has to know the real one
        AudioClip.Register(name, samples.Length / (float)SoundRecipes.SampleRate);
        return s;
    }

    public void Start(AudioVoice voice)
    {
        var alias = Raylib.LoadSoundAlias(SoundFor(voice.Clip.Name));
        playing[voice.Id] = alias;
        Apply(voice, alias);
        if (!voice.Paused && voice.Pitch != 0f) Raylib.PlaySound(alias);
    }

    public void Update(AudioVoice voice)
    {
        if (!playing.TryGetValue(voice.Id, out var alias)) return;
        Apply(voice, alias);
        bool hold = voice.Paused || voice.Pitch == 0f;
        bool isPlaying = Raylib.IsSoundPlaying(alias);
        if (hold && isPlaying) Raylib.PauseSound(alias);
        else if (!hold && !isPlaying)
        {
            // resumes a held voice; a looping voice that reached its end starts over
            Raylib.ResumeSound(alias);
            if (!Raylib.IsSoundPlaying(alias) && voice.Loop) Raylib.PlaySound(alias);
        }
    }

    public void Stop(AudioVoice voice)
    {
        if (!playing.Remove(voice.Id, out var alias)) return;
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
    }

    public void SetListener(Vector3 position, Quaternion rotation)
    {
        listenerPos = position;
        listenerRot = rotation;
    }

    void Apply(AudioVoice voice, Sound alias)
    {
        float gain = voice.Gain;
        float pan = 0.5f;
        if (voice.SpatialBlend > 0f)
        {
            var src = voice.Source;
            var rel = voice.Position - listenerPos;
            float dist = rel.Length();
            float atten = dist <= src.MinDistance ? 1f : Math.Clamp(src.MinDistance / dist, 0f, 1f) * Math.Clamp(1f - (dist - src.MinDistance) / MathF.Max(0.01f, src.MaxDistance - src.MinDistance), 0f, 1f);
            gain *= 1f + (atten - 1f) * voice.SpatialBlend;
            if (dist > 0.01f)
            {
                float side = Vector3.Dot(rel / dist, Vector3.Transform(Vector3.UnitX, listenerRot));
                pan = 0.5f - 0.5f * side * voice.SpatialBlend;   // the device's pan runs from 1 (left) to 0 (right)
            }
        }
        Raylib.SetSoundVolume(alias, Math.Clamp(gain, 0f, 1f));
        if (voice.Pitch != 0f) Raylib.SetSoundPitch(alias, Math.Clamp(MathF.Abs(voice.Pitch), 0.05f, 4f));
        Raylib.SetSoundPan(alias, Math.Clamp(pan, 0f, 1f));
    }

    public void Dispose()
    {
        foreach (var a in playing.Values) { Raylib.StopSound(a); Raylib.UnloadSoundAlias(a); }
        playing.Clear();
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
