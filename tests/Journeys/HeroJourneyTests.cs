/*
 * Strengthens a veteran's hero in three ways, each in a game of its own, and compares the save
 * data before and after the taps. The skill and talent tests then restart the game on the same
 * data folder and read the values again, so what they see the second time must have come from
 * disk.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>A veteran's hero made stronger by touch: at the smithy, on the talent trees and on the battle skills page.</summary>
public sealed class HeroJourneyTests
{
    const string Items = "RoleEqDataManager._instance._save_data._eq_list.Count";
    const string Gold = "CurrencyDataManager._instance._save_data.Gold";
    const string Worn = "RoleDataManager._instance._save_data._eq_list";

    [Fact]
    public void The_smithy_on_the_board_forges_a_piece_for_its_gold_and_the_hero_wears_it()
    {
        using var game = Journey.FromSave("veteran");
        // The worn gear is kept as the text the game prints, because the last step only needs to
        // see that it has changed.
        var (items, gold, worn) = (game.Read<int>(Items), game.Read<long>(Gold), game.Ask($"call {Worn}"));
        game.Do("call MapControlor._instence.SetValueBarIndex 0", "wait 1");
        game.Tap("Building2").Wait(1.5f).Tap("@SmithMakeCateEquipMakeButton").Wait(1);
        game.Tap("SuitCatalogue/SuitCell").Wait(1.5f).Tap("Recipes/Viewport/Content/Recipe").Wait(1);
        game.Tap("Making/MakeButton").Wait(2);
        Assert.Equal(items + 1, game.Read<int>(Items));
        Assert.True(game.Read<long>(Gold) < gold, "The piece cost no gold");

        game.Tap("Frame/Stack/Buttons/Wear").Wait(1.5f);
        Assert.NotEqual(worn, game.Ask($"call {Worn}"));
    }

    [Fact]
    public void A_battle_skill_learnt_from_its_fragments_and_slotted_stays_slotted_after_a_restart()
    {
        const string Skills = "RoleBattleManager._instance._save_data";
        using var game = Journey.FromSave("veteran");
        game.Tap("Menu/Bottom/Row/Hero").Wait(1.5f).Tap("Body/Footer/Tabs/Tab#4").Wait(1.5f);
        game.Tap("Learn").Wait(1.5f).Tap("Equip").Wait(1.5f);
        // Once learnt, skill 1001 stands at level 1 with 30 fragments; the comma that ends the
        // text keeps a longer number such as 300 from matching.
        Assert.Contains("\"1001\":{\"Key\":1001,\"Level\":1,\"Fragment\":30,", game.Ask($"call {Skills}"));
        // The whole text is compared, so the skill must sit in the first of the three slots and
        // the other two must stay at 0.
        Assert.Equal("""{"0":1001,"1":0,"2":0}""", game.Ask($"call {Skills}._role_eq_battle"));

        game.Restart().Do("enter");
        Assert.Equal("""{"0":1001,"1":0,"2":0}""", game.Ask($"call {Skills}._role_eq_battle"));
        // A fight is started to see that the slotted skill also reaches the fight screen, not just
        // the save.
        game.Do("call MapDataManager._instance.StartFightGame 101 101010 1011", "until FightUI/FightButtons/Pause");
        // The spaces round the name keep a longer one such as Skill10 from matching.
        Assert.Contains(" Skill1 ", game.Ask("tree FightUI/FightButtons/Skills"));
    }

    [Fact]
    public void A_talent_raised_for_a_point_keeps_its_level_after_a_restart()
    {
        const string Points = "RoleDataManager._instance._save_data._talent_number";
        // The text runs up to the comma after the level, so level 1 is not mistaken for 10 or
        // more.
        const string StrongArm = "{\"TalentType\":1,\"TalentKey\":101,\"TalentLevel\":1,";
        using var game = Journey.FromSave("veteran");
        var points = game.Read<int>(Points);
        game.Tap("Menu/Bottom/Row/Hero").Wait(1.5f).Tap("Body/Footer/Tabs/Tab#2").Wait(1.5f);
        game.Tap("Tree1/Stack/Grid/TalentNode").Wait(1).Tap("Column/Column/Row/Button#2").Wait(1);
        // Exactly one point is spent, and the same count is expected again after the restart.
        Assert.Equal(points - 1, game.Read<int>(Points));
        Assert.Contains(StrongArm, game.Ask("call RoleDataManager._instance._save_data._talent_data"));

        game.Restart().Do("enter");
        Assert.Equal(points - 1, game.Read<int>(Points));
        Assert.Contains(StrongArm, game.Ask("call RoleDataManager._instance._save_data._talent_data"));
    }
}
