using Mistharbor.Content;

namespace Mistharbor.Tests;

public class FightCameraTests : FightSceneTest
{
    /// <summary>
    /// A hero against a side wall or the far wall stays well inside the screen and near, the camera stopping short of
    /// the wall no farther than keeps him so.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void A_hero_against_a_wall_stays_well_inside_the_screen(int side, bool far)
    {
        Enter();
        SpawnHero();
        var camera = CameraController.Instance!;
        var hero = camera.GetFollow()!.Parent!;
        Seconds(1);
        var atRest = Tallness(camera, hero);
        var x =
            side > 0 ? camera.m_RightWall - 0.5f
            : side < 0 ? camera.m_LeftWall + 0.5f
            : 0;
        var z = far ? camera.m_TopWall - 0.5f : hero.Position.Z;
        hero.Position = hero.Position with { X = x, Z = z };
        Seconds(4);
        Assert.Equal(x, hero.Position.X, 0.5f);
        Assert.Equal(z, hero.Position.Z, 0.5f);
        var seen = hero.GetInChildren<JointedMesh>()!.WorldPoints.Select(camera.m_Camera.WorldToViewport).ToList();
        Assert.InRange(camera.m_Camera.WorldToViewport(hero.Position).X, 0.15f, 0.85f);
        var tall = Tallness(camera, hero);
        Assert.True(
            seen.Min(static at => at.X) >= 0.05f && seen.Max(static at => at.X) <= 0.95f && tall >= atRest / 2,
            $"the hero stands from {seen.Min(static at => at.X):G3} to {seen.Max(static at => at.X):G3} of the width, "
                + $"{tall:G3} of the height tall ({atRest:G3} at rest)"
        );
    }

    /// <summary>How tall the hero's body stands on the screen, as a share of its height.</summary>
    static float Tallness(CameraController camera, Node hero)
    {
        var heights = hero.GetInChildren<JointedMesh>()!
            .WorldPoints.Select(point => camera.m_Camera.WorldToViewport(point).Y)
            .ToList();
        return heights.Max() - heights.Min();
    }

    [Fact]
    public void A_boss_taller_than_the_view_tips_the_camera_up_until_its_top_shows_and_it_settles_back_when_it_falls()
    {
        Enter();
        SpawnHero();
        var (fight, camera) = (GameController.Instance!, CameraController.Instance!);
        var rest = camera.m_Pitch;
        // A dummy in a corner keeps the fight going once the boss has fallen.
        fight.AddMonster(90003, new Vector3(10, 0, 18), Quaternion.Identity, false, false);
        // The tallest boss, where a map fight's boss rises.
        var boss = fight.AddMonster(34010, new Vector3(0, 0, 2), Quaternion.Euler(0, 180, 0), false, false);
        fight.CloseAI();
        Until(() => boss.m_IsInit);
        Seconds(3);
        Assert.InRange(camera.m_Pitch, 22, rest - 2);
        var top = boss
            .Node.GetAllInChildren<JointedMesh>()
            .SelectMany(mesh => mesh.WorldPoints)
            .Max(point => camera.m_Camera.WorldToViewport(point).Y);
        Assert.InRange(top, 0.5f, 1);
        Assert.InRange(camera.m_Camera.WorldToViewport(CharacterBase.Required.Node.Position).Y, 0.1f, 0.5f);

        boss.m_MonsterAnimatorBase.ForceDie();
        Seconds(4);
        Assert.Equal(rest, camera.m_Pitch, 0.5f);
        Assert.Equal(1, camera.m_Back, 0.05f);
    }

    [Theory]
    [InlineData(-10, 0, false)]
    [InlineData(-15, 4, true)]
    public void A_later_monster_whose_marker_lies_far_ahead_of_the_view_rises_nearer_on_its_line_where_it_reads(
        float heroZ,
        float markerZ,
        bool isBroughtNearer
    )
    {
        var (fight, camera, hero) = StillFight();
        hero.Position = hero.Position with { X = 0, Z = heroZ };
        Seconds(6);
        // One that came before, in a corner.
        fight.AddMonster(90003, new Vector3(10, 0, 18), Quaternion.Identity, false, false);
        fight.SpawnWaveMonster([new(31010, new(2, 0, markerZ), Quaternion.Euler(0, 180, 0))], false, false);
        Frames();
        var boar = fight.m_Monsters[^1].Node.Position with { Y = 0 };
        Assert.Equal(2, boar.X, 0.01f);
        Assert.Equal(isBroughtNearer, boar.Z < markerZ - 1);
        Assert.True(boar.Z > heroZ + 7.9f, $"it rises {boar.Z - heroZ:G3} ahead of the hero");
        // Two units of it, as tall as the smallest common, stand over 96 px of the 1280.
        var (feet, top) = (
            camera.m_Camera.WorldToViewport(boar),
            camera.m_Camera.WorldToViewport(boar + 2 * Vector3.Up)
        );
        Assert.True(top.Y - feet.Y > 0.075f, $"two units of it stand {(top.Y - feet.Y) * 1280:G3} px tall");
    }

