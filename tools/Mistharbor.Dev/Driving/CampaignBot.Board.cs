namespace Mistharbor.Dev;

static partial class CampaignBot
{
    sealed partial class Run
    {
        /// <summary>The board's rows from the harbour up, as each tile's row.</summary>
        static Dictionary<int, int> Rows() =>
            Map
                ._data_list.Values.SelectMany((row, index) => row.Select(slot => (slot._ui_map_id, index)))
                .Where(pair => pair._ui_map_id > 0)
                .GroupBy(pair => pair._ui_map_id)
                .ToDictionary(group => group.Key, group => group.First().index);

        /// <summary>The next tile that a first exploration would open, nearest the harbour first.</summary>
        int? NextTile()
        {
            var rows = Rows();
            return Records
                .Of(Map)
                ._map_list.Where(tile =>
                    tile._is_unlock
                    && !tile._is_first_Explore
                    && Map._now_chapter_data_list.TryGetValue(tile.ID, out var slot)
                    && slot._ui_map_type == TileType.Explore
                    && !given.Contains(tile.ID)
                    && !Beaten(tile.ID)
                )
                .OrderBy(tile => rows.GetValueOrDefault(tile.ID))
                .ThenBy(tile => tile.ID)
                .Select(tile => (int?)tile.ID)
                .FirstOrDefault();
        }

        readonly HashSet<int> given = [];

        /// <summary>
        /// Tiles whose fight was lost, with the hero's level and the fights played then: they wait until the hero has
        /// grown, or, for a hero who grows no more, until some fights have brought better gear and skills.
        /// </summary>
        readonly Dictionary<int, (int Level, int Fights)> beaten = [];

        const int RetryAfterFights = 12;

        bool Beaten(int tile) =>
            beaten.TryGetValue(tile, out var lost)
            && HeroLevel <= lost.Level
            && fights - lost.Fights < RetryAfterFights;

        int tries;
        int tried;

        /// <summary>Taps the next tile to explore, scrolling the board to it first.</summary>
        bool Explore()
        {
            if (starved)
            {
                WaitForEnergy();
                return true;
            }
            if (ClaimTileRewards())
                return true;
            // A boss that has come to an explored tile leaves again when its time is up: a player meets it first.
            if (Planted() is { } boss)
                return Go(boss);
            if (NextTile() is not { } id)
                return Onward() || Grind() || ComeBackLater();
            return Go(id);
        }

        /// <summary>An explored tile of the board where a time-limited boss waits, nearest the harbour first.</summary>
        int? Planted()
        {
            var rows = Rows();
            return Records
                .Of(Map)
                ._map_list.Where(tile =>
                    tile.IsExplored()
                    && tile._time_limit_data._is_trigger
                    && rows.ContainsKey(tile.ID)
                    && !given.Contains(tile.ID)
                    && !Beaten(tile.ID)
                )
                .OrderBy(tile => rows[tile.ID])
                .Select(tile => (int?)tile.ID)
                .FirstOrDefault();
        }

        /// <summary>
        /// Once the chapter's tiles are open: challenges its gate boss, and after it sails to the next chapter through
        /// the chapter screen, claiming its rewards on the way.
        /// </summary>
        bool Onward()
        {
            var chapter = Records.Of(Map)._select_chapter;
            var gate = Map
                ._now_chapter_data_list.Values.Where(slot => slot._ui_map_type == TileType.ChapterBoss)
                .Select(slot => Map.GetDataByID(slot._ui_map_id))
                .FirstOrDefault();
            var record = Map.GetMapChapterData(chapter);
            if (
                gate is { _is_first_Explore: false }
                && record._is_open_boss
                && !Beaten(gate.ID)
                && !given.Contains(gate.ID)
            )
                return Go(gate.ID);
            if (chapter >= Goal || Map.GetUnlockNewChapter() <= chapter)
                return false;
            // The pier is a building, not a tile with an id of its own, so it is found on the board's rows.
            if (Slot(TileType.ChapterEntrance) is not { } pier)
                return false;
            if (ChapterLayer.IsShown)
            {
                var layer = ChapterLayer.Live!;
                var claim = Scenes
                    .FindAll<ChapterReward>()
                    .FirstOrDefault(reward =>
                        reward.bgButton.IsUsable && Sight.TapPoint(reward.bgButton.Node) is not null
                    );
                if (claim is not null)
                    return TapNode(claim.bgButton.Node, "chapter reward");
                if (layer.chapterUnitList.ElementAtOrDefault(chapter) is { } next)
                {
                    EndChapter(chapter);
                    boardShot = chapter + 1;
                    return TapNode(next.MoveObjButton.Node, $"sail to chapter {chapter + 1}");
                }
                return false;
            }
            return GoSlot(pier);
        }

