namespace Mistharbor.Game;

/// <summary>Asks the player to quit, or to choose between quitting and updating.</summary>
public sealed class ReStartPop() : Layer<ReStartPop>(LayerType.NoDesScale)
{
    const string Sheet = "Inland";

    public required Label txt_title;
    public required Label txt_banbenguojiu;
    public required Button btn_left;
    public required Label txt_quit;
    public required Button btn_right;
    public required Label txt_upgrade;

    /// <summary>Fills the pop-up; without <paramref name="right"/> it offers only to quit. The caller opens it.</summary>
    public void Init(string desc, Action? left, Action? right)
    {
        txt_banbenguojiu.Text = desc;
        txt_title.GetText(Sheet, "登录_提示");
        txt_quit.GetText(Sheet, "登录_退出游戏");
        txt_upgrade.GetText(Sheet, "登录_立即更新");
        btn_left.Wire(() => left?.Invoke());
        btn_right.Wire(() => right?.Invoke());
        btn_right.Node.Active = right is not null;
    }

    public void ClosethisLayer()
    {
        CloseLayer();
        btn_left.RemoveListeners();
        btn_right.RemoveListeners();
    }
}