    /// <summary>
    /// A monster whose marker lies at a side of the view, as a wide level lays them or a summon's place at the arena's
    /// side does, rises in toward the view's middle until the whole of it, whichever way it turns, stands in the frame.
    /// </summary>
    [Theory]
    [InlineData(-6, false)]
    [InlineData(6, false)]
    [InlineData(0, true)]
    public void A_monster_rising_at_a_side_of_the_view_rises_whole_in_the_frame(float markerX, bool isSummoned)
    {
        var (fight, camera, hero) = StillFight();
        Seconds(3);
        // One that came before, in a corner.
        fight.AddMonster(90003, new Vector3(10, 0, 18), Quaternion.Identity, false, false);
        if (isSummoned)
            fight.AddMonster(31010, 1, waitTime: 0, showTitle: false, isClone: false);
        else
            fight.SpawnWaveMonster(
                [new(31010, hero.Position with { X = markerX, Z = hero.Position.Z + 8 }, Quaternion.Euler(0, 90, 0))],
                false,
                false
            );
        Frames();
        var boar = fight.m_Monsters[^1];
        Until(() => boar.m_IsInit);
        Seconds(1);
        var across = boar
            .Node.GetAllInChildren<JointedMesh>()
            .SelectMany(static mesh => mesh.WorldPoints)
            .Select(point => camera.m_Camera.WorldToViewport(point).X)
            .ToList();
        Assert.True(across.Min() > 0 && across.Max() < 1, $"it stands from {across.Min():G3} to {across.Max():G3}");
    }

    /// <summary>Monsters of a wave whose markers lie together rise apart from each other, each whole in the frame.</summary>
    [Fact]
    public void Monsters_whose_markers_lie_together_rise_apart_and_whole()
    {
        var (fight, camera, hero) = StillFight();
        Seconds(3);
        // One that came before, in a corner.
        fight.AddMonster(90003, new Vector3(10, 0, 18), Quaternion.Identity, false, false);
        var marker = hero.Position with { X = hero.Position.X + 1.5f, Z = hero.Position.Z + 8 };
        fight.SpawnWaveMonster(
            [.. Enumerable.Repeat(new CreateData(31010, marker, Quaternion.Euler(0, 180, 0), 0.3f), 3)],
            false,
            false
        );
        Seconds(1.5f);
        var boars = fight.m_Monsters.Where(monster => monster.m_Id != 90003).ToList();
        Assert.Equal(3, boars.Count);
        var radius = boars[0].Node.Require<CapsuleCollider>().Radius * boars[0].Node.LocalScale.X;
        for (var i = 0; i < boars.Count; i++)
        {
            for (var j = i + 1; j < boars.Count; j++)
            {
                var apart = Vector3.Distance(boars[i].Node.Position.Flat, boars[j].Node.Position.Flat);
                Assert.True(apart > 2.2f * radius, $"two boars rise {apart:G3} apart, their bodies {radius:G3} wide");
            }
            var across = boars[i]
                .Node.GetAllInChildren<JointedMesh>()
                .SelectMany(static mesh => mesh.WorldPoints)
                .Select(point => camera.m_Camera.WorldToViewport(point).X)
                .ToList();
            Assert.True(
                across.Min() > 0 && across.Max() < 1,
                $"one stands from {across.Min():G3} to {across.Max():G3}"
            );
        }
    }

    /// <summary>
    /// A wave whose markers lie round the hero, as a trial's round its altar, rises a step clear of him, and none of it
    /// just behind him, where it would stand over him on the screen.
    /// </summary>
    [Fact]
    public void Monsters_whose_markers_lie_at_the_hero_rise_clear_of_him()
    {
        var (fight, _, hero) = StillFight();
        Seconds(3);
        fight.AddMonster(90003, new Vector3(10, 0, 18), Quaternion.Identity, false, false);
        var markers = new[] { new Vector3(0.5f, 0, 0.5f), new Vector3(0, 0, 3), new Vector3(-1, 0, 1.5f) };
        fight.SpawnWaveMonster(
            [.. markers.Select(offset => new CreateData(31010, hero.Position + offset, Quaternion.Identity, 0.3f))],
            false,
            false
        );
        Seconds(1.5f);
        foreach (var boar in fight.m_Monsters.Where(monster => monster.m_Id != 90003))
        {
            var away = boar.Node.Position - hero.Position;
            var seen = new Vector2(away.X, away.Z / 2).Length();
            Assert.True(seen > 2, $"a boar rises {away.X:G3} across and {away.Z:G3} behind the hero");
        }
    }