        static UIMapSave? Slot(int type) =>
            Map._now_chapter_data_list.Values.FirstOrDefault(slot => slot._ui_map_type == type)
            ?? Map._data_list.Values.SelectMany(row => row).FirstOrDefault(slot => slot._ui_map_type == type);

        /// <summary>Buildings that the bot could not bring into reach; they are left alone.</summary>
        readonly HashSet<UIMapSave> unreachable = [];
        UIMapSave? slotTried;
        int slotTries;

        /// <summary>Taps a building, scrolling the board to it first; it gives up after many drags.</summary>
        bool GoSlot(UIMapSave slot)
        {
            // A building tapped many times to no effect (a guide's dark may take the touches) is left for a while.
            if (unreachable.Contains(slot) || Ignored($"building {slot._ui_map_type}"))
                return false;
            if (slot != slotTried)
                (slotTried, slotTries, lastScreenY) = (slot, 0, null);
            var board = MapControlor._instence!;
            var unit = board.mapUnitList.FirstOrDefault(unit => unit.data == slot && unit.Node.ActiveInHierarchy);
            if (unit is not null && TileTop(unit) is { } at && OnBoard(at))
            {
                slotTries = 0;
                Tap(at, $"building {slot._ui_map_type}");
                return true;
            }
            if (++slotTries > 24)
            {
                unreachable.Add(slot);
                driver.Output.WriteLine($"{Time.Now:0}s gave up on building {slot._ui_map_type}");
                return false;
            }
            var middle = Screen.Size / 2;
            var limit = Screen.Height * 0.3f;
            float shift;
            if (unit is not null && Camera.Main is { } camera)
            {
                var y = camera.WorldToScreen(unit.Node.Position).Y;
                if (lastScreenY is { } before && Math.Abs(y - middle.Y) >= Math.Abs(before - middle.Y) - 1)
                    flip = -flip;
                lastScreenY = y;
                shift = Math.Clamp((middle.Y - y) * flip, -limit, limit);
            }
            else
            {
                // Out of sight the building's row tells the way; every few drags the other way is tried.
                var row = Map._data_list.Values.ToList().FindIndex(list => list.Contains(slot));
                var away = row > ShownRows(board).DefaultIfEmpty(0).Average() ? -1 : 1;
                shift = limit * away * (slotTries / 6 % 2 == 0 ? 1 : -1);
            }
            driver.Drag(middle, middle + new Vector2(0, shift), 0.3f);
            driver.Wait(0.5f);
            return true;
        }

        /// <summary>Taps the progress rewards of the selected tile that are due.</summary>
        bool ClaimTileRewards()
        {
            foreach (var unit in Scenes.FindAll<MapProRewardUnit>())
            {
                if (
                    unit.bgButton.Node.ActiveInHierarchy
                    && unit.bgButton.IsUsable
                    && (int)(unit._data.Progress * 100 + 0.1f) >= unit._data.Threshold
                    && !unit.isRecive
                )
                {
                    if (TapNode(unit.bgButton.Node, $"progress reward of {unit._data.Tile}"))
                        return true;
                }
            }
            return false;
        }

