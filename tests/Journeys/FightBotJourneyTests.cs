namespace Mistharbor.Tests;

/// <summary>
/// The fight bot against one attack that a player who watches the ground comes through unhurt: each case sets an elite
/// down in the meadow with only that attack ready, waits until it winds the attack up, and lets the bot play on from
/// there.
/// </summary>
public class FightBotJourneyTests
{
    const string MeadowFight = "call MapDataManager._instance.StartFightGame 101 101010 1011";

    /// <summary>
    /// A spit from afar flies to where the hero stands as it leaves: one who stands striking a boar takes it, and a step
    /// square to its line as it leaves takes him out of its way; a volley's three shots, from afar or from beside him,
    /// each call for a step of their own, on the same way. Shells lobbed round him fall where their marks show: he steps
    /// out of the one under him. A shockwave spares the ground round its monster: a hero beside it stays there, where a
    /// run straight away would carry him into its ring. A breath burns a patch ahead of its monster, which turns after
    /// him: he steps out of its reach and stays out until it is over, rather than back in to strike.
    /// </summary>
    [Theory]
    [InlineData(32050, 7, 2, 11, 1f, true)]
    [InlineData(32090, 8, 2, 11, 1f, true)]
    [InlineData(32090, 8, -5.5f, 2.5f, 1f, true)]
    [InlineData(32210, 9, 0, 11, 1f, true)]
    [InlineData(32170, 33, -7, 2.5f, 0.4f, false)]
    [InlineData(32050, 10, -7.5f, 2.5f, 1f, true)]
    public void TheBotComesUnhurtThroughAnAttackThatAPlayerReadsOnTheGround(
        int monster,
        int move,
        float z,
        float stopDistance,
        float health,
        bool besideABoar
    )
    {
        using var game = Journey.FromSave("beginner");
        game.Do("hero 8.31", MeadowFight, "wait 1");
        while (
            game.Read<int>("GameController.Instance.m_Monsters.Count") < 2
            || !game.Read<bool>($"{Monster(0)}.m_IsInit")
            || !game.Read<bool>($"{Monster(1)}.m_IsInit")
        )
            game.Wait(0.1f);
        // The meadow's two boars, too hardy for the hero's thrown spears and with no attack of their own, stand in
        // front of him to be struck, or step out of the way.
        foreach (var boar in new[] { 0, 1 }.Select(Monster))
            Prepare(game, boar, 1, move: null);
        game.Do(
            besideABoar
                ? [$"stage 31010 -0.8 -8.3 31010 0.8 -8.3 {monster} 0 {z}"]
                :
                [
                    $"call {Monster(0)}.Node.SetActive false",
                    $"call {Monster(1)}.Node.SetActive false",
                    $"stage {monster} 0 {z}",
                ]
        );
        var attacker = Monster(2);
        Assert.Equal(monster, game.Read<int>($"{attacker}.m_Id"));
        Prepare(game, attacker, health, move);
        game.Do($"call {attacker}.m_StopDistance {stopDistance}");
        game.Do("wait 1.5", "call GameController.Instance.OpenAI", "call Chance.Reseed 1");
        for (
            var frame = 0;
            game.Ask($"call {attacker}.m_AnimatorBase.m_Animator.Current.Name") != $"Skill_{move}";
            frame++
        )
        {
            Assert.True(frame < 200, $"The elite {monster} never winds up its attack {move}.");
            game.Wait(0.05f);
        }
        var before = game.Read<long>("CharacterBase.Instance.m_ActorHealthy.m_CurrentHealthy");
        game.Do("fight 2 for");
        Assert.Equal(before, game.Read<long>("CharacterBase.Instance.m_ActorHealthy.m_CurrentHealthy"));
    }

    const long Hardy = 100_000_000;

    static string Monster(int index) => $"GameController.Instance.m_Monsters.{index}";

    /// <summary>
    /// Makes a monster too hardy to fall in the case, with this share of its health, and puts every attack of it but
    /// <paramref name="move"/> out of use.
    /// </summary>
    static void Prepare(Journey game, string monster, float health, int? move)
    {
        game.Do(
            $"call {monster}.m_ActorHealthy.SetMaxHealthy {Hardy}",
            $"call {monster}.m_ActorHealthy.SetCurrentHealthy {(long)(Hardy * health)}"
        );
        var skills = game.Read<int>($"{monster}.m_SkillBases.Count");
        for (var skill = 0; skill < skills; skill++)
            if (game.Read<int>($"{monster}.m_SkillBases.{skill}.m_SkillState") != move)
                game.Do($"call {monster}.m_SkillBases.{skill}.m_NeedTime 1000");
    }
}
