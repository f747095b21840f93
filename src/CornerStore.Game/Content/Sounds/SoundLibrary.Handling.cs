using CornerStore.Platform.Audio;

namespace CornerStore.Game.Content.Sounds;

// Boxes, placing things, doors and feet.
public static partial class SoundLibrary
{
    /// <summary>Cardboard flaps: a few papery rustles, then the flap slapping over.</summary>
    private static AudioClip BoxOpenClose()
    {
        var rng = new Random(100);
        float[] buf = Synth.Buffer(0.35f);
        ReadOnlySpan<float> grainAt = [0.005f, 0.04f, 0.09f, 0.14f];
        ReadOnlySpan<float> grainAmp = [0.5f, 0.8f, 0.6f, 0.4f];
        for (int i = 0; i < grainAt.Length; i++)
            Tick(buf, rng, grainAt[i], grainAmp[i], 0.022f, 1700f + 500f * rng.NextSingle(), 0.8f);
        Whoosh(buf, rng, 0f, 0.22f, 0.5f, 700f, 1400f, 0.7f, 0.4f);
        Tick(buf, rng, 0.19f, 1f, 0.018f, 600f, 1.2f);
        Note(buf, 0.19f, Waveform.Sine, 150f, 90f, 0.5f, 0.001f, 0.03f);
        return Synth.ToClip("BoxOpenClose", buf);
    }

    /// <summary>A box coming to rest: a low thump with a short cardboard smack.</summary>
    private static AudioClip BoxLanded()
    {
        var rng = new Random(101);
        float[] buf = Synth.Buffer(0.4f);
        Note(buf, 0.002f, Waveform.Sine, 120f, 45f, 1f, 0.002f, 0.08f);
        Rumble(buf, rng, 0.002f, 1.6f, 0.05f, 500f);
        Tick(buf, rng, 0.002f, 0.35f, 0.012f, 1200f, 0.7f);
        return Synth.ToClip("BoxLanded", buf);
    }

    /// <summary>Something set down on a shelf: a soft wooden knock.</summary>
    private static AudioClip PlaceA()
    {
        var rng = new Random(102);
        float[] buf = Synth.Buffer(0.18f);
        Note(buf, 0.002f, Waveform.Sine, 240f, 170f, 1f, 0.001f, 0.035f);
        Note(buf, 0.002f, Waveform.Triangle, 520f, 470f, 0.3f, 0.001f, 0.012f);
        Tick(buf, rng, 0.002f, 0.5f, 0.006f, 1500f, 1f);
        return Synth.ToClip("PlaceA", buf);
    }

    /// <summary>The second knock, higher and drier so repeats do not sound mechanical.</summary>
    private static AudioClip PlaceB()
    {
        var rng = new Random(103);
        float[] buf = Synth.Buffer(0.16f);
        Note(buf, 0.002f, Waveform.Sine, 330f, 230f, 1f, 0.001f, 0.028f);
        Note(buf, 0.002f, Waveform.Sine, 760f, 700f, 0.25f, 0.001f, 0.01f);
        Tick(buf, rng, 0.002f, 0.4f, 0.005f, 2200f, 1.2f);
        return Synth.ToClip("PlaceB", buf);
    }

    /// <summary>Lifting something: a rising band of air.</summary>
    private static AudioClip PickUp()
    {
        var rng = new Random(106);
        float[] buf = Synth.Buffer(0.3f);
        Whoosh(buf, rng, 0f, 0.29f, 1f, 350f, 2400f, 1.5f, 0.55f);
        Whoosh(buf, rng, 0f, 0.29f, 0.4f, 600f, 3000f, 0.7f, 0.6f);
        return Synth.ToClip("PickUp", buf);
    }