        /// <summary>
        /// Once every tile is open: collects what appeared on explored tiles, then explores unfinished tiles with
        /// energy, nearest the harbour first.
        /// </summary>
        bool Grind()
        {
            var rows = Rows();
            var board = MapControlor._instence!;
            if (Planted() is { } planted)
                return Go(planted);
            var open = Records
                .Of(Map)
                ._map_list.Where(tile =>
                    tile.IsExplored()
                    && tile._find_pro < 1
                    && Map._now_chapter_data_list.TryGetValue(tile.ID, out var slot)
                    && slot._ui_map_type == TileType.Explore
                    && !given.Contains(tile.ID)
                    && !Beaten(tile.ID)
                )
                .OrderBy(tile => rows.GetValueOrDefault(tile.ID))
                .FirstOrDefault();
            if (open is null)
            {
                // Tiles given up on get another chance once nothing else is left.
                if (given.Count == 0)
                    return false;
                given.Clear();
                return true;
            }
            if (Records.Of(CurrencyDataManager._instance).VitalityNew < MainUIControlor.ExploreEnergy)
            {
                starved = true;
                return true;
            }
            var menu = MainUIControlor.Live!;
            if (board.mapId == open.ID && Sight.TapPoint(menu.exploreButton.Node) is { } explore)
            {
                Tap(explore, $"explore {open.ID} ({open._find_pro:P0})");
                explorations++;
                return true;
            }
            return Go(open.ID);
        }

        int explorations;
        bool retried;

        /// <summary>
        /// When every way on is a lost fight and nothing is left to explore: tries the lost fights once more, and after
        /// that comes back the next day, for the day's sign-in, tasks, chests and energy.
        /// </summary>
        bool ComeBackLater()
        {
            if (beaten.Count > 0 && !retried)
            {
                beaten.Clear();
                retried = true;
                return true;
            }
            retried = false;
            driver.Step(Day);
            waited += Day;
            driver.Wait(2);
            claimsAt = int.MinValue / 2;
            choresAt = -1;
            driver.Output.WriteLine($"{Time.Now:0}s came back the next day, {waited / Day:0.0} days waited in all");
            return true;
        }

        const float Day = 86400;

        /// <summary>Taps a tile, scrolling the board to it first.</summary>
        bool Go(int id)
        {
            if (id != tried)
                (tried, tries, lastScreenY) = (id, 0, null);
            if (verbose && tries == 6)
                driver.Shot($"stuck-{id}");
            if (++tries > 12)
            {
                var unit = MapControlor._instence?.GetMapById(id);
                driver.Output.WriteLine(
                    $"{Time.Now:0}s gave up on tile {id}, row {Rows()[id]}, at {(unit is null ? null : Sight.TapPoint(unit.Node))}, "
                        + $"touchable {unit?.isClick}, guide {GuidePointTo.Live?.InGuide} {GuidePointTo.Live?.pointObj?.Name}"
                );
                given.Add(id);
                return true;
            }
            var board = MapControlor._instence!;
            if ((Shown(board, id) is { } tile && TileTop(tile) is { } at && OnBoard(at) ? at : Seek(id)) is { } point)
            {
                Tap(point, $"tile {id}");
                return true;
            }
            // Drag the board by the way from the tile to the middle of the screen, the other way if that brought it no nearer.
            var middle = Screen.Size / 2;
            var limit = Screen.Height * 0.3f;
            var shift = limit;
            var screenY =
                Shown(board, id) is { } far && Camera.Main is { } camera
                    ? camera.WorldToScreen(far.Node.Position).Y
                    : (float?)null;
            if (screenY is { } y)
            {
                if (lastScreenY is { } before && Math.Abs(y - middle.Y) >= Math.Abs(before - middle.Y) - 1)
                    flip = -flip;
                shift = Math.Clamp((middle.Y - y) * flip, -limit, limit);
            }
            else if (Rows()[id] > ShownRows(board).DefaultIfEmpty(0).Average())
                shift = -shift;
            lastScreenY = screenY;
            driver.Drag(middle, middle + new Vector2(0, shift), 0.3f);
            driver.Wait(0.5f);
            return true;
        }

