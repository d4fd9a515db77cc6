namespace Mistharbor.Game;

/// <summary>
/// Leaves a tower fight for the main scene behind the curtain. The steps stop every tween and load a scene, so they
/// run on the curtain, which outlives both.
/// </summary>
public static class TowerExit
{
    const string PartBreakPool = "破坏动画";
    const float LeaveDelay = 0.2f;
    const float CurtainSeconds = 1.2f;

    /// <summary>Ends the fight's controller with the scene, then leaves; <paramref name="beforeCurtain"/> runs as the curtain falls.</summary>
    public static void Leave(Action beforeCurtain)
    {
        GameObjectPool.Instance.ForceDestroy(PartBreakPool);
        // The controller goes with the scene and rests meanwhile: were it to judge the room as it stands, a clear room
        // would count as a won fight on the way out, with the result screen's settlement, slow motion and burst.
        TransferGameController.Instance?.SetOverScene_2(true);
        var kind = MapDataManager._instance._fight_type;
        Component owner = Singleton<LoadingScenceSprite>.Current is { } curtain ? curtain : MapDataManager._instance;
        owner.StartRoutine(Steps(kind, beforeCurtain));
    }

    /// <summary>Hides the pointers to bosses and elites.</summary>
    public static void HideBossPointers()
    {
        if (BossTipsController._instance is not { } pointers)
            return;
        foreach (var pointer in pointers.MonsterTips.Values)
            pointer.OrNull()?.Node.SetActive(false);
    }

    static IEnumerator Steps(int kind, Action beforeCurtain)
    {
        yield return Wait.Seconds(LeaveDelay);
        Log.Guard(beforeCurtain, nameof(TowerExit));
        LoadingScenceSprite.StartLoading();
        yield return Wait.Seconds(CurtainSeconds);
        Tweens.KillAll();
        HideBossPointers();
        Scenes.Load(SceneNames.Main);
        yield return Wait.Seconds(CurtainSeconds);
        if (kind == FightKind.Tower)
        {
            EndlessUI.Live?.CloseThisLayer();
            MainUIControlor.Live?.OnTralTowerLayerButton();
        }
    }
}
