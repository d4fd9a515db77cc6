using System.CommandLine;
using System.Globalization;
using System.Text;

namespace Mistharbor.Dev;

/// <summary>
/// ./dev sounds DIR: writes every clip of the sound table as WAV, records a crowded fight through the mixer, and
/// writes sounds.txt with each clip's figures and what is wrong with them.
/// </summary>
public sealed class SoundsCommand : Command
{
    readonly Argument<string> folder = new("DIR");

    public SoundsCommand()
        : base("sounds", "Writes every clip and a crowded fight as WAV, and their figures and findings in sounds.txt.")
    {
        Add(folder);
        SetAction(parsed => Run(parsed.GetRequiredValue(folder)));
    }

    static int Run(string folder)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var clipFolder = Path.Combine(folder, "clips");
        Directory.CreateDirectory(clipFolder);
        var data = Directory.CreateTempSubdirectory("mistharbor-sounds-");
        try
        {
            var clips = Clips(Path.Combine(data.FullName, "clips"));
            foreach (var clip in clips)
                Wave.Write(Path.Combine(clipFolder, clip.Name + ".wav"), clip.Samples, clip.Channels);
            var fight = FightRecording.Record(Path.Combine(data.FullName, "fight"));
            Wave.Write(Path.Combine(folder, "fight.wav"), fight.Stereo, 2);

            var report = new SoundReport(clips, fight);
            File.WriteAllText(Path.Combine(folder, "sounds.txt"), report.Text, new UTF8Encoding(false));
            Console.WriteLine(report.Summary);
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Each clip of the sound table once: a tune that goes by several names is written under its first.</summary>
    static List<SoundReport.Clip> Clips(string dataFolder)
    {
        using var driver = new Driver(new DriveOptions(dataFolder), TextWriter.Null);
        var seen = new HashSet<SoundClip>(ReferenceEqualityComparer.Instance);
        var clips = new List<SoundReport.Clip>();
        foreach (var row in ReadSoundEffectsData._instance.Rows)
        {
            if (Resources.Load<SoundClip>($"Sounds/{row.Type}/{row.Name}") is not { } clip || !seen.Add(clip))
                continue;
            clips.Add(new(row.Name, row.Type == "UImusic", row.Loop != 0, clip.Samples, clip.Channels));
        }
        return clips;
    }
}
