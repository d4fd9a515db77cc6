/*
 * Puts the nodes of FightHudLayout.Hud into the fight's HUD list.
 */
namespace Mistharbor.Content;

static partial class FightScenes
{
    static partial void AddHud(List<Node> hud) => hud.AddRange(FightHudLayout.Hud());
}