    /// <summary>
    /// A monster still making its entry has no solid body, so a hero busy with another could walk into it as it rises: it
    /// gives way, its hit box kept clear of his, while he keeps his place.
    /// </summary>
    [Fact]
    public void A_monster_still_rising_gives_way_to_a_hero_who_walks_into_it()
    {
        var (fight, _, _) = StillFight();
        var hero = CharacterBase.Required.Node;
        Seconds(3);
        fight.AddMonster(90003, new Vector3(10, 0, 18), Quaternion.Identity, false, false);
        var boar = fight.AddMonster(
            31010,
            hero.Position + new Vector3(0, 0, 6),
            Quaternion.Euler(0, 180, 0),
            false,
            false
        );
        Frames();
        var capsule = boar.Node.Require<CapsuleCollider>();
        var size = boar.m_MonsterBaseStruct.Size;
        var room = capsule.Radius * size + hero.Require<CapsuleCollider>().Radius;
        // He walks in at its snout, then at its middle.
        foreach (var into in (float[])[0.8f, 0])
        {
            var body = boar.Node.Position.Flat + boar.Node.Forward.Flat.Normalized * capsule.Center.Z * size;
            var stand = body + boar.Node.Forward.Flat.Normalized * into + Vector3.Right * 0.1f;
            hero.Position = stand with { Y = hero.Position.Y };
            Frames(4);
            Assert.False(boar.m_IsInit);
            Assert.Equal(stand.X, hero.Position.X, 0.01f);
            var forward = boar.Node.Forward.Flat.Normalized;
            var centre = boar.Node.Position.Flat + forward * capsule.Center.Z * size;
            var half = MathF.Max(0, capsule.Height * 0.5f - capsule.Radius) * size;
            var feet = hero.Position.Flat;
            var nearest = centre + forward * Math.Clamp(Vector3.Dot(feet - centre, forward), -half, half);
            var apart = Vector3.Distance(feet, nearest);
            Assert.True(apart > room - 0.05f, $"he stands {apart:G3} from its body's line, their bodies {room:G3}");
        }
    }

    /// <summary>A monster so near and wide that it runs past both sides comes in no farther than the view's middle.</summary>
    [Fact]
    public void A_monster_wider_than_the_view_rises_no_farther_in_than_the_middle()
    {
        var (fight, camera, heroNode) = StillFight();
        Seconds(3);
        var middle = camera.Node.Position.X;
        var hero = heroNode.Position;
        fight.SpawnWaveMonster(
            [new(34010, hero with { X = middle + 1.5f, Z = hero.Z + 3 }, Quaternion.Identity)],
            false,
            false
        );
        Frames();
        Assert.InRange(fight.m_Monsters[^1].Node.Position.X, middle - 0.01f, middle + 1.51f);
    }

    /// <summary>
    /// A fallen hero lies along the ground, away from the line over the place where he stood: scenery that hides only a
    /// limb of his opens round his whole body.
    /// </summary>
    [Fact]
    public void Scenery_that_hides_a_limb_of_a_fallen_hero_opens_round_his_whole_body()
    {
        var (_, camera, hero) = StillFight();
        Seconds(1);
        hero.Require<CharacterBase>().m_ActorHealthy.ForceDie();
        Seconds(1);
        var body = hero.GetInChildren<JointedMesh>()!;
        var middle = body.Bones.Aggregate(Vector3.Zero, (sum, bone) => sum + bone.Position) / body.Bones.Length;
        var limb = body
            .Bones.Select(bone => bone.Position)
            .MaxBy(point => Vector3.Distance(point.Flat, hero.Position.Flat));
        Assert.True(Vector3.Distance(limb.Flat, hero.Position.Flat) > 0.4f, $"his farthest limb lies at {limb}");
        var twig = MeshBuilder.Make(m => m.Box(0.15f, 0.15f, 0.15f, Color.Green));
        var eye = camera.Node.Position;
        Node.Create("Twig").At(Vector3.Lerp(limb, eye, 0.1f)).Add(new MeshVisual { Mesh = twig, SeeThrough = true });
        // Scenery is gathered every half second.
        Seconds(0.6f);
        var target = ShaderGlobals.Values.GetVector("_FadeTarget").AsVector3();
        Assert.True(ShaderGlobals.Values.IsOn("FADE_ON"));
        Assert.True(Vector3.Distance(target, middle) < 0.1f, $"the hole opens at {target}, his body lies at {middle}");
    }

