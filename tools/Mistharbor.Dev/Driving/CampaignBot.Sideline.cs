namespace Mistharbor.Dev;

static partial class CampaignBot
{
    sealed partial class Run
    {
        /// <summary>A save that has cleared the tower's first difficulty already needs no run of it.</summary>
        bool climbed =
            Records.Of(TowerDataManager._instance)._normal_data.GetValueOrDefault(1) is { _is_complete: true };
        int towerTries;

        /// <summary>
        /// Plays a hunt whenever the grounds offer one worth playing, and the tower's first difficulty once its gate is
        /// open; a fallen tower run is tried again after the hero has gained levels.
        /// </summary>
        bool Sideline()
        {
            if (!AtMenu && !HuntingGroundPanel.IsShown && !TowerMainLayer.IsShown && !TowerReStart.IsShown)
                return false;
            if (HuntDue && Slot(TileType.HuntingGrounds) is { } lodge && !unreachable.Contains(lodge))
                return HuntingGroundPanel.IsShown ? Hunt() : GoSlot(lodge);
            if (
                !climbed
                && (AtMenu || TowerMainLayer.IsShown || TowerReStart.IsShown)
                && Map.GetDataByID(MapUnit.unLockTowerId)._is_unlock
                && HeroLevel >= towerLevel
                && ComeBackForTheTower()
                && Slot(TileType.Tower) is { } tower
                && !unreachable.Contains(tower)
            )
            {
                if (!TowerMainLayer.IsShown && !TowerReStart.IsShown)
                    return GoSlot(tower);
                var (f, l, p) = (fights, lost, Played);
                try
                {
                    driver.Run("tower 900 shots");
                }
                catch (DriveFailure failure)
                {
                    driver.Output.WriteLine($"tower run stuck: {failure.Message}");
                    driver.Shot($"campaign-tower-stuck-{towerTries}");
                }
                climbed = TowerFightManager._instance.isVectory;
                towerTries++;
                towerLevel = HeroLevel + 3;
                towerAt = Played + waited;
                driver.Output.WriteLine(
                    $"tower run {towerTries}: {(climbed ? "cleared" : "fallen")}, {(Played - p) / 60:0.0} min, hero level {HeroLevel}"
                );
                Home();
                if (climbed)
                    Milestone("campaign-tower");
                return true;
            }
            return false;
        }

        int towerLevel;

        /// <summary>
        /// Whether a day has passed since the last tower run, whose free climb it spent; once the hero has grown
        /// enough for another try, the bot comes back the next day rather than wait for the clock of its play.
        /// </summary>
        bool ComeBackForTheTower()
        {
            var due = towerAt + Day - (Played + waited);
            if (due <= 0)
                return true;
            if (!AtMenu)
                return false;
            driver.Step(due);
            waited += due;
            driver.Wait(2);
            driver.Output.WriteLine(
                $"{Time.Now:0}s came back the next day for the tower, {waited / Day:0.0} days waited in all"
            );
            return true;
        }

        /// <summary>When the last tower run began: the day's free climb is spent, so the next waits a day.</summary>
        float towerAt = -Day;
    }
}