    /// <summary>A hinged door swinging open: a juddering creak over a soft draught.</summary>
    private static AudioClip DoorOpen()
    {
        var rng = new Random(112);
        float[] buf = Synth.Buffer(0.8f);
        Tick(buf, rng, 0.005f, 0.4f, 0.004f, 2500f, 2f);
        Span<float> creak = Synth.At(buf, 0.04f, 0.6f);
        using (var layer = new ScratchBuffer(creak.Length))
        {
            // A buzzy low pulse train rung through the wood's resonances is what reads as a creak.
            Synth.AddTone(layer.Span, Waveform.Saw, 70f, 120f, 1f, vibratoHz: 7f, vibratoDepth: 0.15f);
            Synth.BandPass(layer.Span, 1100f, 3f);
            Synth.ApplyTremolo(layer.Span, 11f, 0.5f);
            Synth.ApplySwell(layer.Span, 0.35f);
            Synth.Mix(creak, layer.Span, 0, 1f);
        }
        Whoosh(buf, rng, 0.1f, 0.65f, 0.35f, 250f, 700f, 0.8f, 0.4f);
        return Synth.ToClip("DoorOpen", buf);
    }

    /// <summary>A door shutting: the thud of the leaf, then the latch snapping home.</summary>
    private static AudioClip DoorClose()
    {
        var rng = new Random(113);
        float[] buf = Synth.Buffer(0.45f);
        Note(buf, 0.002f, Waveform.Sine, 95f, 50f, 1f, 0.002f, 0.07f);
        Rumble(buf, rng, 0.002f, 1.2f, 0.05f, 400f);
        Tick(buf, rng, 0.05f, 0.6f, 0.004f, 3000f, 3f);
        Note(buf, 0.05f, Waveform.Sine, 2600f, 2600f, 0.3f, 0.0005f, 0.015f);
        Tick(buf, rng, 0.075f, 0.35f, 0.003f, 3400f, 3f);
        return Synth.ToClip("DoorClose", buf);
    }

    /// <summary>The automatic door: a pneumatic hiss and motor hum, easing to a stop.</summary>
    private static AudioClip SlidingDoor()
    {
        var rng = new Random(126);
        float[] buf = Synth.Buffer(1.2f);
        Whoosh(buf, rng, 0f, 1.1f, 1f, 900f, 1600f, 0.6f, 0.35f);
        Span<float> hiss = Synth.At(buf, 0f, 0.5f);
        using (var layer = new ScratchBuffer(hiss.Length))
        {
            Synth.AddWhiteNoise(layer.Span, rng, 1f);
            Synth.HighPass(layer.Span, 4000f);
            Synth.ApplySwell(layer.Span, 0.2f);
            Synth.Mix(hiss, layer.Span, 0, 0.25f);
        }
        Span<float> hum = Synth.At(buf, 0f, 1.0f);
        using (var layer = new ScratchBuffer(hum.Length))
        {
            Synth.AddTone(layer.Span, Waveform.Saw, 85f, 80f, 1f);
            Synth.LowPass(layer.Span, 300f);
            Synth.ApplyAdsr(layer.Span, 0.1f, 0.1f, 0.8f, 0.3f);
            Synth.Mix(hum, layer.Span, 0, 0.2f);
        }
        Note(buf, 0.95f, Waveform.Sine, 110f, 70f, 0.35f, 0.004f, 0.05f);
        return Synth.ToClip("SlidingDoor", buf, fadeOut: 0.03f);
    }

    /// <summary>A soft shoe on a shop floor.</summary>
    private static AudioClip Footstep()
    {
        var rng = new Random(202);
        float[] buf = Synth.Buffer(0.16f);
        Rumble(buf, rng, 0.002f, 1f, 0.03f, 700f);
        Note(buf, 0.002f, Waveform.Sine, 90f, 60f, 0.5f, 0.003f, 0.03f);
        Tick(buf, rng, 0.004f, 0.1f, 0.004f, 2500f, 0.7f);
        return Synth.ToClip(FootstepName, buf);
    }
}
