namespace Mistharbor.Game;

// The fight music: a chapter's battle track, replaced while a boss or an elite lives; the tower's scene track; the
// hunting grounds' one track.
public sealed partial class FightUI
{
    const string HuntEliteTrack = "shouliechang01";
    const string HuntBossTrack = "shouliechang02";
    const string BossTrack = "wang_";
    const string EliteTrack = "jingyin_";
    const int TowerTracks = 3;
    const int FirstTowerScene = 1001;
    const int LastTowerScene = 1009;

    static readonly string[] BattleTracks = ["zhandou03_", "zhandou01_", "zhandou02_"];

    static SoundManager Sound => SoundManager.Instance;

    static int Chapter => MapDataManager._instance.SelectedChapter;

    public void PlayBossMusic() => PlayStrongMusic(BossTrack, ref _boss_music_rand_index);

    public void PlayEnimMusic() => PlayStrongMusic(EliteTrack, ref _elite_music_rand_index);

    /// <summary>The last boss or elite is gone: back to the ordinary track.</summary>
    public void StopBossEnimMusic()
    {
        switch (FightType)
        {
            case FightKind.Hunt:
                return;
            case FightKind.Tower:
                Sound.Stop(EliteTrack + _elite_music_rand_index);
                Sound.Stop(BossTrack + _boss_music_rand_index);
                PlayTowerMusic();
                return;
            default:
                Sound.Stop(EliteTrack + Chapter);
                Sound.Stop(BossTrack + Chapter);
                playerBgMusic();
                return;
        }
    }

    public void StopTowerMusic() => Sound.Stop(_tower_music);

    /// <summary>Plays one of the chapter's three battle tracks.</summary>
    public void playerBgMusic() => Sound.Play(BattleTracks[Chance.Range(0, BattleTracks.Length)] + Chapter);

    /// <summary>The track of the tower's current scene.</summary>
    public void PlayTowerMusic()
    {
        var run = TowerFightManager._instance;
        var scene = run.SceneId != 0 ? run.SceneId : run.NextSceneId;
        _tower_music = TowerTrack(scene);
        Sound.Play(_tower_music);
    }

    /// <summary>Scenes 1001 to 1009 take the three battle tracks of the three chapters in turn; any other the first.</summary>
    public static string TowerTrack(int scene)
    {
        if (scene is < FirstTowerScene or > LastTowerScene)
            return "zhandou01_1";
        var index = scene - FirstTowerScene;
        return $"zhandou0{index / TowerTracks + 1}_{index % TowerTracks + 1}";
    }

    /// <summary>The track that the hunting grounds play for a monster of this rank in the table.</summary>
    public static string? HuntTrack(int rank) =>
        rank switch
        {
            (int)DataStruct.MonsterType.Elite => HuntEliteTrack,
            (int)DataStruct.MonsterType.BOSS => HuntBossTrack,
            _ => null,
        };

    void StartMusic()
    {
        switch (FightType)
        {
            case FightKind.Hunt:
                var rank = (int)ReadMonsterBaseClassData._instance.GetDataByID(MapDataManager._instance._fight_id).Type;
                if (HuntTrack(rank) is { } track)
                    Sound.Play(track);
                return;
            case FightKind.Tower:
                PlayTowerMusic();
                return;
            default:
                if (MusicAllowed())
                    playerBgMusic();
                return;
        }
    }

    /// <summary>Battle music waits for the first steps of the main guide.</summary>
    static bool MusicAllowed() =>
        GuideControlor.IsFinishMainGuide() || PlayerConfig._instance.GuideStep.GetValueOrDefault("MainStep") != 0;

    void PlayStrongMusic(string track, ref int drawn)
    {
        switch (FightType)
        {
            case FightKind.Hunt:
                return;
            case FightKind.Tower:
                StopTowerMusic();
                drawn = Chance.Range(1, TowerTracks + 1);
                Sound.Play(track + drawn);
                return;
            default:
                foreach (var battle in BattleTracks)
                    Sound.Stop(battle + Chapter);
                Sound.Play(track + Chapter);
                return;
        }
    }
}
