using Card = (int Type, int Id, int Number);

namespace Mistharbor.Game;

/// <summary>One card pool on the carousel of the card-draw screen.</summary>
public sealed class DrawCareUnit : ScrollLoopLearnUnit
{
    /// <summary>
    /// A pool beside the chosen one stays a whole picture, only a little quieter: at a fifth of its strength it read as
    /// a hole in the carousel rather than as a pool one tap away.
    /// </summary>
    const float IdleGroupAlpha = 0.85f;

    public required Picture selectImage;
    public required Label selectText;
    public required Button iconButton;
    public required Picture iconImage;
    public required UiGroup canvasGroup;
    public CardPoolStruct structData;

    /// <summary>The pool's saved state, the same object as in the manager's record.</summary>
    public CardPoolState data = new();
    public int dex;

    static DrawCardLayer? Screen => DrawCardLayer.Live;

    public override void SetData(int dex)
    {
        base.SetData(dex);
        this.dex = dex;
        structData = ReadCardPoolData._instance.Rows.ElementAt(dex);
        data = CardPoolDataManager._instance.StateOrNull(structData.ID) ?? new();
        if (Screen is { } screen && dex < screen.typeCarePoolSpriteBig.Count)
            iconImage.Sprite = screen.typeCarePoolSpriteBig[dex];
        selectText.Text = $"Cardname{structData.ID}".GetText();
        iconButton.WireFlat(OnThis);
    }

    public override void SetEffect(float value)
    {
        base.SetEffect(value);
        selectImage.Color = Color.White with { A = value };
        canvasGroup.Alpha = (1 - IdleGroupAlpha) * value + IdleGroupAlpha;
    }

    /// <summary>A tap on a pool beside the selected one turns the carousel to it.</summary>
    public void OnThis()
    {
        if (Screen is not { } screen || screen.scrollLoop.isMove)
            return;
        var carousel = screen.scrollLoop;
        var last = screen.drawCareList.Count - 1;
        var before = carousel.dex;
        if (screen.lastIndex == 0 && dex == last)
            carousel.dex += 1;
        else if (screen.lastIndex == last && dex == 0)
            carousel.dex -= 1;
        else if (dex > screen.lastIndex)
            carousel.dex -= 1;
        else if (dex < screen.lastIndex)
            carousel.dex += 1;
        if (carousel.dex != before)
            SoundManager.Instance.Play("qiehuan");
        carousel.Move(carousel.dex);
    }

    /// <summary>A single draw: the offer once it is ready, else at the full price. Null when refused.</summary>
    public Card? OnSingleOneButton()
    {
        var pool = structData.ID;
        var ready = DrawCardLayer.OfferReady(pool);
        var card = structData.Type switch
        {
            CardPoolDataManager.OffersFreeDraw when ready => CardPoolDataManager._instance.ExtractOnce(
                pool,
                true,
                false,
                true
            ),
            CardPoolDataManager.OffersHalfPrice when ready => CardPoolDataManager._instance.ExtractOnce(
                pool,
                false,
                true,
                true
            ),
            _ => CardPoolDataManager._instance.ExtractOnce(pool, false, false, true),
        };
        if (card is not { } drawn)
            return null;
        ShowThatCard._instanse.OpenThisLayer([drawn], pool);
        SDKManager.LogBrenLowEvent(ShowThatCard.EventOf(pool, ten: false));
        return drawn;
    }

    /// <summary>A ten-draw; an empty list when refused.</summary>
    public List<Card> OnTenConsecutivePuffs()
    {
        var cards = CardPoolDataManager._instance.ExtractTen(structData.ID);
        if (cards.Count == 0)
            return cards;
        ShowThatCard._instanse.OpenThisLayer(cards, structData.ID);
        SDKManager.LogBrenLowEvent(ShowThatCard.EventOf(structData.ID, ten: true));
        return cards;
    }
}