        /// <summary>A point of the screen whose touch the board gives to the tile, found by looking all over.</summary>
        static Vector2? Seek(int id)
        {
            if (Camera.Main is not { } camera)
                return null;
            for (var y = Screen.Height * 0.08f + 4; y < Screen.Height * 0.95f; y += 16)
            for (var x = 8f; x < Screen.Width; x += 16)
            {
                var point = new Vector2(x, y);
                if (
                    Physics.Raycast(camera.ScreenToRay(point), out var hit)
                    && hit.Node.GetInParent<MapUnit>() is { } struck
                    && struck._ui_map_id == id
                    && OnBoard(point)
                )
                    return point;
            }
            return null;
        }

        /// <summary>The board's shown unit of a tile: the board keeps units of rows that it no longer shows.</summary>
        static MapUnit? Shown(MapControlor board, int id) =>
            board.mapUnitList.LastOrDefault(unit => unit._ui_map_id == id && unit.Node.ActiveInHierarchy)
            ?? board.GetMapById(id);

        float? lastScreenY;
        float flip = 1;

        /// <summary>
        /// A point whose touch the board gives to this tile, as its own ray test does: the tile's foot may lie behind a
        /// higher tile in front of it, which would take the touch.
        /// </summary>
        static Vector2? TileTop(MapUnit tile)
        {
            if (!tile.Node.ActiveInHierarchy || Camera.Main is not { } camera)
                return null;
            var box = tile.colliderBox;
            var centre = camera.WorldToScreen(tile.Node.ToWorld(box.Center)).XY;
            var top = camera.WorldToScreen(tile.Node.ToWorld(box.Center + new Vector3(0, box.Size.Y / 2, 0))).XY;
            var bottom = camera.WorldToScreen(tile.Node.ToWorld(box.Center - new Vector3(0, box.Size.Y / 2, 0))).XY;
            Vector2[] tries =
            [
                top,
                centre,
                top + new Vector2(0, 12),
                top + new Vector2(-16, 6),
                top + new Vector2(16, 6),
                centre - new Vector2(0, 20),
                centre + new Vector2(30, -10),
                centre - new Vector2(30, 10),
                // A tile of the board's top row has its top under the top bar: its lower half is left.
                (centre + bottom) / 2,
                bottom + (centre - bottom) / 4,
                (centre + bottom) / 2 + new Vector2(-24, 0),
                (centre + bottom) / 2 + new Vector2(24, 0),
            ];
            // Then a grid over the tile's face, for a tile mostly under the interface.
            var across = camera.WorldToScreen(tile.Node.ToWorld(box.Center + new Vector3(box.Size.X / 2, 0, 0))).XY;
            var half = MathF.Max(8, MathF.Abs(across.X - centre.X));
            var (low, high) = (MathF.Min(bottom.Y, top.Y) - 10, MathF.Max(bottom.Y, top.Y) + 10);
            var grid = Enumerable
                .Range(0, 9)
                .SelectMany(i =>
                    Enumerable
                        .Range(0, 9)
                        .Select(j => new Vector2(centre.X - half + half * 2 * i / 8, low + (high - low) * j / 8))
                );
            foreach (var point in tries.Concat(grid))
            {
                if (
                    new Rect(Vector2.Zero, Screen.Size).Contains(point)
                    && OnBoard(point)
                    && Physics.Raycast(camera.ScreenToRay(point), out var hit)
                    && hit.Node.GetInParent<MapUnit>() is { } struck
                    && (struck == tile || struck._ui_map_id == tile._ui_map_id && tile._ui_map_id > 0)
                )
                    return point;
            }
            return null;
        }

        static IEnumerable<int> ShownRows(MapControlor board) =>
            board
                .mapUnitList.Where(unit =>
                    unit.Node.ActiveInHierarchy && Sight.TapPoint(unit.Node) is { } point && OnBoard(point)
                )
                .Select(unit => unit.veIndex);

        /// <summary>Between the top bar and the bottom row, and under nothing that the board counts as the interface.</summary>
        static bool OnBoard(Vector2 point) =>
            point.Y > Screen.Height * 0.08f
            && point.Y < Screen.Height * 0.95f
            && (
                UiHitTest.At(point) is not { } over
                || MapControlor._instence is { } board && over.IsWithin(board.scrollRect.Node)
                || GuidePointTo.Live is { } guide && over.IsWithin(guide.Node)
            );
    }
}
