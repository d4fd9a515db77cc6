namespace Mistharbor.Game;

// Scrolling, touches, the chapter change and the monster view.
public sealed partial class MapControlor
{
    const int RowsWithoutScrolling = 14;
    const int RowsBelowView = 4;
    const float DragPixels = 5;

    /// <summary>How far round a tap a marker's picture is looked for, as a share of the picture's sides.</summary>
    const float MarkerFingertip = 0.06f;

    /// <summary>How opaque a marker's picture is where it counts as shown.</summary>
    const float MarkerSolidAlpha = 0.1f;
    const float MonsterViewSwitchSeconds = 0.4f;
    const string MapMusic = "ditu0";

    // A drag moves the board under the finger; a flick sends it on a little way and it soon comes to rest.
    const float FlingSpeedLeftAfterASecond = 0.004f;
    const float FastestFling = 1200;

    /// <summary>
    /// How far the board moves, in world units, between the two ends of the scroll view. It reaches past the last row,
    /// so that the top row, where each chapter's gate boss stands, comes out from under the top bar, the chapter's name
    /// and the buttons down the screen's sides.
    /// </summary>
    float BoardReach => JumpReach + SideButtonClearance;

    /// <summary>The reach that the jumps to a row are planned for.</summary>
    float JumpReach => (RowCount - 13) / 14.5f * 10 + 1 + TopRowClearance;

    /// <summary>The height of the top bar and the chapter's name below it, in world units of the board's camera.</summary>
    const float TopRowClearance = 1.25f;

    /// <summary>How much further the side buttons reach down, to the last of them on the right.</summary>
    const float SideButtonClearance = 3.4f;

    /// <summary>Moves the board with the scroll view and recycles at most one row object.</summary>
    public void ScrollRectChange()
    {
        if (RowCount < RowsWithoutScrolling || isChangeMap || mapParent.ChildCount < showNumber)
            return;
        var v = scrollBar.Value;
        var a = BoardReach;
        mapParent.LocalPosition = new(-2.5f, -2 - a * v, 100);
        WaterControler._instence?.waterParent.LocalPosition = new(0, -a * v, 0);

        if (mapParent.Child(0).Position.Y < downVec2 && scrollValue < v)
        {
            scrollValue = Maths.Clamp01(v);
            if (listIndex + showNumber >= RowCount)
                return;
            listIndex++;
            var row = mapParent.Child(0);
            row.MoveToLast();
            Rebind(row, listIndex + showNumber - 1);
            FollowSelection();
        }
        else if (mapParent.Child(showNumber - 1).Position.Y > topVec2 && scrollValue > v)
        {
            scrollValue = Maths.Clamp01(v);
            if (listIndex < 1)
                return;
            listIndex--;
            var row = mapParent.Child(showNumber - 1);
            row.MoveToFirst();
            Rebind(row, listIndex);
            FollowSelection();
        }
    }

    /// <summary>
    /// Gives the scroll view's content the height at which a drag moves the board exactly as far as the finger went:
    /// the board's reach in the camera's pixels, in the view's own units. A change of window or camera keeps the place.
    /// </summary>
    void FitScrollToBoard()
    {
        scrollRect.SpeedLeftAfterASecond = FlingSpeedLeftAfterASecond;
        scrollRect.FastestFling = FastestFling;
        var view = scrollRect.Viewport.Height;
        if (Camera.Main is not { Orthographic: true } camera || view <= 0 || scrollRect.IsDragging)
            return;
        var reach = RowCount < RowsWithoutScrolling ? 0 : BoardReach * view / (2 * camera.OrthographicSize);
        var height = view + reach;
        if (MathF.Abs(scrollGame.Size.Y - height) < 0.5f)
            return;
        var kept = scrollBar.Value;
        scrollGame.Size = new(scrollGame.Size.X, height);
        scrollRect.VerticalPosition = kept;
    }

    /// <summary>Scrolls so that a board row is in view.</summary>
    public void SetValueBarIndex(int index)
    {
        (listIndex, var value) = PlanJump(index, RowCount, showNumber);
        if (RowCount >= RowsWithoutScrolling)
            value *= JumpReach / BoardReach;
        BindFromListIndex(value);
    }

    /// <summary>Scrolls to the board's far end, where its top row stands clear of everything over the board.</summary>
    public void ScrollToTopRow()
    {
        (listIndex, _) = PlanJump(RowCount - 1, RowCount, showNumber);
        BindFromListIndex(1);
    }

    void BindFromListIndex(float value)
    {
        for (var j = 0; j < showNumber && j < mapParent.ChildCount; j++)
            Rebind(mapParent.Child(j), j + listIndex);
        FollowSelection();
        scrollValue = value;
        scrollBar.Value = value;
    }