    /// <summary>
    /// A monster that comes at the hero from the camera's side, a little to one side of the line, walks round him between
    /// its blows and stands clear of the line most of the time, so that its body does not cover him: a common monster
    /// beside him or beyond, an elite or a boss beyond him. One that stands farther off in the line, as a charge past him
    /// leaves it, goes round as it comes back.
    /// </summary>
    [Theory]
    [InlineData(33010, 5, 1, 90)]
    [InlineData(33010, 5, -1, 90)]
    [InlineData(32070, 5, 1, 105)]
    [InlineData(31010, 5, -1, 60)]
    [InlineData(31010, 10, 0.5f, 60)]
    public void A_monster_on_the_cameras_side_of_the_hero_walks_round_out_of_the_line(
        int species,
        float back,
        float across,
        float bearing
    )
    {
        var (fight, camera, _) = StillFight();
        var monster = LoneMonster.Place(fight, camera, species, back, across);
        // A big monster strikes from where it was set down as soon as it may, and walks round between its blows.
        fight.OpenAI();
        Seconds(10);
        var clear = LoneMonster.Bearings(fight, camera, monster).Count(angle => angle >= bearing);
        Assert.True(clear > 60, $"it stood {bearing} degrees or more off the line {clear} of the last 100 tenths");
    }

    /// <summary>
    /// A dying elite falls onto its left side: one whose left faces the camera turns as it falls, so that it falls
    /// away from the camera rather than over the hero; one whose left faces away falls as it stood.
    /// </summary>
    [Theory]
    [InlineData(-90, true)]
    [InlineData(90, false)]
    [InlineData(-150, true)]
    public void A_dying_elite_falls_away_from_the_camera(float facing, bool turns)
    {
        var (fight, camera, hero) = StillFight();
        Seconds(1);
        fight.AddMonster(90003, new Vector3(10, 0, 18), Quaternion.Identity, false, false);
        // The meadow's first elite.
        var elite = ReadMonsterBaseClassData._instance.Rows.First(row => row.Key == 32070).ID;
        var boar = fight.AddMonster(
            elite,
            hero.Position + new Vector3(2, 0, 4),
            Quaternion.Euler(0, facing, 0),
            false,
            false
        );
        Until(() => boar.m_IsInit);
        var model = boar.m_MonsterAnimatorBase.Node;
        var rest = model.Rotation;
        boar.m_ActorHealthy.SetMaxHealthy(10);
        boar.m_ActorHealthy.SetCurrentHealthy(10);
        Kills.Strike(boar.Node, Hit.Upon(boar.Node, 1000), false, 0, KillMeans.Melee);
        Seconds(0.45f);
        var away = (boar.Node.Position - camera.Node.Position).Flat;
        var fall = Vector3.Angle((-model.Right).Flat, away);
        Assert.True(fall <= 62, $"it falls {fall:G3} degrees off straight away from the camera");
        Assert.Equal(turns, Quaternion.Dot(rest, model.Rotation) < 0.999f);
    }

    /// <summary>
    /// A hero thrown toward the camera and aside comes back into his place in the frame within moments, faster than the
    /// follow's lag would bring him, so that he and his bar do not fill its bottom corner.
    /// </summary>
    [Fact]
    public void A_hero_thrown_toward_the_camera_stays_well_in_the_frame()
    {
        var (_, camera, hero) = StillFight();
        hero.Position = hero.Position with { X = 0, Z = 0 };
        Seconds(4);
        var rest = camera.m_Camera.WorldToViewport(hero.Position);
        hero.Position += new Vector3(2, 0, -5);
        Seconds(0.3f);
        var thrown = camera.m_Camera.WorldToViewport(hero.Position);
        Assert.True(thrown.Y >= 0.12f, $"he stands at {rest.Y:G3} of the height at rest, {thrown.Y:G3} thrown");
        Assert.InRange(thrown.X, 0.15f, 0.85f);
    }

    /// <summary>
    /// A hero thrown high over the ground toward the camera, or leaping high onto a big monster and away from it, stays
    /// whole and well inside the frame all the way, and never comes up to the lens: the follow catches up as he nears
    /// an edge, his body or the bar over him.
    /// </summary>
    [Theory]
    [InlineData(-3.5f, -10, 8, 1.4f)]
    [InlineData(3.7f, 11, 7.5f, 1)]
    [InlineData(4, -2, 3, 0.5f)]
    public void A_hero_thrown_or_leaping_through_the_air_stays_whole_in_a_safe_frame(
        float across,
        float ahead,
        float height,
        float seconds
    )
    {
        var (_, camera, hero) = StillFight();
        var start = hero.Position with { X = 0, Z = ahead < 0 ? 4 : -6 };
        hero.Position = start;
        Seconds(4);
        var rest = camera.m_Camera.WorldToViewport(hero.Position).Z;
        var body = hero.GetInChildren<JointedMesh>()!;
        var frames = (int)MathF.Ceiling(seconds / FrameSeconds);
        for (var frame = 1; frame <= frames + 30; frame++)
        {
            var t = MathF.Min(1, frame / (float)frames);
            hero.Position = start + new Vector3(across * t, 4 * height * t * (1 - t), ahead * t);
            Frames();
            var seen = body.WorldPoints.Select(camera.m_Camera.WorldToViewport).ToList();
            var (min, max) = (seen.Aggregate(Vector3.Min), seen.Aggregate(Vector3.Max));
            Assert.True(
                min.X >= 0.05f && max.X <= 0.95f && min.Y >= 0.04f && max.Y <= 0.9f && min.Z >= rest * 0.6f,
                $"at {t:G2} of the way he stands from ({min.X:G3}, {min.Y:G3}) to ({max.X:G3}, {max.Y:G3}) of the frame, "
                    + $"{min.Z:G3} from the lens ({rest:G3} at rest)"
            );
        }
    }

