using CornerStore.Platform.Audio;

namespace CornerStore.Game.Content.Sounds;

// The checkout: scanner, register, drawer, money and card terminal.
public static partial class SoundLibrary
{
    /// <summary>The barcode scanner's short, bright beep.</summary>
    private static AudioClip ScannerBeep()
    {
        float[] buf = Synth.Buffer(0.14f);
        Beep(buf, 0.003f, 0.12f, 1800f, 1800f, 1f, squareMix: 0.12f);
        Synth.LowPass(buf, 7000f);
        return Synth.ToClip("ScannerBeep", buf);
    }

    /// <summary>An item arriving in front of the scanner: a tiny rising blip.</summary>
    private static AudioClip ScannerEnter()
    {
        float[] buf = Synth.Buffer(0.07f);
        Beep(buf, 0.003f, 0.05f, 1200f, 1450f, 1f);
        return Synth.ToClip("ScannerEnter", buf);
    }

    /// <summary>The register's "ka-ching": a mechanical clunk, the bell, then coins settling.</summary>
    private static AudioClip Sale()
    {
        var rng = new Random(115);
        float[] buf = Synth.Buffer(1.1f);
        Tick(buf, rng, 0.003f, 0.7f, 0.012f, 1800f, 1.2f);
        Note(buf, 0.003f, Waveform.Sine, 180f, 110f, 0.5f, 0.001f, 0.03f);
        Tick(buf, rng, 0.03f, 0.3f, 0.006f, 4000f, 1.5f);
        Bell(buf, 0.07f, 2637f, 0.7f, 0.22f, TillBellRatios, TillBellGains);
        Bell(buf, 0.07f, 3520f, 0.4f, 0.2f, TillBellRatios, TillBellGains);
        Sparkle(buf, rng, 7, 0.12f, 0.5f, 4000f, 6500f, 0.22f, 0.07f, CoinRatiosA, CoinGainsA);
        return Synth.ToClip("Sale", buf, fadeOut: 0.05f);
    }

    /// <summary>The drawer running out on its rollers and hitting the stop.</summary>
    private static AudioClip CashDrawer()
    {
        var rng = new Random(119);
        float[] buf = Synth.Buffer(0.6f);
        Whoosh(buf, rng, 0f, 0.3f, 0.8f, 900f, 600f, 0.9f, 0.6f);
        Span<float> rollers = Synth.At(buf, 0f, 0.3f);
        using (var layer = new ScratchBuffer(rollers.Length))
        {
            Synth.AddTone(layer.Span, Waveform.Saw, 34f, 42f, 1f);
            Synth.BandPass(layer.Span, 400f, 2f);
            Synth.ApplySwell(layer.Span, 0.6f);
            Synth.Mix(rollers, layer.Span, 0, 0.5f);
        }
        Note(buf, 0.29f, Waveform.Sine, 130f, 70f, 1f, 0.001f, 0.05f);
        Tick(buf, rng, 0.29f, 0.6f, 0.01f, 1500f, 1f);
        Bell(buf, 0.29f, 1900f, 0.2f, 0.05f, CoinRatiosA, CoinGainsA);
        return Synth.ToClip("CashDrawer", buf);
    }

    /// <summary>A coin dropped into its tray: a bright clink and one small bounce.</summary>
    private static AudioClip CoinA()
    {
        var rng = new Random(120);
        float[] buf = Synth.Buffer(0.4f);
        Tick(buf, rng, 0.003f, 0.3f, 0.002f, 6000f, 1f);
        Bell(buf, 0.003f, 3150f, 0.8f, 0.075f, CoinRatiosA, CoinGainsA);
        Bell(buf, 0.08f, 3150f, 0.35f, 0.05f, CoinRatiosA, CoinGainsA);
        return Synth.ToClip("CoinA", buf);
    }

    /// <summary>A smaller, higher coin that rattles twice.</summary>
    private static AudioClip CoinB()
    {
        var rng = new Random(121);
        float[] buf = Synth.Buffer(0.32f);
        Tick(buf, rng, 0.003f, 0.25f, 0.002f, 7000f, 1f);
        Bell(buf, 0.003f, 3900f, 0.8f, 0.06f, CoinRatiosB, CoinGainsB);
        Bell(buf, 0.045f, 3900f, 0.45f, 0.045f, CoinRatiosB, CoinGainsB);
        Bell(buf, 0.1f, 3900f, 0.2f, 0.035f, CoinRatiosB, CoinGainsB);
        return Synth.ToClip("CoinB", buf);
    }

    /// <summary>A banknote flicked down: two papery snaps.</summary>
    private static AudioClip Bill()
    {
        var rng = new Random(122);
        float[] buf = Synth.Buffer(0.14f);
        Tick(buf, rng, 0.003f, 1f, 0.015f, 3500f, 0.5f);
        Tick(buf, rng, 0.003f, 0.3f, 0.02f, 900f, 0.7f);
        Tick(buf, rng, 0.03f, 0.5f, 0.02f, 2500f, 0.5f);
        return Synth.ToClip("Bill", buf);
    }

    /// <summary>Notes pulled from the customer's hand: a fluttering paper swish.</summary>
    private static AudioClip CashTaken()
    {
        var rng = new Random(123);
        float[] buf = Synth.Buffer(0.32f);
        Whoosh(buf, rng, 0f, 0.3f, 1f, 1800f, 5000f, 0.8f, 0.35f);
        Whoosh(buf, rng, 0f, 0.3f, 0.4f, 800f, 1600f, 0.6f, 0.3f);
        Synth.ApplyTremolo(buf, 25f, 0.3f);
        return Synth.ToClip("CashTaken", buf);
    }

    /// <summary>A card-terminal key: the key's click and its confirming beep.</summary>
    private static AudioClip KeypadKey()
    {
        var rng = new Random(124);
        float[] buf = Synth.Buffer(0.09f);
        Tick(buf, rng, 0.003f, 0.5f, 0.002f, 3000f, 1f);
        Beep(buf, 0.006f, 0.06f, 1400f, 1400f, 0.6f);
        return Synth.ToClip("KeypadKey", buf);
    }
}
