namespace Mistharbor.Game;

/// <summary>A pick-up: it hops out of the monster, waits, is drawn to the hero and credits itself on arrival.</summary>
public sealed class DropItemData : Component
{
    const float SpinPerFrame = 5;
    const float WaitAfterFlight = 1.25f;
    const float WaitWithoutFlight = 1.2f;
    const float DrawSpeed = 8;
    const float ArcStep = 0.016f;

    /// <summary>
    /// How high a pick-up's hops rise over where each starts: it pops out of the body low, below the hero's waist, and
    /// settles with a small bounce, so that the loot of a kill lies round the fallen and never springs up round the
    /// hero's head.
    /// </summary>
    const float FirstArcHeight = 0.8f;

    const float SecondArcHeight = 0.4f;

    /// <summary>The most that a hop carries a pick-up out along each axis, before the half again of its way.</summary>
    const float HopAcross = 2;

    /// <summary>Times a landing is moved off the hero and then off a body, which may bring it back onto him.</summary>
    const int ClearingRounds = 8;

    const float PassAwardScale = 1.5f;
    const float PassAwardDelay = 0.6f;
    const float BobHeight = 0.2f;
    const int DiamondLook = 4;
    const int TowerLook = 5;

    /// <summary>Half the width of a pick-up as it lies, a little more than a stack of coins.</summary>
    const float LootRadius = 0.2f;

    /// <summary>How far apart two pick-ups come down, so that the loot of one kill lies in a scatter, not a heap.</summary>
    const float LootApart = 2.5f * LootRadius;

    public DropType _drop_type;
    public int _drop_id;
    public long _drop_number;
    public Node? _target_obj;
    public bool is_to_target;

    /// <summary>Where the draw to the hero starts: the end of the fly-out.</summary>
    public Vector3 _start_point;
    public float _move_pro;
    public bool is_move_over;
    public bool is_bezier_over;
    public bool _is_receive;

    /// <summary>The hero draws the pick-up from this far.</summary>
    public int _item_range = 15;
    public bool _is_can_get;
    public float _is_can_time = WaitAfterFlight;

    /// <summary>The looks by kind and rank: five ranks, then the tower's.</summary>
    public List<Node> _effect_obj_list = [];
    public Node? startEffect;
    public Node? showEffect;
    public bool isEndlessPassDrop;

    /// <summary>The thorns room that holds the pick-up until it is over.</summary>
    public Component? parent;
    public bool isPitfallCreate;

    public void SetData(DropType _type, int _id, long _number)
    {
        Node.LocalScale = Vector3.One;
        (_drop_type, _drop_id, _drop_number) = (_type, _id, _number);
        if (LookIndex() is { } look and >= 0 && look < _effect_obj_list.Count)
            _effect_obj_list[look].SetActive(true);
        if (!ActorTestDebug.ShowsDrops)
            foreach (var child in Node.Children)
                child.SetActive(false);
    }

    /// <summary>The look of a paid tower pass reward: larger, with its own effects, bobbing.</summary>
    public void IsEndlessPassAward()
    {
        isEndlessPassDrop = true;
        _effect_obj_list.ForEach(look => look.SetActive(false));
        Node.LocalScale = new(PassAwardScale);
        startEffect?.SetActive(true);
        CallLater(
            PassAwardDelay,
            () =>
            {
                startEffect?.SetActive(false);
                showEffect?.SetActive(true);
            }
        );
        if (Node.Children is [var model, ..])
            model
                .TweenLocalY(model.LocalPosition.Y + BobHeight, PassAwardDelay)
                .Eased(Ease.Linear)
                .Loops(Tween.Forever, LoopMode.BackAndForth);
    }

    /// <summary>Where the pick-up lies, or will come down once its hops are over.</summary>
    public Vector3 Resting { get; private set; }

    public void NotNeedBerzer()
    {
        _start_point = Node.Position;
        Resting = Node.Position;
        is_bezier_over = true;
        _is_can_time = WaitWithoutFlight;
    }

    /// <summary>Hops out in two arcs, in a random quarter.</summary>
    public void MoveByBeizer(bool is_boss)
    {
        is_bezier_over = false;
        StartRoutine(FlyOut(is_boss));
    }

