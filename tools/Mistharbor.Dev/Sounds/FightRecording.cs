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
    const long Hardy = 1_000_000_000;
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

    static void Start(Driver driver)
    {
        driver.Run("call MapDataManager._instance.StartFightGame 101 101010 1011");
        driver.Until(() => GameController.Instance is { m_Characters.Count: > 0 }, "the fight to start");
        var fight = GameController.Instance!;
        for (var i = 0; i < Crowd.Length; i++)
        {
            var angle = MathF.Tau * i / Crowd.Length;
            var place = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * Spread;
            fight.AddMonster(Crowd[i], place, Quaternion.Identity, showTitle: false, isClone: false);
        }
        driver.Until(() => fight.m_Monsters.TrueForAll(monster => monster.m_IsInit), "the crowd to enter");
        foreach (var monster in fight.m_Monsters)
        {
            monster.m_ActorHealthy.SetMaxHealthy(Hardy);
            monster.m_ActorHealthy.SetCurrentHealthy(Hardy);
        }
        CharacterBase.Required.m_ActorHealthy.SetMaxHealthy(Hardy);
        CharacterBase.Required.m_ActorHealthy.SetCurrentHealthy(Hardy);
    }

    /// <summary>Every clip that a playing source holds, made now rather than on the mixer's worker.</summary>
    static void WaitForClips()
    {
        foreach (var source in Scenes.FindAll<SoundSource>(includeInactive: false))
            if (source.IsPlaying && source.Clip is { } clip)
                _ = clip.Samples;
    }
}
