using System.Security.Cryptography;

namespace Mistharbor.Tests;

public class SpriteTests : EngineTest
{
    const int BytesPerPixel = 4;

    public SpriteTests() => UseContent();

    [Fact]
    public void EveryRowThatIsShownHasItsPicture()
    {
        string[] paths =
        [
            .. ReadRoleEqData._instance.Rows.Select(row => $"Equip/{row.Icon}"),
            .. ReadMaterialData._instance.Rows.Select(row => $"MatIcon/{row.Icon}"),
            .. ReadFoodData._instance.Rows.Select(row => $"FoodIcon/{row.Icon}"),
            .. ReadTalentData._instance.Rows.Select(row => $"TalentIcon/{row.Icon}"),
            .. ReadRoleSkillData._instance.Rows.Select(row => $"SkillIcon/{(int)row.Skill_ID}"),
            .. ReadRoleBattleData._instance.Rows.Select(row => $"PlayerSkillIcon/{row.Skill_ID}"),
            .. ReadRoleFashionData._instance.Rows.Select(row => $"套装图标/{row.ID}"),
            .. ReadTowerBuffData._instance.Rows.Select(row => $"能力图标/{(int)row.Type}"),
            .. ReadShopingData._instance.Rows.Select(row => $"ShopIcon/{row.ID}"),
            .. ReadTreasureChestData._instance.Rows.SelectMany(row =>
                (string[])[$"BoxIcon/{row.ID}开", $"BoxIcon/{row.Rank}"]
            ),
            .. ReadVIPData._instance.Rows.Select(row => $"Vip/vip_num{row.Level}"),
        ];

        Assert.Empty(paths.Where(path => Resources.Load<Sprite>("UI/" + path) is null).ToList());
    }

    [Theory]
    [InlineData("Icons/")]
    [InlineData("UI/Equip/")]
    [InlineData("UI/MatIcon/")]
    [InlineData("UI/FoodIcon/")]
    [InlineData("UI/SkillIcon/")]
    [InlineData("UI/PlayerSkillIcon/")]
    [InlineData("UI/TalentIcon/")]
    [InlineData("UI/能力图标/")]
    [InlineData("UI/ShopIcon/")]
    [InlineData("UI/套装图标/")]
    [InlineData("UI/Buff/")]
    [InlineData("UI/Explore/")]
    [InlineData("UI/Vip/")]
    public void EverySpriteOfAFolderPaintsAPictureOfItsOwn(string folder)
    {
        var pictures = Resources
            .Paths<Sprite>()
            .Where(path => path.StartsWith(folder))
            .ToDictionary(path => path, path => Resources.Require<Sprite>(path).Texture.Pixels);

        Assert.NotEmpty(pictures);
        Assert.Empty(pictures.Where(each => Coverage(each.Value) < 0.1f).Select(each => each.Key).ToList());
        Assert.Empty(
            pictures
                .GroupBy(each => Convert.ToHexString(SHA256.HashData(each.Value)), each => each.Key)
                .Where(same => same.Count() > 1)
                .Select(same => string.Join(" = ", same))
                .ToList()
        );
    }

    static float Coverage(byte[] pixels) =>
        (float)pixels.Where((alpha, i) => i % BytesPerPixel == 3 && alpha > 0).Count() * BytesPerPixel / pixels.Length;
}
