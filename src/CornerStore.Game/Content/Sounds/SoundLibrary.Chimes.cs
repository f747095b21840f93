using CornerStore.Platform.Audio;

namespace CornerStore.Game.Content.Sounds;

// Interface feedback and rewards: clicks, blips, chimes and fanfares.
public static partial class SoundLibrary
{
    private const float C5 = 523.25f, E5 = 659.25f, G5 = 783.99f, A5 = 880f;
    private const float C6 = 1046.5f, E6 = 1318.51f, G6 = 1567.98f, C7 = 2093f;

    /// <summary>A notification: two soft bell tones, a third apart.</summary>
    private static AudioClip Toast()
    {
        float[] buf = Synth.Buffer(0.9f);
        Bell(buf, 0.003f, C6, 0.8f, 0.15f, SoftBellRatios, SoftBellGains);
        Bell(buf, 0.13f, E6, 0.8f, 0.15f, SoftBellRatios, SoftBellGains);
        Synth.LowPass(buf, 4000f);
        return Synth.ToClip("Toast", buf, fadeOut: 0.05f);
    }

    /// <summary>The ordering computer's button click.</summary>
    private static AudioClip ComputerClick()
    {
        var rng = new Random(107);
        float[] buf = Synth.Buffer(0.05f);
        Tick(buf, rng, 0.003f, 1f, 0.003f, 3000f, 0.8f);
        Note(buf, 0.003f, Waveform.Triangle, 2000f, 2000f, 0.15f, 0.0005f, 0.004f);
        Note(buf, 0.003f, Waveform.Sine, 900f, 900f, 0.3f, 0.0005f, 0.006f);
        return Synth.ToClip("ComputerClick", buf);
    }

    /// <summary>Something bought outright: a bright rising arpeggio ending in a shimmer.</summary>
    private static AudioClip UnlockBought()
    {
        float[] buf = Synth.Buffer(1f);
        ReadOnlySpan<float> notes = [C5, E5, G5, C6];
        for (int i = 0; i < notes.Length; i++)
        {
            float decay = i == notes.Length - 1 ? 0.16f : 0.12f;
            Note(buf, 0.003f + 0.08f * i, Waveform.Triangle, notes[i], notes[i], 0.5f, 0.004f, decay);
            Note(buf, 0.003f + 0.08f * i, Waveform.Sine, notes[i] * 2, notes[i] * 2, 0.15f, 0.004f, decay * 0.7f);
        }
        Bell(buf, 0.243f, C7, 0.15f, 0.16f, GlockRatios, GlockGains);
        Synth.LowPass(buf, 6000f);
        return Synth.ToClip("UnlockBought", buf, fadeOut: 0.05f);
    }

    /// <summary>Into the basket: a quick upward pop.</summary>
    private static AudioClip BasketAdd()
    {
        float[] buf = Synth.Buffer(0.12f);
        Note(buf, 0.003f, Waveform.Sine, 380f, 1150f, 1f, 0.002f, 0.03f);
        Note(buf, 0.003f, Waveform.Triangle, 380f, 1150f, 0.2f, 0.002f, 0.02f);
        return Synth.ToClip("BasketAdd", buf);
    }

    /// <summary>An order paid and on its way: a three-note confirming jingle.</summary>
    private static AudioClip OrderDispatched()
    {
        float[] buf = Synth.Buffer(0.7f);
        ReadOnlySpan<float> notes = [E5, A5, E6];
        for (int i = 0; i < notes.Length; i++)
        {
            float decay = i == notes.Length - 1 ? 0.11f : 0.07f;
            Note(buf, 0.003f + 0.09f * i, Waveform.Square, notes[i], notes[i], 0.25f, 0.003f, decay);
            Note(buf, 0.003f + 0.09f * i, Waveform.Sine, notes[i], notes[i], 0.6f, 0.003f, decay);
        }
        Synth.LowPass(buf, 3500f);
        return Synth.ToClip("OrderDispatched", buf, fadeOut: 0.05f);
    }