    /// <summary>
    /// As a fight is won the end shot frames the hero whole with the monster that fell at the last blow, whether an
    /// elite falls at a side of the view or a boss falls so near that it would span the frame.
    /// </summary>
    [Theory]
    [InlineData(32070, -3.2f, 0)]
    [InlineData(33010, -2.5f, 1.5f)]
    [InlineData(33010, 3, 0.5f)]
    public void The_end_shot_frames_the_hero_and_the_fallen_whole(int species, float across, float ahead)
    {
        var (fight, camera, _) = StillFight();
        var hero = CharacterBase.Required.Node;
        hero.Position = hero.Position with { X = 0, Z = 0 };
        Seconds(3);
        var id = ReadMonsterBaseClassData._instance.Rows.First(row => row.Key == species).ID;
        var monster = fight.AddMonster(id, new Vector3(across, 0, ahead), Quaternion.Euler(0, 200, 0), false, false);
        Until(() => monster.m_IsInit);
        monster.m_ActorHealthy.SetMaxHealthy(10);
        monster.m_ActorHealthy.SetCurrentHealthy(10);
        Kills.Strike(monster.Node, Hit.Upon(monster.Node, 1000), false, 0, KillMeans.Melee);
        Until(() => !camera.m_Enable);
        Seconds(4);
        foreach (var body in (Node[])[hero, monster.Node])
        {
            var seen = body.GetAllInChildren<JointedMesh>()
                .SelectMany(static mesh => mesh.WorldPoints)
                .Select(point => camera.m_Camera.WorldToViewport(point).X)
                .ToList();
            Assert.True(
                seen.Min() >= 0.02f && seen.Max() <= 0.98f,
                $"{body.Name} lies from {seen.Min():G3} to {seen.Max():G3} of the width"
            );
        }
    }

    /// <summary>
    /// A monster that falls at the last blow cut by the frame's side comes whole into the frame while the blow's slowed
    /// time still holds, rather than as the fight's time comes back.
    /// </summary>
    [Fact]
    public void The_end_shot_takes_in_a_fallen_monster_cut_by_the_frame_in_the_slowed_last_blow()
    {
        var (fight, camera, _) = StillFight();
        var hero = CharacterBase.Required.Node;
        hero.Position = hero.Position with { X = 0, Z = 0 };
        Seconds(3);
        var id = ReadMonsterBaseClassData._instance.Rows.First(static row => row.Key == 31010).ID;
        var boar = fight.AddMonster(id, new Vector3(3.6f, 0, 1), Quaternion.Euler(0, 270, 0), false, false);
        Until(() => boar.m_IsInit);
        Assert.True(Across(camera, boar.Node).Most > 1, "the boar stands cut by the frame before the blow");
        boar.m_ActorHealthy.SetMaxHealthy(10);
        boar.m_ActorHealthy.SetCurrentHealthy(10);
        Kills.Strike(boar.Node, Hit.Upon(boar.Node, 1000), false, 0, KillMeans.Melee);
        Until(() => !camera.m_Enable);
        Seconds(0.5f);
        Assert.InRange(Time.Scale, 0, 0.5f);
        var (least, most) = Across(camera, boar.Node);
        Assert.True(least >= 0 && most <= 1, $"the boar lies from {least:G3} to {most:G3} of the width");
    }

