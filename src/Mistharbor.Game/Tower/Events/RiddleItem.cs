namespace Mistharbor.Game;

/// <summary>One answer of a riddle; after the choice it shows whether it was the right one.</summary>
public sealed class RiddleItem : Component
{
    const float MarkSeconds = 0.2f;

    public required Node aniObj;
    public required Button button;
    public required Picture bgImage;
    public required Picture selectResult;

    /// <summary>The answer's number, from 1.</summary>
    public int index;
    public required Label text;
    public RiddleEventUI? parent;

    /// <summary>Backgrounds and marks: the first for a wrong answer, the second for the right one.</summary>
    public required List<Sprite> bgSprites;
    public required List<Sprite> resultSprites;

    protected override void OnCreate() => button.Wire(OnClick_SelectThis);

    public void Init(RiddleEventUI ui, int k, string answer)
    {
        parent = ui;
        index = k;
        text.Text = answer;
        selectResult.Node.SetActive(false);
    }

    public void OnClick_SelectThis()
    {
        if (parent is null)
            return;
        if (parent.OnSelect_One(this, 0.2f))
        {
            ShowSuccess();
            SoundManager.Instance.Play("answer_correct");
        }
        else
        {
            ShowFail();
            SoundManager.Instance.Play("answer_wrong");
        }
        var mark = selectResult.Node;
        var full = mark.LocalScale;
        mark.LocalScale = full * 0.5f;
        mark.TweenScale(full, MarkSeconds).Eased(Ease.OutBack).InRealTime().For(mark);
    }

    public void ShowSuccess() => Mark(1);

    public void ShowFail() => Mark(0);

    void Mark(int look)
    {
        bgImage.Sprite = bgSprites[look];
        selectResult.Sprite = resultSprites[look];
        selectResult.Node.SetActive(true);
    }
}
