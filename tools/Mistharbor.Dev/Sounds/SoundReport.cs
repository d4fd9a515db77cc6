/*
 * Builds a plain-text report on a set of clips and one recorded fight, all of it while the
 * constructor runs. Each clip is turned into a Signal once, and the passes for single clips, pairs
 * and levels look these signals up by clip name. The passes write to one shared string builder in
 * the order they run, and whatever crosses a limit goes through Finding, which also raises the
 * count. The summary states that count, so it must be made after the last pass.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Mistharbor.Dev;

/// <summary>The figures of every clip and of the recorded fight, and the findings that a shipped game would not have.</summary>
sealed partial class SoundReport
{
    /// <summary>
    /// Sample levels and steps are linear, with 1 as full scale; the limits further down for
    /// loudness and speaker loss are in decibels.
    /// </summary>
    const float ClipLevel = 0.999f;
    const float EdgeLevel = 0.02f;
    const float LargestClick = 0.1f;
    /// <summary>
    /// Takes of one sound may resemble each other more than different sounds may: a pair at 0.93 is
    /// a finding between two sounds but not between two takes.
    /// </summary>
    const float AlikeSounds = 0.9f;
    const float AlikeTakes = 0.97f;
    const float ComparedSeconds = 3;
    const float ShortestTune = 90;
    const float WarningOverMusic = 6;
    const float TicksUnderEffects = 6;
    const float MostSpeakerLoss = 10;
    /// <summary>
    /// Shares are fractions of the energy, so 0.1 is a tenth.
    /// </summary>
    const float LeastAttackShare = 0.1f;
    const float LeastBodyShare = 0.05f;
    const float AttackSeconds = 0.08f;

    /// <summary>A crowd that sums past this before the master's gain has piled up.</summary>
    const float MostSum = 2;

    /// <summary>The monster's tells, which the player must hear to dodge.</summary>
    static readonly string[] Warnings = ["growl", "spit", "screech", "roar", "stomp", "bite", "swipe"];

    /// <summary>The interface's own ticks.</summary>
    static readonly string[] Ticks = ["anniu01", "anniu02", "anniu03", "xianshiwenzi", "qiehuan", "ziyuanjishu"];

    /// <summary>Hits, hurts and cries: what the player reacts to in a fight.</summary>
    [GeneratedRegex(
        "^(Rolemingzhong|mingzhong|Roleshouji|Rolesiwang|Rolebaoji|guaiwusiwang|growl|spit|screech|roar|stomp|bite|swipe|.+_(cry|hurt|death))[\\d_]*$"
    )]
    private static partial Regex ReactedTo();

    /// <summary>
    /// A take of a sound ends in one digit after a name that does not end in a digit; a monster's voice ends in its
    /// size and its take, and its sizes count as takes of one voice.
    /// </summary>
    [GeneratedRegex("^(.*[^0-9_])(_?[1-9]|[1-9]_[1-9])$")]
    private static partial Regex TakeName();

    /// <summary>
    /// Only the start of the name is tied down, so whatever follows one of these prefixes still
    /// counts as fight music.
    /// </summary>
    [GeneratedRegex("^(zhandou|jingyin_|wang_)")]
    private static partial Regex FightTune();

    public sealed record Clip(string Name, bool IsMusic, bool Loops, float[] Samples, int Channels);

    readonly StringBuilder text = new();
    /// <summary>
    /// Raised only in Finding and read once, for the summary.
    /// </summary>
    int findings;

    public SoundReport(List<Clip> clips, FightRecording.Take fight)
    {
        // The name is the key for every later lookup, so two clips with the same name make this
        // throw.
        var signals = clips.ToDictionary(clip => clip.Name, clip => new Signal(clip.Samples, clip.Channels));
        Line("# Clips: length s, peak dBFS, RMS dBFS, loudest 50 ms dBFS, loss through a small speaker dB");
        foreach (var clip in clips)
            Describe(clip, signals[clip.Name]);
        // Music stays out of the pairs; only effects are held against each other.
        Compare(clips.Where(clip => !clip.IsMusic).ToList(), signals);
        Levels(clips, signals);
        Fight(fight);
        Summary = $"{clips.Count} clips, {findings} findings";
        text.AppendLine(Summary);
    }

    public string Text => text.ToString();
    public string Summary { get; }

    /// <summary>
    /// Writes one row of figures, then the findings for that clip right below it. The end checks
    /// read the first and last sample, so a clip needs at least one.
    /// </summary>
    void Describe(Clip clip, Signal signal)
    {
        // Numbers are formatted in the current culture, which SoundsCommand.Run sets to the
        // invariant one before it builds the report.
        var line =
            $"{clip.Name, -22} {signal.Seconds, 6:0.00} {Signal.Decibels(signal.Peak), 7:0.0} {Signal.Decibels(signal.Rms), 7:0.0}"
            + $" {Signal.Decibels(signal.PeakLoudness), 7:0.0} {signal.SpeakerLoss, 6:0.0}";
        Line(line);
        var samples = signal.Samples;
        // Counts the clip's own samples over all channels, so a stereo moment at full scale on
        // both sides counts as two.
        int clipped = clip.Samples.Count(sample => MathF.Abs(sample) >= ClipLevel);
        if (clipped > 0)
            Finding($"{clip.Name} clips in {clipped} samples");
        if (signal.LargestClick > LargestClick)
            Finding($"{clip.Name} clicks: a step of {signal.LargestClick:0.00} between two samples");
        // In a loop the last sample is followed by the first, so their difference is the step that
        // is heard: an end at 0.08 and a start at -0.05 make 0.13, which is over the limit.
        if (clip.Loops && MathF.Abs(samples[0] - samples[^1]) > LargestClick)
            Finding($"{clip.Name} clicks where its loop joins: {samples[^1]:0.000} to {samples[0]:0.000}");
        // A clip that plays once starts out of silence and falls back into it, so each end is
        // measured against zero, and more strictly than a loop's seam.
        if (!clip.Loops && (MathF.Abs(samples[0]) > EdgeLevel || MathF.Abs(samples[^1]) > EdgeLevel))
            Finding($"{clip.Name} clicks at an end: it starts at {samples[0]:0.000} and ends at {samples[^1]:0.000}");
        if (clip.IsMusic && signal.Seconds < ShortestTune)
            Finding($"{clip.Name} repeats after {signal.Seconds:0} s");
        if (!clip.IsMusic && signal.SpeakerLoss > MostSpeakerLoss)
            Finding($"{clip.Name} loses {signal.SpeakerLoss:0} dB through a small speaker");
        if (!clip.IsMusic && ReactedTo().IsMatch(clip.Name))
        {
            // The attack is measured within AttackSeconds only, while the body's share is asked
            // for without a time limit.
            float attack = signal.Share(1000, 4000, AttackSeconds);
            float body = signal.Share(150, 400);
            Line($"    attack 1-4 kHz {attack:P0}, body 150-400 Hz {body:P0}");
            if (attack < LeastAttackShare)
                Finding($"{clip.Name} has {attack:P0} of its attack in 1-4 kHz");
            if (body < LeastBodyShare)
                Finding($"{clip.Name} has {body:P0} of its energy in 150-400 Hz");
        }
    }

    /// <summary>
    /// Holds each pair of effects together once, since j starts after i: 20 effects make 190 pairs.
    /// The pictures are therefore made beforehand, one for each effect, and not inside the loops.
    /// </summary>
    void Compare(List<Clip> effects, Dictionary<string, Signal> signals)
    {
        Line("");
        Line(
            $"# Likeness of spectra over time: different sounds at {AlikeSounds} or more, takes at {AlikeTakes} or more"
        );
        var pictures = effects.ToDictionary(
            clip => clip.Name,
            clip => signals[clip.Name].Picture(signals[clip.Name].PictureFrames(ComparedSeconds))
        );
        // These keep the closest pairs for the closing line even when no pair reaches a limit.
        // With no pair of different sounds above zero, that line shows an empty name and 0.00.
        float closestTakes = 0;
        string closestPair = "";
        float closestLikeness = 0;
        for (int i = 0; i < effects.Count; i++)
        for (int j = i + 1; j < effects.Count; j++)
        {
            var (one, other) = (effects[i].Name, effects[j].Name);
            float likeness = Signal.Likeness(pictures[one], pictures[other]);
            bool areTakes = SoundOf(one) == SoundOf(other);
            if (areTakes)
                closestTakes = MathF.Max(closestTakes, likeness);
            else if (likeness > closestLikeness)
                (closestLikeness, closestPair) = (likeness, $"{one} and {other}");
            if (likeness >= (areTakes ? AlikeTakes : AlikeSounds))
                Finding($"{one} and {other} {(areTakes ? "are takes that" : "")} correlate at {likeness:0.00}");
        }
        Line(
            $"closest different sounds: {closestPair} at {closestLikeness:0.00}; closest takes at {closestTakes:0.00}"
        );
    }

    /// <summary>
    /// Strips the take from a name: "growl2" and "growl_3" both give "growl", and a name ending in
    /// "_cry1_2" loses the "1_2". A zero is no take digit, so "anniu01" does not match and stays
    /// whole, which keeps the numbered ticks different sounds.
    /// </summary>
    static string SoundOf(string name) =>
        TakeName().Match(name) is { Success: true } take ? take.Groups[1].Value : name;

    /// <summary>
    /// Needs at least one fight tune and one effect that is not a tick, because the average and the
    /// median below have no value for an empty list.
    /// </summary>
    void Levels(List<Clip> clips, Dictionary<string, Signal> signals)
    {
        Line("");
        Line("# Levels: the loudest 50 ms of a cue over the fight music's RMS");
        var tunes = clips.Where(clip => clip.IsMusic && FightTune().IsMatch(clip.Name)).ToList();
        // The mean is taken of the linear levels and only then turned into decibels: tunes at 0.1
        // and 0.3 give 0.2, about -14 dBFS, where averaging their decibels would give about -15.
        // Each tune weighs the same, however long it is.
        float music = Signal.Decibels(tunes.Average(tune => signals[tune.Name].Rms));
        Line($"fight music {music:0.0} dBFS RMS");
        // A roar and a summons now sound the family's own cry, so each cry is a warning too.
        var cries = signals.Keys.Where(name => name.Contains("_cry", StringComparison.Ordinal)).Order();
        // A listed warning is looked up by its exact name, and one without such a clip is passed
        // over without a line.
        foreach (var name in Warnings.Where(signals.ContainsKey).Concat(cries))
        {
            float over = Signal.Decibels(signals[name].PeakLoudness) - music;
            Line($"warning {name, -10} {over, 5:+0.0;-0.0} dB over the music");
            if (over < WarningOverMusic)
                Finding($"the warning {name} stands {over:0.0} dB over the music");
        }
        // Ticks are left out so that they do not pull down the median they are measured against.
        var effects = clips
            .Where(clip => !clip.IsMusic && !Ticks.Contains(clip.Name))
            .Select(clip => Signal.Decibels(signals[clip.Name].PeakLoudness))
            .Order()
            .ToList();
        // With an even count this is the upper of the two middle values: index 2 of 4.
        float median = effects[effects.Count / 2];
        Line($"effects' median loudest 50 ms {median:0.0} dBFS");
        foreach (var name in Ticks.Where(signals.ContainsKey))
        {
            // Positive when the tick is quieter: with a median of -12, a tick at -20 stands 8 dB
            // under and passes, and one at -15 stands only 3 dB under and is a finding.
            float under = median - Signal.Decibels(signals[name].PeakLoudness);
            Line(
                $"tick {name, -13} {under, 5:0.0} dB under the effects, {Signal.Decibels(signals[name].PeakLoudness) - music, 5:+0.0;-0.0} dB over the music"
            );
            if (under < TicksUnderEffects)
                Finding($"the tick {name} stands only {under:0.0} dB under the effects");
        }
    }

    void Fight(FightRecording.Take fight)
    {
        Line("");
        Line("# The crowded fight through the mixer");
        var signal = new Signal(fight.Stereo, 2);
        float before = Signal.Decibels(fight.PeakBeforeShaping);
        float sum = Signal.Decibels(fight.Sum);
        Line(
            $"{signal.Seconds:0.0} s, the voices' sum peaks at {sum:+0.0;-0.0} dBFS, the master's shaping gets {before:+0.0;-0.0} dBFS, after {Signal.Decibels(signal.Peak):+0.0;-0.0} dBFS, RMS {Signal.Decibels(signal.Rms):0.0} dBFS, at most {fight.MostVoices} voices"
        );
        // The limit is linear, so a sum of 2 is about +6 dBFS. The finding gives the distance from
        // the sum to the level before shaping: +9 and +1 dBFS read as 8 dB.
        if (fight.Sum > MostSum)
            Finding(
                $"the voices add up to {sum:+0.0} dBFS: a pile-up that the master has to turn down by {sum - Signal.Decibels(fight.PeakBeforeShaping):0} dB"
            );
        if (fight.PeakBeforeShaping > 1)
            Finding($"the fight reaches {before:+0.0} dBFS before the master's shaping");
    }

    void Line(string line) => text.AppendLine(line);

    /// <summary>
    /// Counting and writing happen together, so the summary's number matches the FINDING lines as
    /// long as findings are written only through here.
    /// </summary>
    void Finding(string finding)
    {
        findings++;
        text.AppendLine("FINDING " + finding);
    }
}