    /// <summary>
    /// The end shot's lens keeps out of the scenery: a tree standing where it would have taken its place, or between that
    /// place and the hero, sends it to another; and beside a side wall, past which the woods carry no solids, it stays
    /// within the bounds the follow keeps it in.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0f, true)]
    public void The_end_shot_keeps_its_lens_out_of_the_scenery(float towardHero, bool nearWall)
    {
        var (fight, camera, _) = StillFight();
        var hero = CharacterBase.Required.Node;
        hero.Position = hero.Position with { X = nearWall ? camera.m_Right - 1.3f : 0, Z = 0 };
        Seconds(3);
        var id = ReadMonsterBaseClassData._instance.Rows.First(static row => row.Key == 31010).ID;
        var at = new Vector3(hero.Position.X + (nearWall ? 3 : 3.6f), 0, 1);
        var boar = fight.AddMonster(id, at, Quaternion.Euler(0, 270, 0), false, false);
        Until(() => boar.m_IsInit);
        boar.m_ActorHealthy.SetMaxHealthy(10);
        boar.m_ActorHealthy.SetCurrentHealthy(10);
        Kills.Strike(boar.Node, Hit.Upon(boar.Node, 1000), false, 0, KillMeans.Melee);
        Until(() => !camera.m_Enable);
        Node? tree = null;
        if (!nearWall)
        {
            // Where the lens would stand once the rig reached the place the search takes with no tree there.
            var rig = camera.m_ParentAtFollow!;
            var lens = camera.Node.Position + camera.EndShotPlace(CharacterBase.Required) - rig.Position;
            var foot = Vector3.Lerp(lens, hero.Position, towardHero) with { Y = 0 };
            tree = Node.Create("Tree")
                .At(foot)
                .OnLayer(Layers.Hinder)
                .With(CapsuleCollider.Standing(0.85f, 4))
                .WithChildren(new Node("Crest").At(0, 2.3f, 0).With(CapsuleCollider.Standing(0.85f, 18)));
        }
        Seconds(4);
        var eye = camera.Node.Position;
        if (tree is not null)
        {
            Assert.True(
                Vector3.Distance(eye.Flat, tree.Position.Flat) > 0.85f + 1,
                $"the lens stands at {eye}, the tree at {tree.Position}"
            );
            var line = hero.Position + Vector3.Up * 1.2f - eye;
            Assert.False(
                Physics.Raycast(new(eye, line), out _, line.Length(), Layers.HinderMask),
                "the tree stands between the lens and the hero"
            );
        }
        else
            Assert.True(
                eye.X <= camera.m_Right + 0.1f,
                $"the lens stands at {eye.X:G3}, the follow's bound at {camera.m_Right:G3}"
            );
    }

    /// <summary>
    /// Up the path in the meadow's back corner, where the first fight runs, the lens keeps out of the woods' crowns: no
    /// solid leaf of the scenery stands between it and the hero, while the camera follows him and in the end shot, and
    /// none within reach of the lens.
    /// </summary>
    [Theory]
    [InlineData(-10, 21)]
    [InlineData(-10, 18)]
    [InlineData(-8, 6)]
    public void The_lens_never_stands_inside_the_woods_in_the_first_fights_meadow(float x, float z)
    {
        // The first fight's level stands in this meadow too.
        var (fight, camera, hero) = FollowedHeroFight();
        hero.Position = new(x, 0, z);
        Seconds(4);
        AssertTheLensSeesTheHero(camera, hero, "as the camera follows");
        var (least, most) = Across(camera, hero);
        Assert.True(least >= 0.05f && most <= 0.95f, $"the hero stands from {least:G3} to {most:G3} of the width");
        WinBesideTheHero(fight, camera, hero);
        for (var second = 0; second < 4; second++)
        {
            Seconds(1);
            AssertTheLensSeesTheHero(camera, hero, $"{second + 1} s into the end shot");
        }
    }

    /// <summary>
    /// A fight won far up the arena, where the follow stopped short of the far wall and the hero walked on, ends with him
    /// near and whole under the result's banner, beside the boar that fell, rather than small in the banner's band.
    /// </summary>
    [Theory]
    [InlineData(2, 17)]
    [InlineData(-3, 20)]
    public void A_win_far_ahead_of_the_follow_frames_the_hero_near_and_under_the_banner(float x, float z)
    {
        var (fight, camera, hero) = FollowedHeroFight();
        Seconds(1);
        var atRest = Tallness(camera, hero);
        hero.Position = new(x, 0, z);
        Seconds(4);
        Assert.True(Tallness(camera, hero) < atRest * 0.7f, "the follow stands back from the hero far up the arena");
        var boar = WinBesideTheHero(fight, camera, hero);
        Seconds(4);
        var top = hero.GetInChildren<JointedMesh>()!.WorldPoints.Max(point => camera.m_Camera.WorldToViewport(point).Y);
        // The banner's foot stands 880 px up the 1280.
        Assert.True(top < 880 / 1280f, $"the hero's head stands {top * 1280:G4} px up, in the banner's band");
        Assert.True(
            Tallness(camera, hero) > atRest * 0.8f,
            $"the hero stands {Tallness(camera, hero):G3} tall, {atRest:G3} at rest"
        );
        foreach (var body in (Node[])[hero, boar.Node])
        {
            var (least, most) = Across(camera, body);
            Assert.True(least >= 0 && most <= 1, $"{body.Name} lies from {least:G3} to {most:G3} of the width");
        }
    }

