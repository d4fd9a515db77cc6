/*
 * Answers the pop-ups that interrupt play and refills the hero's energy. Trade and Explored look
 * at which pop-up is shown, give one answer per call and return whether it was given, so a pop-up
 * with several steps needs repeated calls. Nearly every press goes through Tap, which counts
 * repeats of the same label; TapNode finds the point of a known node first, while AnswerPopup
 * searches the usable controls by words. Explored sets starved when energy runs short, and
 * WaitForEnergy clears it after eating or moving the clock on.
 */
namespace Mistharbor.Dev;

static partial class CampaignBot
{
    sealed partial class Run
    {
        /// <summary>
        /// Trades what the peddler asks for when the bag holds it, then sends the peddler or the merchant away; gold
        /// goes to the hero's levels.
        /// </summary>
        bool Trade()
        {
            if (ExplorExchangeMat.IsShown)
            {
                var peddler = ExplorExchangeMat.Live!;
                foreach (var offer in peddler._exchangeUnit.Where(offer => offer.Node.ActiveInHierarchy))
                {
                    // The label reads as held/needed: "3/2" gives a = 3 and b = 2, so the trade
                    // goes ahead. A label with another number of parts, or one that is not whole
                    // numbers, fails the pattern and the offer is passed over.
                    var owned = offer.buttonNedNumber.Text.Split('/');
                    if (
                        owned is [var have, var need]
                        && int.TryParse(have, out var a)
                        && int.TryParse(need, out var b)
                        && a >= b
                        && !peddler.reciveList.GetValueOrDefault(offer.dex)
                        && Sight.TapPoint(offer.exchangeButton.Node) is { } buy
                    )
                    {
                        Tap(buy, $"trade {offer.getWard}");
                        // One trade per call: the next call reads the labels again, since this
                        // trade may have used up what another offer needs.
                        return true;
                    }
                }
                return TapNode(peddler.cancelButton.Node, "send the peddler away");
            }
            if (ExplorDevilAngel.IsShown)
            {
                // A god's blessing is free; the devil's bargain costs health, so the bot refuses it.
                var blessing = ExplorDevilAngel.Live!;
                // The second tap is tried only when the first button has no point to touch,
                // because TapNode then returns false without tapping.
                return TapNode(blessing.reiciveButton.Node, "take the blessing")
                    || TapNode(blessing.giveUpButton.Node, "refuse the bargain");
            }
            if (ExplorMystery.IsShown)
                return TapNode(ExplorMystery.Live!.cancelButton.Node, "send the merchant away");
            return false;
        }

        /// <summary>Answers a tile's pop-up: takes what it found, starts its fight, or waits for the energy first.</summary>
        bool Explored()
        {
            if (SupplementEnergy.IsShown)
            {
                starved = true;
                return AnswerPopup(Leaving);
            }
            if (MapExplorNoAnim.IsShown)
            {
                var found = MapExplorNoAnim.Live!;
                // An active explore button means a find that costs no check; otherwise the pop-up
                // is treated as a fight and its cost is compared with the energy held.
                if (found.exploreButton.Node.ActiveInHierarchy)
                    return TapNode(found.exploreButton.Node, "take the find");
                if (Records.Of(CurrencyDataManager._instance).VitalityNew < found.Cost)
                {
                    starved = true;
                    return TapNode(found.cancelButton.Node, "leave the fight for later");
                }
                return TapNode(found.comfrimButton.Node, "fight");
            }
            if (ExplorLimitChanllenge.IsShown)
            {
                var challenge = ExplorLimitChanllenge.Live!;
                // A challenge is also put off while starved is set, not only when Beaten says so.
                if (starved || Beaten(tried))
                    return TapNode(challenge.closeButton.Node, "leave the challenge for later");
                return TapNode(challenge.begainButton.Node, "challenge");
            }
            return false;
        }

        /// <summary>
        /// Set when the energy pop-up appears or a fight costs more than the energy held; stays set
        /// until WaitForEnergy ends.
        /// </summary>
        bool starved;
        /// <summary>
        /// Seconds of clock skipped for energy, summed over all waits and never reset here; 129600
        /// would print as 1.5 days.
        /// </summary>
        public float waited;

        /// <summary>Moves the clock on an hour at a time until the energy is back.</summary>
        void WaitForEnergy()
        {
            var wallet = Records.Of(CurrencyDataManager._instance);
            var from = wallet.VitalityNew;
            if (EatForEnergy())
            {
                starved = false;
                driver.Output.WriteLine($"{Time.Now:0}s ate for energy {from} -> {wallet.VitalityNew}");
                return;
            }
            // The goal is 60, or the maximum when that is lower: a maximum of 40 stops at 40,
            // where a fixed 60 could keep the loop going. If the goal is already met, nothing is
            // skipped and only the flag is cleared.
            while (wallet.VitalityNew < Math.Min(wallet.Max_Vitality, 60))
            {
                driver.Step(3600);
                waited += 3600;
                driver.Wait(1);
            }
            starved = false;
            driver.Output.WriteLine(
                $"{Time.Now:0}s waited for energy {from} -> {wallet.VitalityNew}, {waited / 86400:0.0} days in all"
            );
        }