    public void OpenBeiserMove(bool is_curve) => MoveByBeizer(is_curve);

    public void IsPitfallCreate(Component _parent)
    {
        parent = _parent;
        isPitfallCreate = true;
    }

    /// <summary>Starts the draw when the hero is near, the pick-up is ready and the fight not settled.</summary>
    public void Is_Enter()
    {
        if (!_is_can_get || _target_obj is null || MapFightDataManager._instance is { _is_fightcomplete: true })
            return;
        if (Vector3.DistanceSquared(_target_obj.Position, Node.Position) < _item_range * _item_range)
            is_to_target = true;
    }

    /// <summary>Credits the pick-up once: to the tower run, or to the list of what the hero collected.</summary>
    public void RewardDrop()
    {
        if (_is_receive)
            return;
        _is_receive = true;
        DropItemManager._instance?.RemoveDrop(Node);
        if (MapDataManager._instance._fight_type == FightKind.Tower)
        {
            if (!isEndlessPassDrop)
                CreditTowerRun();
        }
        else if (MapFightDataManager._instance is { _is_fightcomplete: false } settlement)
        {
            settlement._receive_drop_reward_list.Add(
                new()
                {
                    _type = (int)_drop_type,
                    _id = _drop_id,
                    _number = _drop_number,
                }
            );
        }
        SoundManager.Instance.Play(isEndlessPassDrop ? "reward_get" : "shiqu");
    }

    public static List<Vector3> GetBeizerList(
        Vector3 startPoint,
        Vector3 controlPoint,
        Vector3 endPoint,
        int segmentNum
    )
    {
        List<Vector3> points = new(segmentNum);
        for (var i = 1; i <= segmentNum; i++)
            points.Add(CalculateCubicBezierPoint(i / (float)segmentNum, startPoint, controlPoint, endPoint));
        return points;
    }

    /// <summary>A point of the quadratic curve through p1 from p0 to p2.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        ExTools.CalculateCubicBezierPoint(t, p0, p1, p2);

    protected override void OnUpdate()
    {
        Node.LocalRotation = Quaternion.Euler(0, SpinPerFrame, 0) * Node.LocalRotation;
        if (IsHeld || !is_bezier_over || is_move_over)
            return;
        if (!_is_can_get)
        {
            _is_can_time -= Time.Delta;
            _is_can_get = _is_can_time <= 0;
        }
        _target_obj ??= CharacterBase.Instance?.Node;
        if (!is_to_target)
        {
            Is_Enter();
            return;
        }
        DrawToHero();
    }

    bool IsHeld => isPitfallCreate && parent.Exists() && parent is PitfallEvent { isOver: false };

    void DrawToHero()
    {
        if (_target_obj is null)
            return;
        _move_pro = MathF.Min(1, _move_pro + Time.Delta * DrawSpeed);
        Node.Position = Vector3.Lerp(_start_point, _target_obj.Position, _move_pro);
        if (_move_pro < 1)
            return;
        is_move_over = true;
        RewardDrop();
        Node.Destroy();
    }

    IEnumerator FlyOut(bool is_boss)
    {
        var quarter = Chance.Range(0, 4);
        var (dx, dz, height) = is_boss
            ? (Chance.Range(0.1f, HopAcross), Chance.Range(0.1f, HopAcross), FirstArcHeight)
            : (0f, 0f, FirstArcHeight);
        var segments = Chance.Range(30, 45);
        var sign = new Vector3(quarter is 0 or 2 ? 1 : -1, 0, quarter is 0 or 1 ? 1 : -1);
        // The second arc carries on half as far as the first, so the first covers two thirds of the way, and both
        // come down together to the floor that the pick-up rose from.
        var way = Landing(new Vector3(dx, 0, dz) * sign * 1.5f, sign);
        Resting = ToWorld(Node.LocalPosition + way);
        (Vector3 Reach, float Height)[] arcs = [(way * 2 / 3, height), (way / 3, SecondArcHeight)];
        List<Vector3> path = new(segments * arcs.Length);
        var start = Node.LocalPosition;
        foreach (var (reach, arcHeight) in arcs)
        {
            var control = start + reach / 2 + new Vector3(0, arcHeight, 0);
            path.AddRange(GetBeizerList(start, control, start + reach, segments));
            start += reach;
        }
        // The points are walked on the game's clock, a step's time each: a slow frame skips points rather than
        // holding each for a frame, which at a low frame rate kept the loot in the air for seconds.
        var elapsed = 0f;
        for (var point = 0; point < path.Count; point = (int)(elapsed / ArcStep))
        {
            Node.LocalPosition = path[point];
            yield return null;
            elapsed += Time.Delta;
        }
        Node.LocalPosition = path[^1];
        _start_point = Node.Position;
        is_bezier_over = true;
    }

