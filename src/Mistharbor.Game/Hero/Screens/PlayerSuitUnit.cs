namespace Mistharbor.Game;

/// <summary>One suit on the hero page: its name with the worn count, and a group for each effect tier reached.</summary>
public sealed class PlayerSuitUnit : Component
{
    static readonly Color[] RankColors =
    [
        Color.Bytes(250, 253, 207),
        Color.Bytes(106, 254, 165),
        Color.Bytes(111, 202, 255),
        Color.Bytes(233, 111, 255),
        Color.Bytes(255, 121, 74),
    ];

    public required Label suitText;

    /// <summary>Its first child is the title; the groups follow.</summary>
    public required Node listParent;
    public required Node textunit;
    public readonly List<PlayerSuitTextUnit> textList = [];

    public void SetData(UISuitData data)
    {
        var (worn, suitId, rank) = (0, 0, 0);
        foreach (var (templateId, isWorn) in data._eq_list)
        {
            if (!isWorn)
                continue;
            worn++;
            var row = ReadRoleEqData._instance.GetDataByID(templateId);
            (suitId, rank) = (row.SuitID, row._rank_list.Count > 0 ? row._rank_list[0].Rank : 0);
        }
        if (rank is >= 1 and <= 5)
            suitText.Color = RankColors[rank - 1];
        suitText.Text = LanguageCode.Titled($"{SuitTexts.NameOf(suitId)}[{worn}/8]");

        var groups = SetPool(data._effect_list.Count);
        var suit = ReadSuitData._instance.GetDataByID(suitId);
        foreach (var child in listParent.Children.Skip(1))
            child.SetActive(false);
        List<SuitStructData>[] tiers = [suit._effect_1, suit._effect_2, suit._effect_3];
        foreach (var (k, group) in groups.Index())
        {
            group.Node.SetActive(true);
            if (k < tiers.Length)
                group.SetData(tiers[k], k);
        }
    }

    /// <summary>The first <paramref name="count"/> groups, made from the template where there are too few.</summary>
    public List<PlayerSuitTextUnit> SetPool(int count)
    {
        textList.Clear();
        var existing = listParent.Children.Skip(1).ToList();
        foreach (var child in existing.Take(count))
            textList.Add(child.Require<PlayerSuitTextUnit>());
        for (var i = existing.Count; i < count; i++)
            textList.Add(textunit.Copy(listParent).Require<PlayerSuitTextUnit>());
        return textList;
    }
}
