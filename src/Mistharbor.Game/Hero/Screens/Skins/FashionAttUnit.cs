namespace Mistharbor.Game;

/// <summary>One effect variant of a fashion, as a card of the try-on screen.</summary>
public sealed class FashionAttUnit : Component
{
    const float DimAlpha = 0.1f;
    const float RaisedY = 20;
    const float RiseSeconds = 0.3f;

    public static readonly Color IdleShadow = Color.Bytes(51, 161, 255);
    public static readonly Color ChosenShadow = Color.Bytes(251, 216, 51);

    public required Picture Icon;

    /// <summary>The card's face, which is also its button.</summary>
    public required Picture bgImg;
    public required Button button;
    public required Label Title;
    public required Label Content;
    public required Picture Shadow;
    public required Sprite Select;
    public required Sprite UnSelect;

    /// <summary>The card's background, shown as the screen reveals the cards one by one.</summary>
    public required Node background;
    public Animator? anim;

    /// <summary>Shows the first effect of a variant; an empty list leaves the card as it is.</summary>
    public void SetData(List<SuitStructData> FashionData)
    {
        if (FashionData is not [var effect, ..])
            return;
        Shadow.Color = IdleShadow;
        if (effect.Type == 2)
        {
            var skill = FashionTexts.Skill(effect);
            Icon.Sprite = GetUISprite.GetSkillIconByType((int)skill.Skill_ID);
            Title.Text = FashionTexts.SkillName(skill);
            Content.Text = "LV+" + skill.Rank;
        }
        else if (effect.Type == FashionTexts.AttributeEffect)
        {
            Title.Text = FashionTexts.AttributeName(effect.ID);
            Icon.Sprite = GetUISprite.GetEquipAttribute(FashionTexts.AttributeNumber(effect.ID));
            Content.Text = FashionTexts.Value(effect);
        }
    }

    /// <summary>Dims every picture and text of the card, or shows them whole again.</summary>
    public void ChangeOpacity(bool isOpacity)
    {
        var alpha = isOpacity ? DimAlpha : 1;
        foreach (var graphic in Node.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.Color = graphic.Color with { A = alpha };
    }

    public void OnBtn()
    {
        bgImg.Sprite = Select;
        Node.TweenLocalY(RaisedY, RiseSeconds).For(this);
    }
}