    /// <summary>The first board row that the row objects show, and the scroll bar's value, for a jump to a row.</summary>
    public static (int ListIndex, float Value) PlanJump(int index, int rows, int shown)
    {
        var i = index == 0 ? 0 : index + index / 17 + (rows - index) / 10;
        var d = shown + i - rows;
        var first = d < 1 ? i : rows - shown;
        if (d < 11 && first > 9)
            first -= 10;
        var above = Math.Clamp(i - 6, 0, rows);
        // Near the start the rule above would leave the lowest rows in view without a row object.
        first = Math.Min(first, Math.Max(0, above - RowsBelowView));
        var value = rows <= 13 ? (rows == 13 && above > 0 ? 1 : 0) : Maths.Clamp01(1f / (rows - 13) * above);
        return (first, value);
    }

    /// <summary>Switches the board to another chapter behind a burst of particles.</summary>
    public void ChangeMapChapter(int chapter)
    {
        SoundManager.Instance.Stop(MapMusic + Map.SelectedChapter, null);
        SetValueBarIndex(0);
        isChangeMap = true;
        Map.UpdateChapterData(chapter);
        veIndexHave = false;
        StartRoutine(ChangeChapterSteps());
    }

    /// <summary>Shows on which tiles a monster can be met.</summary>
    public void ShowMonsterMap(int monsterId, int monsterType)
    {
        var settings = PlayerConfig._instance;
        if (settings.MarkOnce(ConfigFlag.FirstMapLocation))
            SDKManager.LogNoviceEvent("first_map_location", "1");
        var wait = 0f;
        if (is_showMonsterGet)
        {
            CloseMonsterMap();
            wait = MonsterViewSwitchSeconds;
        }
        is_showMonsterGet = true;
        DropSelection(cancel: true);
        if (is_showAllPro)
            ShowAllMapPro();
        CallLater(wait, () => ShowMonsterTiles(monsterId, (MonsterType)monsterType));
    }

    public void CloseMonsterMap()
    {
        if (!is_showMonsterGet)
            return;
        is_showMonsterGet = false;
        isShowMonsterInLayer.Shown = false;
        GetClickMap()?.CancelClick(false, true);
        lastClickMap = null;
        foreach (var tile in mapUnitList)
            tile.CloseMonter();
    }

    /// <summary>Whether the pointer is on the interface, the board's own scroll view aside.</summary>
    public static bool IsPointerOverUIObject() =>
        IsPointerOverUIObject(Input.Touches is [var first, ..] ? first : Input.PointerPosition);

    /// <summary>Whether a touch at this point goes to the interface rather than to the board.</summary>
    public static bool IsPointerOverUIObject(Vector2 point)
    {
        var hit = UiHitTest.At(point);
        return hit is not null && !(_instence is { } board && hit.IsWithin(board.scrollRect.Node));
    }

    void ShowMonsterTiles(int monsterId, MonsterType rank)
    {
        var tiles = Map.GetMapIDByMonsterID(Map.SelectedChapter, monsterId, (int)rank);
        isShowMonsterInLayer = (true, tiles, monsterId, rank);
        foreach (var tile in mapUnitList)
        {
            tile.isHaveMapMonsterShow = true;
            tile.SetShowMonster(true);
            if (tiles.Contains(tile._ui_map_id))
                tile.ShowMonster(monsterId, (int)rank);
        }
    }

    /// <summary>
    /// Keeps the selection on the tile that was selected when row objects move: its tile object, when a row that
    /// still shows it was bound anew; none, with the tile's buttons hidden, once it has left the live rows. The
    /// buttons would otherwise act on whatever tile the recycled object shows now.
    /// </summary>
    void FollowSelection()
    {
        if (lastClickMap is null || GetClickMap() is { _ui_map_id: var shown } && shown == mapId && lastClickMap.Active)
            return;
        if (mapUnitList.Find(tile => tile._ui_map_id == mapId && tile.Node.Active) is { } moved)
        {
            lastClickMap = moved.Node;
            return;
        }
        lastClickMap = null;
        MapExplorRewardTip.Live?.CloseThisLayer();
        MainUIControlor.Live?.OpenExploreButton(MainUIControlor.NoTile, true);
    }

    void Rebind(Node row, int boardRow)
    {
        if (boardRow < 0 || boardRow >= vecList.Count)
            return;
        row.LocalPosition = vecList[boardRow];
        row.Require<MapUnitVe>().SetData(boardRow, true);
    }