    /// <summary>Store level up: a brassy major arpeggio landing on a held chord.</summary>
    private static AudioClip LevelUp()
    {
        float[] buf = Synth.Buffer(1.4f);
        ReadOnlySpan<float> run = [C5, E5, G5];
        for (int i = 0; i < run.Length; i++)
            Brass(buf, 0.003f + 0.1f * i, 0.11f, [run[i]], 0.35f);
        Brass(buf, 0.32f, 1.05f, [C5, E5, G5, C6], 0.25f);
        Bell(buf, 0.32f, C7, 0.12f, 0.35f, GlockRatios, GlockGains);
        Synth.SoftClip(buf, 1.5f);
        return Synth.ToClip("LevelUp", buf, fadeOut: 0.05f);
    }

    /// <summary>A mission reward: fast rising glockenspiel notes with glitter on top.</summary>
    private static AudioClip MissionReward()
    {
        var rng = new Random(125);
        float[] buf = Synth.Buffer(1.3f);
        ReadOnlySpan<float> notes = [G5, C6, E6, G6, C7];
        for (int i = 0; i < notes.Length; i++)
            Bell(buf, 0.003f + 0.07f * i, notes[i], 0.5f, 0.22f, GlockRatios, GlockGains);
        Sparkle(buf, rng, 12, 0.15f, 0.9f, 3000f, 7000f, 0.12f, 0.04f, GlockRatios, GlockGains);
        return Synth.ToClip("MissionReward", buf, fadeOut: 0.08f);
    }

    /// <summary>The price slider moving one step.</summary>
    private static AudioClip PriceTick()
    {
        var rng = new Random(200);
        float[] buf = Synth.Buffer(0.03f);
        Tick(buf, rng, 0.002f, 0.6f, 0.0015f, 4000f, 1.5f);
        Note(buf, 0.002f, Waveform.Sine, 2600f, 2600f, 0.5f, 0.0005f, 0.003f);
        return Synth.ToClip(PriceTickName, buf, fadeIn: 0.001f, fadeOut: 0.005f);
    }

    /// <summary>The shop bell over the entrance, swinging on its spring.</summary>
    private static AudioClip DoorBell()
    {
        float[] buf = Synth.Buffer(1.3f);
        ReadOnlySpan<float> hitAt = [0.003f, 0.11f, 0.19f, 0.33f];
        ReadOnlySpan<float> hitAmp = [1f, 0.6f, 0.45f, 0.25f];
        for (int i = 0; i < hitAt.Length; i++)
        {
            float hz = i % 2 == 0 ? 2350f : 2790f;
            Bell(buf, hitAt[i], hz, hitAmp[i], 0.2f, HandBellRatios, HandBellGains);
        }
        return Synth.ToClip(DoorBellName, buf, fadeOut: 0.08f);
    }

    /// <summary>A generic interface button.</summary>
    private static AudioClip UiClick()
    {
        var rng = new Random(203);
        float[] buf = Synth.Buffer(0.04f);
        Tick(buf, rng, 0.002f, 0.5f, 0.002f, 2500f, 1f);
        Note(buf, 0.002f, Waveform.Triangle, 1300f, 1300f, 0.6f, 0.0005f, 0.005f);
        return Synth.ToClip(UiClickName, buf, fadeIn: 0.001f, fadeOut: 0.008f);
    }

    /// <summary>
    /// Brass-like notes sounding together: detuned saw and square, bright on the attack and
    /// mellowing; one filter and envelope serve the whole chord.
    /// </summary>
    private static void Brass(Span<float> buf, float at, float length, ReadOnlySpan<float> notes, float amp)
    {
        Span<float> dst = Synth.At(buf, at, length);
        using var layer = new ScratchBuffer(dst.Length);
        foreach (float hz in notes)
        {
            Synth.AddTone(layer.Span, Waveform.Saw, hz, hz, amp, vibratoHz: 5f, vibratoDepth: 0.004f);
            Synth.AddTone(layer.Span, Waveform.Square, hz * 1.003f, hz * 1.003f, amp * 0.4f);
        }
        Synth.LowPass(layer.Span, notes[0] * 8, notes[0] * 3);
        Synth.ApplyAdsr(layer.Span, 0.015f, 0.08f, 0.7f, Math.Min(0.15f, length * 0.4f));
        Synth.Mix(dst, layer.Span);
    }
}
