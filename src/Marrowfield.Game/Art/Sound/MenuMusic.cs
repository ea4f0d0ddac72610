using Marrowfield.Engine.Audio;

namespace Marrowfield.Game.Art.Sound;

/// <summary>
/// The main menu's looping music: a dark synth piece in D minor over Dm, Bb, Gm and A, with a plucked
/// bass, slow pads, a simple beat and a melody that enters after a two-bar opening. Made once per process.
/// </summary>
public static class MenuMusic
{
    public const int Seed = 1313;
    public const float BeatsPerMinute = 84f;
    public const int Bars = 8;
    private const int BeatsPerBar = 4;

    // Two bars per chord: roots for the bass (MIDI) and the chord's notes for the pads.
    private static readonly int[] BassRoots = { 38, 34, 31, 33 };
    private static readonly int[][] Chords = { new[] { 62, 65, 69 }, new[] { 58, 62, 65 }, new[] { 55, 58, 62 }, new[] { 57, 61, 64 } };
    // D minor from A4 to D6, with the raised seventh for the A chord.
    private static readonly int[] Scale = { 69, 72, 74, 76, 77, 79, 81, 82, 84, 86 };
    // Beats of each melody note in a two-bar phrase; 0 marks a rest of one beat.
    private static readonly float[] PhraseRhythm = { 1.5f, 0.5f, 1f, 1f, 2.5f, 0.5f, 0f };

    private static AudioClip? _clip;

    /// <summary>Seconds of one beat.</summary>
    public static float Beat => 60f / BeatsPerMinute;

    /// <summary>Seconds of the whole loop.</summary>
    public static float Length => Bars * BeatsPerBar * Beat;

    /// <summary>The loop as a clip.</summary>
    public static AudioClip Clip => _clip ??= new AudioClip("MenuMusic", Compose(Seed), Synth.Rate);

    /// <summary>Writes the loop afresh; the same seed always gives the same samples.</summary>
    public static float[] Compose(int seed)
    {
        var rng = new Random(seed);
        int length = (int)MathF.Round(Length * Synth.Rate);
        var mix = new LoopBuffer(length);
        var lead = new LoopBuffer(length);
        float beat = Beat, bar = BeatsPerBar * beat;

        for (int b = 0; b < Bars; b++)
        {
            int chord = b / 2;
            float barStart = b * bar;
            if (b % 2 == 0)
                foreach (var note in Chords[chord])
                    Voices.Pad(mix, barStart, 2 * bar, Synth.NoteHz(note - 12), 0.11f);
            for (int e = 0; e < 8; e++)
            {
                int midi = BassRoots[chord] + (e == 3 || e == 7 ? 12 : 0);
                Voices.Bass(mix, barStart + e * beat / 2, beat / 2 * 0.92f, Synth.NoteHz(midi), e % 2 == 0 ? 0.34f : 0.24f);
                Voices.Hat(mix, barStart + e * beat / 2, e % 2 == 1 ? 0.09f : 0.05f, open: e == 7 && b % 4 == 3, rng);
            }
            if (b == 0) continue;
            Voices.Kick(mix, barStart, 0.75f);
            Voices.Kick(mix, barStart + 2 * beat, 0.75f);
            if (b % 2 == 1) Voices.Kick(mix, barStart + 2.5f * beat, 0.5f);
            if (b == 1) continue;
            Voices.Snare(mix, barStart + beat, 0.3f, rng);
            Voices.Snare(mix, barStart + 3 * beat, 0.3f, rng);
        }
        Voices.Swell(mix, 2 * bar, bar, 0.09f, rng);

        WriteMelody(lead, rng, beat, bar);
        lead.Echo((int)(beat * 0.75f * Synth.Rate), 0.38f, 0.45f);
        mix.Mix(lead, 0.2f);
        mix.Master(drive: 1.3f, peak: 0.85f);
        return mix.Samples;
    }

    /// <summary>Three two-bar phrases from bar 3 on: chord tones on long notes, steps between them.</summary>
    private static void WriteMelody(LoopBuffer lead, Random rng, float beat, float bar)
    {
        int degree = 2;
        for (int phrase = 0; phrase < 3; phrase++)
        {
            float at = (2 + phrase * 2) * bar;
            int chord = 1 + phrase;
            foreach (var beats in PhraseRhythm)
            {
                if (beats == 0f) { at += beat; continue; }
                degree = beats >= 1f ? NearestChordTone(degree + rng.Next(-2, 3), Chords[chord]) : Math.Clamp(degree + (rng.Next(2) == 0 ? -1 : 1), 0, Scale.Length - 1);
                int midi = Scale[degree];
                if (chord == 3 && midi % 12 == 0) midi += 1;
                Voices.Lead(lead, at, beats * beat * 0.9f, Synth.NoteHz(midi), 1f);
                at += beats * beat;
            }
        }
    }

    private static int NearestChordTone(int degree, int[] chord)
    {
        degree = Math.Clamp(degree, 0, Scale.Length - 1);
        for (int step = 0; step < Scale.Length; step++)
            foreach (int d in new[] { degree - step, degree + step })
                if (d >= 0 && d < Scale.Length && IsIn(Scale[d] % 12, chord)) return d;
        return degree;
    }

    private static bool IsIn(int pitchClass, int[] chord)
    {
        foreach (var n in chord) if (n % 12 == pitchClass) return true;
        return false;
    }
}
