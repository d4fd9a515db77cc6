namespace Mistharbor.Content;

/// <summary>The pop-ups of a tower room that live in the fight scene, in the order they lie over one another.</summary>
public static class TowerRoomLayouts
{
    public static IEnumerable<Node> Placed() =>
        [
            MerchantLayout.Build(),
            RiddleLayout.Build(),
            AbilityLayouts.Choice(),
            AbilityLayouts.Upgrade(),
            AbilityLayouts.Swap(),
            SkillLayouts.AbilityDetails(),
        ];
}
