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
        txt_desc.Text = $"喜欢我们游戏吗^_^!\n了解更多内容，欢迎加入玩家QQ群：\n{LoadingSprite.GetQQGroup().Number}";
    }
}