    /// <summary>A boar that falls at the last blow beside the hero, and the end shot under way.</summary>
    static MonsterBase WinBesideTheHero(GameController fight, CameraController camera, Node hero)
    {
        var id = ReadMonsterBaseClassData._instance.Rows.First(static row => row.Key == 31010).ID;
        var boar = fight.AddMonster(
            id,
            hero.Position + new Vector3(1.5f, 0, -1),
            Quaternion.Euler(0, 270, 0),
            false,
            false
        );
        Until(() => boar.m_IsInit);
        boar.m_ActorHealthy.SetMaxHealthy(10);
        boar.m_ActorHealthy.SetCurrentHealthy(10);
        Kills.Strike(boar.Node, Hit.Upon(boar.Node, 1000), false, 0, KillMeans.Melee);
        Until(() => !camera.m_Enable);
        return boar;
    }

    /// <summary>
    /// Fails while a solid face of the island's scenery (the merged woods, or a piece of them not thinned out) lies on
    /// the line from the lens to the hero's middle or head.
    /// </summary>
    static void AssertTheLensSeesTheHero(CameraController camera, Node hero, string when)
    {
        var eye = camera.Node.Position;
        List<MeshVisual> pieces = [];
        Scenes.Find("Island")!.GetAllInChildren(pieces);
        foreach (var sight in (Vector3[])[hero.Position + Vector3.Up, hero.Position + Vector3.Up * 2])
        {
            var (nearest, what) = (float.MaxValue, "");
            foreach (var piece in pieces.Where(static piece => piece.Values.GetFloat("_Fade", 1) > 0.5f))
            {
                var (mesh, toWorld) = (piece.ShownMesh!, piece.Node.WorldMatrix);
                var (vertices, indices) = (mesh.Vertices, mesh.Indices);
                for (var i = 0; i < indices.Length; i += 3)
                {
                    var along = Meets(
                        eye,
                        sight,
                        Vector3.Transform(vertices[indices[i]].Position, toWorld),
                        Vector3.Transform(vertices[indices[i + 1]].Position, toWorld),
                        Vector3.Transform(vertices[indices[i + 2]].Position, toWorld)
                    );
                    if (along < nearest)
                        (nearest, what) = (along, piece.Node.Name);
                }
            }
            Assert.True(
                nearest == float.MaxValue,
                $"{when}: {what} stands between the lens at {eye} and the hero at {hero.Position}, "
                    + $"{nearest * Vector3.Distance(eye, sight):G3} from the lens"
            );
        }
    }

    /// <summary>How far along the segment, as a share of it, it meets the triangle from either side, if it does.</summary>
    internal static float Meets(Vector3 from, Vector3 to, Vector3 a, Vector3 b, Vector3 c)
    {
        var way = to - from;
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(way, ac);
        var det = Vector3.Dot(ab, p);
        if (MathF.Abs(det) < 1e-9f)
            return float.MaxValue;
        var t = from - a;
        var u = Vector3.Dot(t, p) / det;
        if (u is < 0 or > 1)
            return float.MaxValue;
        var q = Vector3.Cross(t, ab);
        var v = Vector3.Dot(way, q) / det;
        if (v < 0 || u + v > 1)
            return float.MaxValue;
        var along = Vector3.Dot(ac, q) / det;
        return along is > 0 and < 1 ? along : float.MaxValue;
    }

    /// <summary>How far across the frame a body reaches at each side, as shares of its width.</summary>
    static (float Least, float Most) Across(CameraController camera, Node body)
    {
        var seen = body.GetAllInChildren<JointedMesh>()
            .SelectMany(static mesh => mesh.WorldPoints)
            .Select(point => camera.m_Camera.WorldToViewport(point).X)
            .ToList();
        return (seen.Min(), seen.Max());
    }

    /// <summary>
    /// A boss that fights the hero at his side, or from the camera's side of him, stands whole across the frame with
    /// him, and he stays in his place: the camera moves sideways and draws back as far as that takes.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -3.4f)]
    [InlineData(-1, 3.6f)]
    [InlineData(2, -2.8f)]
    public void A_boss_that_fights_the_hero_at_his_side_stands_whole_in_the_frame_with_him(float back, float across)
    {
        var (camera, hero, bear) = BossBy(back, across);
        var view = camera.m_Camera;
        var bearSeen = bear
            .Node.GetAllInChildren<JointedMesh>()
            .SelectMany(static mesh => mesh.WorldPoints)
            .Select(point => view.WorldToViewport(point).X)
            .ToList();
        var heroSeen = hero.GetInChildren<JointedMesh>()!
            .WorldPoints.Select(point => view.WorldToViewport(point).X)
            .ToList();
        Assert.True(
            bearSeen.Min() >= 0.01f && bearSeen.Max() <= 0.99f && heroSeen.Min() >= 0.15f && heroSeen.Max() <= 0.85f,
            $"the bear stands from {bearSeen.Min():G3} to {bearSeen.Max():G3} of the width, "
                + $"the hero from {heroSeen.Min():G3} to {heroSeen.Max():G3}"
        );
    }

