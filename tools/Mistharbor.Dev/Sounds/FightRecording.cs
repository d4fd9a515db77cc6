namespace Mistharbor.Dev;

/// <summary>
/// A crowded fight heard through the mixer that feeds the sound device: six monsters of as many kinds round the
/// hero, a whirlwind among them, then the bot's own play until some of them fall.
/// </summary>
static class FightRecording
{
    static readonly int[] Crowd = [31010, 31020, 31050, 31080, 31120, 31160];
    const int Whirlwind = 1005;
    const float Spread = 2.5f;
    const float Before = 1.5f;
    const float Played = 9;
    const long Frail = 1;

    public sealed record Take(float[] Stereo, float Sum, float PeakBeforeShaping, int MostVoices);

    public static Take Record(string folder)
    {
        using var driver = new Driver(new DriveOptions(folder), TextWriter.Null);
        driver.Run("save veteran");
        Start(driver);

        var mixer = new Mixer();
        var heard = new List<float>();
        var started = Time.RealNow;
        long written = 0;
        mixer.TakeLoudest();
        driver.AfterStep = () =>
        {
            mixer.Sync();
            long due = (long)((Time.RealNow - started) * SoundClip.SampleRate) - written;
            if (due <= 0)
                return;
            // The device's worker has the samples ready long before they are heard; here they are made at once.
            WaitForClips();
            var buffer = new float[due * 2];
            mixer.Mix(buffer);
            heard.AddRange(buffer);
            written += due;
        };

        driver.Wait(Before);
        var hero = CharacterBase.Required;
        hero.EquipSkill(0, ReadRoleBattleData._instance.GetDataByKeyAndLevel(Whirlwind, 1));
        hero.m_CharacterAnimatorBase.Xuanfengchangmao();
        driver.Until(() => !hero.m_Xuanfengchangmao, "the whirlwind to end", seconds: 15);
        // The bot swings at what is left, and half of the crowd falls to its blows.
        foreach (var monster in GameController.Instance!.m_Monsters.Where((_, index) => index % 2 == 0))
            monster.m_ActorHealthy.SetCurrentHealthy(Frail);
        var end = Time.Now + Played;
        while (Time.Now < end)
            FightBot.Act(driver);
        driver.AfterStep = null;
        var (sum, peak, voices) = mixer.TakeLoudest();
        return new([.. heard], sum, peak, voices);
    }

    static void Start(Driver driver) => FightBenchmarks.StartCrowdedFight(driver, Crowd, Spread);

    static void WaitForClips()
    {
        foreach (var source in Scenes.FindAll<SoundSource>(includeInactive: false))
            if (source.IsPlaying && source.Clip is { } clip)
                _ = clip.Samples;
    }
}
