using static Mistharbor.Content.Emitters;

namespace Mistharbor.Content;

/// <summary>
/// The monsters as a fight spawns them, one template for each species key: the aim point first, then the model with
/// its state machine, the hit zones of elites and bosses, and the skills of its moves.
/// </summary>
static class MonsterTemplates
{
    const int Dummies = 90000;
    const int TakeOff = 22;
    const float AimHeight = 0.6f;
    const float ZoneReach = 1.25f;
    const float FlightClimb = 6;

    /// <summary>The moves that a monster uses from afar, which make it keep its distance.</summary>
    static readonly int[] Ranged = [7, 8, 9, 13, 14, 15];

    [AssetSet]
    static void Register()
    {
        foreach (var key in Creatures.Keys)
            Resources.Register($"Prefabs/Monster/Monster_{key}", () => Build(key));
    }

    /// <summary>A key's second digit is its rank: 31 common, 32 elite, 33 and 34 boss.</summary>
    public static MonsterBase.MonsterType RankOf(int key) =>
        (key / 1000) switch
        {
            32 => MonsterBase.MonsterType.精英,
            33 or 34 => MonsterBase.MonsterType.Boss,
            _ => MonsterBase.MonsterType.普通小怪,
        };

    static Node Build(int key)
    {
        var creature = Creatures.Of(key);
        var moves = key < Dummies ? MonsterSkillKit.MovesOf(key) : [];
        var rank = RankOf(key);
        var isStrong = rank != MonsterBase.MonsterType.普通小怪;

        var model = creature.BuildModel();
        model.Add(new Animator { Controller = MonsterController.Build(creature, key, moves, isStrong) });
        var monster = new Node($"Monster_{key}")
            .Tagged(Tags.Monster)
            .OnLayer(Layers.Monster)
            .WithChildren(new Node("AimPoint").At(0, creature.Height * AimHeight, 0), model)
            .With(
                CapsuleCollider.Standing(creature.Radius, creature.Height),
                new RigidBody(),
                new NavAgent { Radius = creature.Radius, Height = creature.Height },
                Actor(key, creature, moves, rank)
            );
        if (isStrong)
            monster.WithChildren(Zones(creature));
        MonsterSkillKit.Equip(monster, key, moves, creature.Mouth, creature.Radius);
        return monster;
    }

    static MonsterBase Actor(int key, Creature creature, List<int> moves, MonsterBase.MonsterType rank)
    {
        var actor = MonsterSkillKit.ActorFor(key, moves);
        var isRanged = moves.Count > 0 && moves.All(move => Ranged.Contains(move) || move > 16);
        actor.m_MonsterType = rank;
        actor.m_GetCriticalHitAnimation = rank != MonsterBase.MonsterType.普通小怪;
        actor.m_GroundCheck = true;
        actor.m_AttackCheckLayer = Layers.PlayerMask | Layers.HinderMask;
        actor.m_AttackCheckTags = [Tags.Player, Tags.Hinder];
        actor.m_MonsterMoveType = isRanged
            ? MonsterBase.MonsterMoveType.偏向自由
            : MonsterBase.MonsterMoveType.锁定玩家;
        actor.m_LeaveTargetDistance = isRanged ? creature.Radius + 3 : -1;
        actor.m_MonsterFlyType = MonsterBase.MonsterMoveType.锁定玩家;
        actor.m_FlyUDSpeed = moves.Contains(TakeOff) ? FlightClimb : 0;
        actor.m_HasEnterAnimation = true;
        actor.m_DieEffect = Effect(
                Puffs(Hues.Snow, 14, creature.Radius * 1.2f).At(0, creature.Height * 0.4f, 0),
                Dust(Hues.Stone, 10, creature.Radius * 1.5f)
            )
            .Named($"MonsterDeath_{key}");
        return actor;
    }

    /// <summary>Four boxes round the body: front, back, left and right, which the hit point falls into.</summary>
    static Node[] Zones(Creature creature)
    {
        var r = creature.Radius * ZoneReach;
        var h = creature.Height * ZoneReach;
        var third = creature.Radius / 3;
        var depth = r - third;
        return
        [
            Zone("FwdTrigger", new(0, h / 2, third + depth / 2), new(r * 2, h, depth)),
            Zone("BwdTrigger", new(0, h / 2, -third - depth / 2), new(r * 2, h, depth)),
            Zone("LeftTrigger", new(-third - depth / 2, h / 2, 0), new(depth, h, third * 2)),
            Zone("RightTrigger", new(third + depth / 2, h / 2, 0), new(depth, h, third * 2)),
        ];
    }

    static Node Zone(string name, Vector3 centre, Vector3 size) =>
        new Node(name)
            .OnLayer(Layers.PositionTrigger)
            .At(centre)
            .With(new BoxCollider { Size = size, IsTrigger = true });
}