    /// <summary>
    /// The shortest elite and the shortest boss, near the hero, stand no shorter on the screen than their ranks' least
    /// heights once the camera has drawn back for them.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShortestBigMonsters))]
    public void A_big_monster_the_camera_draws_back_for_keeps_its_least_height(
        int species,
        float least,
        float back,
        float across
    )
    {
        var (camera, _, monster) = BigMonsterBy(species, back, across);
        var body = monster.Node.GetInChildren<JointedMesh>()!;
        var isBody = Creature.BodyOf(body.Mesh!)!;
        var heights = body
            .WorldPoints.Where((_, i) => isBody[i])
            .Select(point => camera.m_Camera.WorldToViewport(point).Y * Screen.DesignHeight)
            .ToList();
        Assert.True(
            heights.Max() - heights.Min() >= least,
            $"{species} stands {heights.Max() - heights.Min():0} px tall with the camera drawn back {camera.m_Back:G3} times"
        );
    }

    public static TheoryData<int, float, float, float> ShortestBigMonsters()
    {
        var data = new TheoryData<int, float, float, float>();
        foreach (var (ranks, least) in ((Rank[], float)[])[([Rank.Elite], 130), ([Rank.Boss, Rank.GateBoss], 200)])
        {
            var shortest = Species.All.Where(species => ranks.Contains(species.Rank)).MinBy(s => s.Creature.Height)!;
            // Beside him, on the camera's side of him, and at the side of the frame and far ahead, where it draws back
            // farthest for them.
            foreach (var (back, across) in ((float, float)[])[(0.5f, -3.4f), (2, 2.8f), (0, 7.5f), (-6, -5.5f)])
                data.Add(shortest.Key, least, back, across);
        }
        return data;
    }

    /// <summary>
    /// A boss between the camera and the hero stays solid, so that it reads as itself, with only the hole round him cut
    /// in it, where a common monster there would thin out as a whole.
    /// </summary>
    [Fact]
    public void A_boss_between_the_camera_and_the_hero_stays_solid_with_a_hole_round_him()
    {
        var (_, _, bear) = BossBy(2.5f, 0);
        var bodies = bear.Node.GetAllInChildren<JointedMesh>().ToList();
        Assert.All(bodies, static body => Assert.Equal(1, body.GetFloat("_Fade", 1)));
        Assert.Contains(
            bodies,
            static body => body.GetFloat(OcclusionTransparent.InTheWay) == OcclusionTransparent.CutOnly
        );
        Assert.True(ShaderGlobals.Values.IsOn("FADE_ON"));
    }

    /// <summary>
    /// An Elder Bear set down <paramref name="back"/> toward the camera from the hero and <paramref name="across"/> to
    /// its right, standing still, once the camera has had the time to frame the two.
    /// </summary>
    static (CameraController Camera, Node Hero, MonsterBase Bear) BossBy(float back, float across) =>
        BigMonsterBy(33010, back, across);

    /// <summary>
    /// A monster of <paramref name="species"/> set down as <see cref="BossBy"/> sets down the bear, once the camera has
    /// had the time to frame the two.
    /// </summary>
    static (CameraController Camera, Node Hero, MonsterBase Monster) BigMonsterBy(int species, float back, float across)
    {
        var (fight, camera, first) = StillFight();
        // The fight brought on a hero before the one that the fight now knows: the camera and the fade are to see the
        // one whose body it frames.
        var hero = CharacterBase.Required.Node;
        if (first != hero)
            first.Destroy();
        camera.SetFollow(hero.Find("CamTarget") ?? hero);
        var monster = LoneMonster.Place(fight, camera, species, back, across);
        Seconds(5);
        return (camera, hero, monster);
    }

    /// <summary>
    /// A still fight whose hero the camera follows is the one the end shot frames too; the fixture's second hero stands
    /// aside in a corner.
    /// </summary>
    static (GameController Fight, CameraController Camera, Node Hero) FollowedHeroFight()
    {
        var (fight, camera, hero) = StillFight();
        CharacterBase.Required.Node.Position = new(10, 0, -15);
        Singleton<CharacterBase>.Current = hero.Get<CharacterBase>();
        return (fight, camera, hero);
    }

    /// <summary>A fight whose monsters stand still, with its camera and the hero that it follows.</summary>
    static (GameController Fight, CameraController Camera, Node Hero) StillFight()
    {
        Enter();
        SpawnHero();
        var fight = GameController.Instance!;
        fight.CloseAI();
        var camera = CameraController.Instance!;
        return (fight, camera, camera.GetFollow()!.Parent!);
    }
}
