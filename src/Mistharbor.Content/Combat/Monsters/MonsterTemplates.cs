using static Mistharbor.Content.Emitters;

namespace Mistharbor.Content;

/// <summary>
/// The monsters as a fight spawns them, one template for each declared species: the aim point first, then the model
/// with its state machine, the hit zones of elites and bosses, and the skills of its moves.
/// </summary>
static class MonsterTemplates
{
    const float AimHeight = 0.6f;
    const float ZoneReach = 1.25f;
    const float FlightClimb = 6;

    [AssetSet]
    static void Register()
    {
        foreach (var species in Species.All)
            Resources.Register($"Prefabs/Monster/Monster_{species.Key}", () => Build(species));
    }

    /// <summary>The rank as the monster's code knows it; a dummy is a common.</summary>
    static MonsterBase.MonsterType RankOf(Species species) =>
        species.Rank switch
        {
            Rank.Elite => MonsterBase.MonsterType.精英,
            Rank.Boss or Rank.GateBoss => MonsterBase.MonsterType.Boss,
            Rank.Dummy or Rank.Common => MonsterBase.MonsterType.普通小怪,
        };

    static Node Build(Species species)
    {
        var creature = species.Creature;
        var rank = RankOf(species);

        var model = creature.BuildModel();
        StandBehindTheMuzzle(model, creature);
        model.Add(new Animator { Controller = MonsterController.Build(species) });
        var monster = new Node($"Monster_{species.Key}")
            .Tagged(Tags.Monster)
            .OnLayer(Layers.Monster)
            .WithChildren(new Node("AimPoint").At(0, creature.Height * AimHeight, 0), model)
            .With(
                CapsuleCollider.Standing(creature.Radius, creature.Height),
                new RigidBody(),
                new NavAgent { Radius = creature.Radius, Height = creature.Height },
                Actor(species, rank),
                MonsterVoices.Of(species),
                new VariantLook { Creature = creature }
            );
        if (species.IsStrong)
            monster.WithChildren(Zones(creature));
        MonsterSkillKit.Equip(monster, species);
        return monster;
    }

    /// <summary>
    /// Stands the body back over its hit box as far as its muzzle would reach past the box's front. A monster stops at
    /// its hit box's reach from the hero, so a long head or snout passed into him and hid him; now the muzzle stops at
    /// him. The hit box, the reach and where the monster stops keep their places, so the fight stays as it was.
    /// </summary>
    static void StandBehindTheMuzzle(Node model, Creature creature)
    {
        if (model.Find("Skin") is not { } skin || skin.Get<JointedMesh>()?.Mesh is not { } mesh)
            return;
        var body = Creature.BodyOf(mesh);
        var front = float.MinValue;
        for (var i = 0; i < mesh.Vertices.Length; i++)
            if (body is null || body[i])
                front = MathF.Max(front, mesh.Vertices[i].Position.Z);
        var past = front * skin.LocalScale.Z - creature.Radius;
        if (past > 0)
            skin.LocalPosition -= new Vector3(0, 0, past);
    }

    static MonsterBase Actor(Species species, MonsterBase.MonsterType rank)
    {
        var (key, creature, moves) = (species.Key, species.Creature, species.Moves);
        var actor = MonsterSkillKit.ActorFor(species);
        // A monster that has nothing to close in for keeps its distance.
        var isRanged = moves.Count > 0 && moves.All(move => move.Reach != Moves.Range.Near);
        actor.m_MonsterType = rank;
        actor.m_GetCriticalHitAnimation = species.IsStrong;
        actor.m_GroundCheck = true;
        actor.m_AttackCheckLayer = Layers.PlayerMask | Layers.HinderMask;
        actor.m_AttackCheckTags = [Tags.Player, Tags.Hinder];
        actor.m_MonsterMoveType = isRanged
            ? MonsterBase.MonsterMoveType.偏向自由
            : MonsterBase.MonsterMoveType.锁定玩家;
        actor.m_LeaveTargetDistance = isRanged ? creature.Radius + 3 : -1;
        actor.m_MonsterFlyType = MonsterBase.MonsterMoveType.锁定玩家;
        actor.m_FlyUDSpeed = moves.Contains(Move.TakeOff) ? FlightClimb : 0;
        actor.m_HasEnterAnimation = true;
        actor.m_StandsCentred = species.StandsCentred;
        // A puff about as wide as the body that fell, drawn from just behind it and thinning as it goes, so that a hero
        // who stands in front of the body, as he does over the last foe of a fight, keeps in sight through it.
        var behind = -creature.Radius * 0.6f;
        actor.m_DieEffect = Effect(
                Puffs(Hues.Snow, 8, creature.Radius * 0.8f)
                    .At(0, creature.Height * 0.3f, 0)
                    .Tuned(e => (e.CameraOffset, e.AlphaOverLife) = (behind, [0.9f, 0.7f, 0])),
                Dust(Hues.Stone, 5, creature.Radius * 0.8f)
                    .Tuned(e => (e.CameraOffset, e.AlphaOverLife) = (behind, [0.8f, 0.5f, 0]))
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
