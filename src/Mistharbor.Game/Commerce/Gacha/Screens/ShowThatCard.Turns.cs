/*
 * Runs the turning of cards in the draw reveal. OnClickSelf sends ranks 2 to 4 to PlainTurn, a
 * single tween, and ranks 1, 5 and 6 to SpecialTurn, a routine that waits between steps. Both
 * remember the draw counter when they start and compare it later, because a new draw may reuse the
 * same cards meanwhile. FaceUp swaps the card's sides, and IsShowAll is then asked whether the
 * reveal is over.
 */
namespace Mistharbor.Game;

// How a card turns: plainly, with a flourish, or for the best cards big in the middle of the screen.
public sealed partial class ShowThatCard
{
    const float HalfTurnSeconds = 0.15f;
    const float SpecialLead = 0.6f;
    const float BigSeconds = 0.3f;
    const float BigScale = 2;
    const float BigHold = 1;
    const int CardOrderRaised = 4;
    const int EffectOrderRaised = 5;
    const int CardOrderRested = 2;
    const int EffectOrderRested = 3;

    static readonly Vector3 EdgeOn = new(0, 90, 0);

    /// <summary>Turns one card; <paramref name="waitTime"/> holds back a big turn.</summary>
    public void OnClickSelf(ThatCardUnit button, int CardRank, float waitTime)
    {
        // For a single draw OpenThisLayer has already played this sound.
        if (!IsOne)
            SoundManager.Instance.Play("kaixiang01");
        // Blocks a second tap during the turn. OnShowAllCards also reads this flag to skip cards
        // that are already turning.
        button.btn.Interactable = false;
        // CurrentRank gives 0 for a result it cannot rank; such a card has taken its touch but
        // stays face down.
        if (CardRank is < 1 or > 6)
            return;
        var card = IsOne ? OneCard : button;
        switch (CardRank)
        {
            case 2 or 3 or 4:
                // Of the plain ranks only 4 has effects. Its back effect shows at once and
                // vanishes when FaceUp hides HidePar.
                var (front, back) =
                    CardRank == 4 ? CopyEffects(card, card.BluePs, card.BlueBackPs, backShown: true) : (null, null);
                PlainTurn(card, CardRank, front);
                break;
            case 5 or 1 or 6:
                if (CardRank != 6)
                {
                    SoundManager.Instance.Play("choujiangfangdian");
                    waitTime = 0;
                }
                // Recolours the back while the card is still face down; ShowRank later replaces it
                // with the face.
                card.bgImg.Sprite = CardRank switch
                {
                    5 => Purple,
                    1 => Red,
                    _ => Orange,
                };
                var (frontFx, backFx) = CardRank switch
                {
                    5 => CopyEffects(card, card.PurplePs, card.PurpleBackPs, backShown: false),
                    1 => CopyEffects(card, card.SkillPs, card.SkillBackPs, backShown: false),
                    _ => CopyEffects(card, card.OrangePs, card.OrangeBackPs, backShown: false),
                };
                StartRoutine(SpecialTurn(card, frontFx, backFx, CardRank, waitTime));
                break;
        }
    }

    /// <summary>The face of card rank <paramref name="rank"/>.</summary>
    public void ShowRank(ThatCardUnit button, int rank)
    {
        // Ranks start at 1 and the list at 0, so rank 6 takes Faces[5]. Other ranks leave the
        // picture alone.
        if (rank is >= 1 and <= 6)
            button.bgImg.Sprite = button.Faces[rank - 1];
    }

    public void SetPsOrderInLayer(Node ps, int layer)
    {
        // Inactive children are included because the front effect is still switched off when
        // SpecialTurn raises it.
        foreach (var canvas in ps.GetAllInChildren<Canvas>(includeInactive: true))
            canvas.SortingOrder = layer;
    }

    void PlainTurn(ThatCardUnit card, int rank, Node? front)
    {
        var shownDraw = draw;
        Tween
            .Sequence()
            .Then(card.bgImg.Node.TweenLocalRotation(EdgeOn, HalfTurnSeconds))
            .Call(() =>
            {
                SoundManager.Instance.Play("kaixiang02");
                // The sound still plays for an outdated turn, but the card now belongs to another
                // draw, so its face must not change.
                if (shownDraw != draw)
                    return;
                front?.SetActive(rank == 4);
                // The card stands at 90 degrees here, edge-on, so the swap of sides is not seen.
                FaceUp(card, rank);
                // Only now is the card face up, so the last one to turn ends the reveal.
                IsShowAll();
            })
            .Then(card.bgImg.Node.TweenLocalRotation(Vector3.Zero, HalfTurnSeconds))
            .For(card);
    }

