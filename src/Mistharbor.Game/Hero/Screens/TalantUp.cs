namespace Mistharbor.Game;

/// <summary>One level of the selected talent: lit once reached, with the points that it costs.</summary>
public sealed class TalantUp : Component
{
    public required Picture bgImage;
    public required Sprite noLightSp;
    public required Sprite lightSp;
    public required Picture gemStone;
    public required Label needTalent;
    public Node? partic;
    public Animator? anim;

    public void SetData(bool isUp, int showNumber)
    {
        PlayState("None");
        partic?.SetActive(false);
        bgImage.Sprite = isUp ? lightSp : noLightSp;
        gemStone.Node.SetActive(isUp);
        needTalent.Text = $"{-showNumber}";
    }

    /// <summary>The rise of a newly reached level; without its clip the marker lights at once.</summary>
    public void PlayUplevel()
    {
        if (anim is not null && anim.HasState("TalentUp", 0))
            anim.Play("TalentUp", 0, 0);
        else
        {
            EventUpLeveBegin();
            EventUpLevelBig();
        }
    }

    /// <summary>Clip event: the gem appears.</summary>
    public void EventUpLeveBegin() => gemStone.Node.SetActive(true);

    /// <summary>Clip event: the marker lights up with a burst.</summary>
    public void EventUpLevelBig()
    {
        bgImage.Sprite = lightSp;
        partic?.SetActive(true);
    }

    void PlayState(string state)
    {
        if (anim is not null && anim.HasState(state, 0))
            anim.Play(state, 0, 0);
    }
}
