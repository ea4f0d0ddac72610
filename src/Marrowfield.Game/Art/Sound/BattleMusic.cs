using Marrowfield.Engine.Audio;

namespace Marrowfield.Game.Art.Sound;

/// <summary>
/// The battle's music, made in code: a tense looping piece in E minor (driving bass, kick and snare,
/// a pad over Em, C, D, B) and two jingles, a rising fanfare for a victory and a falling line for a defeat.
/// </summary>
public static class BattleMusic
{
    public const int Seed = 4242;
    public const float BeatsPerMinute = 112f;
    public const int Bars = 8;
    private const int BeatsPerBar = 4;

    private static readonly int[] BassRoots = { 40, 36, 38, 35 };
    private static readonly int[][] Chords = { new[] { 64, 67, 71 }, new[] { 60, 64, 67 }, new[] { 62, 66, 69 }, new[] { 59, 63, 66 } };
    private static readonly int[] VictoryNotes = { 67, 71, 74, 79 };
    private static readonly int[] DefeatNotes = { 64, 62, 59, 52 };

    private static AudioClip? _loop, _victory, _defeat;

    /// <summary>Seconds of one beat.</summary>
    public static float Beat => 60f / BeatsPerMinute;

    /// <summary>The looping background music.</summary>
    public static AudioClip Loop => _loop ??= new AudioClip("BattleMusic", Compose(Seed), Synth.Rate);

    /// <summary>The victory jingle.</summary>
    public static AudioClip Victory => _victory ??= new AudioClip("MissionComplete", Jingle(VictoryNotes, major: true), Synth.Rate);

    /// <summary>The defeat jingle.</summary>
    public static AudioClip Defeat => _defeat ??= new AudioClip("MissionFailed", Jingle(DefeatNotes, major: false), Synth.Rate);

    /// <summary>Writes the loop afresh; the same seed gives the same samples.</summary>
    public static float[] Compose(int seed)
    {
        var rng = new Random(seed);
        float beat = Beat, bar = BeatsPerBar * beat;
        var mix = new LoopBuffer((int)MathF.Round(Bars * bar * Synth.Rate));
        for (int b = 0; b < Bars; b++)
        {
            int chord = b / 2;
            float start = b * bar;
            if (b % 2 == 0)
                foreach (var note in Chords[chord]) Voices.Pad(mix, start, 2 * bar, Synth.NoteHz(note - 12), 0.08f);
            for (int e = 0; e < 8; e++)
            {
                float at = start + e * beat / 2;
                Voices.Bass(mix, at, beat / 2 * 0.85f, Synth.NoteHz(BassRoots[chord] + (e == 6 ? 12 : 0)), e % 2 == 0 ? 0.36f : 0.26f);
                Voices.Hat(mix, at, e % 2 == 1 ? 0.08f : 0.04f, open: false, rng);
            }
            Voices.Kick(mix, start, 0.8f);
            Voices.Kick(mix, start + 1.5f * beat, 0.55f);
            Voices.Kick(mix, start + 2 * beat, 0.8f);
            Voices.Snare(mix, start + beat, 0.28f, rng);
            Voices.Snare(mix, start + 3 * beat, 0.28f, rng);
        }
        mix.Master(drive: 1.3f, peak: 0.8f);
        return mix.Samples;
    }

    private static float[] Jingle(int[] notes, bool major)
    {
        float step = major ? 0.16f : 0.3f;
        float last = major ? 1.2f : 1.4f;
        var mix = new LoopBuffer((int)((step * notes.Length + last + 0.6f) * Synth.Rate));
        for (int i = 0; i < notes.Length; i++)
        {
            bool end = i == notes.Length - 1;
            float at = i * step;
            Voices.Lead(mix, at, end ? last : step * 0.95f, Synth.NoteHz(notes[i]), 0.9f);
            if (end) Voices.Pad(mix, at, last, Synth.NoteHz(notes[i] - 12), 0.2f);
        }
        mix.Master(drive: 1.1f, peak: 0.85f);
        return mix.Samples;
    }
}
