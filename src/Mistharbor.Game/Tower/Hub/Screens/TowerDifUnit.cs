namespace Mistharbor.Game;

/// <summary>A normal difficulty in the difficulty carousel; a press turns the carousel towards it.</summary>
public sealed class TowerDifUnit : ScrollLoopLearnUnit
{
    public required Button Btn;
    public required Picture bgImage;
    public required Picture lockImage;

    /// <summary>The cell's place in the carousel; its difficulty is one more.</summary>
    public int dex;

    public override void SetData(int dex)
    {
        base.SetData(dex);
        this.dex = dex;
        var progress = TowerDataManager._instance.NormalProgress.GetValueOrDefault(dex + 1);
        lockImage.Node.SetActive(progress is not { _is_unlock: true });
        bgImage.Sprite = GetUISprite.GetTowerDifImage(dex);
    }

    /// <summary>Turns the carousel one step towards this cell; the centre cell snaps back.</summary>
    public void OnThis()
    {
        if (TowerChoseDif._instance is not { } panel || panel.scrollLoop.isMove)
            return;
        var carousel = panel.scrollLoop;
        var (centre, last) = (panel.Dif, panel.TowerDifList.Count - 1);
        var step =
            centre == 0 && dex == last ? 1
            : centre == last && dex == 0 ? -1
            : dex > centre ? -1
            : dex < centre ? 1
            : 0;
        if (step != 0)
            SoundManager.Instance.Play("qiehuan");
        carousel.dex += step;
        carousel.Move(carousel.dex);
    }

    protected override void OnStart() => Btn.Wire(OnThis);
}
