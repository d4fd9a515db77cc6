namespace Mistharbor.Dev;

static partial class CampaignBot
{
    sealed partial class Run
    {
        static RoleFashionSaveData Fashions => Records.Of(RoleFashionManager._instance);

        /// <summary>
        /// How many fashions were unlocked when the skin page was last visited: a fashion of the tower's or an event's
        /// shop waits there too, but is claimed elsewhere.
        /// </summary>
        int skinsSeen = -1;

        /// <summary>
        /// On the hero screen, while its skin button's red point shows that a fashion waits (a completed suit unlocks
        /// its own), claims each waiting fashion free on the skin page's shop tab, and then, as the page tells a player
        /// to, wears the best-ranked fashion received where it outranks the worn one. It leaves the page on the hero
        /// screen.
        /// </summary>
        void ClaimSkins()
        {
            if (PlayerMainLayer.Live is not { } hero || !hero.RedPoint() || Fashions._unlock_list.Count == skinsSeen)
                return;
            if (!TapNode(hero.skinButton.Node, "skins"))
                return;
            driver.Wait(1.5f);
            if (PlayerSkinLayer.Live is not { } page || !TapNode(page.SkinShoppingBtn.Node, "skin shop"))
                return;
            skinsSeen = Fashions._unlock_list.Count;
            driver.Wait(1);
            for (var claims = 0; claims < 5; claims++)
            {
                var waiting = DressLayer.Live?.dressUnits.FirstOrDefault(cell =>
                    Fashions._unlock_list.Contains(cell.ID)
                    && !Fashions._receive_list.Contains(cell.ID)
                    && cell.BuyBtn.Interactable
                );
                if (waiting is null || !TapNode(waiting.BuyBtn.Node, "claim skin"))
                    break;
                driver.Wait(1);
                if (Fashions._receive_list.Contains(waiting.ID))
                    driver.Output.WriteLine($"{Time.Now:0}s claims skin {waiting.ID}");
            }
            if (TapNode(page.SkinBtn.Node, "skin tab"))
            {
                driver.Wait(1);
                WearBestSkin(page);
            }
            TapNode(page.CloseBut.Node, "leave the skins");
            driver.Wait(1);
        }

        void WearBestSkin(PlayerSkinLayer page)
        {
            static int Rank(int id) => id == 0 ? int.MinValue : FashionTexts.Row(id).Rank;
            var best = Fashions._receive_list.DefaultIfEmpty(0).MaxBy(Rank);
            if (Rank(best) <= Rank(Fashions._eq_fashion_id))
                return;
            var cell = page.Fashionlist.FirstOrDefault(cell => cell.ID == best);
            if (cell is null || !TapNode(cell._button.Node, "skin"))
                return;
            driver.Wait(1.5f);
            if (TryFashionSkin.IsShown && TapNode(TryFashionSkin._instance.RightBtn.Node, "wear the skin"))
            {
                driver.Wait(1);
                if (Fashions._eq_fashion_id == best)
                    driver.Output.WriteLine($"{Time.Now:0}s wears skin {best}");
            }
            if (TryFashionSkin.IsShown)
                TapNode(TryFashionSkin._instance.Back.Node, "leave the skin");
        }
    }
}