        /// <summary>
        /// Eats the energy foods in the bag, smallest first, through the energy pop-up that the top bar's energy
        /// opens, until the energy is back.
        /// </summary>
        bool EatForEnergy()
        {
            var wallet = Records.Of(CurrencyDataManager._instance);
            var stock = Records.Of(FoodDataManager._instance)._food_list;
            var before = wallet.VitalityNew;
            for (var bites = 0; bites < 8 && wallet.VitalityNew < Math.Min(wallet.Max_Vitality, 60); bites++)
            {
                // The explicit fallback of -1 matters: a plain default would give index 0, which
                // is also the first food.
                var slot = SupplementEnergy
                    .EnergyFoods.Index()
                    .FirstOrDefault(
                        entry => stock.GetValueOrDefault(entry.Item.Food) is { Number: > 0 },
                        (-1, default)
                    );
                if (slot.Index < 0)
                    break;
                if (!SupplementEnergy.IsShown && Sight.TapPoint("PublicTop/Bar/Row/Energy") is { } energy)
                {
                    Tap(energy, "energy");
                    driver.Wait(1.5f);
                }
                if (SupplementEnergy.Live is not { } pop || !SupplementEnergy.IsShown)
                    break;
                // Matched to EnergyFoods by position, so both must keep the same order and length.
                PakeFoodUnit[] cells = [pop.Reply, pop.Infinite, pop.Ceiling, pop.GanodermaLucidum];
                var eaten = wallet.VitalityNew;
                if (!TapNode(cells[slot.Index].bgButton.Node, $"food {slot.Item.Food}"))
                    break;
                driver.Wait(0.5f);
                if (!TapNode(pop.EatImmediatelyBtn.Node, "eat"))
                    break;
                driver.Wait(1);
                // A bite that left the energy unchanged ends the loop, as the same food would be
                // chosen again.
                if (wallet.VitalityNew == eaten)
                    break;
            }
            if (SupplementEnergy.IsShown)
                TapNode(SupplementEnergy.Live!.Back.Node, "leave the energy");
            driver.Wait(0.5f);
            Home();
            // Food that raised the energy but left it under two explorations' worth still counts
            // as failure, and WaitForEnergy then goes on to skip time.
            return wallet.VitalityNew > before && wallet.VitalityNew >= MainUIControlor.ExploreEnergy * 2;
        }

        bool TapNode(Node node, string what)
        {
            if (Sight.TapPoint(node) is not { } point)
                return false;
            Tap(point, what);
            return true;
        }

        /// <summary>Whether a pop-up lies over a node of the board, besides the guide's own dark.</summary>
        static bool Covered(Node target, Vector2 point) =>
            target.Get<UiRect>() is null
            && UiHitTest.At(point) is { } over
            && !(GuidePointTo.Live is { } guide && over.IsWithin(guide.Node));

        /// <summary>
        /// Makes one answer per call, so callers loop over it to clear a chain of pop-ups.
        /// </summary>
        bool AnswerPopup(string[] words)
        {
            if (WatchAd())
                return true;
            // A reward show that any touch ends.
            if (Sight.Texts().Contains(TapToContinue) && Sight.TapPoint(TapToContinue) is { } anywhere)
            {
                Tap(anywhere, "continue");
                return true;
            }
            var controls = UiHitTest.UsableControls();
            // Words form the outer loop, so their order is the priority: a control matching the
            // first word wins over one matching the second, wherever it stands in the list.
            foreach (var word in words)
            {
                foreach (var (control, point) in controls)
                {
                    if (Named(control, word) && !Ignored(control.Node.Path))
                    {
                        Tap(point, control.Node.Path);
                        return true;
                    }
                }
            }
            return false;
        }

        /// <summary>
        /// Keyed by the label given to Tap. Only AnswerPopup consults it, with node paths, so
        /// labels such as "fight" are recorded but not held back by it.
        /// </summary>
        readonly Dictionary<string, float> ignored = [];
        int repeats;

        /// <summary>A control that was tapped many times in a row to no effect is left alone for a minute.</summary>
        bool Ignored(string path) => ignored.TryGetValue(path, out var until) && Time.RealNow < until;

        void Tap(Vector2 point, string what)
        {
            stale = 0;
            // The first tap of a label counts 0, so the eighth in a row reaches 7 and shuts the
            // label out for 20 seconds; that tap is still sent. The count drops only when a
            // different label is tapped.
            repeats = what == lastTap ? repeats + 1 : 0;
            if (repeats > 6)
            {
                ignored[what] = Time.RealNow + 20;
                if (verbose)
                    driver.Output.WriteLine($"{Time.Now:0}s leaves {what} alone");
            }
            if (verbose && what != lastTap)
                driver.Output.WriteLine($"{Time.Now:0}s tap {what}");
            // Must come after the comparisons above, which need the previous label.
            lastTap = what;
            // Some buttons act only when held, as the hero's level-up does.
            if (what.EndsWith("LevelUp", StringComparison.Ordinal))
                driver.Drag(point, point, HoldSeconds);
            else
                driver.Tap(point);
        }
    }
}