    /// <summary>
    /// The way to where the pick-up comes down on the floor, clear of the hero in the frame (see
    /// <see cref="ClearGround.AsideOf"/>) and off the bodies of rocks, walls and room objects: loot that piled up on
    /// the hero hid him, and loot on a chest's lid or in a rock could not be read as lying on the ground. Each piece
    /// keeps to the side its hop took, and out of the room of the loot that lies or comes down already, which would
    /// otherwise heap up over one fallen body.
    /// </summary>
    Vector3 Landing(Vector3 way, Vector3 side)
    {
        var start = Node.LocalPosition;
        var down = Vector3.Down * DropItemManager.SpawnLift;
        if (CharacterBase.Instance?.Node is not { } hero)
            return way + down;
        var radius = LootRadius * Node.LocalScale.X;
        var hint = ToWorld(start + side) - ToWorld(start);
        var landing = ToWorld(start + way + down);
        var others = DropItemManager._instance?.RestingSpots(this) ?? [];
        // Moved off a body, the pick-up may have come back onto the hero, so it is cleared of him once more.
        for (var round = 0; round < ClearingRounds; round++)
        {
            landing = ClearGround.AsideOf(landing, hero.Position, radius, hint);
            var free = ClearGround.OffBodies(
                ClearGround.ApartFrom(landing, LootApart * Node.LocalScale.X, others),
                radius
            );
            if (free == landing)
                break;
            landing = free;
        }
        var floor = ClearGround.OnFloor(landing);
        return floor == landing ? (ToLocal(landing) - start).Flat + down : ToLocal(floor) - start;
    }

    Vector3 ToWorld(Vector3 local) => Node.Parent?.ToWorld(local) ?? local;

    Vector3 ToLocal(Vector3 world) => Node.Parent?.ToLocal(world) ?? world;

    int? LookIndex() =>
        _drop_type switch
        {
            DropType.Material => RankLook(ReadMaterialData._instance.GetDataByID(_drop_id).Rank),
            DropType.Diamond => DiamondLook,
            DropType.Eq => RankLook(ReadRoleEqData._instance.GetDataByID(_drop_id)._rank_list.FirstOrDefault().Rank),
            DropType.Chest => RankLook(ReadTreasureChestData._instance.GetRoleDataByID(_drop_id).Rank),
            DropType.EndlessCrystal or DropType.EndlessBadge => TowerLook,
            DropType.GOLD or DropType.TowerActiveMoney => 0,
            _ => null,
        };

    static int? RankLook(int rank) => rank is >= 1 and <= 5 ? rank - 1 : null;

    void CreditTowerRun()
    {
        var run = TowerFightManager._instance;
        switch (_drop_type)
        {
            case DropType.GOLD:
                run.AddGold(_drop_number);
                break;
            case DropType.EndlessCrystal:
                var poverty = TowerBuffs.Has(TowerBuffType.贫穷)
                    ? TowerMapFightDataManager._instance.EffectOf(TowerBuffType.贫穷)
                    : 0;
                run.AddtryCrystal((long)((1 - poverty) * _drop_number));
                break;
            case DropType.EndlessBadge:
                run.AddtryBadge(_drop_number);
                break;
            case DropType.TowerActiveMoney:
                run.AddactivityProps(_drop_number);
                break;
        }
        EndlessUI.Live?.UpdateShowUI();
    }
}
