/*
 * Checks the game's sprites from two sides: the icon paths built from table rows must load, and
 * the sprites under a folder must hold visible pictures that differ from each other. The folder
 * test makes up to three passes over the same textures: alpha coverage, a hash of the raw pixels
 * for exact copies, then thumbnails compared pair by pair for near copies. The static helpers work
 * on pixel bytes, four to a pixel with alpha last. The constructor calls UseContent before a test
 * reads a table or a resource.
 */
using System.Security.Cryptography;

namespace Mistharbor.Tests;

public class SpriteTests : EngineTest
{
    const int BytesPerPixel = 4;

    public SpriteTests() => UseContent();

    [Fact]
    public void EveryRowThatIsShownHasItsPicture()
    {
        // The casts to int put a number in the path, where interpolating an enum would put its
        // name.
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

    /// <summary>
    /// The folder is matched as a prefix of the path, so subfolders count too and the closing slash
    /// keeps out folders whose names merely begin alike.
    /// </summary>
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
    [InlineData("UI/Vip/", true)]
    public void EverySpriteOfAFolderPaintsAPictureOfItsOwn(string folder, bool numbered = false)
    {
        // A photograph of a model, such as a suit worn by the hero, is taken by the renderer and has no pixels here.
        var textures = Resources
            .Paths<Sprite>()
            .Where(path => path.StartsWith(folder))
            .ToDictionary(path => path, path => Resources.Require<Sprite>(path).Texture)
            .Where(each => each.Value is not ModelPicture)
            .ToDictionary();
        var pictures = textures.ToDictionary(each => each.Key, each => each.Value.Pixels);

        // An empty selection would pass the checks below, so a misspelt folder has to fail here.
        Assert.NotEmpty(pictures);
        // A tenth of the pixels must have some alpha: a 64 by 64 picture needs 410 of its 4096.
        Assert.Empty(pictures.Where(each => Coverage(each.Value) < 0.1f).Select(each => each.Key).ToList());
        // Byte arrays compare by reference, so the grouping uses a hash of their content.
        Assert.Empty(
            pictures
                .GroupBy(each => Convert.ToHexString(SHA256.HashData(each.Value)), each => each.Key)
                .Where(same => same.Count() > 1)
                .Select(same => string.Join(" = ", same))
                .ToList()
        );

        // At the size of a cell, pictures that differ in a few pixels look the same, unless those pixels are a number.
        if (numbered)
            return;
        var thumbnails = textures.Select(each => (Path: each.Key, Thumbnail: Thumbnail(each.Value))).ToList();
        // The ordinal comparison keeps one order of each pair and drops a sprite paired with
        // itself, so three sprites give three comparisons.
        Assert.Empty(
            from a in thumbnails
            from b in thumbnails
            where string.CompareOrdinal(a.Path, b.Path) < 0 && Difference(a.Thumbnail, b.Thumbnail) < LookAlike
            select $"{a.Path} ~ {b.Path}"
        );
    }

    const int ThumbnailSide = 24;

    /// <summary>The mean difference of two thumbnails' channels, out of 255, below which they are one picture.</summary>
    const float LookAlike = 1.5f;

    static float[] Thumbnail(Texture texture)
    {
        var (pixels, width, height) = (texture.Pixels, texture.Width, texture.Height);
        var sums = new float[ThumbnailSide * ThumbnailSide * BytesPerPixel];
        var counts = new int[ThumbnailSide * ThumbnailSide];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            // Multiplying before the integer division spreads the pixels over cells 0 to 23: at
            // width 48, x = 1 gives column 0 and x = 47 gives column 23.
            int cell = y * ThumbnailSide / height * ThumbnailSide + x * ThumbnailSide / width;
            counts[cell]++;
            for (int channel = 0; channel < BytesPerPixel; channel++)
                sums[cell * BytesPerPixel + channel] += pixels[(y * width + x) * BytesPerPixel + channel];
        }
        // A picture narrower than 24 pixels leaves some cells without a pixel; dividing those by 1
        // gives 0 instead of NaN.
        return [.. sums.Select((sum, i) => sum / Math.Max(1, counts[i / BytesPerPixel]))];
    }

    /// <summary>
    /// One cell that is off by 255 in its four channels moves the mean by only 1020 / 2304, about
    /// 0.44, which is still below LookAlike.
    /// </summary>
    static float Difference(float[] a, float[] b) => a.Zip(b, (x, y) => MathF.Abs(x - y)).Average();

    static float Coverage(byte[] pixels) =>
        (float)pixels.Where((alpha, i) => i % BytesPerPixel == 3 && alpha > 0).Count() * BytesPerPixel / pixels.Length;
}