    System.Collections.IEnumerator SpecialTurn(ThatCardUnit card, Node? front, Node? back, int rank, float waitTime)
    {
        var shownDraw = draw;
        back?.SetActive(true);
        var face = card.bgImg.Node;
        // Ranks 1 and 5 turn in place: 0.6 s of lead, then pulses of 0.2 + 0.2 + 0.1 + 0.1 + 0.1 =
        // 0.7 s, so the turn starts after about 1.3 s.
        if (rank != 6)
        {
            yield return Wait.Seconds(SpecialLead);
            yield return Run(
                Tween
                    .Sequence()
                    .Then(face.TweenScale(1.2f, 0.2f))
                    .Then(face.TweenScale(0.8f, 0.2f))
                    .Then(face.TweenScale(1.1f, 0.1f))
                    .Then(face.TweenScale(0.9f, 0.1f))
                    .Then(face.TweenScale(1, 0.1f))
            );
            // OpenThisLayer destroys the effect copies of the earlier draw, so this check must
            // come before the front copy is used.
            if (shownDraw != draw)
                yield break;
            front?.SetActive(true);
            yield return Turn(card, rank, shownDraw);
            if (shownDraw == draw)
                IsShowAll();
            yield break;
        }

        // OnShowAllCards spaces big turns 2.6 s apart: without ranks 1 or 5 the waits are 0.6,
        // 3.2, 5.8 and so on. One big turn takes about 0.3 + 0.3 + 1 + 0.3 + 0.4 + 0.2 = 2.5 s, so
        // lengthening a step here means widening BigTurnGap too.
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        // A card held back for its big turn does not turn once another draw is shown on it.
        if (shownDraw != draw)
            yield break;
        Hide.SetActive(true);
        HideGroup.Alpha = 1;
        card.canvas.SortingOrder = CardOrderRaised;
        foreach (var effect in new[] { front, back })
            if (effect is not null)
                SetPsOrderInLayer(effect, EffectOrderRaised);
        // Must be read before the card moves, since it is where the card returns after its time in
        // the middle.
        var home = face.LocalPosition;
        yield return Run(
            Tween
                .Sequence()
                .Then(face.TweenScale(BigScale, BigSeconds))
                .With(face.TweenPosition(ScreenMiddle, BigSeconds))
        );
        front?.SetActive(true);
        yield return Turn(card, rank, shownDraw);
        yield return Wait.Seconds(BigHold);
        yield return Run(
            Tween.Sequence().Then(face.TweenScale(1, BigSeconds)).With(face.TweenLocalPosition(home, BigSeconds))
        );
        Hide.SetActive(false);
        yield return Run(Tween.Sequence().Then(face.TweenScale(0.9f, 0.2f)).Then(face.TweenScale(1.1f, 0.2f)));
        // Goes back to fixed orders, not to whatever the canvas had before the turn.
        card.canvas.SortingOrder = CardOrderRested;
        foreach (var effect in new[] { front, back })
            if (effect is not null)
                SetPsOrderInLayer(effect, EffectOrderRested);
        yield return Run(face.TweenScale(1, 0.2f));
        if (shownDraw == draw)
            IsShowAll();
    }

    /// <summary>Turns a card over; its face is shown only while the draw it belongs to is still shown.</summary>
    System.Collections.IEnumerator Turn(ThatCardUnit card, int rank, int shownDraw)
    {
        yield return Run(card.bgImg.Node.TweenLocalRotation(EdgeOn, HalfTurnSeconds));
        SoundManager.Instance.Play("kaixiang03");
        if (shownDraw == draw)
            FaceUp(card, rank);
        // Runs for an outdated draw as well, so the card does not stay edge-on.
        yield return Run(card.bgImg.Node.TweenLocalRotation(Vector3.Zero, HalfTurnSeconds));
    }

    /// <summary>
    /// Both nodes must change together: IsShowAll counts a card as face down by HidePar, while
    /// OnShowAllCards skips it by ShowPar.
    /// </summary>
    void FaceUp(ThatCardUnit card, int rank)
    {
        ShowRank(card, rank);
        card.ShowPar.SetActive(true);
        card.HidePar.SetActive(false);
    }

    /// <summary>Copies of a card's front and back effects, which the next reveal clears away.</summary>
    (Node? Front, Node? Back) CopyEffects(ThatCardUnit card, Node? front, Node? back, bool backShown)
    {
        var frontCopy = front?.Copy(card.ShowPar);
        var backCopy = back?.Copy(card.HidePar);
        frontCopy?.SetActive(false);
        backCopy?.SetActive(backShown);
        // Listing the copies in allPs is what lets ClearAllPS destroy them; an effect the card
        // lacks gives null and is left out.
        foreach (var copy in new[] { frontCopy, backCopy })
            if (copy is not null)
                allPs.Add(copy);
        return (frontCopy, backCopy);
    }

    /// <summary>
    /// In screen units, for example (540, 960, 0) on a 1080 by 1920 screen.
    /// </summary>
    static Vector3 ScreenMiddle => new(Screen.Width / 2f, Screen.Height / 2f, 0);

    /// <summary>
    /// Lets a routine wait for a tween: the completion callback sets a flag that the returned wait
    /// polls. A tween that does not complete keeps the routine waiting.
    /// </summary>
    Wait Run(Tween tween)
    {
        var done = false;
        tween.For(this).OnComplete(() => done = true);
        return Wait.Until(() => done);
    }
}