    void HandleTouch()
    {
        if (isChangeMap || Camera.Main is not { } camera)
            return;
        var pointer = new Vector3(Input.PointerPosition, 0);
        if (Input.PointerPressed)
        {
            clickMap = null;
            MousedownPos = pointer;
            is_move = false;
            if (IsPointerOverUIObject())
                is_move = true;
            else if (MarkedTileAt(camera, Input.PointerPosition) is { } marked)
                clickMap = marked.Node;
            else if (Physics.Raycast(camera.ScreenToRay(Input.PointerPosition), out var hit) && hit.Node.Tag == TileTag)
                clickMap = hit.Node.GetInParent<MapUnit>()?.Node;
        }
        else if (Input.PointerHeld)
        {
            MousedowningPos = pointer;
            if (Vector3.Distance(MousedowningPos, MousedownPos) > DragPixels)
            {
                is_move = true;
                MainUIControlor.Live?.CloseWatiPoint();
            }
        }
        if (Input.PointerReleased)
            Release();
    }

    /// <summary>
    /// The tile whose shown marker is drawn under a screen point, the marker nearest the camera first. A marker stands
    /// up over the tile behind its own, and a tap on it is meant for its own tile; a tap on the clear corners of its
    /// picture is meant for what shows there.
    /// </summary>
    MapUnit? MarkedTileAt(Camera camera, Vector2 point)
    {
        var (found, nearest) = ((MapUnit?)null, float.MaxValue);
        foreach (var tile in mapUnitList)
        {
            if (tile.markerGroup is not { ActiveInHierarchy: true } markers)
                continue;
            foreach (var marker in markers.Children)
            {
                if (!marker.ActiveInHierarchy || marker.Get<Billboard>() is not { Size: { } size } picture)
                    continue;
                var (right, up) = camera.Viewpoint.AxesOf(marker, picture.FaceCamera);
                var low = marker.Position - right * picture.Pivot.X * size.X - up * picture.Pivot.Y * size.Y;
                var (a, b) = (camera.WorldToScreen(low), camera.WorldToScreen(low + right * size.X + up * size.Y));
                if (
                    a.Z > 0
                    && a.Z < nearest
                    && Rect.Between(a.XY, b.XY).Contains(point)
                    && Covers(picture, a.XY, b.XY, point)
                )
                    (found, nearest) = (tile, a.Z);
            }
        }
        return found;
    }

    /// <summary>
    /// Whether a marker's picture, drawn from one screen corner to the other, shows at a point or within a fingertip
    /// of it, so that a tap on the gap between a picture's parts still reaches it.
    /// </summary>
    static bool Covers(Billboard picture, Vector2 low, Vector2 high, Vector2 point)
    {
        if (picture.Sprite is not { } sprite)
            return true;
        var span = high - low;
        for (var x = -1; x <= 1; x++)
        for (var y = -1; y <= 1; y++)
        {
            var uv = (point - low) / span + new Vector2(x, y) * MarkerFingertip;
            if (uv is { X: >= 0 and <= 1, Y: >= 0 and <= 1 } && sprite.AlphaAt(uv) >= MarkerSolidAlpha)
                return true;
        }
        return false;
    }

    void Release()
    {
        if (is_move)
        {
            MainUIControlor.Live?.CloseWatiPoint();
            return;
        }
        if (clickMap?.Get<MapUnit>() is not { } tapped)
            return;
        SoundManager.Instance.Play(TapSound);
        if (clickMap != lastClickMap)
        {
            GetClickMap()?.CancelClick(false, false);
            lastClickMap = clickMap;
            if (tapped.ClickThisMapUnit(false))
                lastClickMap = null;
        }
        else if (tapped._mapType >= TileType.Blacksmith)
            tapped.ClickThisMapUnit(false);
        else
        {
            tapped.CancelClick(true, false);
            if (!tapped.IsHaveEnemyType() && !tapped.IsHaveShop())
                lastClickMap = null;
        }
    }

    IEnumerator ChangeChapterSteps()
    {
        Play(ChangeMapParticLoop);
        yield return Wait.Seconds(0.7f);
        Play(ChangeMapSpread);
        DestroyLastMap();
        yield return Wait.Seconds(0.1f);
        InitMap(true);
        WaterControler._instence?.Init(_data_list.Values);
        yield return Wait.Seconds(0.1f);
        WaterControler._instence?.WaterPositionCorrection();
        ChapterLayer.Live?.CloseThisLayer();
        yield return Wait.Seconds(0.1f);
        SoundManager.Instance.Play(MapMusic + Map.SelectedChapter);
        isChangeMap = false;
        ChangeMapParticLoop?.Node.SetActive(false);
        yield return Wait.Seconds(2);
        ChangeMapSpread?.Node.SetActive(false);
    }

    static void Play(ParticleEmitter? effect)
    {
        if (effect is null)
            return;
        effect.Node.SetActive(true);
        effect.Play();
    }

    /// <summary>Destroys the rows of the old board at once.</summary>
    void DestroyLastMap()
    {
        foreach (var row in mapParent.Children.ToList())
            row.DestroyNow();
        mapVeList.Clear();
        mapUnitList.Clear();
        vecList.Clear();
        lastClickMap = null;
        haveShopMap = null;
    }
}
