namespace Mistharbor.Game;

/// <summary>The mainland edition's invitation to the players' chat group.</summary>
[Layer(JoinQQPop.TemplateName, canvas: 2, node: 2)]
public sealed class JoinQQPop() : Layer<JoinQQPop>(LayerType.NoDesScale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "QQ群弹窗";

    public required Button btn_close;
    public required Button btn_join;
    public required Label txt_desc;

    public static void OnclickJoin()
    {
        var (number, key) = LoadingSprite.GetQQGroup();
        Vyr.SDKManager.OpenQQGroup(number ?? "", key ?? "");
    }

    protected override void OnLayerCreate()
    {
        btn_close.WireSmall(CloseLayer);
        btn_join.WireSmall(OnclickJoin);
        ShowInvitation();
    }

    public override void GetText()
    {
        base.GetText();
        ShowInvitation();
    }

    /// <summary>The invitation ends on the group's number; without one it closes its sentence instead of on a colon.</summary>
    void ShowInvitation() =>
        txt_desc.Text = LoadingSprite.GetQQGroup().Number is { Length: > 0 } number
            ? $"{"QQGroupInvite".GetText().Replace("\\n", "\n")}\n{number}"
            : "QQGroupInviteClosed".GetText().Replace("\\n", "\n");
}
