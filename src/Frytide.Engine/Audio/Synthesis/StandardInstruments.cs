/*
 * Holds the built-in instruments as one block of text, so they go through the same notation as
 * instruments defined in a bank. Each entry gives the word instrument, a name, a sound source such
 * as sine, pluck or noise, and then settings written as key=value. The settings describe a patch,
 * which ToneRenderer turns into samples and Synthesizer places in the mix. ToneRenderer scales
 * every audible tone to the same loudness before the patch gain is applied, so the gain values
 * here set the balance between instruments: kick at 1.3 comes out about nine times the amplitude
 * of hat at 0.14.
 */
namespace Frytide.Engine.Audio.Synthesis;

/// <summary>The instruments that every bank can use, written in the banks' own notation.</summary>
internal static class StandardInstruments
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes, so each entry starts at column
    /// zero, and a line indented less than those quotes does not compile. The // headings and blank
    /// lines are part of the string, so the reader of the notation has to accept them. Times are in
    /// seconds: decay=0.7 takes a marimba tone about 99% of the way to its sustain level 0.7
    /// seconds after the attack. Values joined by &gt; form a contour stretched over the tone's
    /// length, so the pitch of bubble goes from 500 to 1100 however long the tone is.
    /// </summary>
    public const string Text = """
        // Struck
        instrument marimba sine partials=4:0.45,9.9:0.12 damping=7 decay=0.7 release=0.25 attack=0.002
        instrument xylophone sine partials=3:0.6,6.1:0.25 damping=9 decay=0.35 release=0.2 attack=0.001
        instrument vibes sine partials=4:0.25,10:0.05 damping=1.5 decay=2.2 release=0.35 tremolo=0.25 rate=5
        instrument glock sine partials=2.76:0.35,5.4:0.18,8.93:0.06 damping=2 decay=1.3 release=0.8 attack=0.001 gain=0.7
        instrument bell sine partials=2:0.5,2.76:0.45,4.07:0.25,5.4:0.2 damping=1 decay=1.8 release=1.2 attack=0.001 gain=0.8
        instrument steeldrum sine partials=2:0.8,3.01:0.35,4.03:0.15 damping=2.5 decay=0.9 release=0.3 attack=0.006 bend=0.3
        instrument piano sine partials=2.001:0.6,3.004:0.35,4.009:0.22,5.018:0.12,6.03:0.08,7.05:0.04 damping=0.8 decay=2.2 release=0.12
        instrument epiano sine fm=1.5 fmdecay=0.35 partials=7:0.06 damping=4 decay=2.4 release=0.15 tremolo=0.12 rate=4.5

        // Plucked
        instrument guitar pluck lowpass=2600 decay=2.5 release=0.1 attack=0.002
        instrument ukulele pluck lowpass=3200 highpass=200 decay=1.1 release=0.07 attack=0.002
        instrument banjo pluck lowpass=6000 highpass=450 decay=0.8 release=0.1 attack=0.001 gain=0.8
        instrument koto pluck lowpass=4500 highpass=250 bend=0.5 bendtime=0.04 decay=1.6 release=0.5 attack=0.001
        instrument harp pluck lowpass=1500 decay=2.5 release=0.7
        instrument pizzicato saw lowpass=700 sweep=2 sweeptime=0.03 detune=6 decay=0.35 release=0.12
        instrument bass sine partials=2:0.6,3:0.3,4:0.14,5:0.06 damping=1.6 decay=1.6 release=0.06 attack=0.006 wet=0.1
        instrument synthbass saw lowpass=350 sweep=2.2 sweeptime=0.07 resonance=1.3 decay=0.8 sustain=0.4 release=0.05 wet=0.1

        // Blown and bowed
        instrument flute sine partials=2:0.25,3:0.1 breath=0.06 lowpass=4500 attack=0.04 release=0.09 vibrato=0.12 gain=0.7
        instrument whistle sine breath=0.02 lowpass=5000 attack=0.025 release=0.06 bend=-1 vibrato=0.25 rate=6 gain=0.55
        instrument clarinet square lowpass=1700 attack=0.025 release=0.07 vibrato=0.06 gain=0.65
        instrument brass saw lowpass=2400 sweep=-2 sweeptime=0.035 detune=5 attack=0.02 decay=0.5 sustain=0.7 release=0.08 gain=0.7
        instrument tuba saw lowpass=520 sweep=-1 sweeptime=0.03 attack=0.02 decay=0.6 sustain=0.5 release=0.06 wet=0.3
        instrument accordion saw detune=11 lowpass=2600 highpass=220 attack=0.03 release=0.06 gain=0.6
        instrument organ sine partials=2:0.7,3:0.5,4:0.25,6:0.1 attack=0.008 release=0.05 tremolo=0.18 rate=6.5 gain=0.6
        instrument violin saw lowpass=3000 highpass=300 attack=0.06 release=0.12 vibrato=0.18 rate=6 gain=0.6
        instrument strings saw detune=9 lowpass=1700 attack=0.2 release=0.4 vibrato=0.06 gain=0.45 wet=1.6

        // Drums
        instrument kick sine pitch=54 bend=22 bendtime=0.018 decay=0.28 release=0.15 attack=0.001 gain=1.3 wet=0
        instrument snare triangle pitch=190 bend=5 breath=1.8 lowpass=7500 highpass=160 decay=0.18 release=0.12 attack=0.001 gain=0.6
        instrument brush noise bandpass=3800 attack=0.01 decay=0.2 release=0.1 gain=0.25
        instrument clap noise bandpass=1400 resonance=1.4 tremolo=0.7 rate=85 decay=0.14 release=0.1 attack=0.001 gain=0.5
        instrument hat noise highpass=7500 decay=0.06 release=0.04 attack=0.001 gain=0.14 wet=0.4
        instrument openhat noise highpass=6500 decay=0.4 release=0.15 attack=0.001 gain=0.15
        instrument shaker noise bandpass=6500 resonance=1.5 attack=0.018 decay=0.08 release=0.05 gain=0.14
        instrument cymbal noise highpass=4500 lowpass=11000 decay=1.6 release=1.2 attack=0.002 gain=0.3
        instrument tom sine pitch=120 bend=7 bendtime=0.05 partials=1.6:0.3 damping=14 decay=0.4 release=0.2 attack=0.001
        instrument conga sine pitch=250 bend=3 bendtime=0.012 partials=1.5:0.3,2.3:0.2 damping=22 decay=0.2 release=0.12 gain=0.6
        instrument woodblock sine pitch=900 partials=2.6:0.5 damping=30 decay=0.07 release=0.05 attack=0.0005 gain=0.45
        instrument cowbell square pitch=560 partials=1.48:1 bandpass=1100 resonance=1.5 decay=0.22 release=0.15 gain=0.35

        // Kitchen
        instrument sizzle crackle density=900 breath=0.1 highpass=2500 lowpass=9000 attack=0.05 release=0.15
        instrument bubble sine pitch=500>1100 decay=0.12 release=0.02
        instrument whoosh noise bandpass=400>2600>900 resonance=1.6 attack=0.08 release=0.12
        instrument clink sine pitch=2300 partials=1.51:0.6,2.32:0.45,3.4:0.2 damping=7 decay=0.3 release=0.2 attack=0.0005
        instrument thud sine pitch=95 bend=12 bendtime=0.015 breath=0.5 lowpass=600 decay=0.14 release=0.08 attack=0.001
        instrument motor saw pitch=85 detune=20 breath=0.3 lowpass=900 tremolo=0.35 rate=28 attack=0.08 release=0.15
        instrument voice saw pitch=260>330>240 size=0.9 breath=0.05 vibrato=0.25 rate=6.5 lowpass=7000 attack=0.012 release=0.06
        """;
}
